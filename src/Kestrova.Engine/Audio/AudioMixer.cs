namespace Kestrova.Engine.Audio;

/// <summary>
/// Mixes everything that plays. The sound output calls <see cref="Read"/> from its own thread (the device's callback)
/// whenever it needs more, so slow frames do not break the sound up; all else belongs to the engine's thread. While
/// nobody reads, nothing is synthesised and clips run out by the clock.
/// </summary>
public sealed class AudioMixer(GameEngine engine)
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    private const float OutputTimeout = 0.5f;
    private const float LimiterKnee = 0.7f;

    private readonly Lock _gate = new();
    private readonly List<Voice> _voices = [];
    private float _sinceLastRead = float.PositiveInfinity;
    private bool _soundsPrepared;

    /// <summary>Raised whenever a source starts a clip, heard or not.</summary>
    public event Action<AudioSource, AudioClip>? Played;

    /// <summary>Silences everything and holds it where it is.</summary>
    public bool IsPaused { get; set; }

    internal AudioListener? Listener { get; set; }

    /// <summary>Fills the buffer with the next stretch of sound: left and right in turn, within -1 to 1.</summary>
    public void Read(Span<float> samples)
    {
        samples.Clear();
        lock (_gate)
        {
            _sinceLastRead = 0;
            foreach (var voice in _voices)
            {
                voice.MixInto(samples, IsPaused);
            }
        }

        foreach (ref var sample in samples)
        {
            sample = Limit(sample);
        }
    }

    internal void Advance(float seconds)
    {
        lock (_gate)
        {
            var isHeard = _sinceLastRead < OutputTimeout;
            _sinceLastRead += seconds;
            if (isHeard)
            {
                PrepareClips();
            }

            foreach (var voice in _voices)
            {
                voice.FollowSource(Listener);
                if (!isHeard)
                {
                    voice.Skip(IsPaused ? 0 : seconds);
                }
            }
        }
    }

    internal void Start(AudioSource source, AudioClip clip, bool isOneShot)
    {
        lock (_gate)
        {
            // Copies that start together add up to one bang, as when a handful of coins lands.
            if (!isOneShot || !IsAboutToPlayOnce(source, clip))
            {
                FindFreeVoice().Start(source, clip, isOneShot, Listener);
            }
        }

        Played?.Invoke(source, clip);
    }

    internal void Stop(AudioSource source, bool oneShotsToo)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source && (oneShotsToo || !voice.IsOneShot))
                {
                    voice.Release();
                }
            }
        }
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Leaves quiet samples alone and bends loud ones smoothly towards full scale.</summary>
    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = MathF.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + (Headroom * MathF.Tanh(excess / Headroom)), sample);
    }

    private bool IsAboutToPlayOnce(AudioSource source, AudioClip clip)
    {
        foreach (var voice in _voices)
        {
            if (voice is { IsOneShot: true, HasBegun: false } && voice.Source == source && voice.Clip == clip)
            {
                return true;
            }
        }

        return false;
    }

    private Voice FindFreeVoice()
    {
        var voice = _voices.Find(static voice => voice.Clip is null);
        if (voice is null)
        {
            _voices.Add(voice = new Voice());
        }

        return voice;
    }

    /// <summary>Effects are made ahead, to be on time. A tune is large, and waits until it is played.</summary>
    private void PrepareClips()
    {
        foreach (var voice in _voices)
        {
            voice.Clip?.Prepare();
        }

        if (!_soundsPrepared)
        {
            _soundsPrepared = true;
            foreach (var sound in engine.Content.All<Sound>())
            {
                sound.Prepare();
            }
        }
    }
}
