namespace Kestrova.Engine.Canvas;

/// <summary>The directions in which a rectangle grows to hold its label, row or column.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
