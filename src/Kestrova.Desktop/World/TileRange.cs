using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Kestrova.Desktop;

/// <summary>A block of the shadow map's tiles, which ends just short of its right column and top row.</summary>
internal readonly record struct TileRange(int Left, int Bottom, int Right, int Top)
{
    public const int Across = 64;

    /// <summary>A bit for each of the block's columns.</summary>
    public ulong Columns => Right > Left ? ulong.MaxValue >> (Across - (Right - Left)) << Left : 0;

    /// <summary>The tiles under a rectangle, where the map runs from -1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static TileRange Covering(Vector2 min, Vector2 max)
    {
        var edges = ((new Vector4(min, max.X, max.Y) + Vector4.One) * (Across / 2)) + new Vector4(0, 0, 1, 1);
        edges = Vector4.ClampNative(edges, Vector4.Zero, new Vector4(Across));
        var tiles = Vector128.ConvertToInt32Native(edges.AsVector128());
        return new TileRange(tiles[0], tiles[1], tiles[2], tiles[3]);
    }
}
