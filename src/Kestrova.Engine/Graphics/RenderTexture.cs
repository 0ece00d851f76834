namespace Kestrova.Engine.Graphics;

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTexture(int width, int height, int depthBits) : Texture
{
    public override int Width => width;

    public override int Height => height;

    public int DepthBits => depthBits;

    /// <summary>Lets the renderer free the texture's memory. It cannot be used afterwards.</summary>
    public void Release() => IsDestroyed = true;
}
