namespace Kestrova.Engine.Canvas;

/// <summary>A picture for the canvas: the icon of a model, or shapes laid over each other.</summary>
public sealed class Sprite : ConfigAsset
{
    [Editable] public ModelIcon? Icon { get; private set; }

    /// <summary>In canvas units. A sprite is sharpest when it is shown at about this size.</summary>
    [Editable] public Vector2 Size { get; private set; } = new(64);

    /// <summary>The size of the corners that do not stretch. A sprite without them keeps its proportions.</summary>
    [Editable] public float Slice { get; private set; }

    /// <summary>How far the picture reaches beyond its size on every side, as a shadow does.</summary>
    [Editable] public float Bleed { get; private set; }

    [Editable] public List<SpriteLayer> Layers { get; private set; } = [];

    /// <summary>What the picture covers, around the sprite's middle.</summary>
    internal Rect Coverage => default(Rect).Grown((Size / 2) + new Vector2(Bleed));

    /// <summary>The premultiplied colour of the pixel around a point.</summary>
    internal Vector4 Sample(Vector2 point, float pixelSize)
    {
        var color = Vector4.Zero;
        foreach (var layer in Layers)
        {
            color = layer.LayOver(color, point, Size, pixelSize);
        }

        return color;
    }

    internal void Paint(Rect area, in Brush brush, FillMode fill = FillMode.Horizontal, float amount = 1)
    {
        var uv = Icon is null ? brush.Atlas.Find(this) : Brush.WholePicture;
        if (Slice > 0)
        {
            PaintSliced(area with { Width = area.Width * amount }, uv, brush);
            return;
        }

        var scale = MathF.Min(area.Width / Size.X, area.Height / Size.Y);
        var shown = Coverage.Transformed(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(area.Center));
        var loaded = brush with { Picture = Icon };
        if (fill == FillMode.Radial && amount < 1)
        {
            loaded.StampSector(shown, uv, amount);
        }
        else
        {
            loaded.Stamp(shown with { Width = shown.Width * amount }, uv with { Width = uv.Width * amount });
        }
    }

    private void PaintSliced(Rect area, Rect uv, in Brush brush)
    {
        // Corners that find no room shrink together, so that they stay round.
        var scale = MathF.Min(1, MathF.Min(area.Width, area.Height) / (2 * Slice));
        var shown = area.Grown(new Vector2(Bleed * scale));
        var corner = new Vector2((Slice + Bleed) * scale);
        var uvCorner = uv.Size * (Slice + Bleed) / Coverage.Size;
        ReadOnlySpan<Vector2> cuts = [shown.Min, shown.Min + corner, shown.Max - corner, shown.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + uvCorner, uv.Max - uvCorner, uv.Max];
        for (var piece = 0; piece < 9; piece++)
        {
            brush.Stamp(Piece(cuts, piece % 3, piece / 3), Piece(uvCuts, piece % 3, piece / 3));
        }
    }

    private static Rect Piece(ReadOnlySpan<Vector2> cuts, int x, int y) =>
        Rect.Between(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
}
