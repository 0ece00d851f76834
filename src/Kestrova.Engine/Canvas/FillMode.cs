namespace Kestrova.Engine.Canvas;

/// <summary>How an image shows its fill amount.</summary>
public enum FillMode
{
    /// <summary>From the left. A sliced sprite keeps both its ends.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
