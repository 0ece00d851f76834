namespace Kestrova.Engine.Canvas;

/// <summary>Clicks when a finger comes down on it and lifts on it. It sinks in while it is held.</summary>
public sealed class Button : Control
{
    private const float PressedScale = 0.95f;
    private const float PressedDepth = 2;

    [Editable] public BindableEvent OnClick { get; } = new();

    public bool IsPressed { get; private set; }

    protected override void OnDisable() => IsPressed = false;

    /// <summary>Only the picture sinks; what the finger can hit stays where it is.</summary>
    internal static Matrix3x2 PressedLook(CanvasRect rect) =>
        Matrix3x2.CreateScale(PressedScale, rect.ScreenRect.Center)
        * Matrix3x2.CreateTranslation(0, -PressedDepth * rect.ToScreen.M22);

    internal override void Press(Vector2 screenPoint) => IsPressed = true;

    internal override void Drag(Vector2 screenPoint) => IsPressed = Rect.Area.Contains(Rect.ToLocal(screenPoint));

    internal override void Release(bool onControl)
    {
        IsPressed = false;
        if (onControl && IsUsable)
        {
            OnClick.Invoke();
        }
    }
}
