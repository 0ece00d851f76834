namespace Kestrova.Core;

/// <summary>Keeps its object facing a camera: the main one, unless it is given another.</summary>
public sealed class CameraLooker : SceneComponent
{
    [Editable] private Camera? _camera;

    protected override void OnFrame()
    {
        if ((_camera ?? Engine.Stage.MainCamera) is { } camera)
        {
            Transform.LookAt(camera.Transform.Position);
        }
    }
}
