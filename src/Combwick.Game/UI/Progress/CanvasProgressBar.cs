namespace Combwick;

/// <summary>Shows a value on a slider, as the loading screen does.</summary>
public sealed class CanvasProgressBar : SceneComponent
{
    [Editable] private Slider _slider = null!;

    private float _value;

    public float Value
    {
        get => _value;
        set
        {
            if (_value != value)
            {
                _slider.Value = _value = value;
            }
        }
    }

    protected override void OnEnable() => _slider.Value = _value;
}
