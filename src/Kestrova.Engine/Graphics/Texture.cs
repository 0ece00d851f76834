namespace Kestrova.Engine.Graphics;

/// <summary>A picture that a material or a canvas element can show. Rows count from the bottom.</summary>
public abstract class Texture : ConfigAsset
{
    public abstract int Width { get; }

    public abstract int Height { get; }
}
