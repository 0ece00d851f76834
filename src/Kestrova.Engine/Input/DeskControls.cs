namespace Kestrova.Engine.Input;

/// <summary>
/// The keyboard and the mouse as such, for tools that ask for them each frame. What the device reports shows from the
/// next frame on, and stands still within a frame.
/// </summary>
public sealed class DeskControls(Application app)
{
    private const float AxisPerPixel = 0.1f;

    private State _reported;
    private State _frame;

    /// <summary>A locked cursor stays in the middle of the screen, while the mouse's axes go on reporting.</summary>
    public bool IsCursorLocked { get; set; }

    public bool IsCursorVisible { get; set; } = true;

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 MousePosition => IsCursorLocked ? (Vector2)app.ScreenSize / 2 : _frame.MousePosition;

    /// <summary>Also true in the frame in which the key went down, however soon it came up again.</summary>
    public bool IsHeld(Key key) => ((_frame.Held | _frame.Pressed) & BitOf(key)) != 0;

    public bool WentDown(Key key) => (_frame.Pressed & BitOf(key)) != 0;

    /// <param name="name">"Horizontal" or "Vertical", from -1 to 1; "Mouse X" or "Mouse Y", a frame's travel.</param>
    public float Axis(string name) => name switch
    {
        "Horizontal" => Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        "Vertical" => Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
        "Mouse X" => _frame.MouseTravel.X * AxisPerPixel,
        "Mouse Y" => _frame.MouseTravel.Y * AxisPerPixel,
        _ => throw new ArgumentException($"There is no axis '{name}'.", nameof(name)),
    };

    public void Press(Key key)
    {
        _reported.Pressed |= BitOf(key) & ~_reported.Held;
        _reported.Held |= BitOf(key);
    }

    public void Release(Key key) => _reported.Held &= ~BitOf(key);

    public void ReleaseAll() => _reported.Held = 0;

    /// <param name="travel">Pixels to the right and up.</param>
    public void MoveMouse(Vector2 position, Vector2 travel)
    {
        _reported.MousePosition = position;
        _reported.MouseTravel += travel;
    }

    internal void BeginFrame()
    {
        _frame = _reported;
        _reported = _reported with { Pressed = 0, MouseTravel = Vector2.Zero };
    }

    private static int BitOf(Key key) => 1 << (int)key;

    private int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;

    private record struct State(int Held, int Pressed, Vector2 MousePosition, Vector2 MouseTravel);
}
