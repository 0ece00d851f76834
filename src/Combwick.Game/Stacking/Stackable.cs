/*
 * Plays a random clip for a pick-up or a put-down on an audio source rented from the scene's pool.
 * Stack chooses the clip, volume and pitch, and Play holds the source until the clip has run out.
 * Nothing sounds when the caller or the player's settings forbid it, or when no clip is selected.
 */
namespace Combwick;

/// <summary>Clinks when it is picked up or put down, the higher the fuller the stack is.</summary>
public sealed class Stackable : SceneComponent, IStackable
{
    [Editable] public bool ClampBlend { get; set; } = true;

    [Editable] public float StackingOnVolume { get; set; } = 1;

    [Editable] public float StackingOffVolume { get; set; } = 1;

    [Editable] public List<AudioClip> StackingOnClips { get; set; } = [];

    [Editable] public List<AudioClip> StackingOffClips { get; set; } = [];

    [Editable] public Vector2 PitchRange { get; set; } = Vector2.One;

    private IAudioService _audio = null!;
    private SceneObjectPool _audioSourcePool = null!;

    protected override void OnCreate()
    {
        _audio = this.GetServiceLocator().Audio;
        _audioSourcePool = this.GetSceneScanner().Pools.AudioSource;
    }

    public void Stack(float blend, bool on, bool enableAudio)
    {
        var (clips, volume) = on ? (StackingOnClips, StackingOnVolume) : (StackingOffClips, StackingOffVolume);
        // A PitchRange from 1 to 2 and a blend of 0.4 give a pitch of 1.4. A blend above 1, as
        // from a pile larger than the taker's capacity, counts as 1.
        if (enableAudio && _audio.CanPlay(AudioKind.Effect) && RandomUtils.Select(clips) is { } clip)
        {
            // On the pool, because a sold item is gone before its sound has ended.
            _audioSourcePool.Run(Play(clip, volume, float.Lerp(PitchRange.X, PitchRange.Y, Math.Clamp(blend, 0, 1))));
        }
    }

    private IEnumerator<Wait> Play(AudioClip clip, float volume, float pitch)
    {
        var rented = _audioSourcePool.Rent();
        var source = rented.Find<AudioSource>()
            ?? throw new InvalidOperationException("Could not access the audio source.");
        (source.Volume, source.Pitch, source.Clip) = (volume, pitch, clip);
        source.Play();
        // Pitch also changes the speed: a clip of 1 second at pitch 2 is over after 0.5 seconds,
        // and the source can go back.
        yield return Wait.Seconds(clip.Length / pitch);
        _audioSourcePool.Return(rented);
    }
}
