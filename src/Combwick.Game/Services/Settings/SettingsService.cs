/*
 * Holds the switches for music, effects and vibrations, which start on, and raises
 * OnSettingsChanged when they change. The setters go through Set, while LoadState fills the fields
 * itself. The event does not say which switch changed, so listeners read the properties again.
 */
namespace Combwick;

/// <summary>The player's three switches.</summary>
public sealed class SettingsService : ConfigAsset, IPersistentState
{
    private bool _enableMusic = true;
    private bool _enableSoundEffects = true;
    private bool _enableVibrations = true;

    [Editable] public BindableEvent OnSettingsChanged { get; } = new();

    public bool EnableMusic
    {
        get => _enableMusic;
        set => Set(ref _enableMusic, value);
    }

    public bool EnableSoundEffects
    {
        get => _enableSoundEffects;
        set => Set(ref _enableSoundEffects, value);
    }

    public bool EnableVibrations
    {
        get => _enableVibrations;
        set => Set(ref _enableVibrations, value);
    }

    public void SaveState(GameStateData state)
    {
        state.Settings.EnableMusic = _enableMusic;
        state.Settings.EnableSoundEffects = _enableSoundEffects;
        state.Settings.EnableVibrations = _enableVibrations;
    }

    public void LoadState(GameStateData state)
    {
        // The fields are written past their setters, so listeners never see a half-loaded mix: one
        // event follows when all are in place, even if no value differs.
        _enableMusic = state.Settings.EnableMusic;
        _enableSoundEffects = state.Settings.EnableSoundEffects;
        _enableVibrations = state.Settings.EnableVibrations;
        OnSettingsChanged.Invoke();
    }

    private void Set(ref bool flag, bool value)
    {
        // Setting a switch to the value it already has raises nothing.
        if (flag != value)
        {
            flag = value;
            OnSettingsChanged.Invoke();
        }
    }
}
