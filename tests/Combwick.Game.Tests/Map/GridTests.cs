namespace Combwick.Game.Tests;

public sealed class GridTests
{
    /// <summary>
    /// The first line of text is the row furthest off: 2.T is cell 1,0 and ~~~ is 1,1, while 0.. is
    /// 0,0 and 0aT, in area a, is 0,1.
    /// </summary>
    private const string Grid = """
        Map: { grid: { cells: "2.T ~~~\n0.. 0aT", ground: Cell, things: { T: Tree }, areas: { a: Reef },
          sunken: SunkenCell, shallows: Sandbank } }
        """;

    [Fact]
    public void A_grid_is_drawn_from_above_and_what_stands_on_sunken_land_waits_for_it()
    {
        // The blank first line of the literal ends the last line of Grid, which has no line break
        // of its own.
        using var game = TestGame.Start(Island(Grid + """

            Reef: { template: LockedArea, components: { PersistentId: 3c9a7f20-6b1e-4d58-a2c4-81f0d5e7b936 } }
            Post: { cell: [1, 0], at: [0.5, 0, 0] }
            Buoy: { cell: [1, 1] }
            Wreck: { cell: [0, 1] }
            """));
        var map = game.Get<HexagonMap>();

        Assert.Null(map[1, 1]);
        Assert.Equal(map.GetWorldCellCenter(1, 0) + new Vector3(0.5f, 0.6f, 0), game["Post"].Transform.Position);
        Assert.Equal(map.GetWorldCellCenter(1, 1), game["Buoy"].Transform.Position);
        Assert.Equal(new CellAddress(1, 0), game.Get<MapObject>("Things/1,0").Address);
        string[] sunken = ["Cells/0,1", "Things/0,1", "Wreck"];
        Assert.All(sunken, path => Assert.False(game[path].IsActive));

        game.Get<LockedArea>().IsLocked = false;
        Assert.All(sunken, path => Assert.True(game[path].IsActive));
    }

    [Theory]
    [InlineData("Map: { grid: { ground: Cell } }", "a grid needs 'cells'")]
    [InlineData("Map: { grid: { cells: ~~~ ~~~, ground: Cell } }", "a grid needs some land")]
    [InlineData("Map: { grid: { cells: 0.. 0., ground: Cell } }", "'0.' at 0,1 is not a height, an area and a thing")]
    [InlineData("Map: { grid: { cells: x.., ground: Cell } }", "'x..' at 0,0 is not a height")]
    [InlineData("Map: { grid: { cells: 0.., ground: Tree } }", "the ground needs a Hexagon")]
    [InlineData("Map: { grid: { cells: 0.., ground: [] } }", "there is nothing to put at 0,0")]
    [InlineData("Map: { grid: { cells: 0.Q, ground: Cell, things: { T: Tree } } }", "'Q' is not among the things")]
    [InlineData("Map: { grid: { cells: 0b., ground: Cell, areas: { a: Reef } } }", "'b' is not among the areas")]
    [InlineData("Map: { grid: { cells: 0.., ground: Cell } }\nPost: { cell: [0, 1] }", "0,1 is outside the map")]
    [InlineData("Map: { grid: { cells: 0.., ground: Cell } }\nPost: { cell: [-1, 0] }", "row")]
    [InlineData("Post: { cell: [0, 0] }\nMap: { grid: { cells: 0.., ground: Cell } }", "must be written before")]
    public void A_mistake_in_a_map_stops_the_load_with_its_file_and_line(string objects, string message)
    {
        // Launch succeeds here and the fault comes only when the scene is loaded, whereas a tab
        // among the cells already stops Launch.
        using var game = TestGame.Launch(Island(objects));

        var fault = Assert.Throws<ContentException>(() => game.Engine.Scenes.Load("Isle"));

        Assert.Matches(@"^inline\.yaml:[45]: ", fault.Message);
        Assert.Contains(message, fault.Message);
    }

    [Theory]
    [InlineData("0..\t0..", 14)]
    [InlineData("0.. \t0..", 15)]
    [InlineData("0.. 0..\t", 18)]
    public void A_tab_among_the_cells_is_blamed_on_its_own_line(string row, int column)
    {
        // Island adds 4 spaces to the 6 here, so a row starts at column 11, and a tab right after
        // the first 0.. stands at 10 + 3 + 1 = 14.
        var objects = $"Map:\n  grid:\n    cells: |\n      2.. ~~~\n      0.. 0..\n      {row}\n    ground: Cell";

        var fault = Assert.Throws<ContentException>(() => TestGame.Launch(Island(objects)));

        Assert.Equal($"inline.yaml:9: a tab stands at column {column}; use spaces", fault.Message);
    }

    private static string Island(string objects) =>
        $"Scene Isle:\n  template: Level\n  children:\n    {objects.ReplaceLineEndings("\n    ")}\n";
}
