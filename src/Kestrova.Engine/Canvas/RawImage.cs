/*
 * Stamps its whole texture over the rectangle, tinted by Color, by swapping the brush's picture. A
 * missing or destroyed texture paints nothing.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>Shows a texture, stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    [Editable] public Texture? Texture { get; set; }

    [Editable] public Color Color { get; set; } = Color.White;

    internal override void Paint(Rect area, in Brush brush)
    {
        if (Texture is { IsDestroyed: false })
        {
            (brush.Tinted(Color) with { Picture = Texture }).Stamp(area, Brush.WholePicture);
        }
    }
}
