using System.Diagnostics;
using static SDL.SDL3;

namespace Kestrova.Desktop;

/// <summary>Joins an engine to a window: feeds it input and time, and shows what it holds.</summary>
public sealed class DesktopHost : IDisposable
{
    private static readonly TimeSpan MinimizedNap = TimeSpan.FromMilliseconds(100);

    private readonly GameWindow _window;
    private readonly GameEngine _engine;
    private readonly WindowEvents _events;
    private readonly FrameRenderer _renderer;
    private readonly SoundOutput _sound;
    private readonly Rumble _rumble = new();

    public DesktopHost(GameWindow window, GameEngine engine)
    {
        HeadStart.BuildMeshes(engine.Content.All<Mesh>());
        _window = window;
        _engine = engine;
        _events = new WindowEvents(window, engine);
        _renderer = new FrameRenderer(new GpuDevice(window.Gl), engine);
        _sound = new SoundOutput(engine.Audio);
        engine.Drawing += _renderer.Draw;
        engine.App.LinkRequested += OpenLink;
        engine.App.HapticsPreparationRequested += _rumble.Prepare;
        engine.App.HapticPopRequested += _rumble.Pop;
        engine.App.MemoryReleaseRequested += ReleaseMemory;
        engine.App.PauseChanged += _sound.SetPaused;
    }

    /// <summary>What the last frame took, shadows and canvas included.</summary>
    public DrawCounts LastFrame => _renderer.Counts;

    /// <summary>
    /// Plays in real time until the game quits, its window is closed or <paramref name="end"/> asks, then pauses it.
    /// A game may keep its window open when it is closed, to ask the player first; a signal has nobody to ask.
    /// </summary>
    public void Run(CancellationToken end)
    {
        while (true)
        {
            Play(end);
            if (end.IsCancellationRequested)
            {
                _engine.App.Quit();
            }

            _engine.App.NotifyPause(true);
            if (_engine.App.IsQuitRequested)
            {
                return;
            }

            _engine.App.NotifyPause(false);
        }
    }

    /// <summary>Plays and shows one frame, for a caller that keeps the time itself.</summary>
    public void RunFrame(float seconds)
    {
        _events.Pump();
        _engine.Advance(seconds);
        _window.Present();
    }

    public void Dispose()
    {
        _engine.Drawing -= _renderer.Draw;
        _engine.App.LinkRequested -= OpenLink;
        _engine.App.HapticsPreparationRequested -= _rumble.Prepare;
        _engine.App.HapticPopRequested -= _rumble.Pop;
        _engine.App.MemoryReleaseRequested -= ReleaseMemory;
        _engine.App.PauseChanged -= _sound.SetPaused;
        _sound.Dispose();
        _rumble.Dispose();
    }

    private void Play(CancellationToken end)
    {
        var lastFrame = Stopwatch.GetTimestamp();
        while (!_engine.App.IsQuitRequested && !end.IsCancellationRequested)
        {
            var now = Stopwatch.GetTimestamp();
            if (_events.IsMinimized)
            {
                WindowEvents.WaitForNext(MinimizedNap);
                _events.Pump();
            }
            else
            {
                RunFrame((float)Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
                KeepPace(now);
            }

            lastFrame = now;
        }
    }

    /// <summary>Holds the game's frame rate, and the display's where the driver does not wait for it.</summary>
    private void KeepPace(long frameStart)
    {
        var rate = _engine.App.TargetFrameRate > 0 ? _engine.App.TargetFrameRate : _window.RefreshRate;

        // Waking a little early leaves the last word to vertical sync.
        var left = (0.95 / rate) - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0)
        {
            SDL_DelayNS((ulong)(left * 1e9));
        }
    }

    /// <summary>
    /// Left alone, the collector keeps the room of what was let go for the rest of the run, though a game at play
    /// allocates next to nothing. A whole collection that compacts gives it back.
    /// </summary>
    private static void ReleaseMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private void OpenLink(string url)
    {
        if (!SDL_OpenURL(url))
        {
            _engine.Console.Warning($"Could not open {url}: {SDL_GetError()}");
        }
    }
}
