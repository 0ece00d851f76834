/*
 * Turns the state of a running game into a flat array of sentences, so that two moments can be
 * compared as text and a difference names itself. Of joins four lazy sequences and runs them at
 * once, which makes the array a snapshot that later play does not change. QuitAnywhereTests
 * compares two of them in order, so a line must keep its place as well as its words when nothing
 * has changed.
 */
namespace Combwick.Play.Tests;

/// <summary>All that a player has, read from the running game and not from its save.</summary>
internal static class Possessions
{
    public static string[] Of(TestGame game) =>
        [.. Money(game), .. Honey(game), .. Belongings(game), .. Progress(game)];

    private static IEnumerable<string> Money(TestGame game)
    {
        foreach (var config in game.Wallet.Currencies)
        {
            yield return $"{game.Wallet[config.Currency]} {config.Currency} in the wallet";
        }

        // Purchased prices are left out, so completing a purchase shows as its payment lines
        // vanishing. Promised money counts with the paid, so 3 paid and 2 promised read as 5, as
        // do 5 paid.
        foreach (var price in game.All<PurchasableComponent>().Where(price => !price.IsPurchased))
        {
            foreach (var (currency, owed) in price.CurrencyRequirements)
            {
                yield return $"{owed.PaidAmount + owed.PromisedAmount} {currency} paid for {price.SceneObject}";
            }
        }
    }

    private static IEnumerable<string> Honey(TestGame game)
    {
        foreach (var hive in game.All<HiveObject>())
        {
            var jars = hive.Require<HiveHoneyStacker>().Stacker.Objects;
            // Jars are summed, so the same honey spread over other jars gives the same line.
            var honey = jars.Sum(jar => jar.Require<CurrencyPackage>().Amount);
            yield return $"{hive.SceneObject}: stage {hive.BuildStage}, level {hive.Upgradable.Level}, {honey} honey";
        }

        foreach (var carrier in game.All<Character>())
        {
            var (jars, place) = (carrier.StackingBehavior.ResourceCount, carrier.Transform.Position.XZ());
            yield return $"{carrier.SceneObject} at {place} carries {jars} jars";
        }
    }

    /// <summary>
    /// The bag is sorted, so the order of its items does not count. The other lists keep the order
    /// in which the game yields their objects.
    /// </summary>
    private static IEnumerable<string> Belongings(TestGame game) =>
    [
        .. game.Get<GameSceneScanner>().Player.Inventory.Items
            .Select(item => $"{item.Count} {item.Id} in the bag").Order(),
        .. game.All<GardenCellObject>().Select(slot => $"{slot.Flower?.ConfigId} in {slot.SceneObject}"),
        .. game.All<ShopUpgradeBase>().Where(upgrade => upgrade.IsApplied).Select(upgrade => $"upgrade {upgrade.Id}"),
        .. game.All<LockedArea>().Where(area => !area.IsLocked).Select(area => $"the land {area.SceneObject}"),
    ];

    private static IEnumerable<string> Progress(TestGame game)
    {
        var settings = game.Services.Settings;
        yield return $"music {settings.EnableMusic}, effects {settings.EnableSoundEffects}";
        yield return $"vibrations {settings.EnableVibrations}";
        yield return $"on {game.Scene.Name} with the quest {game.Get<StepByStepTutorial>().ActiveStep?.SceneObject}";
    }
}
