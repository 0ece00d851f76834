namespace Kestrova.Desktop;

/// <summary>The one texture that the canvas is drawn from: the engine's atlas, and above it the model icons.</summary>
internal sealed class CanvasSheet(GpuDevice gpu)
{
    private const int Width = CanvasAtlas.Side;
    private const int Height = CanvasAtlas.Side + 1024;
    private const int SmallestIcon = 32;
    private const int LargestIcon = 512;

    private readonly IconCamera _camera = new(gpu);
    private readonly Dictionary<(ModelIcon Icon, int Side), Rect> _icons = [];
    private (int X, int Y, int Height) _shelf = (0, CanvasAtlas.Side, 0);
    private bool _hasAtlas;

    public GpuTexture Texture { get; } = new(gpu, InternalFormat.Rgba8, new Int2(Width, Height));

    /// <summary>Makes sure that the sheet holds everything in the list.</summary>
    public void Prepare(CanvasDrawList list)
    {
        var changed = list.Atlas.TakeChangedRows();
        if ((_hasAtlas ? changed : (0, CanvasAtlas.Side)) is (var first, > 0 and var count))
        {
            _hasAtlas = true;
            Texture.StoreRows(first, count, list.Atlas.Pixels[(first * Width * 4)..]);
        }

        if (!TryDrawIcons(list.Quads))
        {
            _icons.Clear();
            _shelf = (0, CanvasAtlas.Side, 0);
            TryDrawIcons(list.Quads);
        }
    }

    /// <summary>Where the quad's picture lies, in shares of the sheet.</summary>
    public Rect PlaceOf(in CanvasQuad quad) => quad.Picture is ModelIcon icon
        ? _icons.GetValueOrDefault((icon, SideFor(quad)))
        : new Rect(0, 0, 1, (float)CanvasAtlas.Side / Height);

    /// <summary>An icon is drawn at up to twice the size it is shown in, which filtering shrinks without grain.</summary>
    private static int SideFor(in CanvasQuad quad)
    {
        var pixels = Vector2.Distance(quad.A.Position, quad.C.Position) / Vector2.Distance(quad.A.Uv, quad.C.Uv);
        return (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp((int)pixels, SmallestIcon, LargestIcon));
    }

    private bool TryDrawIcons(ReadOnlySpan<CanvasQuad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            if (quad.Picture is ModelIcon icon && !_icons.ContainsKey((icon, SideFor(quad))) && !TryDraw(icon, SideFor(quad)))
            {
                return false;
            }
        }

        return true;
    }

    private bool TryDraw(ModelIcon icon, int side)
    {
        var (x, y, shelfHeight) = _shelf.X + side > Width ? (0, _shelf.Y + _shelf.Height, 0) : _shelf;
        if (y + side > Height)
        {
            return false;
        }

        _shelf = (x + side, y, Math.Max(shelfHeight, side));
        _camera.Draw(icon, side, Texture, new Int2(x, y));

        // Half a texel short of the border, filtering never reaches a neighbour.
        _icons[(icon, side)] = new Rect(x + 0.5f, y + 0.5f, side - 1, side - 1)
            .Transformed(Matrix3x2.CreateScale(1f / Width, 1f / Height));
        return true;
    }
}
