namespace Kestrova.Engine.Timing;

/// <summary>
/// A smooth line through (time, value) keys that never overshoots them and is flat beyond its ends. Content writes
/// the keys as a list: <c>[[0, 0], [0.5, 1], [1, 0]]</c>. Two keys make a straight line.
/// </summary>
public sealed class Curve(params Vector2[] keys) : IContentValue<Curve>
{
    public static Curve Linear { get; } = new(Vector2.Zero, Vector2.One);

    public static Curve Constant(float value) => new(new Vector2(0, value), new Vector2(1, value));

    public static Curve Read(ContentNode node, ContentReader reader)
    {
        var keys = reader.Read<Vector2[]>(node);
        return keys.Length > 0 && keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X)
            ? new Curve(keys)
            : throw node.Fault("a curve needs keys with rising times");
    }

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].X <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Y;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.X - from.X;
        var t = (time - from.X) / span;
        var straight = to.Y - from.Y;
        var bend = ((1 - t) * ((SlopeAt(next - 1) * span) - straight)) - (t * ((SlopeAt(next) * span) - straight));
        return from.Y + (t * straight) + (t * (1 - t) * bend);
    }

    private float SlopeAt(int key)
    {
        var before = SlopeAfter(Math.Max(key - 1, 0));
        var after = SlopeAfter(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (keys[key + 1].Y - keys[key].Y) / (keys[key + 1].X - keys[key].X);
}
