namespace Kestrova.Core;

/// <summary>The space in which a position is measured.</summary>
public enum CoordinateMode
{
    None = 0,
    World = 1,

    /// <summary>Pixels from the bottom left.</summary>
    Screen = 2,

    /// <summary>From 0 to 1 across the screen.</summary>
    Viewport = 4,
}
