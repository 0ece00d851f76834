namespace Kestrova.Engine.Input;

/// <summary>Something that a finger or the wheel did.</summary>
/// <param name="Finger">0 for the first finger, 1 for the second, and so on.</param>
/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Wheel">Notches that the wheel turned; y is positive away from the user.</param>
public readonly record struct PointerEvent(PointerPhase Phase, int Finger, Vector2 Position, Vector2 Wheel = default);
