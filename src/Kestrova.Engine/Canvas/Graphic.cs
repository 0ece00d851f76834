namespace Kestrova.Engine.Canvas;

/// <summary>Something that is painted in its object's rectangle.</summary>
public abstract class Graphic : CanvasComponent
{
    internal abstract void Paint(Rect area, in Brush brush);
}
