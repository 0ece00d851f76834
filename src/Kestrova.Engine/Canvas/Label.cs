/*
 * Breaks its text into lines through one reused TextBlock, then stamps the letters as distance
 * fields and the sprites as pictures. The block works in ems, so its results are multiplied by the
 * letter size. Measuring, fitting and painting all overwrite that block, so the lines must be
 * broken at the final size just before they are painted. Painting goes from back to front: drop
 * shadow, outline, then letters and sprites.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>Shows a text. <c>&lt;sprite name="Coin"&gt;</c> sets a sprite among its letters.</summary>
public sealed class Label : Graphic, IMeasurable
{
    /// <summary>
    /// Shrinking ends at the first step at or below this share, so 23 steps of 0.96 leave about
    /// 0.39 of Size. Text that is still too large then overflows.
    /// </summary>
    private const float SmallestShare = 0.4f;

    [Editable] public string? Text { get; set => Change(ref field, value); } = "";

    /// <summary>The height of an em in canvas units.</summary>
    [Editable] public float Size { get; set => Change(ref field, value); } = 24;

    [Editable] public FontWeight Weight { get; set => Change(ref field, value); }

    [Editable] public Color Color { get; set; } = Color.White;

    [Editable] public Anchor Align { get; set; } = Anchor.Center;

    [Editable] public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Whether the letters get smaller when the text would not fit its rectangle.</summary>
    [Editable] public bool Shrinks { get; set; }

    /// <summary>In canvas units, up to a sixth of <see cref="Size"/>.</summary>
    [Editable] public float Outline { get; set; }

    [Editable] public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline is drawn out downwards, as a hard shadow.</summary>
    [Editable] public float Drop { get; set; }

    /// <summary>Lets content take the text from a string table.</summary>
    [Editable]
    private LocalizedString Key
    {
        get => new(Text ?? "");
        set => Text = value.Text;
    }

    private readonly TextBlock _block = new();
    private (Vector2 Room, string? Text, float Share) _lastFit;

    /// <summary>
    /// A width is measured as if nothing wrapped, and a height with lines broken at the current
    /// width. Both use the full Size, even when the label shrinks.
    /// </summary>
    float IMeasurable.Measure(CanvasRect rect, int axis) =>
        Break(Size, axis == Axis.X ? float.PositiveInfinity : rect.Extent.X)[axis];

    internal override void Paint(Rect area, in Brush brush)
    {
        var size = Shrinks ? SizeThatFits(area.Size) : Size;
        // Needed even after a fit, because a remembered fit breaks nothing and the block may still
        // hold lines from measuring.
        Break(size, area.Width);
        // The root of the determinant is the brush's scale: at size 24 and scale 2 an em is 48
        // pixels, and the field's range of 0.357 em spans about 17 of them.
        var pixelsPerEm = size * MathF.Sqrt(MathF.Abs(brush.ToScreen.GetDeterminant()));
        var pen = brush with { Edge = 0.5f, Sharpness = MathF.Max(Font.FieldRange * pixelsPerEm, 1) };

        // All outlines come first, so that none lies over the letter before it.
        var outerEdge = MathF.Max(0.5f - (Outline / Size / Font.FieldRange), 0.06f);
        // With Size 24 and Outline 2 the edge moves from 0.5 to about 0.27. Dividing by Size, not
        // the shrunken size, keeps the outline in proportion to the letters.
        var outline = pen.Tinted(OutlineColor) with { Edge = outerEdge };
        if (Drop > 0)
        {
            PaintLines(area with { Y = area.Y - (Drop * size / Size) }, size, outline, null);
        }

        if (Outline > 0)
        {
            PaintLines(area, size, outline, null);
        }

        // Only this pass hands over a sprite brush, so sprites are painted once, without the
        // label's colour or outline.
        PaintLines(area, size, pen.Tinted(Color), brush);
    }

    private Vector2 Break(float size, float width)
    {
        _block.Read(Text ?? "", Font.Of(Weight), Engine.Content);
        _block.Break(Wraps ? width / size : float.PositiveInfinity);
        return _block.Size * size;
    }

    private float SizeThatFits(Vector2 room)
    {
        if (_lastFit.Room != room || _lastFit.Text != Text)
        {
            var size = Size;
            // The slack of a thousandth keeps rounding from shrinking text whose rectangle was
            // measured to fit it.
            while (size > Size * SmallestShare && !Vector2.LessThanOrEqualAll(Break(size, room.X), room * 1.001f))
            {
                size *= 0.96f;
            }

            _lastFit = (room, Text, size / Size);
        }

        return _lastFit.Share * Size;
    }

    private void PaintLines(Rect area, float size, in Brush pen, Brush? spriteBrush)
    {
        var top = area.Max.Y - ((area.Height - (_block.Size.Y * size)) * (1 - Align.Point.Y));
        foreach (var line in _block.Lines)
        {
            var left = area.X + ((area.Width - (line.Width * size)) * Align.Point.X);
            // The baseline lies 0.982 em below the line's top, which leaves 0.268 em both above
            // and below the capitals.
            var at = new Vector2(left, top - (size * (Font.LineHeight + Font.CapHeight) / 2));
            for (var i = line.Start; i < line.End; i++)
            {
                PaintPiece(_block.Pieces[i], at, size, pen, spriteBrush);
                at.X += _block.Pieces[i].Width * size;
            }

            top -= Font.LineHeight * size;
        }
    }

    private void PaintPiece(TextPiece piece, Vector2 at, float size, in Brush pen, in Brush? spriteBrush)
    {
        if (piece.Sprite is null)
        {
            var (area, uv) = pen.Atlas.Find(Font.Of(Weight), piece.Letter);
            pen.Stamp(Rect.Between(at + (area.Min * size), at + (area.Max * size)), uv);
        }
        else if (spriteBrush is { } brush)
        {
            var side = TextBlock.SpriteSide * size;
            // Centres the sprite on the height of the capitals, not on the line.
            piece.Sprite.Paint(new Rect(at.X, at.Y + (((Font.CapHeight * size) - side) / 2), side, side), brush);
        }
    }
}
