namespace Kestrova.Engine.Canvas;

/// <summary>Fades or disarms an element with everything below it. Its alpha has no say in what takes presses.</summary>
public class CanvasGroup : SceneComponent
{
    [Editable] public float Alpha { get; set; } = 1;

    /// <summary>When false, presses pass through to whatever lies behind.</summary>
    [Editable] public bool BlocksInput { get; set; } = true;

    /// <summary>When false, the controls below take presses but do nothing.</summary>
    [Editable] public bool Interactable { get; set; } = true;

    internal virtual float Opacity => Alpha;

    public Tween TweenAlpha(float to, float duration) =>
        Tween.To(this, static group => group.Alpha, static (group, alpha) => group.Alpha = alpha, to, duration);
}
