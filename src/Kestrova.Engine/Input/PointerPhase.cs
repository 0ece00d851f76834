namespace Kestrova.Engine.Input;

/// <summary>What a pointer event reports.</summary>
public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The finger was taken away rather than lifted, so what is under it is not clicked.</summary>
    Cancel,

    Wheel,
}
