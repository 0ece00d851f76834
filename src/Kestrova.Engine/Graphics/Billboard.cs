namespace Kestrova.Engine.Graphics;

/// <summary>Keeps its object's front towards the screen, however its parents are turned.</summary>
public sealed class Billboard : SceneComponent
{
    protected override void OnAfterFrame()
    {
        if (Engine.Stage.MainCamera is { } camera)
        {
            Transform.Rotation = camera.Transform.Rotation;
        }
    }
}
