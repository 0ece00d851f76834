using System.Runtime.CompilerServices;

namespace Kestrova.Desktop;

/// <summary>Finds the tiles of the shadow map whose casters are not the ones they were last drawn with.</summary>
internal sealed class ShadowTiles
{
    private const int Across = TileRange.Across;

    // For each tile, the sum of its casters' signatures.
    private readonly long[] _noted = new long[Across * Across];
    private readonly long[] _drawn = new long[Across * Across];
    private readonly ulong[] _staleColumns = new ulong[Across];

    public List<Int2> Stale { get; } = new(Across * Across);

    public void Forget() => Array.Fill(_drawn, long.MinValue);

    public void Note(TileRange covered, int signature)
    {
        for (var y = covered.Bottom; y < covered.Top; y++)
        {
            for (var x = covered.Left; x < covered.Right; x++)
            {
                _noted[(y * Across) + x] += signature;
            }
        }
    }

    /// <summary>Compares what was noted since the last call with what is drawn, and takes it as drawn.</summary>
    public void FindStale()
    {
        Stale.Clear();
        Array.Clear(_staleColumns);
        for (var tile = 0; tile < _noted.Length; tile++)
        {
            if (_noted[tile] != _drawn[tile])
            {
                var (y, x) = Math.DivRem(tile, Across);
                _staleColumns[y] |= 1ul << x;
                Stale.Add(new Int2(x, y));
            }
        }

        _noted.CopyTo(_drawn, 0);
        Array.Clear(_noted);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool AnyStale(TileRange range)
    {
        var stale = 0ul;
        for (var y = range.Bottom; y < range.Top; y++)
        {
            stale |= _staleColumns[y];
        }

        return (stale & range.Columns) != 0;
    }
}
