namespace Combwick;

/// <summary>A panel that fades and scales as it is shown and hidden: what windows and popups have in common.</summary>
public abstract class PoppingPanel : SceneComponent
{
    [Editable] public float ShowAnimationDuration { get; set; } = 0.1f;

    [Editable] public float HideAnimationDuration { get; set; } = 0.1f;

    [Editable] public Vector3 InvisibilityScale { get; set; }

    private bool _visible;

    public bool IsVisible
    {
        get => _visible;
        set
        {
            if (_visible != value)
            {
                _visible = value;
                ChangeVisibility(value);
            }
        }
    }

    protected abstract void ChangeVisibility(bool visible);

    /// <summary>Plays the whole way from the opposite state. The returned tween ends with the animation.</summary>
    protected Tween Animate(CanvasGroup group, Transform frame, bool visible)
    {
        var duration = visible ? ShowAnimationDuration : HideAnimationDuration;
        group.Alpha = visible ? 0 : 1;
        frame.LocalScale = visible ? InvisibilityScale : Vector3.One;
        group.TweenAlpha(visible ? 1 : 0, duration);
        return frame.TweenScale(visible ? Vector3.One : InvisibilityScale, duration);
    }
}
