namespace Kestrova.Engine.Audio;

/// <summary>A stretch of sound that is synthesised from its description when it is first needed.</summary>
public abstract class AudioClip : ConfigAsset
{
    private const float EndFade = 0.03f * AudioMixer.SampleRate;

    /// <summary>The loudest sample, to which the whole clip is scaled.</summary>
    [Editable] private float _peak = 0.5f;
    [Editable] private float _reverb;

    private volatile short[]? _samples;
    private bool _requested;

    /// <summary>In seconds, at normal pitch.</summary>
    public abstract float Length { get; }

    /// <summary>Whether what rings on past the end is heard at the beginning, so that a loop has no seam.</summary>
    public abstract bool IsSeamless { get; }

    /// <summary>Null until <see cref="Prepare"/> has done its work.</summary>
    internal short[]? Samples => _samples;

    internal int FrameCount => Math.Max(1, (int)(Length * AudioMixer.SampleRate));

    /// <summary>How long the reverb adds to a clip that does not loop.</summary>
    private protected float ReverbTail => _reverb > 0 ? Reverb.Tail : 0;

    /// <summary>Makes the samples, left and right in turn. This is slow, and safe on any thread.</summary>
    public short[] Synthesize()
    {
        var dry = new float[FrameCount];
        Perform(dry);

        // The first pass finds the peak, and leaves the room ringing with the end of a loop.
        var room = new Reverb(_reverb);
        var loudest = float.Epsilon;
        foreach (var sample in dry)
        {
            var frame = Vector2.Abs(room.Process(sample));
            loudest = Math.Max(loudest, Math.Max(frame.X, frame.Y));
        }

        return Record(dry, IsSeamless ? room : new Reverb(_reverb), Math.Clamp(_peak, 0, 1) / loudest);
    }

    /// <summary>Has the samples made on a worker thread, once.</summary>
    internal void Prepare()
    {
        if (!_requested)
        {
            _requested = true;
            ThreadPool.QueueUserWorkItem(static clip => clip._samples = clip.Synthesize(), this, preferLocal: false);
        }
    }

    /// <summary>Adds the clip's notes to a silent track.</summary>
    private protected abstract void Perform(float[] track);

    private short[] Record(float[] dry, Reverb room, float gain)
    {
        var samples = new short[dry.Length * AudioMixer.Channels];
        for (var i = 0; i < dry.Length; i++)
        {
            var fade = IsSeamless ? 1 : Math.Min(1, (dry.Length - 1 - i) / EndFade);
            var frame = room.Process(dry[i]) * gain * fade * short.MaxValue;
            samples[2 * i] = short.CreateSaturating(frame.X);
            samples[(2 * i) + 1] = short.CreateSaturating(frame.Y);
        }

        return samples;
    }
}
