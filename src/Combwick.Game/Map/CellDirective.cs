namespace Combwick;

/// <summary>
/// <c>cell: [row, column]</c> stands an object on a cell of the level's map; its <c>at</c> then counts from that
/// cell's centre. On sunken land it stays hidden until the land is bought.
/// </summary>
internal sealed class CellDirective : ObjectDirective
{
    public override void Apply(SceneObject target, ContentNode node, ObjectBuilder builder)
    {
        var (row, column) = builder.Reader.Read<Int2>(node);
        var address = CellAddress.At(row, column);
        var map = MapBeside(target) ?? throw node.Fault("the map's grid must be written before what stands on it");
        var size = map.Require<MapBuilder>();
        if (row >= size.RowCount || column >= size.ColumnCount)
        {
            throw node.Fault($"{address} is outside the map's {size.RowCount} rows and {size.ColumnCount} columns");
        }

        var cell = map.HexagonParent!.SceneObject.FindChild(address.ToString())?.Find<Hexagon>();
        builder.Later(target, _ =>
            Place(target, map.GetWorldCellCenter(address), cell, cell is null ? null : AreaOf(cell)));
    }

    internal static void Place(SceneObject target, Vector3 center, Hexagon? cell, LockedArea? area)
    {
        target.Transform.LocalPosition += cell?.Transform.Position ?? center;
        target.FindAllInChildren<MapObject>(includeInactive: true).ForEach(standing => standing.Cell = cell!);
        if (area is null)
        {
            return;
        }

        // What keeps state must stay active to load it, so it has a lock of its own that hides its parts.
        if (target.Find<Unlockable>() is { } unlockable)
        {
            area.Unlockables = [.. area.Unlockables, unlockable];
        }
        else
        {
            area.AffectedObjects = [.. area.AffectedObjects, new() { Transform = target.Transform }];
        }
    }

    private static HexagonMap? MapBeside(SceneObject target) =>
        target.Parent is { } parent ? parent.FindChild("Map")?.Find<HexagonMap>() ?? MapBeside(parent) : null;

    private static LockedArea? AreaOf(Hexagon cell) =>
        cell.FindInParents<HexagonMap>()!.SceneObject.Parent!.FindAllInChildren<LockedArea>(includeInactive: true)
            .Find(area => area.AffectedObjects.Any(affected => affected?.Transform == cell.Transform));
}
