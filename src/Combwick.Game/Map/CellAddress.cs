namespace Combwick;

/// <summary>A place in the hexagon grid. Rows run away from the camera, columns to the right.</summary>
public readonly record struct CellAddress(int Row, int Column)
{
    public static readonly CellAddress Invalid = new(-1, -1);
    public static readonly CellAddress Zero = new(0, 0);

    public static CellAddress At(int row, int column)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(row);
        ArgumentOutOfRangeException.ThrowIfNegative(column);
        return new CellAddress(row, column);
    }

    public override string ToString() => $"{Row},{Column}";
}
