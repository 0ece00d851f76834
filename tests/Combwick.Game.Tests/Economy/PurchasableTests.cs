/*
 * Checks how a PurchasableComponent is paid for, bought, saved and restored, in a small level with
 * one gate. The nested Gate component sets the price, notes in Heard the events it listens to, and
 * can buy by itself once the price is covered. Tests either pay through Coins and Wood or start
 * from a save text made by SaveWith, then compare Heard, the amounts paid or the purchased state.
 */
namespace Combwick.Game.Tests;

public sealed class PurchasableTests
{
    private const string GateId = "0b7c1f6e-5a24-4c83-9d10-e4f2a6b8c001";

    [Fact]
    public void A_purchase_must_be_on_offer_and_paid_for_and_happens_once()
    {
        using var game = TestGame.Start(Level());
        var gate = game.Get<Gate>();

        gate.Purchasable.CanPurchase = false;
        // A refused attempt throws before any event, so it leaves nothing in Heard.
        Assert.Equal("Purchasing is not allowed.", gate.Refusal());
        gate.Purchasable.CanPurchase = true;
        gate.Coins.Pay(100);
        Assert.Equal("Currency 'Wood' is not satisfied.", gate.Refusal());
        gate.Wood.Pay(5);
        gate.Purchasable.Purchase();
        // Buying again is silently ignored: the three purchase events appear once.
        gate.Purchasable.Purchase();

        Assert.Equal(["Coins", "Wood", "handled", "status", "interactive"], gate.Heard);
        Assert.False(gate.Purchasable.CanPurchase);
    }

    [Fact]
    public void A_repeatable_purchase_never_counts_as_made_and_is_not_saved()
    {
        using var game = TestGame.Start(Level("oneTimePurchasable: false"));
        var gate = game.Get<Gate>();

        gate.Purchasable.ClearRequirements();
        // The second clearing changes nothing, so "set" is heard once.
        gate.Purchasable.ClearRequirements();
        gate.Purchasable.Purchase();
        gate.Purchasable.Purchase();

        Assert.Equal(["set", "handled", "status", "handled", "status"], gate.Heard);
        // Nothing is stored even though the level turns saveState on.
        Assert.Empty(game.Save().Purchasables);
    }

    [Fact]
    public void Coins_that_are_still_in_the_air_are_saved_as_paid()
    {
        using var game = TestGame.Start(Level());
        game.Get<Gate>().Coins.Pay(10);
        // These 60 are not paid yet, but the save adds them to the 10 paid, giving 70 of 100.
        game.Get<Gate>().Coins.Promise(60);

        game.Restart();

        Assert.Equal((70, 30), (game.Get<Gate>().Coins.PaidAmount, game.Get<Gate>().Coins.RemainingAmount));
    }

    [Fact]
    public void A_restored_purchase_is_carried_out_but_is_not_an_interactive_one()
    {
        using var game = TestGame.Start(Level(), save: SaveWith("""{"IsPurchased":true,"PaidAmounts":{}}"""));
        var gate = game.Get<Gate>();

        // Loading raises the same two purchase events as buying, after a "set", but no
        // "interactive".
        Assert.Equal(["set", "handled", "status"], gate.Heard);
        var error = Assert.Throws<InvalidOperationException>(() => gate.Purchasable.LoadState(new GameStateData()));
        Assert.Equal("Cannot undo a purchase.", error.Message);
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(5, 10)]
    [InlineData(-3, 10)]
    [InlineData(900, 100)]
    public void Restoring_tops_a_payment_up_to_the_saved_amount_and_never_beyond_the_price(int saved, int paid)
    {
        using var game = TestGame.Start(Level());
        var gate = game.Get<Gate>();
        gate.Coins.Pay(10);

        // With 10 already paid, a saved 40 adds 30, a saved 5 or -3 adds nothing, and 900 stops at
        // 100. Stone, which the gate does not ask for, is passed over.
        gate.Purchasable.RestorePayments(
            new() { PaidAmounts = { ["Stone"] = "9", ["Coins"] = $"{saved}" } });

        Assert.Equal(paid, gate.Coins.PaidAmount);
    }

    [Fact]
    public void An_owner_may_buy_the_moment_that_restored_payments_cover_the_price()
    {
        var save = SaveWith("""{"IsPurchased":false,"PaidAmounts":{"Coins":"100","Wood":"5"}}""");

        // The gate buys from inside its update handler while payments are being restored, so the
        // purchasable has to allow a purchase in the middle of loading.
        using var game = TestGame.Start(Level(gate: "buysWhenPaid: true"), save: save);

        Assert.True(game.Get<Gate>().Purchasable.IsPurchased);
    }

    /// <summary>
    /// The id sits on the parent Fence, and the gate's record in the save is kept under it.
    /// </summary>
    private static string Level(string purchasable = "", string gate = "") => BareLevel.Named("Meadow", $$"""
        Fence:
          components: { PersistentId: {{GateId}} }
          children:
            Gate:
              components:
                PurchasableComponent: { saveState: true, {{purchasable}} }
                Gate: { price: [Coins 100, Wood 5], {{gate}} }
        """);

    private static string SaveWith(string record) =>
        SaveText.With($$"""{"LevelId":"Meadow","Purchasables":{"{{GateId}}":{{record}} },"IntVersion":1}""");

    private sealed class Gate : SceneComponent
    {
        [Editable] private CostsDescriptor _price = new();
        [Editable] private bool _buysWhenPaid;

        public List<string> Heard { get; } = [];

        public PurchasableComponent Purchasable => Require<PurchasableComponent>();

        public ICurrencyRequirement Coins => Purchasable.CurrencyRequirements[CurrencyType.Coins];

        public ICurrencyRequirement Wood => Purchasable.CurrencyRequirements[CurrencyType.Wood];

        protected override void OnCreate()
        {
            // Set before the handler is attached, so the first price does not show up in Heard as
            // "set".
            Purchasable.SetRequirements(_price);
            Purchasable.CanPurchase = true;
            Purchasable.OnRequirementUpdated.Add(HandleRequirementUpdated);
            Purchasable.OnHandlePurchase.Add(_ => Heard.Add("handled"));
            Purchasable.OnPurchasedStatusChanged.Add(_ => Heard.Add("status"));
            Purchasable.OnInteractivePurchaseComplete.Add(_ => Heard.Add("interactive"));
        }

        public string Refusal() => Assert.Throws<InvalidOperationException>(Purchasable.Purchase).Message;

        private void HandleRequirementUpdated(IPurchasable source, ICurrencyRequirement? requirement)
        {
            // A null requirement stands for a change to the set as a whole; otherwise it is the
            // one that was paid into.
            Heard.Add(requirement?.Currency.ToString() ?? "set");
            if (_buysWhenPaid && source.RequirementsSatisfied)
            {
                source.Purchase();
            }
        }
    }
}
