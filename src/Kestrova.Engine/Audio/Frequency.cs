/*
 * Reads content text as a pitch, trying a note name first and then a plain number, and faults the
 * node on anything else.
 */
namespace Kestrova.Engine.Audio;

/// <summary>A pitch, written in hertz or as a note name: <c>440</c>, <c>A4</c>, <c>F#5</c>, <c>Bb3</c>.</summary>
internal readonly record struct Frequency(float Hertz) : IContentValue<Frequency>
{
    private const string Semitones = "C D EF G A B";

    public static Frequency Read(ContentNode node, ContentReader reader)
    {
        if (node.Text is [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '8'])
        {
            // A letter's index in Semitones is its distance above C. Bb3 gives 36 + 11 = 47, then
            // 47 - 57 - 1 = -11, about 233 Hz.
            var fromC0 = (12 * (node.Text[^1] - '0')) + Semitones.IndexOf(letter);
            var fromA4 = fromC0 - 57 + (sign == "#" ? 1 : 0) - (sign == "b" ? 1 : 0);
            return new Frequency(440 * MathF.Pow(2, fromA4 / 12f));
        }

        return node.Text is [>= '1' and <= '9', ..]
            ? new Frequency(reader.Read<float>(node))
            : throw node.Fault($"'{node.Text}' is not a note or a frequency");
    }
}
