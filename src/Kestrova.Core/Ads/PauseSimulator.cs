/*
 * Stops the engine's clock and audio in Pause and restores them in Resume; repeated calls to
 * either have no further effect.
 */
namespace Kestrova.Core;

/// <summary>Freezes game time and sound, and lets them go on as they were.</summary>
public sealed class PauseSimulator
{
    private readonly GameEngine _engine = GameEngine.Current;
    private float _timeScale;

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        // A second pause would save the scale 0 over the real one, say 0.5, and Resume would then
        // leave the clock standing still.
        if (IsPaused)
        {
            return;
        }

        IsPaused = true;
        _timeScale = _engine.Clock.Scale;
        _engine.Console.Info($"vexa-script/PauseSimulator: simulating pause with timescale {_timeScale}");
        _engine.Clock.Scale = 0;
        _engine.Audio.IsPaused = true;
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        _engine.Clock.Scale = _timeScale;
        _engine.Audio.IsPaused = false;
        _engine.Console.Info($"vexa-script/PauseSimulator: resuming with timescale {_timeScale}");
    }
}
