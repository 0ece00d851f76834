/*
 * Turns the state of the island into one errand at a time, a lazy run of activities that the
 * caller steps through frame by frame. The choice itself is made when NextErrand is called, so it
 * has to be called anew after each errand to take account of what has changed. The optional steps
 * return null when there is nothing to do, and chains of ?? then fall through to the next choice.
 * Fieldwork carries out what is done by standing somewhere, and Shopping what is done with
 * buttons.
 */
namespace Combwick.Testing;

/// <summary>Chooses what to do next: whatever pays for itself, and otherwise the next step towards the quest.</summary>
internal sealed class Planner(Island island)
{
    /// <summary>A flower is worth buying if its honey earns its price within so many seconds.</summary>
    private const float LongestPayback = 100;

    private readonly Fieldwork _field = new(island);
    private readonly Shopping _shopping = new(island);

    private IEnumerable<FlowerConfig> FlowersForSale =>
        island.Level.GetServiceLocator().Flower.Flowers.Where(flower => flower.Purchasable);

    /// <summary>
    /// Never returns null: each branch ends in an errand, if only a short idle one.
    /// </summary>
    public IEnumerable<Activity> NextErrand(bool travels)
    {
        if (island.Level.GameManager.IsPaused)
        {
            return _shopping.PressPlay();
        }

        // The order of the cases matters. The balloon's payment is caught first so that travelling
        // can be held back; trading for int.MaxValue coins then just means a full load, as Trade
        // caps the jars at what the back can carry. A quest to carry flowers skips planting and
        // investing, so that the bot does not plant the very flowers it has to show.
        return island.Quest switch
        {
            WaitForPurchasableQuestBehavior pay when pay.Purchasable.Find<TravelObject>() is not null =>
                PlantFlower() ?? (travels ? Complete(pay) : Invest() ?? _field.Trade(int.MaxValue)),
            WaitForInventoryItemTypeQuestBehavior carry => Complete(carry),
            var quest => PlantFlower() ?? Invest() ?? Complete(quest),
        };
    }

    private static float Price(FlowerConfig flower) => (float)flower.Costs.GetSingleCurrencyCost(CurrencyType.Coins);

    /// <summary>
    /// Paying and buying start only once SaveUp finds nothing missing. Until then the errand is to
    /// earn one of the missing currencies, and the quest is looked at again afterwards.
    /// </summary>
    private IEnumerable<Activity> Complete(QuestBehaviorBase? quest) => quest switch
    {
        WaitForCurrencyQuestBehavior earn => _field.Earn(earn.Currency, earn.Remaining),
        WaitForInventoryItemTypeQuestBehavior carry => BuyFlower(FlowerFor(carry)),
        WaitForPurchasableQuestBehavior pay => Pay(pay.Purchasable),
        WaitForUnlockableQuestBehavior unlock => Pay(AreaOf(unlock.Unlockable)),
        WaitForUpgradableQuestBehavior raise => Pay(raise.Upgradable),
        WaitForShopUpgradeQuestBehavior buy => SaveUp(buy.Upgrade.Costs) ?? _shopping.BuyUpgrade(buy.Upgrade),
        _ => island.Idle(),
    };

    /// <summary>
    /// Picks the first flower that the quest lists and the player does not hold. If none is missing
    /// by id, the cheapest one for sale has to do.
    /// </summary>
    private FlowerConfig FlowerFor(WaitForInventoryItemTypeQuestBehavior quest) =>
        quest.AllItemIds.Except(island.Player.Inventory.Items.Select(item => item.Id)).FirstOrDefault() is { } id
            ? FlowersForSale.First(flower => flower.Id == id)
            : FlowersForSale.MinBy(Price)!;

    /// <summary>
    /// An unlockable has no price of its own here, so the locked area that lists it is paid for
    /// instead. First throws if no area does.
    /// </summary>
    private LockedArea AreaOf(Unlockable unlockable) =>
        island.All<LockedArea>().First(area => area.Unlockables.Contains(unlockable));

    private IEnumerable<Activity> BuyFlower(FlowerConfig flower) =>
        SaveUp(flower.Costs) ?? _shopping.BuyFlowers(flower, count: 1);

    /// <summary>
    /// Asks only for the amounts still owed, so what an earlier visit has paid is not earned twice.
    /// </summary>
    private IEnumerable<Activity> Pay(SceneComponent goal)
    {
        var purchasable = goal.Require<PurchasableComponent>();
        return SaveUp(purchasable.CurrencyRequirements.Values.Select(owed => (owed.Currency, owed.RemainingAmount)))
            ?? _field.Pay(purchasable);
    }

