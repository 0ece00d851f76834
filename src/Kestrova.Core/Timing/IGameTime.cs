namespace Kestrova.Core;

/// <summary>A clock for logic that tests or replays want to drive by hand. All times are in seconds.</summary>
public interface IGameTime
{
    float TimeScale { get; set; }

    float Time { get; }

    double TimeAsDouble { get; }

    float DeltaTime { get; }

    float UnscaledDeltaTime { get; }

    float UnscaledTime { get; }

    double UnscaledTimeAsDouble { get; }
}
