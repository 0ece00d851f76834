using Microsoft.Win32.SafeHandles;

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

    /// <summary>The game has just let go of much that it will not need again.</summary>
    public event Action? MemoryReleaseRequested;

    public string DataDirectory { get; } = options.DataDirectory;

    /// <summary>
    /// Null while <see cref="DataDirectory"/> leads to the folder that this process holds; otherwise why nothing may be
    /// written through it now. Asked before each write that must not land in another folder.
    /// </summary>
    public string? DataDirectoryFault => options.DataDirectoryFault?.Invoke();

    /// <summary>The data directory opened as itself where the system allows it; null when it is not held.</summary>
    public SafeFileHandle? DataFolder => options.DataFolder;

    public string Identifier { get; } = options.Identifier;

    /// <summary>The size of the drawing surface in pixels.</summary>
    public Int2 ScreenSize { get; set; } = options.ScreenSize;

    /// <summary>The most frames a second; 0 leaves the pace to the display.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>What the process returns when it ends.</summary>
    public int ExitCode { get; set; }

    public bool IsQuitRequested { get; private set; }

    /// <summary>Whether the end that was asked for may still be put off by the game, to ask the player first.</summary>
    public bool MayKeepRunning { get; private set; }

    /// <summary>Ends the application once the frame is over, for good.</summary>
    public void Quit() => (IsQuitRequested, MayKeepRunning) = (true, false);

    /// <summary>
    /// Asks the application to end, as closing its window does. The game may put the end off with
    /// <see cref="KeepRunning"/>.
    /// </summary>
    public void Close() => (IsQuitRequested, MayKeepRunning) = (true, true);

    /// <summary>
    /// Takes back a request to close, when the player must be asked first. Returns whether it was taken back.
    /// </summary>
    public bool KeepRunning()
    {
        if (!IsQuitRequested || !MayKeepRunning)
        {
            return false;
        }

        (IsQuitRequested, MayKeepRunning) = (false, false);
        return true;
    }

    public void OpenLink(string url) => LinkRequested?.Invoke(url);

    public void PrepareHaptics() => HapticsPreparationRequested?.Invoke();

    public void PopHaptics() => HapticPopRequested?.Invoke();

    /// <summary>
    /// Asks the device to give the memory of what the game let go back to the system, at a moment when a pause of a
    /// few milliseconds goes unseen.
    /// </summary>
    public void ReleaseMemory() => MemoryReleaseRequested?.Invoke();

    public void NotifyPause(bool paused) => console.CallEach(PauseChanged, paused);

    public void NotifyFocus(bool focused) => console.CallEach(FocusChanged, focused);
}
