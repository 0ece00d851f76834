/*
 * Checks the GameplayReport event that buying an area writes to analytics.jsonl. One test builds
 * the small Isle level, brings flowers, a hive and an area into a known state and compares the
 * recorded line as a whole; the other buys the areas of the shipped game and counts the events.
 * Both read the file back through EventsIn, which gives each line as the event's name and its
 * parameters.
 */
namespace Combwick.Game.Tests;

public sealed class GameplayReportTests
{
    /// <summary>
    /// Near and Far cover the last two cells, 0,6 and 0,7, each with a garden, so buying Near
    /// unlocks NearGarden while FarGarden stays locked.
    /// </summary>
    private const string Island = """
        Scene Isle:
          template: Level
          children:
            Map:
              grid:
                cells: 0.. 0.. 0.. 0.. 0.. 0.. 0a. 0b.
                ground: Cell
                sunken: SunkenCell
                shallows: Sandbank
                areas: { a: Near, b: Far }
            Player: { cell: [0, 0] }
            Near: { template: LockedArea, cell: [0, 1], components: { PersistentId: near } }
            Far: { template: LockedArea, cell: [0, 1], components: { PersistentId: far } }
            OpenGarden: { template: Garden, cell: [0, 2], components: { PersistentId: open-garden } }
            NearGarden: { template: Garden, cell: [0, 6], components: { PersistentId: near-garden } }
            FarGarden: { template: Garden, cell: [0, 7], components: { PersistentId: far-garden } }
            BuiltHive: { template: Hive, cell: [0, 3], components: { PersistentId: built-hive } }
            FirstSite: { template: Hive, cell: [0, 4], components: { PersistentId: first-site } }
            SecondSite: { template: Hive, cell: [0, 5], components: { PersistentId: second-site } }
        """;

    [Fact]
    public void Buying_an_area_reports_the_state_of_the_level_and_loading_a_save_counts_and_reports_nothing()
    {
        using var game = TestGame.Start(Island);
        var bag = game.Get<GameSceneScanner>().Player.Inventory;
        var slots = game.Get<GardenObject>("OpenGarden").Cells;
        FlowerInventoryItem[] flowers = [new("daisy"), new("daisy"), new("tulip"), new("tulip")];
        Array.ForEach(flowers, bag.Add);
        // Three of the four flowers go into slots and one tulip stays in the bag; the report still
        // counts 4 bought, and 3 replacements.
        for (var slot = 0; slot < 3; slot++)
        {
            slots[slot].Replace(bag, flowers[slot]);
        }

        game.Get<HiveObject>("BuiltHive").BuildStage = 2;
        game.Restart();

        game.Get<PurchasableComponent>("Near").Purchase();
        // Loading the save restores the purchase; a second event from here would break
        // Assert.Single below.
        game.Restart();

        Assert.Equal(
            """
            GameplayReport {"LevelId":"Isle","LevelNumber":1,"BoughtFlowersCount":4,"FlowerReplaceTimes":3,
            "UnlockedGardensCount":2,"UnlockedAreasCount":1,"ActiveBeehivesCount":1,"InactiveBeehivesCount":2}
            """.ReplaceLineEndings(""),
            Assert.Single(game.EventsIn("analytics.jsonl")));
    }

    [Fact]
    public void Every_area_of_the_shipped_game_reports_once_when_it_is_bought()
    {
        using var game = TestGame.Start();
        var areas = game.All<LockedArea>().ConvertAll(area => area.Require<PurchasableComponent>());

        foreach (var area in areas)
        {
            area.ClearRequirements();
            area.Purchase();
        }

        // Without this, an empty list would pass the comparison of counts as 0 and 0.
        Assert.NotEmpty(areas);
        Assert.Equal(areas.Count, game.EventsIn("analytics.jsonl").Length);
    }
}
