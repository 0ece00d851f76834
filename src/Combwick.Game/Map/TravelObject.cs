/*
 * Turns a purchase into a change of level. OnCreate gives the required purchasable its repair
 * costs and fetches the level manager; while enabled, the component listens for the purchase and
 * then calls ProceedToNextLevel.
 */
namespace Combwick;

/// <summary>The way off the island: paying for its repair starts the next level.</summary>
public sealed class TravelObject : SceneComponent
{
    [Editable] private CostsDescriptor _repairCosts = new();

    private LevelManager _levelManager = null!;
    private PurchasableComponent _purchasable = null!;

    /// <summary>
    /// Null until OnCreate has run.
    /// </summary>
    public IPurchasable Purchasable => _purchasable;

    protected override void OnCreate()
    {
        _purchasable = Require<PurchasableComponent>();
        _purchasable.SetRequirements(_repairCosts);
        _levelManager = this.GetSceneScanner().LevelManager;
    }

    protected override void OnEnable()
    {
        // Set on each enable, while the costs are set only once, on creation.
        _purchasable.CanPurchase = true;
        _purchasable.OnHandlePurchase.Add(HandlePurchase);
    }

    protected override void OnDisable() => _purchasable.OnHandlePurchase.Remove(HandlePurchase);

    private void HandlePurchase(IPurchasable purchasable) => _levelManager.ProceedToNextLevel();
}
