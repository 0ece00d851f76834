/*
 * Completes its step once the chosen upgrade is applied, testing on activation and at each change
 * of its application status.
 */
namespace Combwick;

/// <summary>Asks the player to buy one of an upgrade shop's upgrades.</summary>
public sealed class WaitForShopUpgradeQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] public ShopUpgradeBase Upgrade { get; private set; } = null!;

    protected override bool IsGoalMet => Upgrade.IsApplied;

    /// <summary>
    /// Without a set object, the quest points at the shop found among the upgrade's parents, or at
    /// nothing if there is none.
    /// </summary>
    public override SceneObject? GetObjectOfInterest() =>
        ObjectOfInterest ?? Upgrade.FindInParents<UpgradeShopObject>()?.SceneObject;

    protected override void StartWatching() => Upgrade.OnApplicationStatusChanged.Add(HandleChanged);

    protected override void StopWatching() => Upgrade.OnApplicationStatusChanged.Remove(HandleChanged);

    private void HandleChanged(IShopUpgrade upgrade) => TestGoal();
}
