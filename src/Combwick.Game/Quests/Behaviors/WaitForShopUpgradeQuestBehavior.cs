namespace Combwick;

/// <summary>Asks the player to buy one of an upgrade shop's upgrades.</summary>
public sealed class WaitForShopUpgradeQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] private ShopUpgradeBase _upgrade = null!;

    protected override bool IsGoalMet => _upgrade.IsApplied;

    public override SceneObject? GetObjectOfInterest() =>
        ObjectOfInterest ?? _upgrade.FindInParents<UpgradeShopObject>()?.SceneObject;

    protected override void StartWatching() => _upgrade.OnApplicationStatusChanged.Add(HandleChanged);

    protected override void StopWatching() => _upgrade.OnApplicationStatusChanged.Remove(HandleChanged);

    private void HandleChanged(IShopUpgrade upgrade) => TestGoal();
}
