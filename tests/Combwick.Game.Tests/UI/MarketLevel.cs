/*
 * Builds the level used by the shop and settings tests and supplies the actions a player would
 * take in it. Start joins the tutorial steps to the scene text, fills the wallet and presses Play,
 * so a test begins with the start screen already gone. The extension methods then move the player,
 * tap buttons or change the inventory, and some of them run simulated time so that the interface
 * has reacted when they return.
 */
namespace Combwick.Game.Tests;

/// <summary>One of each building along a strip of land, made from the shipped templates.</summary>
internal static class MarketLevel
{
    /// <summary>
    /// The text has to end with the children of Line, because Start appends the tutorial steps
    /// there.
    /// </summary>
    private const string Content = """
        StringTable Tasks: { texts: { task: Do it, count: "{0}/{1}" } }
        Scene Market:
          template: Level
          children:
            Map:
              grid:
                cells: |
                  0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0..
                  0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0..
                  0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0.. 0..
                ground: Cell
            Music: { components: { MusicPlayer: { musicClip: clover-cove } } }
            Player: { at: [2, 0, 2] }
            Patch: { template: Garden, at: [6, 0, 4], components: { PersistentId: garden } }
            Florist: { template: FlowerShop, at: [8.5, 0, 4] }
            Apiary:
              template: Hive
              at: [15, 0.95, 4]
              components: { PersistentId: hive, HiveObject: { nearbyGardens: Patch } }
            Gate: { components: { Unlockable: { locked: true } } }
            Toll: { components: { PurchasableComponent: {} } }
            Smith:
              template: UpgradeShop
              at: [26, 0, 4]
              components: { PersistentId: shop }
              children:
                Upgrades:
                  children:
                    Pack:
                      components:
                        CharacterStackingCapacityUpgrade: { id: a, name: upgrade.capacity, costs: Coins 50 }
                    Boots:
                      components:
                        CharacterMovementSpeedUpgrade: { id: b, name: upgrade.speed, amount: 0.25, costs: Coins 70 }
            Line:
              template: Tutorial
              children:

        """;

    /// <param name="quests">The steps of its tutorial, one to a line.</param>
    public static TestGame Start(string quests = "", int coins = 0, string? save = null)
    {
        // Each step gets a line break and eight spaces, the depth of a child of Line. Two steps
        // "A" and "B" thus become two sibling entries, and an empty string adds only blank space.
        var steps = $"\n{quests}".ReplaceLineEndings("\n        ");
        var game = TestGame.Start(Content + steps, $"Coins {coins}", save);
        game.PressPlay();
        return game;
    }

    public static void PressPlay(this TestGame game)
    {
        game.Click("StartScreen/Play");
        game.Run(seconds: 2);
    }

    public static void StandBefore(this TestGame game, string building, float aside = 0)
    {
        // Places the player directly, without walking, 1.4 units in front of buildings that stand
        // at z 4. Aside shifts it along the strip: 1.5 from Patch, at x 6, gives x 7.5.
        game["Player"].Transform.Position = new Vector3(game[building].Transform.Position.X + aside, 0, 2.6f);
        game.Run(seconds: 1);
    }

    /// <summary>Taps, and waits until whatever that opens takes clicks.</summary>
    public static void Click(this TestGame game, string path)
    {
        game.Tap(path);
        game.Run(seconds: 0.5f);
    }

    /// <summary>
    /// Puts flowers straight into the inventory, so no shop visit or coins are needed.
    /// </summary>
    public static void Give(this TestGame game, params string[] flowers) =>
        Array.ForEach(flowers, id => game.Get<CharacterInventory>().Add(new FlowerInventoryItem(id)));

    public static List<string> RecordSounds(this TestGame game)
    {
        // The returned list keeps growing while the game plays. Sounds from before the call are
        // not in it.
        List<string> played = [];
        game.Engine.Audio.Played += (_, clip) => played.Add(clip.Name);
        return played;
    }
}
