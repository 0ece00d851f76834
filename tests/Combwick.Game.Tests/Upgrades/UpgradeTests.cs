/*
 * Checks buying upgrades and the boosts they give to the player and the helper. A purchase goes
 * through TryBuy against the wallet, and the resulting boosts are read from BoostManager, which
 * Describe turns into one line of text. The second test follows those boosts through a restart, a
 * loaded state and a change of who benefits.
 */
namespace Combwick.Game.Tests;

public class UpgradeTests
{
    [Fact]
    public void An_upgrade_is_bought_once_for_its_whole_price_or_not_at_all()
    {
        using var game = Apiary.Start("Coins 50, Wood 4");
        var (axe, pops) = (game.Get<CharacterChopGainUpgrade>(), 0);
        game.Engine.App.HapticPopRequested += () => pops++;

        // The axe costs 30 coins and 5 wood. With 4 wood the purchase fails, and the 50 coins must
        // stay untouched.
        Assert.False(axe.TryBuy(game.Wallet));
        Assert.Equal((50, 0), ((int)game.Coins, pops));
        game.Wallet[CurrencyType.Wood] = 5;
        Assert.True(axe.TryBuy(game.Wallet));

        Assert.Equal((20, 0, 1), ((int)game.Coins, (int)game.Wallet[CurrencyType.Wood], pops));
        // Buying again throws instead of returning false, which is kept for a price that cannot be
        // paid.
        var refusal = Assert.Throws<InvalidOperationException>(() => axe.TryBuy(game.Wallet));
        Assert.Equal("Already bought.", refusal.Message);
    }

    [Fact]
    public void Each_kind_boosts_whom_it_names_over_a_restart_and_until_a_state_without_it_is_loaded()
    {
        using var game = Apiary.Start("Coins 30, Wood 5");
        var upgrades = game.Get<UpgradeShopObject>().Upgrades;
        Assert.Equal(["2", "3", "+2", "15%"], upgrades.Select(upgrade => upgrade.EffectString));
        Assert.All(upgrades, upgrade => Assert.True(upgrade.TryBuy(game.Wallet)));

        game.Restart();
        Assert.Equal("chops 2/0, gathers 3, carries 2/2, walks 1/1.15", Describe(game));

        // Loading has to remove boosts as well as apply them: with these ids only the gathering
        // gain remains.
        game.Get<UpgradeShopObject>().LoadState(
            new() { UpgradeShops = { ["shop"] = new() { UnlockedUpgradeIds = ["basket", "kite"] } } });
        Assert.Equal("chops 0/0, gathers 3, carries 0/0, walks 1/1", Describe(game));

        // Set before the upgrade is applied again, so the extra capacity goes to the player and no
        // longer to the helper.
        game.Get<CharacterStackingCapacityUpgrade>().PlayerOnly = true;
        game.Get<CharacterStackingCapacityUpgrade>().IsApplied = true;
        Assert.Contains("carries 2/0", Describe(game));
    }

    private static string Describe(TestGame game)
    {
        var boosts = game.Get<BoostManager>().Character;
        var (player, helper) = (game.Get<Character>("Player"), game.Get<Character>("Helper"));
        // The pairs read wood/stone for chopping and player/helper for carrying and walking. The
        // invariant culture keeps the decimal point, and the line breaks become spaces to give one
        // sentence.
        return FormattableString.Invariant($"""
            chops {boosts.GetChoppingGain(CurrencyType.Wood)}/{boosts.GetChoppingGain(CurrencyType.Stone)},
            gathers {boosts.GetGatheringGain(CurrencyType.SuperflowerPollen)},
            carries {boosts.GetAdditiveStackingCapacity(player)}/{boosts.GetAdditiveStackingCapacity(helper)},
            walks {boosts.GetMovementSpeedMultiplier(player):0.##}/{boosts.GetMovementSpeedMultiplier(helper):0.##}
            """).ReplaceLineEndings(" ");
    }
}
