namespace Kestrova.Core;

/// <summary>Converts points of an element document to the screen.</summary>
public static class UiPanelUtils
{
    /// <param name="point">In panel units from the top left, with y down.</param>
    public static Vector2 PanelToScreen(this ElementDocument panel, Vector2 point)
    {
        Vector2 screen = panel.Engine.App.ScreenSize;
        var scaled = point * screen / panel.ScreenToPanel(screen);
        return scaled with { Y = screen.Y - scaled.Y };
    }
}
