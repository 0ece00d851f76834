namespace Combwick;

/// <summary>The panel over the flower shop.</summary>
public sealed class FlowerShopInfoPanel : WindowInfoPanel
{
    protected override WindowBase Window => UI.FlowerShopWindow;
}
