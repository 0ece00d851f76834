namespace Combwick;

/// <summary>An info panel whose view button opens a window.</summary>
public abstract class WindowInfoPanel : InfoPanelBase
{
    [Editable] private Button _viewButton = null!;

    protected UIScanner UI { get; private set; } = null!;

    protected abstract WindowBase Window { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        UI = this.GetSceneScanner().UI;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _viewButton.OnClick.Add(HandleViewClick);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _viewButton.OnClick.Remove(HandleViewClick);
    }

    /// <summary>Tells the window what to show, just before it opens.</summary>
    protected virtual void PrepareWindow()
    {
    }

    private void HandleViewClick() => UI.Manager.OpenWindow(Window, PrepareWindow);
}
