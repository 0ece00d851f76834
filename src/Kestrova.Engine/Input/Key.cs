namespace Kestrova.Engine.Input;

/// <summary>A key, by its place on the keyboard, or a mouse button.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Left,
    Down,
    Right,
    Space,
    LeftShift,
    LeftControl,
    Escape,
    LeftMouseButton,
}
