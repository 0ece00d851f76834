namespace Kestrova.Desktop.Tests;

/// <summary>Shows what a camera sees in the raw image beside it.</summary>
public sealed class Monitor : SceneComponent
{
    [Editable] private Camera _camera = null!;

    protected override void OnCreate() =>
        Require<RawImage>().Texture = _camera.TargetTexture = new RenderTexture(64, 64, depthBits: 24);
}
