namespace Kestrova.Core;

/// <summary>The gate that every sound passes: it decides for each kind whether it may play.</summary>
public interface IAudioService
{
    /// <summary>Raised when <see cref="CanPlay"/> may answer differently.</summary>
    BindableEvent ConfigurationChanged { get; }

    bool CanPlay(AudioKind kind);

    void Play(AudioKind kind, AudioSource? source);

    void PlayOneShot(AudioKind kind, AudioSource? source, AudioClip? clip);
}
