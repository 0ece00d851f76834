namespace Combwick;

/// <summary>
/// Makes a window ignore clicks while it closes, and for a moment after it opens or its rows change. The second half
/// of a double click would otherwise land on whatever has just appeared under the finger.
/// </summary>
public sealed class DoubleClickGuard : SceneComponent
{
    [Editable] private float _duration = 0.35f;

    private UIWindow _window = null!;
    private CanvasGroup _group = null!;
    private Routine? _holding;

    protected override void OnCreate()
    {
        _window = Require<UIWindow>();
        _group = Require<CanvasGroup>();
    }

    protected override void OnEnable() => _window.OnVisibilityChanged.Add(HandleVisibilityChanged);

    protected override void OnDisable() => _window.OnVisibilityChanged.Remove(HandleVisibilityChanged);

    public void Hold() => this.StartRoutine(ref _holding, IgnoreClicks());

    private void HandleVisibilityChanged(IUIWindow window) => Hold();

    private IEnumerator<Wait> IgnoreClicks()
    {
        _group.Interactable = false;
        yield return Wait.Seconds(_duration);
        _group.Interactable = _window.IsVisible;
    }
}
