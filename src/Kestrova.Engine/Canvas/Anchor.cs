/*
 * Describes where something is attached to a rectangle, with y pointing up. Equal corners make a
 * point; corners that differ along an axis make a stretch along it. Read turns content into
 * either, and reports an unknown name as a fault.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>A point or a stretch of a rectangle, in shares of its size. Content writes a name or [x, y].</summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max) : IContentValue<Anchor>
{
    public static Anchor Center => At(0.5f, 0.5f);

    /// <summary>
    /// The middle of a stretch, or the point itself: "top-edge" runs from (0, 1) to (1, 1) and
    /// gives (0.5, 1).
    /// </summary>
    public Vector2 Point => (Min + Max) / 2;

    /// <summary>
    /// A list holds a single [x, y], read for both corners, so only names can give a stretch.
    /// </summary>
    public static Anchor Read(ContentNode node, ContentReader reader) => node.IsList
        ? new Anchor(reader.Read<Vector2>(node), reader.Read<Vector2>(node))
        : node.Text switch
        {
            "center" => Center,
            "left" => At(0, 0.5f),
            "right" => At(1, 0.5f),
            "top" => At(0.5f, 1),
            "bottom" => At(0.5f, 0),
            "top-left" => At(0, 1),
            "top-right" => At(1, 1),
            "bottom-left" => At(0, 0),
            "bottom-right" => At(1, 0),
            "fill" => new(Vector2.Zero, Vector2.One),
            "across" => new(new Vector2(0, 0.5f), new Vector2(1, 0.5f)),
            "top-edge" => new(Vector2.UnitY, Vector2.One),
            "bottom-edge" => new(Vector2.Zero, Vector2.UnitX),
            "left-edge" => new(Vector2.Zero, Vector2.UnitY),
            "right-edge" => new(Vector2.UnitX, Vector2.One),
            _ => throw node.Fault($"'{node.Text}' is not an anchor"),
        };

    private static Anchor At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));
}
