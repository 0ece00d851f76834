/*
 * Checks each request to play against the subclass's CanPlay at the moment it is made; a sound
 * already playing is not stopped when that answer changes.
 */
namespace Kestrova.Core;

/// <summary>Plays what <see cref="CanPlay"/> allows, and ignores a missing source or clip.</summary>
public abstract class AudioServiceBase : ConfigAsset, IAudioService
{
    /// <summary>
    /// Nothing in this class raises it, so a subclass must do so when its CanPlay answers change.
    /// </summary>
    [Editable] public BindableEvent ConfigurationChanged { get; } = new();

    public virtual void Play(AudioKind kind, AudioSource? source)
    {
        if (source.IsAlive() && CanPlay(kind))
        {
            source.Play();
        }
    }

    public virtual void PlayOneShot(AudioKind kind, AudioSource? source, AudioClip? clip)
    {
        if (source.IsAlive() && clip is not null && CanPlay(kind))
        {
            source.PlayOneShot(clip);
        }
    }

    public abstract bool CanPlay(AudioKind kind);
}
