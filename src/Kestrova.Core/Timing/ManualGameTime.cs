namespace Kestrova.Core;

/// <summary>A clock that is set by hand.</summary>
public sealed class ManualGameTime : IGameTime
{
    public float TimeScale { get; set; } = 1;

    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>The current scale applies to all the time that has passed, not only to this step.</summary>
    public void SetTime(double unscaledTime)
    {
        UnscaledDeltaTime = (float)(unscaledTime - UnscaledTimeAsDouble);
        UnscaledTimeAsDouble = unscaledTime;
        TimeAsDouble = TimeScale * unscaledTime;
        DeltaTime = TimeScale * UnscaledDeltaTime;
    }
}
