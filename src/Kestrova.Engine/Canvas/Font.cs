using System.Collections.Concurrent;
using static StbTrueTypeSharp.StbTrueType;

namespace Kestrova.Engine.Canvas;

/// <summary>A typeface's measures, in ems, and its letters as distance fields. It never changes once read.</summary>
internal sealed unsafe class Font
{
    public const float CapHeight = 0.714f;
    public const float LineHeight = 1.25f;

    /// <summary>The distance in ems between a field's 0 and its 1. The letter's edge lies at a half.</summary>
    public const float FieldRange = 2f * Padding / PixelsPerEm;

    private const int PixelsPerEm = 56;
    private const int Padding = 10;

    private static readonly Lazy<Font> Bold = new(() => new Font("OpenSans-Bold.ttf"));
    private static readonly Lazy<Font> ExtraBold = new(() => new Font("OpenSans-ExtraBold.ttf"));

    private readonly stbtt_fontinfo _face;
    private readonly float _emsPerUnit;
    private readonly ConcurrentDictionary<char, LetterField> _fields = [];

    private Font(string file)
    {
        _face = CreateFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", file)), 0);
        _emsPerUnit = stbtt_ScaleForMappingEmToPixels(_face, 1);
    }

    public static Font Of(FontWeight weight) => (weight == FontWeight.Bold ? Bold : ExtraBold).Value;

    public float Advance(char letter)
    {
        int advance, bearing;
        stbtt_GetCodepointHMetrics(_face, letter, &advance, &bearing);
        return advance * _emsPerUnit;
    }

    /// <summary>This is slow the first time for each letter, and safe on any thread.</summary>
    public LetterField DistanceField(char letter) => _fields.GetOrAdd(letter, Measure);

    private LetterField Measure(char letter)
    {
        int width = 0, height = 0, left = 0, top = 0;
        var field = stbtt_GetCodepointSDF(
            _face, _emsPerUnit * PixelsPerEm, letter, Padding, 128, 127.5f / Padding, &width, &height, &left, &top);
        if (field is null)
        {
            return new LetterField([], 0, 0, default);
        }

        var distances = new ReadOnlySpan<byte>(field, width * height).ToArray();
        stbtt_FreeSDF(field, null);
        var area = new Rect(left, -top - height, width, height).Transformed(Matrix3x2.CreateScale(1f / PixelsPerEm));
        return new LetterField(distances, width, height, area);
    }
}
