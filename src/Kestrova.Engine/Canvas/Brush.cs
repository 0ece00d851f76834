/*
 * Carries the drawing state down the element tree and turns shapes into quads. It is a value, so
 * changing a copy for one element leaves its siblings alone. Stamp and StampSector describe their
 * corners as shares of an area, and Add maps these to the screen and the picture before it appends
 * the quad.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>Adds quads to a draw list, with the place, tint and clip that an element has from those above it.</summary>
internal readonly record struct Brush(CanvasDrawList List, Rect Clip)
{
    public static Rect WholePicture => new(0, 0, 1, 1);

    public CanvasAtlas Atlas => List.Atlas;

    /// <summary>
    /// All zeros until set, which would collapse each quad to a single point, so it has to be given
    /// before stamping.
    /// </summary>
    public Matrix3x2 ToScreen { get; init; }

    public Color Color { get; init; } = Color.White;

    public bool IsGreyed { get; init; }

    public object? Picture { get; init; }

    /// <inheritdoc cref="CanvasQuad.Edge"/>
    public float Edge { get; init; }

    /// <inheritdoc cref="CanvasQuad.Sharpness"/>
    public float Sharpness { get; init; }

    /// <summary>
    /// Only the new tint is greyed; the colour gathered so far is multiplied in as it is.
    /// </summary>
    public Brush Tinted(Color tint) => this with { Color = Color * (IsGreyed ? Grey(tint) : tint) };

    public void Stamp(Rect area, Rect uv)
    {
        if (area is { Width: > 0, Height: > 0 })
        {
            // The corners go round the rectangle, as the split into triangles ABC and ACD needs.
            Add(area, uv, [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY]);
        }
    }

    /// <summary>Stamps a share of the full turn, clockwise from the top, a quarter at a time.</summary>
    public void StampSector(Rect area, Rect uv, float share)
    {
        for (var start = 0f; start < share; start += 0.25f)
        {
            // The middle point sits on the square's corner, which a straight edge would cut off. A
            // share of 0.3 gives rim points 0, 0.125, 0.25 and then 0.25, 0.3, 0.3, where the last
            // triangle is empty.
            var (corner, end) = (MathF.Min(start + 0.125f, share), MathF.Min(start + 0.25f, share));
            Add(area, uv, [new Vector2(0.5f), OnRim(start), OnRim(corner), OnRim(end)]);
        }
    }

    private static Color Grey(Color color)
    {
        // Lifts the weighted brightness 30% of the way to white, so black becomes 0.3 and white
        // stays 1.
        var brightness = float.Lerp((0.3f * color.R) + (0.59f * color.G) + (0.11f * color.B), 1, 0.3f);
        return new Color(brightness, brightness * 0.97f, brightness * 0.92f, color.A);
    }

    private static Vector2 OnRim(float turn)
    {
        // Sine comes first, so turn 0 points up and grows clockwise. Dividing by the larger part
        // moves the point from circle to square: 0.125 gives (1, 1).
        var (x, y) = MathF.SinCos(turn * MathF.Tau);
        return new Vector2(0.5f) + (new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y))));
    }

    private void Add(Rect area, Rect uv, ReadOnlySpan<Vector2> shares)
    {
        Span<CanvasCorner> corners = stackalloc CanvasCorner[4];
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new CanvasCorner(Vector2.Transform(area.At(shares[i]), ToScreen), uv.At(shares[i]));
        }

        List.Add(new CanvasQuad(corners[0], corners[1], corners[2], corners[3], Picture, Color, Clip, Edge, Sharpness));
    }
}
