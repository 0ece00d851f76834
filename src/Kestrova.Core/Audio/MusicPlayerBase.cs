/*
 * Keeps an audio source in step with the wanted clip, through one method, UpdatePlayState, that
 * runs on enabling, disabling, configuration changes and clip changes.
 */
namespace Kestrova.Core;

/// <summary>Plays its clip for as long as it is enabled and the audio service allows music.</summary>
public abstract class MusicPlayerBase : SceneComponent
{
    [Editable] private AudioSource _musicAudioSource = null!;

    /// <summary>A new clip starts on the next frame.</summary>
    [Editable] public AudioClip? MusicClip { get; set; }

    private AudioClip? _activeClip;

    /// <summary>
    /// Tells that a clip is assigned, not that the source is still sounding.
    /// </summary>
    public bool IsPlaying => _activeClip is not null;

    protected abstract IAudioService AudioService { get; }

    protected override void OnEnable() => UpdatePlayState();

    protected override void OnDisable() => UpdatePlayState();

    protected override void OnFirstFrame() => AudioService.ConfigurationChanged.Add(UpdatePlayState);

    protected override void OnDestroy() => AudioService.ConfigurationChanged.Remove(UpdatePlayState);

    protected override void OnFrame()
    {
        // While music is refused, the active clip stays null and differs from a set MusicClip, so
        // the update runs each frame and normally returns early.
        if (_activeClip != MusicClip)
        {
            UpdatePlayState();
        }
    }

    private void UpdatePlayState()
    {
        var wanted = IsLive && AudioService.CanPlay(AudioKind.Music) ? MusicClip : null;
        // The source's own clip is compared too, so one that was left or put there by something
        // else is stopped and replaced.
        if (wanted == _activeClip && wanted == _musicAudioSource.Clip)
        {
            return;
        }

        _musicAudioSource.Stop();
        _musicAudioSource.Clip = _activeClip = wanted;
        if (wanted is not null)
        {
            AudioService.PlayMusic(_musicAudioSource);
        }
    }
}
