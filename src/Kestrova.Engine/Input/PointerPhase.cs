namespace Kestrova.Engine.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The finger was taken away rather than lifted, so what is under it is not clicked.</summary>
    Cancel,

    Wheel,
}
