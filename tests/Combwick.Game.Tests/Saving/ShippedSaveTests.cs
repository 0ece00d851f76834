/*
 * Loads the saves kept as JSON beside the tests and compares the running game with the same JSON
 * read directly. Balances, Hives, Backs and Purchases each come in two overloads, one for the
 * deserialized GameStateData and one for the live TestGame. Both turn their side into sorted lines
 * of text, so the order of dictionary entries or scene objects does not matter and a mismatch can
 * be read at a glance. The other tests compare the JSON text before a load and after a new save,
 * and follow the order of jars through a restart.
 */
using System.Text.RegularExpressions;

namespace Combwick.Game.Tests;

/// <summary>
/// Saves that the game wrote on each island, early, midway and nearly built, load as they always have.
/// </summary>
public sealed partial class ShippedSaveTests
{
    /// <summary>
    /// Each file name becomes a case, so a save copied to this output folder is tested without a
    /// change here; sorting keeps the cases in one order however the file system lists them.
    /// </summary>
    public static TheoryData<string> Saves => new(
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Saving", "Saves"), "*.json")
            .Select(Path.GetFileNameWithoutExtension)
            .Order()!);

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_of_the_shipped_islands_comes_back_as_it_was_written(string name)
    {
        var written = Read(name);
        var expected = SaveJson.Deserialize<GameStateData>(written)!;
        using var game = TestGame.Start(save: written);

        Assert.Equal(Balances(expected), Balances(game));
        Assert.Equal(Hives(expected), Hives(game));
        Assert.Equal(Backs(expected), Backs(game));
        Assert.Equal(Purchases(expected), Purchases(game));
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void Loading_a_save_of_the_shipped_islands_and_saving_it_again_writes_the_same_records(string name)
    {
        var written = Read(name);
        using var game = TestGame.Start(save: written);

        Assert.Equal(WithoutTime(written), WithoutTime(game.Save().ToString()));
    }

    [Fact]
    public void A_hive_keeps_the_order_of_its_jars_through_loads_and_saves()
    {
        // The amounts differ from each other because equal jars would hide a swap.
        var save = Regex.Replace(Read("clover-cove-early"), @"""Jars"":\[[^\]]*\]", "\"Jars\":[1.0,2.0,3.0]");
        using var game = TestGame.Start(save: save);
        var pile = game.Get<HiveHoneyStacker>().Stacker;

        // Objects lists the newest object first, so a load that pushed the jars in their saved
        // order would give 3, 2, 1 here.
        Assert.Equal([1, 2, 3], pile.Objects.Select(jar => jar.Require<CurrencyPackage>().Amount));
        game.Restart();
        Assert.Equal([1, 2, 3], game.Save().Hives.Single().Value.Jars);
    }

    private static string Read(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Saving", "Saves", $"{name}.json"));

    /// <summary>
    /// The time of saving is the one value that may differ between the two texts.
    /// </summary>
    private static string WithoutTime(string save) => SavedAt().Replace(save, "\"LastSavedAt\":\"\"");

    private static List<string> Balances(GameStateData state) =>
        [.. state.Profile.CurrencyBalance.Select(balance => $"{balance.Key} {balance.Value}").Order()];

    /// <summary>
    /// Goes through the wallet's currencies, not the save's, so a currency that the save lacks
    /// fails the comparison even at a balance of zero.
    /// </summary>
    private static List<string> Balances(TestGame game) =>
        [.. game.Wallet.Currencies.Select(config => $"{config.Currency} {game.Wallet[config.Currency]}").Order()];

    private static List<string> Hives(GameStateData state) =>
        [.. state.Hives
            .Select(hive => Hive(hive.Key, hive.Value.BuildStage, hive.Value.Level, hive.Value.Jars))
            .Order()];

    private static List<string> Hives(TestGame game) =>
        [.. game.All<HiveObject>().Select(hive => Hive(
            PersistentId.Find(hive.SceneObject).Id,
            hive.BuildStage,
            hive.Upgradable.Level,
            hive.Require<HiveHoneyStacker>().Stacker.Objects.Select(jar => jar.Require<CurrencyPackage>().Amount)))
            .Order()];

    private static string Hive(string id, int stage, int level, IEnumerable<float> jars) =>
        $"{id} stage {stage} level {level} jars [{string.Join(", ", jars)}]";

    private static List<string> Backs(GameStateData state) =>
        [.. state.Characters
            .Select(character => $"{character.Key} {character.Value.Inventory.StackedItems.Count}")
            .Order()];

    private static List<string> Backs(TestGame game) =>
        [.. game.All<Character>().Select(character =>
            $"{PersistentId.Find(character.SceneObject).Id} {character.StackingBehavior.ResourceCount}").Order()];

    private static List<string> Purchases(GameStateData state) =>
        [.. state.Purchasables.Where(purchase => purchase.Value.IsPurchased).Select(purchase => purchase.Key).Order()];

    /// <summary>
    /// Purchasables without a persistent id have no key to compare, and those that share their id
    /// with a hive are left out because Hives compares them by stage and level.
    /// </summary>
    private static List<string> Purchases(TestGame game) =>
        [.. game.All<PurchasableComponent>()
            .Where(purchase => purchase.IsPurchased && PersistentId.TryFind(purchase.SceneObject) is not null)
            .Select(purchase => PersistentId.Find(purchase.SceneObject).Id)
            .Where(id => game.All<HiveObject>().All(hive => PersistentId.Find(hive.SceneObject).Id != id))
            .Order()];

    [GeneratedRegex("\"LastSavedAt\":\"[^\"]*\"")]
    private static partial Regex SavedAt();
}
