namespace Kestrova.Core;

/// <summary>A render texture whose size is a share of the screen's.</summary>
public sealed class DynamicRenderTexture : ConfigAsset
{
    private const int DepthBits = 24;

    [Editable] public float ResolutionMultiplier { get; set; } = 1;

    private RenderTexture? _texture;

    public int ExpectedWidth => (int)(ResolutionMultiplier * Engine.App.ScreenSize.X);

    public int ExpectedHeight => (int)(ResolutionMultiplier * Engine.App.ScreenSize.Y);

    public RenderTexture RenderTexture => GetOrCreateRenderTexture();

    protected override void OnDestroy()
    {
        _texture?.Release();
        _texture = null;
    }

    /// <summary>After the screen's size has changed, this releases the old texture and gives a new one.</summary>
    public RenderTexture GetOrCreateRenderTexture()
    {
        if (_texture is null || _texture.Width != ExpectedWidth || _texture.Height != ExpectedHeight)
        {
            _texture?.Release();
            _texture = new RenderTexture(ExpectedWidth, ExpectedHeight, DepthBits);
        }

        return _texture;
    }
}
