/*
 * Turns a set of repeated parts into one looping track. CheckContent must run first: it sets the
 * beat count that Length and Perform both read, and refuses parts that would not fill the loop
 * evenly. Perform then plays each part over and over until the loop is full.
 */
namespace Kestrova.Engine.Audio;

/// <summary>A piece of music that loops without a seam.</summary>
public sealed class Tune : AudioClip, IContentCheck
{
    /// <summary>Beats a minute.</summary>
    [Editable] private float _tempo = 90;
    [Editable] private TunePart[] _parts = [];

    private float _beats;

    public override float Length => _beats * SecondsPerBeat;

    public override bool IsSeamless => true;

    private float SecondsPerBeat => 60 / _tempo;

    public void CheckContent()
    {
        if (_tempo <= 0 || _parts.Length == 0)
        {
            throw new InvalidOperationException("a tune needs a tempo and parts");
        }

        _beats = _parts.Max(part => part.Beats);
        // The remainder is taken to the nearest multiple, so rounding errors on either side pass.
        // With 16 beats, a part of 4 leaves 0, but one of 6 leaves -2 and is refused.
        if (Array.Find(_parts, part => Math.Abs(MathF.IEEERemainder(_beats, part.Beats)) > 0.01f) is { } odd)
        {
            throw new InvalidOperationException($"a part of {odd.Beats} beats does not fit a tune of {_beats}");
        }
    }

    private protected override void Perform(float[] track)
    {
        var random = new Random(0);
        foreach (var part in _parts)
        {
            // Rounded because the division may land just below a whole number, or above it, which
            // would add a pass.
            for (var pass = 0; pass < MathF.Round(_beats / part.Beats); pass++)
            {
                part.Perform(track, pass * part.Beats, SecondsPerBeat, random);
            }
        }
    }
}
