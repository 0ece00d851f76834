/*
 * Checks the wallet's balances, the prices paid from it and the configs that describe currencies
 * and flowers. Most tests start a small game with credits written as text, act on game.Wallet or
 * the game.Coins shortcut, and compare balances with what OnCurrencyChanged announced. Faulty
 * prices are tested while content loads, because that is where they are turned down.
 */
namespace Combwick.Game.Tests;

public sealed class WalletTests
{
    /// <summary>
    /// Level text that a test below joins directly to another entry, so it has to end with a line
    /// break.
    /// </summary>
    private static readonly string Meadow = BareLevel.Named("Meadow");

    [Fact]
    public void The_wallet_announces_real_changes_only_and_never_goes_below_zero()
    {
        using var game = TestGame.Start(Meadow, credits: "Coins 1.5K");
        List<BigInteger> heard = [];
        game.Wallet.OnCurrencyChanged.Add((wallet, currency) => heard.Add(wallet.GetBalance(currency)));

        // The credits "1.5K" already gave 1500, so this assignment changes nothing and must not be
        // announced.
        game.Coins = 1500;
        Assert.Equal(1510, game.Wallet.AddBalance(CurrencyType.Coins, 10));
        // One coin more than the balance of 1510, the smallest amount that has to be refused.
        Assert.False(game.Wallet.TryUseBalance(CurrencyType.Coins, 1511));
        Assert.True(game.Wallet.TryUseBalance(CurrencyType.Coins, 1510));

        Assert.Throws<ArgumentOutOfRangeException>("value", () => game.Wallet.AddBalance(CurrencyType.Coins, -1));
        var refusal = Assert.Throws<InvalidOperationException>(() => game.Wallet.UseBalance(CurrencyType.Coins, 1));
        Assert.Equal("Insufficient Coins balance.", refusal.Message);
        // Two entries for six attempts: the equal assignment and the three refusals leave no
        // trace.
        Assert.Equal([1510, 0], heard);
    }

    [Fact]
    public void Loading_replaces_every_balance_and_can_be_told_from_earning()
    {
        using var game = TestGame.Start(Meadow, credits: "Honey 3");
        List<(CurrencyType, bool)> heard = [];
        // The flag is read inside the callback, since it tells loading from earning only while the
        // announcement is running.
        game.Wallet.OnCurrencyChanged.Add((_, currency) => heard.Add((currency, game.Wallet.IsLoadingState)));

        game.Wallet.LoadState(new GameStateData { Profile = { CurrencyBalance = { ["Wood"] = "7" } } });
        game.Coins += 1;

        // Honey is announced because the save lacks it and it drops from 3 to 0. Coins were 0
        // before and after loading, so they first appear with the later += 1.
        Assert.Equal([(CurrencyType.Honey, true), (CurrencyType.Wood, true), (CurrencyType.Coins, false)], heard);
        Assert.Equal((0, 7), (game.Wallet[CurrencyType.Honey], game.Wallet[CurrencyType.Wood]));
    }

    /// <summary>
    /// An empty price succeeds and takes nothing, and "Stone 0" asks for no stone. In the last row
    /// 60 coins are there but only 4 of 5 wood, so the coins must stay at 100 too.
    /// </summary>
    [Theory]
    [InlineData("", true, 100, 4)]
    [InlineData("Coins 100, Wood 4, Stone 0", true, 0, 0)]
    [InlineData("Coins 60, Wood 5", false, 100, 4)]
    public void A_price_is_taken_whole_or_not_at_all(string price, bool taken, int coinsLeft, int woodLeft)
    {
        using var game = TestGame.Start($"{Meadow}PriceTag Tag: [{price}]", credits: "Coins 100, Wood 4");

        Assert.Equal(taken, game.Asset<PriceTag>("Tag").Price.TryConsume(game.Wallet));
        Assert.Equal((coinsLeft, woodLeft), (game.Coins, game.Wallet[CurrencyType.Wood]));
    }

