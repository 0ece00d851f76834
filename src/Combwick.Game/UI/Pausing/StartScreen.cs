namespace Combwick;

/// <summary>Shows the start screen while the level is paused, and fades it out when play resumes.</summary>
public sealed class StartScreen : PauseListener
{
    /// <summary>On another object than this one, which has to keep listening while the screen is inactive.</summary>
    [Editable] private CanvasGroup _group = null!;

    [Editable] public float VisibilityDuration { get; set; } = 0.5f;

    private bool _visible;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateState(enableAnimations: false);
    }

    public override void UpdateState() => UpdateState(enableAnimations: true);

    public void UpdateState(bool enableAnimations)
    {
        if (_visible == IsPaused)
        {
            return;
        }

        _visible = IsPaused;
        _group.KillTweens();
        if (!_visible && enableAnimations)
        {
            _group.Alpha = 1;
            _group.TweenAlpha(0, VisibilityDuration).OnComplete(Settle);
        }
        else
        {
            Settle();
        }
    }

    private void Settle()
    {
        _group.Alpha = _visible ? 1 : 0;
        _group.SceneObject.SetActive(_visible);
    }
}
