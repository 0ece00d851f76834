/*
 * Turns pointer events into presses, drags and releases on controls. A press records what the
 * finger holds and which scroll view may still claim it; moves go to the held control until that
 * view takes over, and lifting or cancelling ends the entry. Wheel turns go straight to the scroll
 * view under the pointer.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>Gives each finger to the control that it came down on, until a scroll view takes it as a drag.</summary>
internal sealed class PointerRouter(CanvasSystem canvas)
{
    /// <summary>
    /// Scroll is null once no view can take over: a slider is held, the view itself is held, or
    /// there is none.
    /// </summary>
    private readonly Dictionary<int, (Control? Held, ScrollView? Scroll, Vector2 Start)> _fingers = [];

    public void Handle(PointerEvent pointer)
    {
        switch (pointer.Phase)
        {
            case PointerPhase.Down: Press(pointer); break;
            case PointerPhase.Move: Drag(pointer); break;
            case PointerPhase.Up or PointerPhase.Cancel: Release(pointer); break;
            case PointerPhase.Wheel: UsableAt<ScrollView>(pointer.Position)?.Turn(pointer.Wheel); break;
        }
    }

    /// <summary>
    /// An unusable control that is found gives null; the search does not go on to one above it.
    /// </summary>
    private T? UsableAt<T>(Vector2 point)
        where T : Control => canvas.ElementAt(point)?.FindInParents<T>() is { IsUsable: true } found ? found : null;

    private void Press(PointerEvent pointer)
    {
        var held = UsableAt<Control>(pointer.Position);
        var scroll = held is Slider ? null : UsableAt<ScrollView>(pointer.Position);
        _fingers[pointer.Finger] = (held, scroll == held ? null : scroll, pointer.Position);
        held?.Press(pointer.Position);
    }

    private void Drag(PointerEvent pointer)
    {
        var (held, scroll, start) = _fingers.GetValueOrDefault(pointer.Finger);
        if (scroll is { IsUsable: true } && scroll.IsDrag(start, pointer.Position))
        {
            // The old control is let go as if the finger had left it. The view then grips the
            // starting point, so the drag below also covers the distance travelled before the
            // threshold.
            held?.Release(onControl: false);
            held = scroll;
            _fingers[pointer.Finger] = (scroll, null, start);
            scroll.Press(start);
        }

        if (held is { IsUsable: true })
        {
            held.Drag(pointer.Position);
        }
    }

    private void Release(PointerEvent pointer)
    {
        // A held control is released even if it has become unusable meanwhile, but then with
        // onControl false.
        if (_fingers.Remove(pointer.Finger, out var finger) && finger.Held is { } held)
        {
            held.Release(pointer.Phase == PointerPhase.Up && UsableAt<Control>(pointer.Position) == held);
        }
    }
}
