/*
 * Completes its step when the chosen purchasable reports that it is purchased. The base class also
 * tests on activation, so something already paid for completes the step at once.
 */
namespace Combwick;

/// <summary>Asks the player to pay for something in full.</summary>
public sealed class WaitForPurchasableQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] public PurchasableComponent Purchasable { get; private set; } = null!;

    protected override bool IsGoalMet => Purchasable.IsPurchased;

    /// <summary>
    /// Falls back to the purchasable's own object when none is set.
    /// </summary>
    public override SceneObject? GetObjectOfInterest() => ObjectOfInterest ?? Purchasable.SceneObject;

    protected override void StartWatching() => Purchasable.OnPurchasedStatusChanged.Add(HandleChanged);

    protected override void StopWatching() => Purchasable.OnPurchasedStatusChanged.Remove(HandleChanged);

    private void HandleChanged(IPurchasable purchasable) => TestGoal();
}
