namespace Kestrova.Core;

/// <summary>Uniform choices, drawn from the engine's seeded numbers.</summary>
public static class RandomUtils
{
    /// <summary>One of the items, or the default when there is none. A single item draws no number.</summary>
    public static T? Select<T>(this IReadOnlyList<T> list) => list.Count switch
    {
        0 => default,
        1 => list[0],
        _ => list[GameEngine.Current.Random.Range(0, list.Count)],
    };

    public static bool Bool() => GameEngine.Current.Random.Fraction() >= 0.5f;
}
