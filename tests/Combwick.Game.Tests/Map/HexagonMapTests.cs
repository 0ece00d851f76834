/*
 * Checks the hexagon map of the lawn, which has 3 rows and 7 columns: where its cells lie, how
 * they are addressed, replaced, walked and coloured, and how changes to them reach the navigation
 * paths. Each test opens its own game, so one that alters the map does not disturb the next. Paths
 * are rebuilt in game time, so the tests that depend on them run the game before they measure.
 */
namespace Combwick.Game.Tests;

public sealed class HexagonMapTests
{
    /// <summary>
    /// Columns are 2.25 apart and rows 2.598. Cell 0,1 is in an odd column and gains half a row,
    /// 1.299 + 1.299 = 2.598, while 2,2 lies at 1.5 + 2 * 2.25 = 6 and 1.299 + 2 * 2.598 = 6.495.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1.5f, 1.299f)]
    [InlineData(0, 1, 3.75f, 2.598f)]
    [InlineData(2, 2, 6, 6.495f)]
    public void Odd_columns_lie_half_a_row_further_off(int row, int column, float x, float z)
    {
        using var game = Lawn.Open();
        var map = game.Get<HexagonMap>();

        Assert.InRange(Vector3.Distance(new Vector3(x, 0, z), map.GetWorldCellCenter(row, column)), 0, 0.01);
        Assert.Equal(map.GetWorldCellCenter(row, column), map[row, column]!.Transform.Position);
    }

    [Fact]
    public void Addresses_and_sizes_out_of_range_are_refused_by_name()
    {
        using var game = Lawn.Open();
        var map = game.Get<HexagonMap>();

        Assert.Throws<ArgumentOutOfRangeException>("row", () => CellAddress.At(-1, -1));
        Assert.Throws<ArgumentOutOfRangeException>("column", () => map.GetLocalCellCenter(0, -1));
        // Both indices are out of range here and the row is the one named; the next line uses row
        // 2, the last, to reach the column check.
        Assert.Throws<ArgumentOutOfRangeException>("row", () => map[3, 7]);
        Assert.Throws<ArgumentOutOfRangeException>("col", () => map[2, 7]);
        Assert.Throws<ArgumentOutOfRangeException>("columns", () => map.ResetMap(1, 0));
    }

    [Fact]
    public void A_cell_can_only_be_set_where_the_last_one_was_destroyed()
    {
        using var game = Lawn.Open();
        var map = game.Get<HexagonMap>();
        var (old, spare) = (map[0, 0]!, map[2, 6]!);
        Assert.Throws<InvalidOperationException>(() => map.SetCell(CellAddress.Zero, spare));

        map.DestroyCell(CellAddress.Zero);
        // The spare is moved and not copied: it leaves 2,6 empty, and both cells must still read
        // that way after the resize.
        map.SetCell(CellAddress.Zero, spare);
        game.Step();
        map.Resize(4, 8);

        Assert.True(old.IsDestroyed);
        Assert.Equal((spare, null), (map[0, 0], map[2, 6]));
    }

    [Fact]
    public void A_walk_that_is_told_to_stop_goes_on_with_the_next_row()
    {
        using var game = Lawn.Open();
        var visited = new List<string>();

        game.Get<HexagonMap>().WalkAddresses(address =>
        {
            visited.Add($"{address}");
            // Returning false ends only the current row. Rows 0 and 2 stop at column 0, since 0 <
            // 0 is false, and row 1 goes on to column 1.
            return address.Column < address.Row % 2;
        });

        Assert.Equal(["0,0", "1,0", "1,1", "2,0"], visited);
    }

    [Fact]
    public void Something_among_the_cells_that_is_no_cell_fails_the_load()
    {
        using var game = Lawn.Open();
        game["Sun"].Instantiate(game["Cells"].Transform);

        var fault = Assert.Throws<InvalidOperationException>(game.Get<HexagonMap>().LoadFromScene);

        Assert.StartsWith("Could not access the Hexagon component on object 'Map/Cells/Sun", fault.Message);
    }

    [Fact]
    public void A_cell_takes_colours_of_its_own_without_tinting_its_neighbours()
    {
        using var game = Lawn.Open();
        var map = game.Get<HexagonMap>();

        map[0, 0]!.Visuals!.GrassColor = Color.Black;

        Assert.Equal(Color.Black, map[0, 0]!.MeshRenderer!.OwnMaterial.FindColor(GroundColors.GRASS_COLOR));
        Assert.NotEqual(Color.Black, map[0, 1]!.MeshRenderer!.OwnMaterial.FindColor(GroundColors.GRASS_COLOR));
    }

    [Fact]
    public void A_burst_of_cells_that_appear_rebuilds_the_paths_once_after_the_first()
    {
        using var game = Lawn.Open();
        game.Run(seconds: 1);
        game.Get<DynamicNavigationSurface>().DefaultRefreshDelay = 2;
        var surface = game.Get<NavigationSurface>();
        var builds = surface.BuildCount;

        foreach (var cell in game.All<Hexagon>().Take(10))
        {
            cell.Enabled = false;
            cell.Enabled = true;
            game.Run(seconds: 0.1f);
        }

        // The ten cells take 10 * 0.1 = 1 s, so 1 s of the 2 s delay is left if it runs from the
        // first. Restarted by the last cell, at 0.9 s, it would leave 1.9 s.
        Assert.Equal(1, game.RunUntil(() => surface.BuildCount > builds), 0.05);
        game.Run(seconds: 3);
        Assert.Equal(builds + 1, surface.BuildCount);
    }

    [Fact]
    public void Neither_the_beekeeper_nor_a_helper_sets_foot_on_a_blocked_cell()
    {
        using var game = Lawn.Play("Helper: { template: Helper, cell: [1, 2], components: { PersistentId: helper } }");
        game.Get<CharacterAI>().Enabled = false;
        var blocked = game.Get<HexagonMap>()[1, 3]!;
        var middle = blocked.Transform.Position.XZ();
        blocked.IsBlocked = true;
        game.Run(seconds: 1);
        var (helper, arrived) = (game["Helper"].Transform, (bool?)null);
        game.Get<CharacterAINavigator>().GoTo(game.Get<HexagonMap>().GetWorldCellCenter(2, 4), done => arrived = done);
        game.Steer(Vector2.Normalize(middle - game.PlayerPosition().XZ()));

        for (var frame = 0; frame < 5 / TestEngine.FrameTime; frame++)
        {
            game.Step();
            // Columns 2.25 apart mean corners 1.5 from the centre, so at this distance neither
            // walker's position is over the cell. Checking after each step catches a short cut
            // that the final position would not show.
            Assert.InRange(Vector2.Distance(game.PlayerPosition().XZ(), middle), 1.5f, float.MaxValue);
            Assert.InRange(Vector2.Distance(helper.Position.XZ(), middle), 1.5f, float.MaxValue);
        }

        Assert.True(arrived);
    }
}
