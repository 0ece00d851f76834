/*
 * Asks the level's ReportManager for a report each time the required PurchasableComponent
 * completes an interactive purchase. Both are looked up in OnCreate, and the handler is attached
 * only while this component is enabled.
 */
namespace Combwick;

/// <summary>Has a gameplay report logged when the player buys the purchasable beside it.</summary>
public sealed class PurchasableComponentReportTrigger : SceneComponent
{
    private ReportManager _report = null!;
    private PurchasableComponent _purchasable = null!;

    protected override void OnCreate()
    {
        _purchasable = Require<PurchasableComponent>();
        _report = this.GetSceneScanner().Report;
    }

    protected override void OnEnable() => _purchasable.OnInteractivePurchaseComplete.Add(HandlePurchase);

    protected override void OnDisable() => _purchasable.OnInteractivePurchaseComplete.Remove(HandlePurchase);

    private void HandlePurchase(IPurchasable purchasable) => _report.LogReport();
}
