/*
 * Carries what shop rows share: while enabled, a row listens to the wallet and to its buy button,
 * and redraws on a change of any currency. Subclasses supply Draw, which can hand icon and costs
 * to DrawOffer, and TryBuy, which pays and delivers. A click runs TryBuy, and only a true result
 * leads to the sound and the request to save.
 */
namespace Combwick;

/// <summary>A row in a shop: an icon, a price in coins, and a buy button that follows the wallet.</summary>
public abstract class ShopRow : SceneComponent
{
    [Editable] private Image _iconImage = null!;
    [Editable] private AudioClip? _purchaseClip;

    [Editable] protected Button BuyButton { get; private set; } = null!;

    protected CurrencyService Wallet { get; private set; } = null!;

    protected override void OnCreate() => Wallet = this.GetServiceLocator().Currency;

    protected override void OnEnable()
    {
        Wallet.OnCurrencyChanged.Add(HandleCurrencyChanged);
        BuyButton.OnClick.Add(HandleBuyClick);
        // Wallet changes are not heard while the row is disabled, so price and button are drawn
        // afresh.
        Draw();
    }

    protected override void OnDisable()
    {
        Wallet.OnCurrencyChanged.Remove(HandleCurrencyChanged);
        BuyButton.OnClick.Remove(HandleBuyClick);
    }

    protected abstract void Draw();

    protected abstract bool TryBuy();

    protected void DrawOffer(Sprite? icon, CostsDescriptor costs, Label priceText)
    {
        _iconImage.Sprite = icon;
        priceText.Text = UnitConverter.ToString(costs.GetSingleCurrencyCost(CurrencyType.Coins), 1);
        BuyButton.Interactable = costs.CanAfford(Wallet);
    }

    private void HandleCurrencyChanged(ICurrencyInventory wallet, CurrencyType currency) => Draw();

    private void HandleBuyClick()
    {
        if (TryBuy())
        {
            // The guard is optional, and a refused purchase does not hold it.
            FindInParents<DoubleClickGuard>()?.Hold();
            var services = this.GetServiceLocator();
            services.Audio.PlayEffectOneShot(this.GetSceneScanner().UI.AudioSource, _purchaseClip);
            services.Persistence.RequestSave();
        }
    }
}
