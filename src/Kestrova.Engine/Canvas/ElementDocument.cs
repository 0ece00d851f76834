namespace Kestrova.Engine.Canvas;

/// <summary>The root of a tree of named elements. Its panel is the canvas, in its units from the bottom left.</summary>
public sealed class ElementDocument : Element
{
    public Vector2 ScreenToPanel(Vector2 screenPoint) => screenPoint / PanelScale;
}
