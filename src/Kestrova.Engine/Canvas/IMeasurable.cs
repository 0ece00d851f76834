namespace Kestrova.Engine.Canvas;

/// <summary>Content that a rectangle can fit itself to.</summary>
internal interface IMeasurable
{
    /// <summary>The length that it needs. When a height is asked for, the rectangle's width is settled.</summary>
    float Measure(CanvasRect rect, int axis);
}
