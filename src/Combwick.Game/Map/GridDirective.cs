/*
 * Builds a hexagon map from text: ground cells, the things on them and the shallows that go with
 * locked land. Apply splits the text into rows and calls Build for each cell code. Build makes the
 * ground through BuildCell, which calls Sink where an area letter is given, and then makes the
 * thing. These objects come from Make, which chooses through Scramble, so the same text gives the
 * same map. Positions and area links are set in callbacks handed to the builder's Later.
 */
namespace Combwick;

/// <summary>
/// <c>grid:</c> draws a map as text, seen from above with row 0 at the bottom. A cell is three characters: its height
/// in steps or '~' for the sea, the letter of the locked area that it belongs to, and what stands on it.
/// </summary>
internal sealed class GridDirective : ObjectDirective
{
    private const float StepHeight = 0.3f;
    private const char Sea = '~';
    private const char Nothing = '.';

    private ContentNode _grid = null!;
    private ObjectBuilder _builder = null!;
    private HexagonMap _map = null!;

    public override void Apply(SceneObject target, ContentNode node, ObjectBuilder builder)
    {
        (_grid, _builder) = (node, builder);
        _map = ObjectBuilder.Component<HexagonMap>(target);
        _map.HexagonParent = ObjectBuilder.Child(target, "Cells").Transform;

        // The last line of text becomes row 0. Empty lines are dropped, so they do not count as
        // rows.
        var rows = Section("cells").Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Reverse()
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToList();
        // This also holds when there are no cells at all. Without land there would be no reference
        // cell to measure places by.
        if (rows.SelectMany(row => row).All(code => code[0] == Sea))
        {
            throw Section("cells").Fault("a grid needs some land");
        }

        var size = ObjectBuilder.Component<MapBuilder>(target);
        (size.RowCount, size.ColumnCount) = (rows.Count, rows.Max(row => row.Length));

        // Land first: the sea's places are measured by a cell's mesh too.
        var places = rows.SelectMany((row, r) => row.Select((code, c) => (Address: CellAddress.At(r, c), Code: code)));
        foreach (var (address, code) in places.OrderBy(place => place.Code[0] == Sea))
        {
            Build(address, code);
        }
    }

    /// <summary>A number that looks random but is the same for a cell every time.</summary>
    private static int Scramble(CellAddress address, int salt)
    {
        // The product wraps round in 32 bits, and the last shift leaves 0 to 65535, so remainders
        // taken of the result are never negative. Cell 0,0 gives 0 for salt 0 and 56765 for salt
        // 3: the first choice of ground, turned, if it comes from a list, by 56765 % 6 = 5 sixths,
        // or 300 degrees.
        var mixed = (uint)((address.Row * 7919) + (address.Column * 104729) + (salt * 613)) * 2654435761u;
        return (int)(((mixed ^ (mixed >> 15)) * 2246822519u) >> 16);
    }

    private ContentNode Section(string key) => _grid[key] ?? throw _grid.Fault($"a grid needs '{key}'");

    private ContentNode? LookUp(string section, char letter) => letter is Nothing or Sea
        ? null
        : Section(section)[letter.ToString()] ?? throw Section(section).Fault($"'{letter}' is not among the {section}");

    private void Build(CellAddress address, string code)
    {
        if (code is not [var height and (Sea or (>= '0' and <= '9')), var areaLetter, var thingLetter])
        {
            throw Section("cells").Fault($"'{code}' at {address} is not a height, an area and a thing");
        }

        var areaName = LookUp("areas", areaLetter);
        // Height '3' gives 3 * 0.3 = 0.9. At sea there is no cell, so a thing there goes by the
        // computed centre instead.
        var cell = height == Sea ? null : BuildCell(address, (height - '0') * StepHeight, areaName);
        if (LookUp("things", thingLetter) is { } choices)
        {
            var thing = Make(ObjectBuilder.Child(_map.SceneObject, "Things"), address, choices, salt: 1);
            // Place reads the cell's position, so the callback that sets it, registered earlier in
            // BuildCell, has to run first.
            _builder.Later(_map.SceneObject, reader =>
            {
                var area = areaName is null ? null : reader.Read<LockedArea>(areaName);
                CellDirective.Place(thing, _map.GetWorldCellCenter(address), cell, area);
            });
        }
    }

    private Hexagon BuildCell(CellAddress address, float height, ContentNode? areaName)
    {
        var ground = Section("ground");
        var cell = Make(_map.HexagonParent!.SceneObject, address, ground, salt: 0).Find<Hexagon>()
            ?? throw ground.Fault("the ground needs a Hexagon");
        cell.Address = address;
        // Land is built in row order, so unless one is set already, this is the first land cell of
        // the lowest row that has any.
        _map.ReferenceHexagon ??= cell;
        _builder.Later(cell.SceneObject, _ =>
            cell.Transform.LocalPosition = _map.GetLocalCellCenter(address) with { Y = height });
        if (areaName is not null)
        {
            Sink(cell, areaName);
        }

        return cell;
    }

    private void Sink(Hexagon cell, ContentNode areaName)
    {
        _builder.Describe(cell.SceneObject, Section("sunken"));
        var shallows = ObjectBuilder.Child(_map.SceneObject, "Shallows");
        var marker = Make(shallows, cell.Address, Section("shallows"), salt: 2);
        _builder.Later(_map.SceneObject, reader =>
        {
            marker.Transform.LocalPosition += _map.GetLocalCellCenter(cell.Address);
            var area = reader.Read<LockedArea>(areaName);
            area.AffectedObjects = [.. area.AffectedObjects, new() { Transform = cell.Transform, SetScale = false }];
        });
    }

    /// <summary>Makes one of the choices. Where there are several, it is also turned by some sixths.</summary>
    private SceneObject Make(SceneObject parent, CellAddress address, ContentNode choices, int salt)
    {
        if (choices.OneOrMany.Count == 0)
        {
            throw choices.Fault($"there is nothing to put at {address}");
        }

        // The name matters: CellDirective finds a ground cell by its address written this way.
        var made = ObjectBuilder.Child(parent, address.ToString());
        _builder.Describe(made, choices.OneOrMany[Scramble(address, salt) % choices.OneOrMany.Count]);
        // A list with a single entry is turned too. Adding 3 gives the turn a salt that no pick
        // uses, so it does not simply repeat the pick's number.
        if (choices.IsList)
        {
            made.Transform.LocalRotation *= Rotations.FromYaw(Scramble(address, salt + 3) % 6 * 60);
        }

        return made;
    }
}
