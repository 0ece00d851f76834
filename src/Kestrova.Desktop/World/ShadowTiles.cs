namespace Kestrova.Desktop;

/// <summary>Finds the tiles in view whose casters are not the ones that they were last drawn with.</summary>
internal sealed class ShadowTiles
{
    private const int Across = TileRange.Across;
    private const long Unknown = long.MinValue;

    // For each tile, the sum of its casters' signatures.
    private readonly long[] _wanted = new long[Across * Across];
    private readonly long[] _drawn = new long[Across * Across];
    private readonly ulong[] _staleColumns = new ulong[Across];
    private TileRange _seen;

    public List<Int2> Stale { get; } = new(Across * Across);

    public void Forget() => Array.Fill(_drawn, Unknown);

    public void Begin(TileRange seen)
    {
        _seen = seen;
        Array.Clear(_wanted);
        Array.Clear(_staleColumns);
        Stale.Clear();
    }

    public void Note(TileRange covered, int signature)
    {
        var (left, bottom, right, top) = covered.Within(_seen);
        for (var y = bottom; y < top; y++)
        {
            for (var x = left; x < right; x++)
            {
                _wanted[(y * Across) + x] += signature;
            }
        }
    }

    public void End()
    {
        for (var y = 0; y < Across; y++)
        {
            for (var x = 0; x < Across; x++)
            {
                Compare(x, y);
            }
        }
    }

    public bool AnyStale(TileRange range)
    {
        var stale = 0ul;
        for (var y = range.Bottom; y < range.Top; y++)
        {
            stale |= _staleColumns[y];
        }

        return (stale & range.Columns) != 0;
    }

    private void Compare(int x, int y)
    {
        var tile = (y * Across) + x;
        if (x < _seen.Left || x >= _seen.Right || y < _seen.Bottom || y >= _seen.Top)
        {
            // Casters spill into tiles out of view, where nobody notes them.
            _drawn[tile] = Unknown;
        }
        else if (_drawn[tile] != _wanted[tile])
        {
            _drawn[tile] = _wanted[tile];
            _staleColumns[y] |= 1ul << x;
            Stale.Add(new Int2(x, y));
        }
    }
}
