/*
 * Answers whether a kind of audio may play by reading the settings at the moment of asking. While
 * enabled it passes OnSettingsChanged on as ConfigurationChanged, the cue for listeners such as
 * AudioSourceBinder to ask CanPlay again.
 */
namespace Combwick;

/// <summary>Lets effects and music play as far as the player's settings allow.</summary>
public sealed class AudioService : AudioServiceBase
{
    [Editable] private SettingsService _settings = null!;

    protected override void OnEnable() => _settings.OnSettingsChanged.Add(ConfigurationChanged.Invoke);

    protected override void OnDisable() => _settings.OnSettingsChanged.Remove(ConfigurationChanged.Invoke);

    public override bool CanPlay(AudioKind kind) => kind switch
    {
        AudioKind.Effect => _settings.EnableSoundEffects,
        AudioKind.Music => _settings.EnableMusic,
        _ => throw new NotImplementedException($"No setting covers the audio kind '{kind}'."),
    };
}