    /// <summary>
    /// Null means that the price can be paid now.
    /// </summary>
    private IEnumerable<Activity>? SaveUp(CostsDescriptor price) =>
        SaveUp(price.Costs.Select(cost => (cost.Currency, cost.CostValue)));

    /// <summary>Earns what is missing, if anything. Coins come last, since the hives fill jars meanwhile.</summary>
    private IEnumerable<Activity>? SaveUp(IEnumerable<(CurrencyType Currency, BigInteger Amount)> price) => price
        .Where(cost => island.Balance(cost.Currency) < cost.Amount)
        .OrderBy(cost => cost.Currency == CurrencyType.Coins)
        .Select(cost => _field.Earn(cost.Currency, cost.Amount - island.Balance(cost.Currency)))
        .FirstOrDefault();

    /// <summary>
    /// Offers the fastest flower in the inventory to the slowest slot, and returns null unless that
    /// is a real gain.
    /// </summary>
    private IEnumerable<Activity>? PlantFlower()
    {
        var catalogue = island.Level.GetServiceLocator().Flower;
        var best = island.Player.Inventory.ItemsOfType<FlowerInventoryItem>()
            .MaxBy(item => catalogue.GetConfig(item.Id).ProductionSpeed);
        // Tuples compare by their first item, so distance only decides between slots of equal
        // speed.
        var slot = Slots().MinBy(slot => (slot.Flower!.ProductionSpeed, island.SecondsTo(slot)));
        // Without a slot the comparison with null is false, so nothing is planted. An equal speed
        // is refused too, or the bot could go on swapping like for like.
        return best is not null && slot?.Flower!.ProductionSpeed < catalogue.GetConfig(best.Id).ProductionSpeed
            ? _shopping.Plant(best, slot)
            : null;
    }

    private IEnumerable<Activity>? Invest() => BuySpareUpgrade() ?? BuyBetterFlowers();

    /// <summary>It leaves alone the upgrades that a quest is going to ask for.</summary>
    private IEnumerable<Activity>? BuySpareUpgrade() => island.Open<UpgradeShopObject>()
        .SelectMany(shop => shop.Upgrades)
        .Except<ShopUpgradeBase>(island.All<WaitForShopUpgradeQuestBehavior>().Select(quest => quest.Upgrade))
        .Where(upgrade => !upgrade.IsApplied && upgrade.Costs.CanAfford(island.Player.Inventory))
        .Select(_shopping.BuyUpgrade)
        .FirstOrDefault();

    /// <summary>More honey is of use only while the jars are taken away faster than they are filled.</summary>
    private IEnumerable<Activity>? BuyBetterFlowers()
    {
        if (_shopping.FlowerShop is null || !_field.IsShortOfHoney)
        {
            return null;
        }

        // Tries the dearest flower first and settles for a cheaper one only if no slot pays it
        // back or the coins do not reach for one. It yields null when none qualifies.
        return (
            from flower in FlowersForSale.OrderByDescending(Price)
            let count = Math.Min(Slots().Count(slot => PaysBack(flower, slot)), Affordable(flower))
            where count > 0
            select _shopping.BuyFlowers(flower, count)).FirstOrDefault();
    }

    /// <summary>
    /// Only cells near a built hive count, and only in gardens that are open now.
    /// </summary>
    private IEnumerable<GardenCellObject> Slots() => island.Open<HiveObject>()
        .Where(hive => hive.IsBuilt)
        .SelectMany(hive => hive.NearbyGardens)
        .Intersect(island.Open<GardenObject>())
        .SelectMany(garden => garden.Cells);

    /// <summary>
    /// Compares the price with the extra coins earned in LongestPayback seconds. With 0.2 more
    /// honey a second at 3 coins each, a flower may cost up to 0.2 × 3 × 100 = 60 coins.
    /// </summary>
    private bool PaysBack(FlowerConfig flower, GardenCellObject slot) =>
        Price(flower)
        <= (flower.ProductionSpeed - slot.Flower!.ProductionSpeed) * _field.CoinsForHoney * LongestPayback;

    /// <summary>
    /// The cast rounds down: 100 coins buy 3 flowers at 30 each.
    /// </summary>
    private int Affordable(FlowerConfig flower) => (int)((float)island.Balance(CurrencyType.Coins) / Price(flower));
}
