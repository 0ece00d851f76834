using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

/// <summary>
/// Where the real window shows the question that a game closed while it cannot be saved asks, measured on a game
/// without a window of the same size, and how to answer it.
/// </summary>
internal sealed class CannotSaveQuestion
{
    private static readonly Lazy<CannotSaveQuestion> Measured = new(() => new CannotSaveQuestion());

    private readonly Int2 _screen;
    private readonly Rect _frame;
    private readonly Rect _tryAgain;
    private readonly Rect _quit;

    private CannotSaveQuestion()
    {
        using var game = TestGame.Start();
        game.Get<CannotSaveWindow>().Show("", null, DateTime.UtcNow);
        game.Run(seconds: 1);
        _screen = game.Engine.App.ScreenSize;
        _frame = Measure("");
        (_tryAgain, _quit) = (Measure("/Body/Answers/TryAgain"), Measure("/Body/Answers/Quit"));

        Rect Measure(string below) => game.Get<CanvasRect>($"CannotSave/Frame{below}").ScreenRect;
    }

    public static CannotSaveQuestion InAWindow => Measured.Value;

    /// <summary>
    /// Whether the picture, of a window of the size measured, shows a cream panel where the question stands, with its
    /// green button.
    /// </summary>
    public bool IsShownIn(Screenshot picture) =>
        picture.Size == _screen
        && ShareIn(_frame, (x, y) => picture.Shows(Cream, x, y)) > 0.6f
        && ShareIn(_tryAgain, (x, y) => picture[x, y] is var pixel && pixel.G > MathF.Max(pixel.R, pixel.B) + 0.15f)
            > 0.4f;

    /// <summary>Waits for the question, and answers Try again.</summary>
    public void TryAgain(ProgramWindow window)
    {
        window.WaitToSee(IsShownIn);
        window.Click(_tryAgain.Center);
    }

    /// <summary>Waits for the question, answers Quit, and returns the program's exit code.</summary>
    public int Quit(ProgramWindow window)
    {
        window.WaitToSee(IsShownIn);
        window.Click(_quit.Center);
        return window.Program.WaitForExit();
    }

    private static float ShareIn(Rect area, Func<int, int, bool> holds)
    {
        var pixels = from y in Enumerable.Range((int)area.Y, (int)area.Height)
                     from x in Enumerable.Range((int)area.X, (int)area.Width)
                     select holds(x, y);
        return (float)pixels.Count(held => held) / ((int)area.Width * (int)area.Height);
    }
}
