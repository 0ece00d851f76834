namespace Kestrova.Core;

/// <summary>Keeps the open windows as a stack and the open popups as a set, and shows and hides them.</summary>
public class UIManagerBase : SceneComponent
{
    private readonly List<IUIWindow> _windows = [];
    private readonly HashSet<IUIPopup> _popups = [];

    [Editable] public BindableEvent<IUIWindow> OnWindowOpened { get; } = new();

    [Editable] public BindableEvent<IUIWindow> OnWindowClosed { get; } = new();

    [Editable] public BindableEvent<IUIWindow> OnWindowVisibilityChanged { get; } = new();

    [Editable] public BindableEvent<IUIPopup> OnPopupOpened { get; } = new();

    [Editable] public BindableEvent<IUIPopup> OnPopupClosed { get; } = new();

    [Editable] public BindableEvent<IUIPopup> OnPopupVisibilityChanged { get; } = new();

    public bool AllowMultipleWindows { get; set; } = true;

    public bool ClosePopupsBeforeOpeningWindows { get; set; } = true;

    /// <summary>Bottom first. A window that was opened twice is in it twice.</summary>
    public IReadOnlyList<IUIWindow> Windows => _windows;

    public IReadOnlyCollection<IUIPopup> Popups => _popups;

    public bool OpenWindow(IUIWindow window)
    {
        if (!PushWindowPreprocess(window))
        {
            return false;
        }

        if (ClosePopupsBeforeOpeningWindows)
        {
            CloseAllPopups();
        }

        _windows.Push(window);
        SetWindowVisibility(window, true);
        OnWindowOpened.Invoke(window);
        return true;
    }

    /// <summary>
    /// Opens a window that is not open yet, telling it first what to show. A window that is opened twice stays on the
    /// stack after it is closed, and that would keep the joystick off for good.
    /// </summary>
    public bool OpenWindowIfClosed(IUIWindow window, Action? prepare = null)
    {
        if (_windows.Contains(window))
        {
            return false;
        }

        prepare?.Invoke();
        return OpenWindow(window);
    }

    public bool TryCloseWindow(IUIWindow window)
    {
        if (!window.CanClose)
        {
            return false;
        }

        CloseWindow(window);
        return true;
    }

    /// <summary>Empties the stack from the top. A window that refuses leaves it too, but stays visible.</summary>
    public bool TryCloseAllWindows()
    {
        var closedAll = true;
        while (_windows.TryPop(out var window))
        {
            closedAll &= TryCloseWindow(window);
        }

        return closedAll;
    }

    public bool TryCloseAll()
    {
        CloseAllPopups();
        return TryCloseAllWindows();
    }

    public void OpenPopup(IUIPopup popup)
    {
        _popups.Add(popup);
        SetPopupVisibility(popup, true);
        OnPopupOpened.Invoke(popup);
    }

    public void CloseAllPopups()
    {
        Array.ForEach([.. _popups], ClosePopup);
        _popups.Clear();
    }

    public virtual void ClosePopup(IUIPopup popup)
    {
        SetPopupVisibility(popup, false);
        _popups.Remove(popup);
        OnPopupClosed.Invoke(popup);
    }

    protected virtual void SetWindowVisibility(IUIWindow window, bool visible)
    {
        window.IsVisible = visible;
        OnWindowVisibilityChanged.Invoke(window);
    }

    protected virtual void SetPopupVisibility(IUIPopup popup, bool visible)
    {
        popup.IsVisible = visible;
        OnPopupVisibilityChanged.Invoke(popup);
    }

    /// <summary>Makes room for a window, and says whether it may open.</summary>
    protected virtual bool PushWindowPreprocess(IUIWindow window) =>
        window.CanClose && (AllowMultipleWindows || TryCloseAllWindows());

    protected virtual void CloseWindow(IUIWindow window)
    {
        SetWindowVisibility(window, false);
        _windows.Remove(window);
        OnWindowClosed.Invoke(window);
    }
}
