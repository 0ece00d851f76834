/*
 * Fills a host with one check box per setting, each joined to its value by a descriptor's getter
 * and setter. OnCreate and Show both go through Initialize, which makes the boxes on its first run
 * and afterwards only returns the window. A click travels from the box's OnValueChanged to the
 * descriptor's SetValue; nothing here carries a later change of the setting back to the box.
 */
namespace Combwick;

/// <summary>The settings window. Its boxes are made once, so it must stay inactive until the save is loaded.</summary>
public sealed class SettingsUI : SceneComponent
{
    [Editable] private Transform _checkBoxHost = null!;
    [Editable] private SettingsCheckBoxUI _checkBoxTemplate = null!;

    [Editable] public LocalizedString MusicString { get; set; }

    [Editable] public LocalizedString SoundString { get; set; }

    [Editable] public LocalizedString VibrationString { get; set; }

    private UIWindow? _window;

    protected override void OnCreate() => Initialize();

    public static IDisposable BindCheckbox(SettingsCheckBoxUI checkBox, CheckBoxDescriptor descriptor)
    {
        // The value is read before the handler is added, so that filling the box does not write
        // the setting back.
        checkBox.IsChecked = descriptor.GetValue();
        checkBox.OnValueChanged.Add(WriteBack);
        return new CallbackDisposable(() => checkBox.OnValueChanged.Remove(WriteBack));

        void WriteBack() => descriptor.SetValue(checkBox.IsChecked);
    }

    /// <summary>
    /// Taking the window from Initialize, not from the field, lets this work even when OnCreate has
    /// not run yet.
    /// </summary>
    public void Show() => this.GetSceneScanner().UI.Manager.OpenWindowIfClosed(Initialize());

    public SettingsCheckBoxUI AddCheckBox(CheckBoxDescriptor descriptor)
    {
        var checkBox = _checkBoxTemplate.Instantiate(_checkBoxHost);
        BindCheckbox(checkBox, descriptor);
        checkBox.Text = descriptor.Text;
        return checkBox;
    }

    private UIWindow Initialize()
    {
        if (_window is null)
        {
            _window = Require<UIWindow>();
            var settings = this.GetServiceLocator().Settings;
            AddCheckBox(new(MusicString.Text, () => settings.EnableMusic, on => settings.EnableMusic = on));
            AddCheckBox(
                new(SoundString.Text, () => settings.EnableSoundEffects, on => settings.EnableSoundEffects = on));
            AddCheckBox(
                new(VibrationString.Text, () => settings.EnableVibrations, on => settings.EnableVibrations = on));
        }

        return _window;
    }

    /// <summary>A check box's label, and how to read and write the value behind it.</summary>
    public readonly record struct CheckBoxDescriptor(string Text, Func<bool> GetValue, Action<bool> SetValue);
}
