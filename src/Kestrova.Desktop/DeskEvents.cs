/*
 * Turns SDL events into calls on the desk and carries the desk's cursor settings back to the
 * window. Handle takes one event at a time: keys are translated by KeyAt and, like the left mouse
 * button, go through Report, while motion is converted to screen coordinates first. ShowCursor
 * runs the other way and touches the window only when the desk's settings differ from those last
 * applied.
 */
using SDL;

namespace Kestrova.Desktop;

/// <summary>Passes keys and the mouse on to <see cref="DeskControls"/>, and obeys its cursor settings.</summary>
internal sealed class DeskEvents(GameWindow window, DeskControls desk)
{
    /// <summary>
    /// Starts as an SDL window does, unlocked and visible, so the first ShowCursor does nothing
    /// unless the desk wants otherwise.
    /// </summary>
    private (bool Locked, bool Visible) _cursor = (false, true);

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            // A key that KeyAt does not know fails the guard and is ignored. Key repeat also
            // arrives as key-down, so Press can come again for a held key.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when KeyAt(e.key.scancode) is { } key:
                Report(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Report(Key.LeftMouseButton, e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL counts y downwards and the desk upwards: a move with yrel -5 is passed on as
                // +5.
                desk.MoveMouse(window.ToScreen(e.motion.x, e.motion.y), new Vector2(e.motion.xrel, -e.motion.yrel));
                break;
            // Once the focus is gone, releases may go to another window, so whatever is held is
            // let go now.
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                desk.ReleaseAll();
                break;
        }
    }

    public void ShowCursor()
    {
        if (_cursor != (desk.IsCursorLocked, desk.IsCursorVisible))
        {
            _cursor = (desk.IsCursorLocked, desk.IsCursorVisible);
            window.SetCursor(_cursor.Locked, _cursor.Visible);
        }
    }

    /// <summary>
    /// Scancodes name places on the keyboard, not letters, so movement keys keep their positions on
    /// other layouts.
    /// </summary>
    private static Key? KeyAt(SDL_Scancode place) => place switch
    {
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_Scancode.SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        _ => null,
    };

    private void Report(Key key, bool down)
    {
        if (down)
        {
            desk.Press(key);
        }
        else
        {
            desk.Release(key);
        }
    }
}
