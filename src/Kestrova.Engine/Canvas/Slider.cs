/*
 * Turns a press or drag into a fraction of the rectangle's width and stores it through Value,
 * whose setter moves the fill and handle before it tells listeners. OnEnable shows the stored
 * value without raising the event.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>A value from 0 to 1 that runs from left to right across its rectangle.</summary>
public sealed class Slider : Control
{
    [Editable] private float _value;
    [Editable] private Image? _fill;
    [Editable] private CanvasRect? _handle;

    [Editable] public BindableEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            // NaN, as 0 / 0 gives on a rectangle without width, fails the comparison and becomes
            // 0; 1.3 becomes 1.
            var clamped = value > 0 ? MathF.Min(value, 1) : 0;
            if (clamped != _value)
            {
                _value = clamped;
                Show();
                OnValueChanged.Invoke(clamped);
            }
        }
    }

    protected override void OnEnable() => Show();

    internal override void Press(Vector2 screenPoint) => Drag(screenPoint);

    internal override void Drag(Vector2 screenPoint) =>
        Value = (Rect.ToLocal(screenPoint).X - Rect.Area.X) / Rect.Area.Width;

    private void Show()
    {
        _fill?.FillAmount = _value;
        _handle?.AnchorMin = _handle.AnchorMin with { X = _value };
        _handle?.AnchorMax = _handle.AnchorMax with { X = _value };
    }
}
