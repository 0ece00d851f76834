/*
 * Drains SDL's event queue and passes what it finds to the engine. Pump offers each event to the
 * lifecycle handler, the pointer handler and the desk events in turn, then updates the cursor and
 * the screen size. The mouse's left button and real fingers go through the same touch calls, told
 * apart by their ids. WaitForNext lets a caller sleep until there is something to pump.
 */
using SDL;
using static SDL.SDL3;

namespace Kestrova.Desktop;

/// <summary>Tells the engine what happens to its window as a phone would: touches, focus, pause and the end.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, GameEngine engine)
{
    /// <summary>
    /// The finger id under which the left mouse button's touches are reported.
    /// </summary>
    private const long MouseTouch = long.MinValue;

    private readonly DeskEvents _desk = new(window, engine.Desk);

    public bool IsMinimized { get; private set; }

    /// <summary>
    /// With a null event SDL leaves the event in the queue, so the next Pump still sees it.
    /// </summary>
    public static void WaitForNext(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)longest.TotalMilliseconds);

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleLifecycle(next.Type);
            HandlePointer(next);
            _desk.Handle(next);
        }

        _desk.ShowCursor();
        // Read after the queue is empty, so that a resize handled in this pump already counts.
        engine.App.ScreenSize = window.PixelSize;
    }

    private void HandleLifecycle(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                engine.App.Close();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                engine.App.NotifyFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may go to another window once focus is lost, which would leave a
                // finger down for good. The fingers are lifted before the engine hears of the lost
                // focus.
                engine.Input.LiftAllFingers();
                engine.App.NotifyFocus(false);
                break;
            // The conditions let only real changes through, so pause and resume alternate.
            // Minimizing sets the flag and pauses; restoring clears it and resumes. Maximizing a
            // window that wasn't minimized matches neither label and does nothing.
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !IsMinimized:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED when IsMinimized:
                IsMinimized = !IsMinimized;
                engine.App.NotifyPause(IsMinimized);
                break;
        }
    }

    private void HandlePointer(in SDL_Event e)
    {
        var input = engine.Input;
        switch (e.Type)
        {
            // Other buttons match no case here, so they never become touches.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.TouchDown(MouseTouch, window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.TouchMove(MouseTouch, window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.TouchUp(MouseTouch, window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.TouchDown((long)e.tfinger.fingerID, FingerAt(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.TouchMove((long)e.tfinger.fingerID, FingerAt(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                input.TouchUp((long)e.tfinger.fingerID, FingerAt(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.LiftAllFingers();
                break;
        }
    }

    /// <summary>
    /// SDL gives finger positions as fractions from the top left, while the engine counts pixels
    /// from the bottom. In a window of 800 by 600, (0.25, 0.25) becomes (200, 450).
    /// </summary>
    private Vector2 FingerAt(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, 1 - finger.y) * window.PixelSize;
}
