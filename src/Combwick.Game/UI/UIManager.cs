namespace Combwick;

/// <summary>A level's window manager. Opening a window closes neither other windows nor popups.</summary>
public sealed class UIManager : UIManagerBase
{
    [Editable] public AudioClip? DefaultButtonClickAudioClip { get; set; }

    public UIManager() => ClosePopupsBeforeOpeningWindows = false;

    /// <summary>Opens a window controller's window unless it is open, telling it first what to show.</summary>
    public bool OpenWindow(WindowBase controller, Action? prepare = null) =>
        OpenWindowIfClosed(controller.Window, prepare);
}
