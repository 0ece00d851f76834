namespace Kestrova.Core;

/// <summary>Plays a change out over game time, as a part of a routine.</summary>
internal static class ClockExtensions
{
    /// <summary>Applies the progress from 0 to 1, at once and then every frame. The last value is exactly 1.</summary>
    public static Wait Sweep(this Clock clock, float duration, Action<float> apply) =>
        Wait.For(Steps(clock, duration, apply));

    private static IEnumerator<Wait> Steps(Clock clock, float duration, Action<float> apply)
    {
        var start = clock.Now;
        while (clock.ProgressSince(start, duration) is var progress and < 1)
        {
            apply(progress);
            yield return Wait.Frame;
        }

        apply(1);
    }
}
