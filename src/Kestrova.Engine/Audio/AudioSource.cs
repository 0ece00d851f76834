namespace Kestrova.Engine.Audio;

/// <summary>Plays clips. Switching it off stops them all, and while it is off it plays nothing.</summary>
public sealed class AudioSource : SceneComponent
{
    private const float FullVolumeShareOfRange = 0.25f;
    private const float WidestPan = 0.5f;

    [Editable] public AudioClip? Clip { get; set; }

    [Editable] public float Volume { get; set; } = 1;

    /// <summary>How fast the clips run: 2 is an octave higher and half as long.</summary>
    [Editable] public float Pitch { get; set; } = 1;

    /// <summary>Whether <see cref="Clip"/> repeats. Switched off while playing, the current pass is the last.</summary>
    [Editable] public bool Loop { get; set; }

    [Editable] public bool PlayOnEnable { get; set; }

    /// <summary>The distance from the listener at which it has faded away, or 0 to be heard everywhere.</summary>
    [Editable] public float Range { get; set; }

    public bool IsPlaying => Engine.Audio.IsPlaying(this);

    private bool IsSwitchedOn => Enabled && SceneObject.IsActiveInHierarchy && !IsDestroyed;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        Engine.Audio.Stop(this, oneShotsToo: false);
        if (Clip is not null && IsSwitchedOn)
        {
            Engine.Audio.Start(this, Clip, isOneShot: false);
        }
    }

    /// <summary>Plays a clip once, over whatever else the source plays.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (IsSwitchedOn)
        {
            Engine.Audio.Start(this, clip, isOneShot: true);
        }
    }

    public void Stop() => Engine.Audio.Stop(this, oneShotsToo: true);

    public Tween TweenVolume(float to, float seconds) =>
        Tween.To(this, static source => source.Volume, static (source, volume) => source.Volume = volume, to, seconds);

    /// <summary>How loud the source is in the left and the right ear.</summary>
    internal Vector2 GainAt(AudioListener? listener)
    {
        var volume = Math.Clamp(Volume, 0, 1);
        if (Range <= 0 || listener is null)
        {
            return new Vector2(volume);
        }

        var offset = (Transform.Position - listener.Transform.Position) / Range;
        var nearness = Math.Clamp((1 - offset.Length()) / (1 - FullVolumeShareOfRange), 0, 1);

        // The camera never turns, so right on the screen is +x whichever way the listener faces.
        var pan = Math.Clamp(offset.X, -WidestPan, WidestPan);
        return Vector2.Min(Vector2.One, new Vector2(1 - pan, 1 + pan)) * (volume * nearness * nearness);
    }
}
