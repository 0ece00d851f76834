/*
 * Applies the stored row and column counts to a required HexagonMap each time the component is
 * enabled, and lets callers change both at run time through Resize. The brushes are only held here
 * as data.
 */
namespace Combwick;

/// <summary>Gives the map beside it its size, and keeps the brushes that maps are painted with.</summary>
public sealed class MapBuilder : SceneComponent
{
    [Editable] public int RowCount { get; set; }

    [Editable] public int ColumnCount { get; set; }

    [Editable] public List<BrushDescriptor> Brushes { get; set; } = [];

    public HexagonMap Map { get; private set; } = null!;

    protected override void OnCreate() => Map = Require<HexagonMap>();

    protected override void OnEnable()
    {
        // Both counts must be positive: with 0 rows and 8 columns the map keeps the size it has.
        if (RowCount > 0 && ColumnCount > 0)
        {
            Map.Resize(RowCount, ColumnCount);
        }
    }

    public void Resize(int rows, int columns)
    {
        (RowCount, ColumnCount) = (rows, columns);
        // The counts were stored just before, so a later enable applies this same size again.
        Map.Resize(rows, columns);
    }

    public enum BrushType
    {
        Hexagon,
        Object,
    }

    public sealed class BrushDescriptor
    {
        [Editable] public string Name { get; set; } = "";

        [Editable] public Color SignatureColor { get; set; }

        [Editable] public SceneObject? Template { get; set; }

        [Editable] public BrushType Type { get; set; }
    }
}
