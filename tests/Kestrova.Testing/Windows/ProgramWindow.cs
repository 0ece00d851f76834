using System.Runtime.CompilerServices;

namespace Kestrova.Testing;

/// <summary>A running program's window, used as a player would. Points are its pixels from the bottom left.</summary>
public sealed class ProgramWindow
{
    private readonly VirtualDisplay _display;
    private string _id = "";

    internal ProgramWindow(VirtualDisplay display, RunningProgram program)
    {
        _display = display;
        Program = program;
        program.WaitUntil(HasFocus, "a window with the focus");
    }

    public RunningProgram Program { get; }

    public string Title => Do($"getwindowname {_id}");

    public Int2 Size => _display.SizeOf(_id);

    public void MoveMouse(Vector2 point) => Do($"mousemove --window {_id} {(int)point.X} {Size.Y - (int)point.Y}");

    public void MoveMouseBy(Int2 pixels) => Do($"mousemove_relative -- {pixels.X} {-pixels.Y}");

    public void Press() => Do("mousedown 1");

    public void Release() => Do("mouseup 1");

    public void Click(Vector2 point)
    {
        MoveMouse(point);

        // A click of no length can arrive twice.
        Do("mousedown 1 sleep 0.05 mouseup 1");
    }

    /// <summary>Presses at one point and moves to another. The button stays down until <see cref="Release"/>.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        MoveMouse(from);
        Press();
        MoveMouse((from + to) / 2);
        MoveMouse(to);
    }

    /// <param name="notches">Positive away from the user.</param>
    public void TurnWheel(int notches) => Do($"click --repeat {Math.Abs(notches)} {(notches > 0 ? 4 : 5)}");

    /// <param name="key">An X key name, such as "w", "space" or "Escape".</param>
    public void KeyDown(string key) => Do($"keydown {key}");

    public void KeyUp(string key) => Do($"keyup {key}");

    public void Resize(Int2 size) => Do($"windowsize {_id} {size.X} {size.Y}");

    public void Minimize() => Do($"windowminimize {_id}");

    public void Restore() => Do($"windowactivate {_id}");

    /// <summary>Clicks the window's close box, and returns the program's exit code.</summary>
    public int Close()
    {
        ClickCloseBox();
        return Program.WaitForExit();
    }

    /// <summary>Clicks the window's close box, and leaves it to the program whether it ends.</summary>
    public void ClickCloseBox() => _display.Run("wmctrl", "-i", "-c", _id);

    /// <summary>Looks at the window until it shows what is asked for, and returns that picture.</summary>
    public Screenshot WaitToSee(
        Func<Screenshot, bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Screenshot? seen = null;
        Program.WaitUntil(() => (seen = Look()) is not null && condition(seen), what);
        return seen!;
    }

    private Screenshot? Look() =>
        Screenshot.FromPixmap(_display.Run("import", "-silent", "-window", _id, "-depth", "8", "ppm:-"));

    private bool HasFocus() => (_id = Do("getactivewindow")) != "" && Do($"getwindowpid {_id}") == $"{Program.Id}";

    private string Do(string commands) => _display.Do(commands);
}
