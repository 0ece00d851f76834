namespace Kestrova.Engine.Canvas;

/// <summary>Room inside a rectangle's edges. Content writes one number, [x, y] or [left, top, right, bottom].</summary>
/// <param name="Min">At the left and bottom.</param>
/// <param name="Max">At the right and top.</param>
public readonly record struct Insets(Vector2 Min, Vector2 Max) : IContentValue<Insets>
{
    public Vector2 Total => Min + Max;

    public static Insets Read(ContentNode node, ContentReader reader) => reader.Read<float[]>(node) switch
    {
        [var all] => new(new Vector2(all), new Vector2(all)),
        [var x, var y] => new(new Vector2(x, y), new Vector2(x, y)),
        [var left, var top, var right, var bottom] => new(new Vector2(left, bottom), new Vector2(right, top)),
        _ => throw node.Fault("expected one, two or four numbers"),
    };
}
