/*
 * Gives the window the popup's garden; a reference of another type fails at the cast.
 */
namespace Combwick;

/// <summary>The panel over a garden.</summary>
public sealed class GardenInfoPanel : WindowInfoPanel
{
    protected override WindowBase Window => UI.GardenWindow;

    protected override void PrepareWindow() => UI.GardenWindow.Garden = (GardenObject?)Popup.Reference;
}
