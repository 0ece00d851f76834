namespace Kestrova.Core;

/// <summary>
/// Keeps its object turned about the vertical as the main camera looks, whichever way its parent faces, so that
/// what it lays along the view stays along it.
/// </summary>
public sealed class CameraAligner : SceneComponent
{
    protected override void OnEnable() => Align();

    /// <summary>After the parent has turned for the frame, and so before the next frame's contacts.</summary>
    protected override void OnAfterFrame() => Align();

    private void Align()
    {
        if (Engine.Stage.MainCamera is { } camera)
        {
            Transform.Rotation = Rotations.FromYaw(Rotations.YawOf(camera.Transform.Forward));
        }
    }
}
