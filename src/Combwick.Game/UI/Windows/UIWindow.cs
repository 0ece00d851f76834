/*
 * Shows and hides a window by animating its frame and CanvasGroup, keeping the object active until
 * the hiding has ended; without a CanvasGroup it is switched at once. The close buttons, heard
 * only while the window is enabled, lead to TryClose, which leaves the closing to the manager.
 */
namespace Combwick;

/// <summary>Makes a panel a window, which the <see cref="UIManager"/> opens and its close buttons close.</summary>
public sealed class UIWindow : PoppingPanel, IUIWindow
{
    [Editable] private Transform _frame = null!;
    [Editable] private Button[] _closeButtons = [];

    [Editable] public Image? BackdropImage { get; set; }

    [Editable] public bool CanClose { get; set; } = true;

    [Editable] public BindableEvent<IUIWindow> OnVisibilityChanged { get; } = new();

    protected override void OnEnable()
    {
        foreach (var button in _closeButtons)
        {
            button.OnClick.Add(HandleCloseClicked);
        }
    }

    protected override void OnDisable()
    {
        foreach (var button in _closeButtons)
        {
            button.OnClick.Remove(HandleCloseClicked);
        }
    }

    public bool TryClose() => this.GetSceneScanner().UI.Manager.TryCloseWindow(this);

    protected override void ChangeVisibility(bool visible)
    {
        if (Find<CanvasGroup>() is not { } group)
        {
            SceneObject.SetActive(visible);
            return;
        }

        if (visible)
        {
            SceneObject.SetActive(true);
        }

        // Running tweens are stopped first, so that reopening a window while it closes does not
        // leave two animations pulling at the same alpha and scale.
        group.KillTweens();
        _frame.KillTweens();
        Animate(group, _frame, visible).OnComplete(DeactivateIfHidden);
        OnVisibilityChanged.Invoke(this);
    }

    private void DeactivateIfHidden()
    {
        // This asks for the present state, not the one the animation began with, so a window shown
        // again meanwhile stays active.
        if (!IsVisible)
        {
            SceneObject.SetActive(false);
        }
    }

    private void HandleCloseClicked() => TryClose();
}
