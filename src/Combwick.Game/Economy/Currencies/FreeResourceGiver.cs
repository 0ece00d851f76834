namespace Combwick;

/// <summary>Fills the wallet on its first frame. For debugging scenes only.</summary>
public sealed class FreeResourceGiver : SceneComponent
{
    private const int Gift = 1000;

    protected override void OnFirstFrame()
    {
        var wallet = this.GetServiceLocator().Currency;
        foreach (var currency in CurrencyTypeUtils.Enumerate())
        {
            wallet.AddBalance(currency, Gift);
        }
    }
}
