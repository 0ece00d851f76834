namespace Kestrova.Engine;

/// <summary>The game's only source of chance: the same seed gives the same numbers.</summary>
public sealed class SeededRandom(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public float Fraction() => (_random.Next() >> 7) / (float)(1 << 24);

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => _random.Next(min, max);

    public float Range(float min, float max) => float.Lerp(min, max, Fraction());

    /// <summary>A number between the two components of <paramref name="range"/>.</summary>
    public float Range(Vector2 range) => Range(range.X, range.Y);

    public Vector3 Range(Vector3 min, Vector3 max) =>
        new(Range(min.X, max.X), Range(min.Y, max.Y), Range(min.Z, max.Z));
}
