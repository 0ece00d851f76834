/*
 * Gives the window its shop as soon as the reference is set, but the player only just before the
 * window opens.
 */
namespace Combwick;

/// <summary>The panel over an upgrade shop.</summary>
public sealed class UpgradeShopInfoPanel : WindowInfoPanel
{
    protected override WindowBase Window => UI.UpgradeShopWindow;

    public override void SetReference(object? reference) => UI.UpgradeShopWindow.Shop = (UpgradeShopObject?)reference;

    protected override void PrepareWindow() => UI.UpgradeShopWindow.Character = this.GetSceneScanner().Player;
}
