/*
 * Keeps a table of the cells by row and column and works out where a cell's centre lies. The table
 * does not exist until ResetMap with sizes, or Resize, makes it; until then the counts and
 * indexers throw, while LoadFromScene and WalkAddresses do nothing. LoadFromScene fills it from
 * the children of HexagonParent, or of the map itself if that is null. The centres need only
 * ReferenceHexagon and its mesh, not the table.
 */
namespace Combwick;

/// <summary>The grid of flat-topped cells. Odd columns lie half a row further from the camera.</summary>
[ExecutionOrder(-1)]
public sealed class HexagonMap : SceneComponent
{
    [Editable] public Transform? HexagonParent { get; set; }

    /// <summary>The cell whose mesh gives the size of all.</summary>
    [Editable] public Hexagon ReferenceHexagon { get; set; } = null!;

    private Hexagon?[,]? _grid;

    public bool IsInitialized => _grid is not null;

    public int RowCount => Grid.GetLength(0);

    public int ColumnCount => Grid.GetLength(1);

    private Hexagon?[,] Grid => _grid ?? throw new InvalidOperationException("The map has no grid yet.");

    public Hexagon? this[int row, int col]
    {
        get => Slot(row, col);
        set => Slot(row, col) = value;
    }

    public Hexagon? this[CellAddress address]
    {
        get => this[address.Row, address.Column];
        set => this[address.Row, address.Column] = value;
    }

    protected override void OnEnable() => LoadFromScene();

    public Vector3 GetLocalCellCenter(int row, int column) => GetLocalCellCenter(CellAddress.At(row, column));

    public Vector3 GetLocalCellCenter(CellAddress address)
    {
        // Columns lie three quarters of a width apart. For a mesh 4 wide and 3 deep, cell 0,0 has
        // its centre at X 2 and Z 1.5, and cell 1,1 at X 4 * 1.25 = 5 and Z 3 * (0.5 + 1 + 0.5) =
        // 6.
        var size = ReferenceHexagon.MeshFilter.Mesh!.Bounds.Size;
        var shift = address.Column % 2 == 0 ? 0 : 0.5f;
        return new Vector3(size.X * (0.5f + (0.75f * address.Column)), 0, size.Z * (0.5f + address.Row + shift));
    }

    public Vector3 GetWorldCellCenter(int row, int column) => GetWorldCellCenter(CellAddress.At(row, column));

    public Vector3 GetWorldCellCenter(CellAddress address) => Transform.ToWorldPoint(GetLocalCellCenter(address));

    /// <summary>Visits the addresses row by row. An answer of false skips the rest of that row.</summary>
    public void WalkAddresses(Func<CellAddress, bool> visit)
    {
        for (var row = 0; IsInitialized && row < RowCount; row++)
        {
            var column = 0;
            while (column < ColumnCount && visit(CellAddress.At(row, column)))
            {
                column++;
            }
        }
    }

    public void WalkAddresses(Action<CellAddress> visit) => WalkAddresses(address =>
    {
        visit(address);
        return true;
    });

    public void ResetMap() => ResetMap(RowCount, ColumnCount);

    public void ResetMap(int rows, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        // The slots start empty; the cell objects in the scene are left alone.
        _grid = new Hexagon?[rows, columns];
    }

    public void Resize(int rows, int columns)
    {
        if (!IsInitialized || rows != RowCount || columns != ColumnCount)
        {
            // The new table is empty, so the cells are read in again. A cell whose address lies
            // outside the new size makes that throw.
            ResetMap(rows, columns);
            LoadFromScene();
        }
    }

    public void LoadFromScene()
    {
        if (_grid is null)
        {
            return;
        }

        // Clearing first drops cells that are no longer children. If two children have the same
        // address, the later one stays.
        Array.Clear(_grid);
        foreach (var child in (HexagonParent ?? Transform).EnumerateChildren())
        {
            var hexagon = child.Find<Hexagon>() ?? throw new InvalidOperationException(
                $"Could not access the Hexagon component on object '{child.SceneObject}'.");
            this[hexagon.Address] = hexagon;
        }
    }

    public void SetCell(CellAddress address, Hexagon hexagon)
    {
        // A destroyed hexagon still in the slot does not count as taken.
        if (this[address].IsAlive())
        {
            throw new InvalidOperationException(
                "Cannot set the hexagon cell; there's another hexagon defined on this cell.");
        }

        // The hexagon's own address must agree with its slot, or the next LoadFromScene would file
        // it elsewhere.
        hexagon.Address = address;
        this[address] = hexagon;
    }

    public void DestroyCell(CellAddress address)
    {
        this[address]?.SceneObject.Destroy();
        this[address] = null;
    }

    /// <summary>
    /// Returns the slot itself, so reading and writing share the same bounds checks.
    /// </summary>
    private ref Hexagon? Slot(int row, int col)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(row);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(row, RowCount);
        ArgumentOutOfRangeException.ThrowIfNegative(col);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(col, ColumnCount);
        return ref Grid[row, col];
    }
}
