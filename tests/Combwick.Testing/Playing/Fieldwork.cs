namespace Combwick.Testing;

/// <summary>The errands that are done by standing somewhere: gathering, chopping, hauling jars and paying.</summary>
internal sealed class Fieldwork(Island island)
{
    /// <summary>Work that takes longer is not going to happen, and the errand is chosen anew.</summary>
    private const float Patience = 10;

    /// <summary>How far from its middle one has left a pad.</summary>
    private const float OffThePad = 1.5f;

    public float CoinsForHoney => island.All<ResourceMerchant>()[0].ConversionRate;

    public bool IsShortOfHoney => Hives.Any() && Hives.Sum(JarsAt) < Back.Capacity;

    private CharacterStackingBehavior Back => island.Player.StackingBehavior;

    private IEnumerable<HiveHoneyProduction> Hives =>
        island.Open<HiveHoneyProduction>().Where(hive => hive.ProductionSpeed > 0);

    public IEnumerable<Activity> Earn(CurrencyType currency, BigInteger amount) => currency switch
    {
        CurrencyType.Coins => Trade(amount),
        CurrencyType.SuperflowerPollen => Gather(),
        _ => Chop(currency),
    };

    /// <summary>Fetches jars until it has a full load or enough for these coins, and then sells them.</summary>
    public IEnumerable<Activity> Trade(BigInteger coins)
    {
        var jarPrice = island.All<HiveHoneyProduction>()[0].JarCapacity * CoinsForHoney;
        var wanted = (int)MathF.Min(MathF.Ceiling((float)coins / jarPrice), Back.Capacity) - Back.ResourceCount;
        if (wanted <= 0)
        {
            return Sell();
        }

        return Hives.MinBy(hive => SecondsToLoad(hive, wanted)) is { } best ? Load(best) : island.Idle();
    }

    public IEnumerable<Activity> Pay(PurchasableComponent purchasable)
    {
        if (island.Open<ResourceDropPoint>().FirstOrDefault(pad => pad.Purchasable == purchasable) is not { } pad)
        {
            return island.Idle();
        }

        var price = purchasable.CurrencyRequirements.Values.ToList();
        return StepOff(pad)
            .Concat(island.WalkTo(pad))
            .Concat(island.Stand(Activity.Working, Patience, () => price.TrueForAll(owed => owed.IsSatisfied)))
            .Concat(island.React())
            .Concat(WatchLandRise(purchasable));
    }

    private static int JarsAt(HiveHoneyProduction hive) => hive.Require<HiveObject>().CollectionArea.ResourceCount;

    private IEnumerable<Activity> Gather() =>
        island.Open<SuperflowerObject>().MinBy(one => MathF.Max(island.SecondsTo(one), one.RemainingCooldownTime))
            is { } flower
            ? island.WalkTo(flower)
                .Concat(island.Stand(Activity.Waiting, flower.CooldownDuration, () => flower.IsGatherable))
                .Concat(WorkUntil(() => !flower.IsGatherable))
            : island.Idle();

    private IEnumerable<Activity> Chop(CurrencyType currency) =>
        island.Open<Choppable>().Where(one => one.Resource == currency && one.IsChoppable).MinBy(island.SecondsTo)
            is { } target
            ? island.WalkTo(target).Concat(WorkUntil(() => !target.IsChoppable))
            : island.Idle();

    /// <summary>If the work does not begin, the place was out of reach, and another errand is chosen.</summary>
    private IEnumerable<Activity> WorkUntil(Func<bool> isDone)
    {
        var state = island.Player.Require<CharacterStateController>();
        return island.Stand(Activity.Waiting, seconds: 1, () => state.IsWorking || isDone())
            .Concat(island.Stand(Activity.Working, Patience, () => !state.IsWorking || isDone()))
            .Concat(island.React());
    }

    private float SecondsToLoad(HiveHoneyProduction hive, int jars)
    {
        var walk = island.SecondsTo(hive.Require<HiveObject>().CollectionArea);
        return MathF.Max(walk, (jars - JarsAt(hive)) * hive.JarCapacity / hive.ProductionSpeed) + walk;
    }

    /// <summary>Taking each jar as it is filled counts as waiting.</summary>
    private IEnumerable<Activity> Load(HiveHoneyProduction hive) => island
        .WalkTo(hive.Require<HiveObject>().CollectionArea)
        .Concat(island.Stand(Activity.Waiting, Patience, () => JarsAt(hive) == 0 || Back.RemainingCapacity == 0))
        .Concat(island.Idle());

    private IEnumerable<Activity> Sell() => island.Open<ResourceMerchant>().MinBy(island.SecondsTo) is { } merchant
        ? island.WalkTo(merchant.DeliveryPoint)
            .Concat(island.Stand(Activity.Working, Patience, () => Back.ResourceCount == 0))
            .Concat(island.Stand(Activity.Working, merchant.DeliveryPoint.JumpDuration + 0.1f))
        : island.Idle();

    /// <summary>There are no paths over new land until it has settled.</summary>
    private IEnumerable<Activity> WatchLandRise(PurchasableComponent bought) => bought.Find<LockedArea>() is null
        ? []
        : island.Stand(Activity.Thinking, island.Level.NavigationSurface.DefaultRefreshDelay);

    /// <summary>A pad only starts to take when it is stepped on, so it first leaves in any free direction.</summary>
    private IEnumerable<Activity> StepOff(ResourceDropPoint pad)
    {
        for (var yaw = 0; yaw < 360 && IsOn(pad); yaw += 60)
        {
            var aside = pad.Transform.Position + Vector3.Transform(Vector3.UnitZ * OffThePad, Rotations.FromYaw(yaw));
            foreach (var activity in island.WalkTo(aside))
            {
                yield return activity;
            }
        }
    }

    private bool IsOn(ResourceDropPoint pad) =>
        Vector3.Distance(island.Player.Transform.Position, pad.Transform.Position) < OffThePad * 0.8f;
}
