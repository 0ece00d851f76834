namespace Kestrova.Engine.Graphics;

/// <summary>Keeps its object's front towards the camera, however its parents are turned.</summary>
public sealed class Billboard : SceneComponent
{
    protected override void OnAfterFrame()
    {
        if (Engine.Stage.MainCamera is { } camera)
        {
            Transform.Rotation = Rotations.Facing(Transform.Position - camera.Transform.Position);
        }
    }
}
