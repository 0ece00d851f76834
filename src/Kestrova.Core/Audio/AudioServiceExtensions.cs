/*
 * Fixes the audio kind for callers and forwards to the service, which still decides whether the
 * sound plays.
 */
namespace Kestrova.Core;

/// <summary>The common calls on the audio service.</summary>
public static class AudioServiceExtensions
{
    public static void PlayEffect(this IAudioService audio, AudioSource? source) =>
        audio.Play(AudioKind.Effect, source);

    public static void PlayMusic(this IAudioService audio, AudioSource? source) => audio.Play(AudioKind.Music, source);

    public static void PlayEffectOneShot(this IAudioService audio, AudioSource? source, AudioClip? clip) =>
        audio.PlayOneShot(AudioKind.Effect, source, clip);

    /// <summary>
    /// The clip is chosen before the service is asked, so a choice is made even when effects are
    /// switched off.
    /// </summary>
    public static void PlayRandomEffect(
        this IAudioService audio, AudioSource? source, IReadOnlyList<AudioClip> clips) =>
        audio.PlayEffectOneShot(source, clips.Select());
}
