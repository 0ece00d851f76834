namespace Kestrova.Engine;

/// <summary>The game's view of the device that it runs on, and the device's way to reach the game.</summary>
public sealed class Application(EngineOptions options, EngineConsole console)
{
    /// <summary>The application went to the background (true) or came back (false).</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>The application gained (true) or lost (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    public event Action<string>? LinkRequested;

    public event Action? HapticsPreparationRequested;

    public event Action? HapticPopRequested;

    public string DataDirectory { get; } = options.DataDirectory;

    public string Identifier { get; } = options.Identifier;

    /// <summary>The size of the drawing surface in pixels.</summary>
    public Int2 ScreenSize { get; set; } = options.ScreenSize;

    /// <summary>The most frames a second; 0 leaves the pace to the display.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>What the process returns when it ends.</summary>
    public int ExitCode { get; set; }

    public bool IsQuitRequested { get; private set; }

    public void Quit() => IsQuitRequested = true;

    public void OpenLink(string url) => LinkRequested?.Invoke(url);

    public void PrepareHaptics() => HapticsPreparationRequested?.Invoke();

    public void PopHaptics() => HapticPopRequested?.Invoke();

    public void NotifyPause(bool paused) => console.CallEach(PauseChanged, paused);

    public void NotifyFocus(bool focused) => console.CallEach(FocusChanged, focused);
}
