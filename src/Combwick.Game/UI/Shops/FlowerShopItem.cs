/*
 * Sells one flower: setting FlowerConfig draws the row, and the base row redraws it when a balance
 * changes and calls TryBuy on a click. TryBuy takes the costs from the player's inventory, adds
 * the flower there, and only then vibrates, floats the price and raises OnPurchaseSuccess. The
 * base plays the sound and requests the save after TryBuy has returned true, so handlers of
 * OnPurchaseSuccess run before both.
 */
namespace Combwick;

/// <summary>One flower for sale. Buying it puts a flower into the player's inventory.</summary>
public sealed class FlowerShopItem : ShopRow
{
    private const float PriceOffsetX = 50;
    private const float PriceEndY = -65;
    private const float PriceDuration = 1;

    [Editable] private Label _costText = null!;
    [Editable] private Label _nameText = null!;
    [Editable] private Label _effectText = null!;
    [Editable] private LocalizedString _speedPerkString;

    /// <summary>The template of the price that floats away from the button.</summary>
    [Editable] private Label _textAnim = null!;

    private VibrationManager _vibration = null!;
    private Character _character = null!;

    [Editable] public BindableEvent<FlowerShopItem> OnPurchaseSuccess { get; } = new();

    public FlowerConfig? FlowerConfig
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Draw();
            }
        }
    }

    protected override void OnCreate()
    {
        // The base sets Wallet here, which its OnEnable and DrawOffer need.
        base.OnCreate();
        var scanner = this.GetSceneScanner();
        _vibration = scanner.Vibration;
        _character = scanner.Player;
    }

    protected override void Draw()
    {
        // Both the setter and the base's OnEnable call this, in either order, so it does nothing
        // until the row is live and has a flower.
        if (IsLive && FlowerConfig is { } flower)
        {
            DrawOffer(flower.Icon, flower.Costs, _costText);
            _nameText.Text = flower.Name;
            _effectText.Text = _speedPerkString.Format(flower.ProductionSpeed);
        }
    }

    protected override bool TryBuy()
    {
        // TryConsume stands last, so nothing is taken when there is no flower, and a failed
        // payment returns before one is added.
        if (FlowerConfig is not { } flower || !flower.Costs.TryConsume(_character.Inventory))
        {
            return false;
        }

        _character.Inventory.Add(new FlowerInventoryItem(flower.Id));
        _vibration.Pop();
        FloatPrice(flower.Costs.GetSingleCurrencyCost(CurrencyType.Coins));
        OnPurchaseSuccess.Invoke(this);
        return true;
    }

    private void FloatPrice(BigInteger price)
    {
        var text = _textAnim.Instantiate(BuyButton.Transform);
        text.Text = $"-{price}";
        var rect = text.Require<CanvasRect>();
        rect.AnchoredPosition += new Vector2(PriceOffsetX, 0);
        rect.TweenAnchoredY(PriceEndY, PriceDuration).OnComplete(text.SceneObject.Destroy);
    }
}
