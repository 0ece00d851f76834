namespace Combwick;

/// <summary>Keeps the audio source beside it switched on exactly while its kind of audio may play.</summary>
public sealed class AudioSourceBinder : SceneComponent
{
    [Editable] public AudioKind Kind { get; set; } = AudioKind.Effect;

    private IAudioService _audio = null!;
    private AudioSource _audioSource = null!;

    protected override void OnCreate()
    {
        _audioSource = Require<AudioSource>();
        _audio = this.GetServiceLocator().Audio;
    }

    protected override void OnEnable()
    {
        _audio.ConfigurationChanged.Add(UpdateSource);
        UpdateSource();
    }

    protected override void OnDisable() => _audio.ConfigurationChanged.Remove(UpdateSource);

    private void UpdateSource() => _audioSource.Enabled = _audio.CanPlay(Kind);
}
