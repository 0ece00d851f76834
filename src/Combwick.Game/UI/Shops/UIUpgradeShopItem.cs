/*
 * Offers one upgrade and follows its status: the setter moves the subscription from the old
 * upgrade to the new one and draws. A purchase goes from the base row's click to TryBuy. When the
 * upgrade reports that it is applied, the row destroys itself; on any other status change it
 * redraws.
 */
namespace Combwick;

/// <summary>One upgrade for sale. The row goes once the upgrade is bought.</summary>
public sealed class UIUpgradeShopItem : ShopRow
{
    [Editable] private Label _infoText = null!;
    [Editable] private Label _coinsText = null!;

    public CharacterUpgradeBase? Upgrade
    {
        get;
        set
        {
            if (field != value)
            {
                field?.OnApplicationStatusChanged.Remove(HandleStatusChanged);
                field = value;
                field?.OnApplicationStatusChanged.Add(HandleStatusChanged);
                Draw();
            }
        }
    }

    protected override void Draw()
    {
        if (IsLive && Upgrade is { } upgrade)
        {
            DrawOffer(upgrade.Icon, upgrade.Costs, _coinsText);
            _infoText.Text = upgrade.Name.Format(upgrade.EffectString);
        }
    }

    /// <summary>
    /// An upgrade that is already applied is refused before any payment is tried.
    /// </summary>
    protected override bool TryBuy() => Upgrade is { IsApplied: false } && Upgrade.TryBuy(Wallet);

    private void HandleStatusChanged(IShopUpgrade upgrade)
    {
        if (upgrade.IsApplied)
        {
            SceneObject.Destroy();
        }
        else
        {
            Draw();
        }
    }
}
