namespace Combwick;

/// <summary>The window in which a character buys a shop's upgrades.</summary>
public sealed class UpgradeShopWindow : WindowBase
{
    public Character? Character { get; set; }

    public UpgradeShopObject? Shop { get; set; }
}