    [Theory]
    [InlineData("Coins", "is not a currency and an amount")]
    [InlineData("Gold 5", "'Gold' is not one of")]
    [InlineData("Coins 5x", "Unknown unit: x")]
    [InlineData("Coins -5", "non-negative")]
    [InlineData("Coins 1000zz", "more than 2046 digits")]
    public void A_faulty_price_stops_the_content_load(string price, string fault)
    {
        // The text is a single line, hence the position "inline.yaml:1" that the message has to
        // start with.
        var error = Assert.Throws<ContentException>(() => TestEngine.Start($"PriceTag Tag: [{price}]"));

        Assert.StartsWith("inline.yaml:1: ", error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void The_largest_balance_is_saved_loaded_and_shown_and_nothing_passes_it()
    {
        using var game = InterfaceLevel.Start();
        // 1000^682 is 10^2046, so one less is a number of 2046 nines, the longest the wallet
        // holds. The price "1000zz" in the test above is 10^2046 itself, which has 2047 digits.
        var largest = BigInteger.Pow(1000, 682) - 1;
        game.Coins = largest;
        game.Restart();
        game.Get<GameManager>().IsPaused = false;

        Assert.Equal(largest, game.Coins);
        // The label cuts the amount off after one decimal. Rounding would give 1000.0zz, a value
        // beyond the limit.
        Assert.Equal("999.9zz", game.Get<UIBackpackCurrency>().TextsIn()[0]);
        var refusal = Assert.Throws<ArgumentOutOfRangeException>(
            "value", () => game.Wallet.AddBalance(CurrencyType.Coins, 1));
        Assert.StartsWith("The Coins balance cannot have more than 2046 digits.", refusal.Message);
        Assert.Throws<ArgumentOutOfRangeException>(
            "value", () => game.Get<ResourceManager>().AddResources(CurrencyType.Coins, 1, default));
        Assert.Equal(largest, game.Coins);
        // The refused gain must fail before its floating count is created, otherwise the player
        // would see coins that never arrived.
        Assert.Empty(game.All<CanvasResourceCount>());
        Assert.Throws<ArgumentOutOfRangeException>(
            "total", () => new CurrencyRequirement(CurrencyType.Wood, largest + 1));
    }

    [Fact]
    public void A_currency_is_named_with_its_sprite_and_an_unconfigured_one_is_refused()
    {
        using var game = TestGame.Start(Meadow);

        Assert.Equal("<sprite name=\"Log\"> Wood", game.Wallet.GetConfig(CurrencyType.Wood).GetRichTextName());
        // None is a value of the enum without a config, so the lookup has to throw instead of
        // returning null.
        var error = Assert.Throws<InvalidOperationException>(() => game.Wallet.GetConfig(CurrencyType.None));
        Assert.Equal("Currency not configured: None", error.Message);
    }

    [Fact]
    public void The_debugging_gift_covers_everything_but_honey()
    {
        using var game = TestGame.Start(Meadow);

        game["Managers"].Add<FreeResourceGiver>();
        // The component hands out its gift when the game steps, not when it is added.
        game.Step();

        // Values are compared in the order in which the save lists the currencies, so adding or
        // moving a currency changes this list.
        Assert.Equal(["1000", "1000", "1000", "0", "1000"], game.Save().Profile.CurrencyBalance.Values);
    }

    [Fact]
    public void Flowers_are_found_in_any_letter_case_and_the_later_of_two_wins()
    {
        // The two ids differ only in case and the content still loads. The second entry replaces
        // the first, which is why the cost found below is 5.
        using var engine = TestEngine.Start("FlowerService Flowers: [{ id: daisy }, { id: Daisy, costs: Coins 5 }]");
        var flowers = engine.Asset<FlowerService>("Flowers");

        Assert.Equal(5, flowers.GetConfig("DAISY").Costs.GetSingleCurrencyCost(CurrencyType.Coins));
        var error = Assert.Throws<InvalidOperationException>(() => flowers.GetConfig("Rose"));
        Assert.Equal("Could not find the config for flower 'Rose'.", error.Message);
    }

    /// <summary>
    /// An asset type of the tests' own, so that a price can be written in content text and go
    /// through the same parsing as any other CostsDescriptor.
    /// </summary>
    private sealed class PriceTag : ConfigAsset
    {
        [Editable] public CostsDescriptor Price { get; set; } = new();
    }
}
