namespace Kestrova.Engine.Audio;

/// <summary>A small soft room: echoes that feed each other and dull as they die, different in each ear.</summary>
internal sealed class Reverb(float amount)
{
    /// <summary>Seconds after which the echoes are too faint to miss.</summary>
    public const float Tail = 0.6f;

    private const float Feedback = 0.78f;
    private const float Brightness = 0.55f;

    // Keeps the dying echoes out of the denormal numbers, which are slow.
    private const float Floor = 1e-12f;

    private readonly float[][] _lines = [.. new[] { 601, 743, 887, 1061, 1249, 1433, 1657, 1889 }.Select(NewLine)];
    private readonly float[] _echoes = new float[8];
    private int _time;

    public Vector2 Process(float dry)
    {
        if (amount <= 0)
        {
            return new Vector2(dry);
        }

        var sum = 0f;
        var wet = Vector2.Zero;
        for (var i = 0; i < _lines.Length; i++)
        {
            var echo = _echoes[i] = float.Lerp(_echoes[i], _lines[i][_time % _lines[i].Length], Brightness);
            sum += echo;
            wet[i & 1] += (i & 2) == 0 ? echo : -echo;
        }

        // Taking this share of the sum from each line scatters the echoes without adding or losing energy.
        var shared = 2 * sum / _lines.Length;
        for (var i = 0; i < _lines.Length; i++)
        {
            _lines[i][_time % _lines[i].Length] = dry + Floor + (Feedback * (_echoes[i] - shared));
        }

        _time++;
        return new Vector2(dry) + (wet * (amount / 2));
    }

    private static float[] NewLine(int delay) => new float[delay];
}
