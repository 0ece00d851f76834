/*
 * Follows one hive at a time: SetReference subscribes to its level changes and draws at once, and
 * later changes redraw through the same Draw.
 */
using System.Globalization;

namespace Combwick;

/// <summary>The panel over a hive, which shows its level.</summary>
public sealed class HiveInfoPanel : InfoPanelBase
{
    [Editable] private Label _levelText = null!;
    [Editable] private Image _iconImage = null!;

    private CurrencyService _currencyService = null!;
    private HiveObject? _hive;

    protected override void OnCreate()
    {
        base.OnCreate();
        _currencyService = this.GetServiceLocator().Currency;
    }

    public override void SetReference(object? reference)
    {
        // Null or another type throws here, before the subscription to the current hive is
        // touched.
        var hive = reference as HiveObject
            ?? throw new InvalidOperationException("Expected a reference to the HiveObject.");
        // Dropping the previous hive first keeps its level out of this panel, and setting the same
        // hive twice leaves a single subscription.
        _hive?.Upgradable.OnLevelChanged.Remove(Draw);
        _hive = hive;
        _hive.Upgradable.OnLevelChanged.Add(Draw);
        Draw(_hive.Upgradable);
    }

    private void Draw(IUpgradable upgradable)
    {
        _iconImage.Sprite = _currencyService.GetConfig(CurrencyType.Honey).Icon;
        _levelText.Text = upgradable.Level.ToString(CultureInfo.InvariantCulture);
    }
}
