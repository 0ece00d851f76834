namespace Combwick;

/// <summary>A level's window manager. Opening a window closes neither other windows nor popups.</summary>
public sealed class UIManager : UIManagerBase
{
    [Editable] public AudioClip? DefaultButtonClickAudioClip { get; set; }

    public UIManager() => ClosePopupsBeforeOpeningWindows = false;

    public bool OpenWindow(WindowBase controller) => OpenWindow(controller.Window);
}
