using System.Text;
using System.Text.RegularExpressions;

namespace Kestrova.Testing;

/// <summary>What a window showed. Pixels count from the bottom left.</summary>
public sealed partial class Screenshot(Int2 size, ReadOnlyMemory<byte> rgbFromTop)
{
    private const float Tolerance = 0.06f;

    public Int2 Size => size;

    public IEnumerable<Color> Pixels => Enumerable.Range(0, size.X * size.Y).Select(i => this[i % size.X, i / size.X]);

    public Color this[int x, int y]
    {
        get
        {
            var rgb = rgbFromTop.Span[((((size.Y - 1 - y) * size.X) + x) * 3)..];
            return new Color(rgb[0] / 255f, rgb[1] / 255f, rgb[2] / 255f);
        }
    }

    /// <summary>Whether the pixel has about this colour.</summary>
    public bool Shows(Color color, int x, int y) => AreAlike(this[x, y], color);

    /// <summary>The share of the picture that has about this colour.</summary>
    public float ShareOf(Color color) => (float)Pixels.Count(pixel => AreAlike(pixel, color)) / (size.X * size.Y);

    /// <summary>Reads a binary PPM file; null if it is none.</summary>
    internal static Screenshot? FromPixmap(byte[] file) =>
        Header().Match(Encoding.Latin1.GetString(file, 0, Math.Min(file.Length, 32))) is { Success: true } header
            ? new Screenshot(
                new Int2(int.Parse(header.Groups[1].Value), int.Parse(header.Groups[2].Value)),
                file.AsMemory(header.Length))
            : null;

    private static bool AreAlike(Color a, Color b) =>
        Vector4.LessThanAll(Vector4.Abs(a.ToVector() - b.ToVector()), new Vector4(Tolerance));

    [GeneratedRegex(@"^P6\s(\d+) (\d+)\s255\s")]
    private static partial Regex Header();
}
