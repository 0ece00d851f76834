namespace Kestrova.Engine.Input;

/// <summary>
/// Takes touches from the device and plays them at the start of the next frame, each in the order it happened. A
/// touch gets the lowest finger number that is free; a move or lift of one that is not down is ignored.
/// </summary>
public sealed class InputHub(EngineConsole console)
{
    private readonly Queue<PointerEvent> _pending = [];
    private readonly List<(long Touch, Vector2 Position)?> _fingers = [];

    public event Action<PointerEvent>? Pointer;

    /// <param name="touch">Any number that tells this touch from the others that are down.</param>
    public void TouchDown(long touch, Vector2 position)
    {
        if (FingerOf(touch) >= 0)
        {
            return;
        }

        if (!_fingers.Contains(null))
        {
            _fingers.Add(null);
        }

        Queue(PointerPhase.Down, _fingers.IndexOf(null), touch, position);
    }

    public void TouchMove(long touch, Vector2 position) => Queue(PointerPhase.Move, FingerOf(touch), touch, position);

    public void TouchUp(long touch, Vector2 position) => Queue(PointerPhase.Up, FingerOf(touch), touch, position);

    public void TurnWheel(Vector2 position, Vector2 notches) =>
        _pending.Enqueue(new PointerEvent(PointerPhase.Wheel, 0, position, notches));

    public void LiftAllFingers()
    {
        for (var finger = 0; finger < _fingers.Count; finger++)
        {
            if (_fingers[finger] is var (touch, position))
            {
                Queue(PointerPhase.Cancel, finger, touch, position);
            }
        }
    }

    internal void Dispatch()
    {
        while (_pending.TryDequeue(out var pointerEvent))
        {
            console.CallEach(Pointer, pointerEvent);
        }
    }

    private int FingerOf(long touch)
    {
        var finger = _fingers.Count - 1;
        while (finger >= 0 && _fingers[finger]?.Touch != touch)
        {
            finger--;
        }

        return finger;
    }

    private void Queue(PointerPhase phase, int finger, long touch, Vector2 position)
    {
        if (finger >= 0)
        {
            _fingers[finger] = phase is PointerPhase.Down or PointerPhase.Move ? (touch, position) : null;
            _pending.Enqueue(new PointerEvent(phase, finger, position));
        }
    }
}
