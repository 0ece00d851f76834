/*
 * Turns colliders into walkable squares by writing the grid's heights and regions. Laying ground
 * opens squares as Unnumbered, the two closing steps set some back to Closed, and numbering then
 * gives each connected group of open squares its own number. The order matters because laying
 * ground reopens whatever was closed before, and numbering leaves no Unnumbered squares. The
 * scratch lists are shared between calls, so one painter does one operation at a time.
 */
namespace Kestrova.Engine.Navigation;

/// <summary>Fills an empty <see cref="WalkGrid"/> from colliders. Call its operations from top to bottom.</summary>
internal sealed class GridPainter(WalkGrid grid, float agentRadius)
{
    /// <summary>
    /// Marks a square that is open but that no flood has reached yet.
    /// </summary>
    private const int Unnumbered = -1;
    private const float SeamWidth = 0.02f;

    /// <summary>A region of fewer squares is a pocket between obstacles, in which an agent would be trapped.</summary>
    private const int SmallestRegion = 12;

    /// <summary>Outlines are taken from sides 15 degrees apart: exact for hexagons, close for the rest.</summary>
    private static readonly Vector3[] Sides =
        [.. Enumerable.Range(0, 24).Select(i => new Vector3(float.CosPi(i / 12f), 0, float.SinPi(i / 12f)))];

    private readonly float[] _reaches = new float[Sides.Length];
    private readonly List<(int First, int End)> _runs = [];
    private readonly List<int> _flooded = [];

    /// <summary>
    /// Where grounds overlap, the highest top wins, whatever order they come in. The small margin
    /// lets grounds that merely touch both claim a square whose centre falls on the seam.
    /// </summary>
    public void LayGround(ColliderProxy ground)
    {
        var top = ground.Bounds.Max.Y;
        foreach (var (first, end) in RunsUnder(ground, SeamWidth))
        {
            for (var square = first; square < end; square++)
            {
                grid.Heights[square] = MathF.Max(grid.Heights[square], top);
                grid.Regions[square] = Unnumbered;
            }
        }
    }

    /// <summary>Closes the squares along shores and cliffs.</summary>
    public void CloseEdges(float stepHeight)
    {
        var (heights, columns) = (grid.Heights, grid.Columns);
        var highest = stepHeight + Surroundings.Tolerance;
        // Each square is compared with the next one and the one a row further, so a pair is looked
        // at once. Starting a row before the end keeps both indexes in range. Closing changes
        // regions but not heights, so earlier discs don't affect later comparisons.
        for (var square = grid.Count - columns - 1; square >= 0; square--)
        {
            if (MathF.Abs(heights[square] - heights[square + 1]) > highest)
            {
                CloseDisc(grid.CenterOf(square) + (Vector2.UnitX * WalkGrid.Spacing / 2));
            }

            if (MathF.Abs(heights[square] - heights[square + columns]) > highest)
            {
                CloseDisc(grid.CenterOf(square) + (Vector2.UnitY * WalkGrid.Spacing / 2));
            }
        }
    }

    public void CloseAround(ColliderProxy obstacle, float agentHeight)
    {
        // An agent on a square fills the space from its ground up by agentHeight. With an obstacle
        // from 0 to 1 and a height of 2, ground strictly between -2 and 1 is closed, while ground
        // at 1, on top of the obstacle, stays open.
        var (lowest, highest) = (obstacle.Bounds.Min.Y - agentHeight, obstacle.Bounds.Max.Y);
        foreach (var (first, end) in RunsUnder(obstacle, agentRadius))
        {
            for (var square = first; square < end; square++)
            {
                if (grid.Heights[square] > lowest && grid.Heights[square] < highest)
                {
                    grid.Regions[square] = WalkGrid.Closed;
                }
            }
        }
    }

