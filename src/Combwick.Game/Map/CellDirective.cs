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
        builder.Later(target, reader =>
        {
            var map = reader.Read<HexagonMap>(node.WithText("/Map"));
            if (map.HexagonParent is null)
            {
                throw node.Fault("the map's grid must be written before what stands on it");
            }

            var cell = map.HexagonParent.SceneObject.FindChild(address.ToString())?.Find<Hexagon>();
            Place(target, map.GetWorldCellCenter(address), cell, cell is null ? null : AreaOf(cell));
        });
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

    private static LockedArea? AreaOf(Hexagon cell) =>
        cell.FindInParents<HexagonMap>()!.SceneObject.Parent!.FindAllInChildren<LockedArea>(includeInactive: true)
            .Find(area => area.AffectedObjects.Any(affected => affected?.Transform == cell.Transform));
}
