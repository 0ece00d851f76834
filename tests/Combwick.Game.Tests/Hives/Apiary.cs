/*
 * Provides the level that the hive, bee and garden tests share, and shortcuts for reading it.
 * Start adapts the content text to its arguments, starts a TestGame and presses Play, while Launch
 * hands over the text as it is and stops earlier. The extension methods then act on the running
 * game: BuildHive skips the paid steps, and the others read payments, jars, backs and sounds.
 * Tests rely on the prices and counts in the text, so a change there moves their expected numbers.
 */
namespace Combwick.Game.Tests;

/// <summary>
/// A small island of the shipped templates, with prices of its own. An inlet and a tree lie between hive and merchant.
/// The garden and the helper are on the sunken meadow, and buying the ford shortens the way round the inlet.
/// </summary>
internal static class Apiary
{
    /// <summary>
    /// Cells are given row first, in a map of four rows and nine columns. The letters a, b and T in
    /// the map are looked up under areas and things. The hive goes through two prebuild stages, for
    /// 10 and 20 wood, before its first level stands, and the 60 coins listed with that level buy
    /// the second. Start searches this text for two exact passages, so they must be changed in both
    /// places.
    /// </summary>
    private const string Content = """
        Scene Apiary:
          template: Level
          children:
            Map:
              grid:
                cells: |
                  0a. 0a. 0.. 0.. 0.. ~~~ 0.. 0.. 0..
                  0a. 0a. 0.. 0.. 0.. 0b. 0.. 0.. 0..
                  0a. 0a. 0.. 0.. 0.T ~~~ 0.. 0.. 0..
                  0a. 0a. 0.. 0.. 0.. 0.. 0.. 0.. 0..
                ground: Cell
                sunken: SunkenCell
                shallows: Sandbank
                areas: { a: Meadow, b: Ford }
                things: { T: Tree }
            Player: { cell: [1, 3] }
            Start: { cell: [1, 3] }
            Meadow:
              template: LockedArea
              cell: [0, 2]
              components: { PersistentId: meadow, LockedArea: { requirements: [Coins 100] } }
            Ford:
              template: LockedArea
              cell: [0, 7]
              components: { PersistentId: ford, LockedArea: { requirements: [Coins 40, Wood 10] } }
            Bed: { template: Garden, cell: [3, 0], components: { PersistentId: garden } }
            Skep:
              template: Hive
              cell: [3, 3]
              components:
                PersistentId: hive
                Upgradable: { maxLevel: 2 }
                HiveHoneyStacker: { maxJarsCount: 8 }
                HiveObject:
                  nearbyGardens: Bed
                  prebuildStages:
                    - { costs: [Wood 10], levelObject: Site }
                    - { costs: [Wood 20], levelObject: Stand }
                  levels:
                    - costs: [Coins 60]
                      beeCount: 2
                      honeyProductionSpeed: 2
                      levelObject: Level1
                      activatedObjects: Jars
                    - { beeCount: 5, honeyProductionSpeed: 4, levelObject: Level2 }
            Merchant: { template: Merchant, cell: [3, 7] }
            Helper: { template: Helper, cell: [1, 0], components: { PersistentId: helper } }
            Shop:
              template: UpgradeShop
              cell: [3, 8]
              components: { PersistentId: shop }
              children:
                Upgrades:
                  components:
                    CharacterChopGainUpgrade: { id: axe, amount: 2, specificCurrency: Wood, costs: [Coins 30, Wood 5] }
                    CharacterGatheringGainUpgrade: { id: basket, amount: 3 }
                    CharacterStackingCapacityUpgrade: { id: backpack, amount: 2 }
                    CharacterMovementSpeedUpgrade: { id: boots, amount: 0.15, character: Helper }
            Balloon:
              template: Balloon
              cell: [2, 8]
              components: { PersistentId: balloon, TravelObject: { repairCosts: [Coins 2K, Stone 5] } }

        Scene Beyond:
          template: Level
          children:
            Map: { grid: { cells: 0.. 0.., ground: Cell } }
            Player: { cell: [0, 0] }
        """;

    /// <summary>Starts the island and presses Play.</summary>
    /// <param name="backpack">What the shop's backpack adds to a back.</param>
    /// <param name="meadowPad">Fields of the drop point on the meadow's pad, as a level file would set them.</param>
    public static TestGame Start(string credits = "", string extraContent = "", int backpack = 2, string meadowPad = "")
    {
        // Replace leaves the text alone when it finds no match. If the backpack entry were written
        // differently, the argument would be dropped without an error.
        var content = Content.Replace("{ id: backpack, amount: 2 }", $"{{ id: backpack, amount: {backpack} }}");
        if (meadowPad.Length > 0)
        {
            // The meadow is recognised by its price of 100 coins. The ford's entry starts with 40,
            // so only one place matches.
            const string Meadow = "LockedArea: { requirements: [Coins 100] } }";
            var pad = $"children: {{ Pad: {{ components: {{ ResourceDropPoint: {{ {meadowPad} }} }} }} }}";
            // The six spaces put children level with the components of the Meadow entry. With any
            // other indent the pad would not belong to it.
            content = content.Replace(Meadow, $"{Meadow}\n      {pad}");
        }

        // The extra content starts on a line of its own, so it can open a new top-level entry.
        var game = TestGame.Start($"{content}\n{extraContent}", credits);
        game.PressPlay();
        return game;
    }

    /// <summary>Stops in the loading scene, before the save is read.</summary>
    public static TestGame Launch(string? save) => TestGame.Launch(Content, save: save);

    public static void BuildHive(this TestGame game, int jars = 0)
    {
        // Two is the number of prebuild stages, so the hive stands at its first level without
        // anything being paid.
        game.Get<HiveObject>().BuildStage = 2;
        // Replaces the stack with full jars of 10 honey. Zero jars gives an empty stack, and the
        // pallet of this hive holds 8.
        game.Get<HiveHoneyStacker>().LoadStack(Enumerable.Repeat(10f, jars));
    }

    /// <summary>
    /// Reads the requirements of the step that is being paid for now, so for the hive the currency
    /// has to fit its stage. The island's prices, at most 2K, fit an int.
    /// </summary>
    public static int PaidInto(this TestGame game, string path, CurrencyType currency = CurrencyType.Coins) =>
        (int)game.Get<PurchasableComponent>(path).CurrencyRequirements[currency].PaidAmount;

    public static int JarsAtHive(this TestGame game) => game.Get<HiveHoneyStacker>().Stacker.ObjectsCount;

    public static CharacterStackingBehavior BackOf(this TestGame game, string character) =>
        game.Get<Character>(character).StackingBehavior;

    /// <summary>Collects the sound effects that start from now on, without footsteps and variant numbers.</summary>
    public static List<(string Clip, float Pitch)> ListenForEffects(this TestGame game)
    {
        List<(string, float)> heard = [];
        // The handler stays attached, so the list returned below goes on growing while the test
        // runs.
        game.Engine.Audio.Played += (source, clip) =>
        {
            if (clip is Sound && !clip.Name.StartsWith("footstep", StringComparison.Ordinal))
            {
                // TrimEnd strips these characters in whatever order they stand at the end, so
                // "build-2" and "build-13" both become "build". A name that really ends in one of
                // them would be shortened too.
                heard.Add((clip.Name.TrimEnd('-', '1', '2', '3'), source.Pitch));
            }
        };
        return heard;
    }
}
