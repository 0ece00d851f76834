namespace Combwick;

/// <summary>Plays haptic pops while the player has vibrations on.</summary>
public sealed class VibrationManager : SceneComponent
{
    private SettingsService _settings = null!;

    public bool IsVibrationEnabled => _settings.EnableVibrations;

    protected override void OnCreate() => _settings = this.GetServiceLocator().Settings;

    public void Pop()
    {
        if (IsVibrationEnabled)
        {
            Engine.App.PopHaptics();
        }
    }
}
