namespace Kestrova.Engine.Audio;

/// <summary>A pure tone or, given a width, a band of noise of about the same loudness.</summary>
internal struct Oscillator(float noiseWidth, Random random)
{
    private float _phase;
    private float _band;
    private float _low;

    /// <param name="step">The frequency, in cycles a sample.</param>
    public float Next(float step)
    {
        if (noiseWidth > 0)
        {
            return NextNoise(step);
        }

        _phase += step;
        _phase -= MathF.Floor(_phase);
        return MathF.Sin(MathF.Tau * _phase);
    }

    /// <summary>White noise through a state-variable band-pass filter.</summary>
    private float NextNoise(float step)
    {
        var tuning = MathF.Tan(MathF.PI * step);
        var white = (2 * random.NextSingle()) - 1;
        var band = (_band + (tuning * (white - _low))) / (1 + (tuning * (tuning + noiseWidth)));
        _low += 2 * tuning * band;
        _band = (2 * band) - _band;
        return band * MathF.Sqrt(noiseWidth / tuning);
    }
}
