namespace Kestrova.Engine.Navigation;

/// <summary>
/// The land from above, in small squares that are numbered row by row. Each has a height and a region: squares between
/// which one can walk share a region. The border is always closed, so an open square has all eight neighbours.
/// </summary>
internal sealed class WalkGrid
{
    public const float Spacing = 0.25f;
    public const float NoGround = float.NegativeInfinity;
    public const int Closed = 0;

    private const int Border = 2;

    private Vector2 _origin;

    public int Columns { get; private set; }

    public int Rows { get; private set; }

    public int Count => Columns * Rows;

    public float[] Heights { get; private set; } = [];

    public int[] Regions { get; private set; } = [];

    /// <summary>Covers an area with closed squares that have no ground.</summary>
    public void Reset(Bounds area)
    {
        _origin = (Vector2.Round(area.Min.XZ() / Spacing) - new Vector2(Border)) * Spacing;
        var size = (area.Max.XZ() - _origin) / Spacing;
        (Columns, Rows) = ((int)size.X + Border + 1, (int)size.Y + Border + 1);
        if (Heights.Length < Count)
        {
            (Heights, Regions) = (new float[Count], new int[Count]);
        }

        Array.Fill(Heights, NoGround);
        Array.Fill(Regions, Closed);
    }

    /// <summary>A point measured in squares from the grid's corner.</summary>
    public Vector2 ToGrid(Vector2 point) => (point - _origin) / Spacing;

    /// <summary>The square under a point; beyond the grid, the nearest of the border.</summary>
    public int SquareAt(Vector2 point)
    {
        var at = Vector2.Clamp(ToGrid(point), Vector2.Zero, new Vector2(Columns - 1, Rows - 1));
        return ((int)at.Y * Columns) + (int)at.X;
    }

    public Vector2 CenterOf(int square) => CenterOf(square % Columns, square / Columns);

    public Vector2 CenterOf(int column, int row) => _origin + (new Vector2(column + 0.5f, row + 0.5f) * Spacing);

    public bool IsOpen(int square) => Regions[square] != Closed;

    /// <summary>The open square nearest to a point, in one region or in any, if there is one.</summary>
    public int? NearestOpen(Vector2 point, int? region = null)
    {
        var under = SquareAt(point);
        if (IsOpen(under) && Regions[under] == (region ?? Regions[under]))
        {
            return under;
        }

        int? nearest = null;
        var least = float.PositiveInfinity;
        for (var square = 0; square < Count; square++)
        {
            if (IsOpen(square) && Regions[square] == (region ?? Regions[square])
                && Vector2.DistanceSquared(CenterOf(square), point) is var distance && distance < least)
            {
                (nearest, least) = (square, distance);
            }
        }

        return nearest;
    }

    /// <summary>Whether the straight line between two points on the grid crosses only open squares.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        var (square, last) = (SquareAt(from), SquareAt(to));
        var (across, up) = ((last % Columns) - (square % Columns), (last / Columns) - (square / Columns));
        var (columnStep, rowStep) = (Math.Sign(across), Math.Sign(up) * Columns);
        var start = ToGrid(from);
        var inside = start - Vector2.Truncate(start);

        // How much of the line it takes to cross one square, and to reach the next column and the next row.
        var pace = Vector2.One / Vector2.Abs(ToGrid(to) - start);
        var next = pace * new Vector2(across > 0 ? 1 - inside.X : inside.X, up > 0 ? 1 - inside.Y : inside.Y);
        for (var (columns, rows) = (Math.Abs(across), Math.Abs(up)); columns + rows > 0 && IsOpen(square);)
        {
            if (rows == 0 || (columns > 0 && next.X < next.Y))
            {
                (square, next.X, columns) = (square + columnStep, next.X + pace.X, columns - 1);
            }
            else
            {
                (square, next.Y, rows) = (square + rowStep, next.Y + pace.Y, rows - 1);
            }
        }

        return IsOpen(square);
    }
}
