using System.Runtime.InteropServices;

namespace Kestrova.Engine.Canvas;

/// <summary>The one picture that holds every sprite and glyph, each drawn when it is first shown.</summary>
public sealed class CanvasAtlas
{
    public const int Side = 2048;

    private const int RowBytes = Side * 4;

    /// <summary>Enough for a window of the usual size. A larger one draws its sprites larger, and gets more.</summary>
    private const int FirstRows = 512;

    private readonly Dictionary<Sprite, Rect> _sprites = [];
    private readonly Dictionary<(Font, char), Glyph> _glyphs = [];
    private byte[] _pixels = new byte[FirstRows * RowBytes];
    private ShelfPacker _shelves = new(Side, 0, Side);
    private (int First, int End) _changedRows = (Side, 0);
    private float _density;
    private bool _isFull;

    /// <summary>Premultiplied RGBA, with rows from the bottom: those in use, and perhaps more.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>How many rows, from the bottom, hold anything.</summary>
    public int UsedRows => _shelves.Top;

    /// <summary>Does the slow part of drawing the usual letters ahead of time. This is safe on any thread.</summary>
    public static void PrepareLetters()
    {
        for (var letter = 'z'; letter > ' '; letter--)
        {
            Font.Of(FontWeight.ExtraBold).DistanceField(letter);
            Font.Of(FontWeight.Bold).DistanceField(letter);
        }
    }

    /// <summary>The rows that were drawn into since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var (first, end) = _changedRows;
        _changedRows = (Side, 0);
        return end > first ? (first, end - first) : default;
    }

    /// <summary>Starts afresh when the sprites no longer suit the screen, or the last frame ran out of room.</summary>
    internal void Prepare(float scaleFactor)
    {
        var density = Math.Clamp(MathF.Ceiling(scaleFactor * 2) / 2, 1, 3);
        if (density != _density || _isFull)
        {
            _pixels.AsSpan(0, UsedRows * RowBytes).Clear();
            _changedRows = (0, Math.Max(_changedRows.End, UsedRows));
            (_density, _shelves, _isFull) = (density, new ShelfPacker(Side, 0, Side), false);
            _sprites.Clear();
            _glyphs.Clear();
        }
    }

    internal Rect Find(Sprite sprite) =>
        _sprites.TryGetValue(sprite, out var uv) ? uv : _sprites[sprite] = Draw(sprite);

    internal Glyph Find(Font font, char letter) =>
        _glyphs.TryGetValue((font, letter), out var glyph) ? glyph : _glyphs[(font, letter)] = Draw(font, letter);

    private Rect Draw(Sprite sprite)
    {
        var coverage = sprite.Coverage;
        var width = (int)MathF.Ceiling(coverage.Width * _density);
        var height = (int)MathF.Ceiling(coverage.Height * _density);
        return Draw(width, height, (x, y) =>
            sprite.Sample(coverage.At(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)), 1 / _density));
    }

    private Glyph Draw(Font font, char letter)
    {
        var (distances, width, height, area) = font.DistanceField(letter);
        return distances.Length == 0 ? default : new Glyph(area, Draw(width, height, Sample));

        Vector4 Sample(int x, int y) => new(distances[((height - 1 - y) * width) + x] / 255f);
    }

    /// <summary>The outermost pixels are repeated once, so that filtering never reaches a neighbour.</summary>
    private Rect Draw(int width, int height, Func<int, int, Vector4> sample)
    {
        if (_shelves.Reserve(width + 2, height + 2) is not var (left, bottom))
        {
            _isFull = true;
            return default;
        }

        if (UsedRows * RowBytes > _pixels.Length)
        {
            Array.Resize(ref _pixels, (int)BitOperations.RoundUpToPowerOf2((uint)UsedRows) * RowBytes);
        }

        _changedRows = (Math.Min(_changedRows.First, bottom), Math.Max(_changedRows.End, bottom + height + 2));
        for (var y = 0; y < height + 2; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(_pixels.AsSpan())[(((bottom + y) * Side) + left)..];
            for (var x = 0; x < width + 2; x++)
            {
                row[x] = Pack(sample(Math.Clamp(x - 1, 0, width - 1), Math.Clamp(y - 1, 0, height - 1)));
            }
        }

        return new Rect(left + 1, bottom + 1, width, height).Transformed(Matrix3x2.CreateScale(1f / Side));
    }

    private static uint Pack(Vector4 color)
    {
        var bytes = (color * 255) + new Vector4(0.5f);
        return (uint)bytes.X | ((uint)bytes.Y << 8) | ((uint)bytes.Z << 16) | ((uint)bytes.W << 24);
    }
}
