namespace Kestrova.Engine.Timing;

/// <summary>The engine's time in seconds. It is given from outside and stands still within a frame.</summary>
public sealed class Clock
{
    public const float LongestFrame = 0.1f;

    /// <summary>How fast game time runs against real time; 0 freezes it.</summary>
    public float Scale { get; set; } = 1;

    public long FrameCount { get; private set; }

    /// <summary>Game time since the engine started.</summary>
    public float Now => (float)PreciseNow;

    public double PreciseNow { get; private set; }

    /// <summary>The game time that this frame lasts.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledNow => (float)PreciseUnscaledNow;

    public double PreciseUnscaledNow { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How much of <paramref name="duration"/> has passed since <paramref name="start"/>, 0 to 1.</summary>
    public float ProgressSince(float start, float duration) =>
        duration > 0 ? Math.Clamp((Now - start) / duration, 0, 1) : 1;

    /// <summary>Routine steps that report their progress at once and then every frame, the last time with 1.</summary>
    public IEnumerator<Wait> During(float duration, Action<float> step)
    {
        var start = Now;
        while (true)
        {
            var progress = ProgressSince(start, duration);
            step(progress);
            if (progress >= 1)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    internal void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(seconds, 0, LongestFrame);
        DeltaTime = UnscaledDeltaTime * Scale;
        PreciseUnscaledNow += UnscaledDeltaTime;
        PreciseNow += DeltaTime;
    }
}
