/*
 * Draws one currency's icon and balance when it is enabled, when CurrencyType is set to another
 * value, and when the wallet reports a change of that currency; changes of other currencies are
 * ignored. With CurrencyType.None both icon and text are cleared.
 */
namespace Combwick;

/// <summary>Shows one currency's icon and balance.</summary>
public sealed class UIBackpackCurrencyItem : SceneComponent
{
    [Editable] private Image _iconImage = null!;
    [Editable] private Label _text = null!;
    [Editable] private CurrencyType _currencyType;

    public CurrencyType CurrencyType
    {
        get => _currencyType;
        set
        {
            if (_currencyType != value)
            {
                _currencyType = value;
                Draw();
            }
        }
    }

    /// <summary>
    /// Fetched on first use and then kept, since setting CurrencyType draws at once and so may need
    /// the wallet before OnEnable has run.
    /// </summary>
    private CurrencyService Wallet => field ??= this.GetServiceLocator().Currency;

    protected override void OnEnable()
    {
        Wallet.OnCurrencyChanged.Add(HandleCurrencyChanged);
        Draw();
    }

    protected override void OnDisable() => Wallet.OnCurrencyChanged.Remove(HandleCurrencyChanged);

    private void HandleCurrencyChanged(ICurrencyInventory inventory, CurrencyType currency)
    {
        if (currency == _currencyType)
        {
            Draw();
        }
    }

    private void Draw()
    {
        var isBlank = _currencyType == CurrencyType.None;
        _iconImage.Sprite = isBlank ? null : Wallet.GetConfig(_currencyType).Icon;
        _text.Text = isBlank ? null : UnitConverter.ToString(Wallet.GetBalance(_currencyType), 1);
    }
}
