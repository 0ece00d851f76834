namespace Kestrova.Desktop;

/// <summary>A block of the shadow map's tiles, from the first column and row up to but not including the last.</summary>
internal readonly record struct TileRange(int Left, int Bottom, int Right, int Top)
{
    public const int Across = 64;

    /// <summary>A bit for each of the block's columns.</summary>
    public ulong Columns => Right > Left ? ulong.MaxValue >> (Across - (Right - Left)) << Left : 0;

    /// <summary>The tiles under a box, where the map runs from -1 to 1.</summary>
    public static TileRange Covering(in Bounds box)
    {
        var edges = (new Vector4(box.Min.X, box.Min.Y, box.Max.X, box.Max.Y) + Vector4.One) * (Across / 2);
        edges = Vector4.ClampNative(edges + new Vector4(0, 0, 1, 1), Vector4.Zero, new Vector4(Across));
        return new TileRange((int)edges.X, (int)edges.Y, (int)edges.Z, (int)edges.W);
    }

    public TileRange Within(TileRange other) => new(
        Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));
}
