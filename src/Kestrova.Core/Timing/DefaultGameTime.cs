/*
 * Presents the engine's clock as an IGameTime, reading GameEngine.Current on each call, so the
 * shared instance stores no time itself.
 */
namespace Kestrova.Core;

/// <summary>The clock of the running engine.</summary>
public sealed class DefaultGameTime : IGameTime
{
    private DefaultGameTime()
    {
    }

    public static IGameTime Instance { get; } = new DefaultGameTime();

    public float TimeScale
    {
        get => Clock.Scale;
        // This is the same scale that TimeScaleManager writes, so its next update replaces a value
        // set here.
        set => Clock.Scale = value;
    }

    public float Time => Clock.Now;

    public double TimeAsDouble => Clock.PreciseNow;

    public float DeltaTime => Clock.DeltaTime;

    public float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public float UnscaledTime => Clock.UnscaledNow;

    public double UnscaledTimeAsDouble => Clock.PreciseUnscaledNow;

    private static Clock Clock => GameEngine.Current.Clock;
}