    public void NumberRegions()
    {
        // Each flood uses up its seed, so the search ends. A pocket that is closed again still
        // spends its number, which leaves gaps in the numbering.
        for (int region = 1, seed; (seed = Array.IndexOf(grid.Regions, Unnumbered)) >= 0; region++)
        {
            Flood(seed, region);
            if (_flooded.Count < SmallestRegion)
            {
                _flooded.ForEach(square => grid.Regions[square] = WalkGrid.Closed);
            }
        }
    }

    /// <summary>Row by row, the squares whose centres lie within a margin of a collider's outline.</summary>
    private List<(int First, int End)> RunsUnder(ColliderProxy solid, float margin)
    {
        for (var i = 0; i < Sides.Length; i++)
        {
            _reaches[i] = solid.Shape.ReachAlong(Sides[i]) + margin;
        }

        _runs.Clear();
        var box = solid.Bounds.Grown(margin);
        // A centre lies at index + 0.5. From 1.2 to 3.6, Between gives First 1 and End 4, which
        // covers the centres 1.5, 2.5 and 3.5.
        var (firstRow, endRow) = Between(grid.ToGrid(box.Min.XZ()).Y, grid.ToGrid(box.Max.XZ()).Y, grid.Rows);
        for (var row = firstRow; row < endRow; row++)
        {
            var (left, right) = (box.Min.XZ(), box.Max.XZ());
            var z = grid.CenterOf(0, row).Y;
            for (var i = 0; i < Sides.Length; i++)
            {
                // Solves for x where this side's line crosses the row. Sides facing left raise the
                // left bound and sides facing right lower the right one. Where X is 0 neither test
                // applies, and the box alone limits the rows.
                var x = (_reaches[i] - (Sides[i].Z * z)) / Sides[i].X;
                left.X = Sides[i].X < 0 && x > left.X ? x : left.X;
                right.X = Sides[i].X > 0 && x < right.X ? x : right.X;
            }

            var (first, end) = Between(grid.ToGrid(left).X, grid.ToGrid(right).X, grid.Columns);
            _runs.Add(((row * grid.Columns) + first, (row * grid.Columns) + end));
        }

        // The list is reused, so a caller must finish with it before the next call.
        return _runs;
    }

    /// <summary>The rows or columns whose centres lie between two grid coordinates.</summary>
    private static (int First, int End) Between(float low, float high, int count) =>
        ((int)Math.Clamp(MathF.Ceiling(low - 0.5f), 0, count), (int)Math.Clamp(high + 0.5f, 0, count));

    private void CloseDisc(Vector2 center)
    {
        // Even the slimmest agent keeps off both squares of a cliff, so that open neighbours are always connected.
        var radius = MathF.Max(agentRadius / WalkGrid.Spacing, 0.75f);
        var at = grid.ToGrid(center);
        var (firstRow, endRow) = Between(at.Y - radius, at.Y + radius, grid.Rows);
        for (var row = firstRow; row < endRow; row++)
        {
            var rise = row + 0.5f - at.Y;
            // Half the disc's width at this row. Rounding could push the difference just below
            // zero, where the root would be NaN.
            var half = MathF.Sqrt(MathF.Max(0, (radius * radius) - (rise * rise)));
            var (first, end) = Between(at.X - half, at.X + half, grid.Columns);
            Array.Fill(grid.Regions, WalkGrid.Closed, (row * grid.Columns) + first, end - first);
        }
    }

    private void Flood(int seed, int region)
    {
        var regions = grid.Regions;
        ReadOnlySpan<int> steps = [-1, 1, -grid.Columns, grid.Columns];
        _flooded.Clear();
        _flooded.Add(seed);
        regions[seed] = region;
        // The list is both the queue and the result: it grows while it is walked, and
        // NumberRegions reads its count afterwards.
        for (var i = 0; i < _flooded.Count; i++)
        {
            foreach (var step in steps)
            {
                // There is no range check, so this relies on the grid's outermost squares not
                // being Unnumbered. Numbering a square as it is added keeps it from being added
                // twice.
                if (_flooded[i] + step is var neighbour && regions[neighbour] == Unnumbered)
                {
                    regions[neighbour] = region;
                    _flooded.Add(neighbour);
                }
            }
        }
    }
}
