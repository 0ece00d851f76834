/*
 * A click on the button flips IsChecked, whose setter redraws the tick and raises OnValueChanged,
 * so clicks and assignments from code take the same path.
 */
namespace Combwick;

/// <summary>A labelled box that a click ticks or clears.</summary>
public sealed class SettingsCheckBoxUI : SceneComponent
{
    [Editable] private Label _text = null!;
    [Editable] private Button _checkButton = null!;

    /// <summary>The tick.</summary>
    [Editable] private SceneObject _checkBox = null!;

    [Editable] public BindableEvent OnValueChanged { get; } = new();

    public bool IsChecked
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _checkBox.SetActive(value);
                OnValueChanged.Invoke();
            }
        }
    }

    public string Text
    {
        get => _text.Text ?? "";
        set => _text.Text = value;
    }

    protected override void OnEnable()
    {
        _checkButton.OnClick.Add(Toggle);
        // The setter skips an unchanged value, so a box that starts out false and stays false has
        // its tick hidden only here.
        _checkBox.SetActive(IsChecked);
    }

    protected override void OnDisable() => _checkButton.OnClick.Remove(Toggle);

    private void Toggle() => IsChecked = !IsChecked;
}
