namespace Kestrova.Engine.Navigation;

/// <summary>Plans paths over a <see cref="WalkGrid"/> with A*, and pulls their corners straight.</summary>
internal sealed class PathFinder(WalkGrid grid)
{
    private const float Diagonal = 1.4142135f;

    private readonly PriorityQueue<int, float> _frontier = new();
    private Visit[] _visits = [];
    private int _search;

    /// <summary>Makes room for the grid as it now is, so that planning allocates nothing.</summary>
    public void FitGrid()
    {
        if (_visits.Length < grid.Count)
        {
            _visits = new Visit[grid.Count];
            _frontier.EnsureCapacity(grid.Count / 4);
        }
    }

    /// <summary>
    /// Adds the corners of a path that ends as near to <paramref name="to"/> as one can get. From off the surface it
    /// first leads straight onto it.
    /// </summary>
    public void Plan(Vector2 from, Vector2 to, List<Vector2> corners)
    {
        if (grid.NearestOpen(from) is not { } start || grid.NearestOpen(to, grid.Regions[start]) is not { } goal)
        {
            return;
        }

        if (start != grid.SquareAt(from))
        {
            corners.Add(from = grid.CenterOf(start));
        }

        to = goal == grid.SquareAt(to) ? to : grid.CenterOf(goal);
        if (!grid.IsClear(from, to))
        {
            Search(goal, start);
            PullStraight(from, to, corners, start, goal);
        }

        corners.Add(to);
    }

    /// <summary>Searches backwards, so that each square it reaches points the way to the goal.</summary>
    private void Search(int goal, int start)
    {
        _search++;
        _frontier.Clear();
        _visits[goal] = new Visit(_search, Cost: 0, Next: goal);
        _frontier.Enqueue(goal, 0);
        while (_frontier.TryDequeue(out var square, out _) && square != start)
        {
            if (!_visits[square].IsSettled)
            {
                _visits[square].IsSettled = true;
                Expand(square, start);
            }
        }
    }

    private void Expand(int square, int start)
    {
        var (row, column) = Math.DivRem(square, grid.Columns);
        var (startRow, startColumn) = Math.DivRem(start, grid.Columns);
        for (var up = -1; up <= 1; up++)
        {
            for (var across = -1; across <= 1; across++)
            {
                var neighbour = square + (up * grid.Columns) + across;
                if (!grid.IsOpen(neighbour) || !grid.IsOpen(square + across) || !grid.IsOpen(neighbour - across))
                {
                    continue;
                }

                var cost = _visits[square].Cost + Distance(across, up);
                var known = _visits[neighbour];
                if (known.Search != _search || (!known.IsSettled && cost < known.Cost))
                {
                    _visits[neighbour] = new Visit(_search, cost, square);
                    _frontier.Enqueue(neighbour, cost + Distance(column + across - startColumn, row + up - startRow));
                }
            }
        }
    }

    private static float Distance(int across, int up)
    {
        (across, up) = (Math.Abs(across), Math.Abs(up));
        return Math.Abs(across - up) + (Math.Min(across, up) * Diagonal);
    }

    /// <summary>From each corner, heads for the last square of the path that is still in plain view.</summary>
    private void PullStraight(Vector2 from, Vector2 to, List<Vector2> corners, int start, int goal)
    {
        for (var corner = start; corner != goal && !grid.IsClear(from, to);)
        {
            var farthest = _visits[corner].Next;
            for (var square = farthest; square != goal; square = _visits[square].Next)
            {
                farthest = grid.IsClear(from, grid.CenterOf(square)) ? square : farthest;
            }

            corner = farthest;
            corners.Add(from = grid.CenterOf(corner));
        }
    }

    private record struct Visit(int Search, float Cost, int Next, bool IsSettled = false);
}
