namespace Kestrova.Desktop;

/// <summary>
/// The one texture that the canvas is drawn from: the rows of the engine's atlas that are in use, and above them the
/// model icons. When either runs out of room, the sheet grows and is filled afresh.
/// </summary>
internal sealed class CanvasSheet(GpuDevice gpu)
{
    private const int Width = CanvasAtlas.Side;
    private const int RowsAtOnce = 256;
    private const int MostIconRows = 2048;
    private const int SmallestIcon = 32;
    private const int LargestIcon = 512;

    private readonly IconCamera _camera = new(gpu);
    private readonly Dictionary<(ModelIcon Icon, int Side), Rect> _icons = [];
    private int _atlasRows = -1;
    private int _iconRows = RowsAtOnce;
    private ShelfPacker _shelves = new(Width, 0, 0);

    public GpuTexture Texture { get; } = new(gpu, InternalFormat.Rgba8, new Int2(1, 1));

    private int Height => _atlasRows + _iconRows;

    /// <summary>Makes sure that the sheet holds everything in the list.</summary>
    public void Prepare(CanvasDrawList list)
    {
        var (first, count) = list.Atlas.TakeChangedRows();
        if (list.Atlas.UsedRows > _atlasRows)
        {
            _atlasRows = Math.Min(list.Atlas.UsedRows + RowsAtOnce, CanvasAtlas.Side);
            Renew(list.Atlas);
        }
        else if (count > 0)
        {
            Texture.StoreRows(first, count, list.Atlas.Pixels[(first * Width * 4)..]);
        }

        if (!TryDrawIcons(list.Quads))
        {
            _iconRows = Math.Min(_iconRows + LargestIcon, MostIconRows);
            Renew(list.Atlas);
            TryDrawIcons(list.Quads);
        }
    }

    /// <summary>Where the quad's picture lies, in shares of the sheet.</summary>
    public Rect PlaceOf(in CanvasQuad quad) => quad.Picture is ModelIcon icon
        ? _icons.GetValueOrDefault(KeyOf(icon, quad))
        : new Rect(0, 0, 1, (float)CanvasAtlas.Side / Height);

    /// <summary>An icon is drawn at up to twice the size it is shown in, which filtering shrinks cleanly.</summary>
    private static (ModelIcon Icon, int Side) KeyOf(ModelIcon icon, in CanvasQuad quad)
    {
        var pixels = Vector2.Distance(quad.A.Position, quad.C.Position) / Vector2.Distance(quad.A.Uv, quad.C.Uv);
        return (icon, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp((int)pixels, SmallestIcon, LargestIcon)));
    }

    private void Renew(CanvasAtlas atlas)
    {
        Texture.Store<byte>(new Int2(Width, Height), []);
        Texture.StoreRows(0, atlas.UsedRows, atlas.Pixels);
        _icons.Clear();
        _shelves = new ShelfPacker(Width, _atlasRows, Height);
    }

    private bool TryDrawIcons(ReadOnlySpan<CanvasQuad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            if (quad.Picture is ModelIcon icon && KeyOf(icon, quad) is var key
                && !_icons.ContainsKey(key) && !TryDraw(icon, key.Side))
            {
                return false;
            }
        }

        return true;
    }

    private bool TryDraw(ModelIcon icon, int side)
    {
        if (_shelves.Reserve(side, side) is not var (x, y))
        {
            return false;
        }

        _camera.Draw(icon, side, Texture, new Int2(x, y));

        // Half a texel short of the border, filtering never reaches a neighbour.
        _icons[(icon, side)] = new Rect(x + 0.5f, y + 0.5f, side - 1, side - 1)
            .Transformed(Matrix3x2.CreateScale(1f / Width, 1f / Height));
        return true;
    }
}
