namespace Combwick;

/// <summary>Asks the player to pay for something in full.</summary>
public sealed class WaitForPurchasableQuestBehavior : WaitForGoalQuestBehavior
{
    [Editable] private PurchasableComponent _purchasable = null!;

    protected override bool IsGoalMet => _purchasable.IsPurchased;

    public override SceneObject? GetObjectOfInterest() => ObjectOfInterest ?? _purchasable.SceneObject;

    protected override void StartWatching() => _purchasable.OnPurchasedStatusChanged.Add(HandleChanged);

    protected override void StopWatching() => _purchasable.OnPurchasedStatusChanged.Remove(HandleChanged);

    private void HandleChanged(IPurchasable purchasable) => TestGoal();
}
