namespace Kestrova.Engine.Audio;

/// <summary>How a note sounds: its overtones or noise, and how it swells and dies away. Times are in seconds.</summary>
public sealed class Instrument : ConfigAsset
{
    private const float Rate = AudioMixer.SampleRate;
    private const float HighestFrequency = 0.4f * Rate;
    private const float VibratoRate = 5;

    /// <summary>Each is a multiple of the note's frequency and a loudness.</summary>
    [Editable] private Vector2[] _partials = [Vector2.One];

    /// <summary>Above 0, each partial is a band of noise this wide (1 is about an octave) instead of a tone.</summary>
    [Editable] private float _noise;
    [Editable] private float _attack = 0.005f;

    /// <summary>The time in which the note falls to a third, or 0 if it holds.</summary>
    [Editable] private float _decay;

    /// <summary>How much sooner the higher partials die: 0 not at all, 1 in step with their frequency.</summary>
    [Editable] private float _damping = 0.7f;
    [Editable] private float _release = 0.05f;

    /// <summary>What the frequency has been multiplied by when the note ends.</summary>
    [Editable] private float _sweep = 1;

    /// <summary>How far the frequency wavers, as a share of it.</summary>
    [Editable] private float _vibrato;

    internal float Release => _release;

    /// <summary>Adds a note to a track. What rings on past the track's end goes to its beginning.</summary>
    internal void Play(float[] track, Note note, Random random)
    {
        foreach (var partial in _partials)
        {
            if (note.Frequency * partial.X < HighestFrequency)
            {
                PlayPartial(track, note, partial, random);
            }
        }
    }

    private static float Smooth(float time, float span)
    {
        var share = time < span ? time / span : 1;
        return share * share * (3 - (2 * share));
    }

    private void PlayPartial(float[] track, Note note, Vector2 partial, Random random)
    {
        var first = (int)(note.Start * Rate);
        var duration = note.Duration + _release;
        var count = (int)(duration * Rate);
        var fall = _decay > 0 ? MathF.Exp(-MathF.Pow(partial.X, _damping) / (_decay * Rate)) : 1;
        var glide = Math.Pow(_sweep, 1.0 / count);
        var level = note.Volume * partial.Y;
        var frequency = (double)note.Frequency * partial.X;
        var oscillator = new Oscillator(_noise, random);
        for (var i = 0; i < count && level > 1e-5f; i++, level *= fall, frequency *= glide)
        {
            var time = i / Rate;
            var waver = _vibrato > 0 ? 1 + (_vibrato * MathF.Sin(MathF.Tau * VibratoRate * time)) : 1;
            var sample = oscillator.Next(Math.Min((float)frequency * waver, HighestFrequency) / Rate);
            track[(first + i) % track.Length] +=
                sample * level * Smooth(time, _attack) * Smooth(duration - time, _release);
        }
    }
}
