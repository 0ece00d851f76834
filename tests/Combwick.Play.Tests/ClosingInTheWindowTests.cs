/*
 * Runs the real program on a virtual display, keeps it from saving by filling a small disk or
 * spoils the save file, and checks the exit code, the error lines and the picture. The disk has to
 * be in place before the program opens and is filled only once the game is in play. Closing, a
 * signal and minimising each make the game save. It ends with 0 when the save was written and with
 * 1 when it was given up.
 */
using System.Runtime.Versioning;
using static Combwick.Testing.GamePictures;

namespace Combwick.Play.Tests;

/// <summary>Leaves the real program while its save is not as it should be, and looks at what the window says.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class ClosingInTheWindowTests : IDisposable
{
    private readonly VirtualDisplay _display = new();

    private static CannotSaveQuestion Question => CannotSaveQuestion.InAWindow;

    private string SavePath => Path.Combine(_display.DataDirectory, "savedata");

    private string NoSpace => $"Could not save the game to {SavePath}: no space left on device.";

    public void Dispose() => _display.Dispose();

    [Fact]
    public void A_game_closed_on_a_full_disk_stays_and_asks_until_there_is_room_to_save_it()
    {
        using var disk = new SmallDisk(_display.DataDirectory);
        var window = OpenInPlay();
        disk.Fill();

        window.ClickCloseBox();
        Question.TryAgain(window);
        // The close and the first Try again each add a line. Waiting for the second makes sure
        // that the question seen next is the one asked after the retry.
        window.Program.WaitUntil(() => window.Program.Errors.Length >= 2);
        window.WaitToSee(Question.IsShownIn);
        Assert.All(window.Program.Errors, line => Assert.Equal(NoSpace, line));
        Assert.False(File.Exists(SavePath));

        disk.Empty();
        Question.TryAgain(window);

        Assert.Equal(0, window.Program.WaitForExit());
        Assert.Equal(1, ReadSave().IntVersion);
    }

    [Fact]
    public void A_save_that_succeeds_behind_the_question_ends_the_game_as_a_close_that_saved_does()
    {
        using var disk = new SmallDisk(_display.DataDirectory);
        var window = OpenInPlay();
        disk.Fill();
        window.ClickCloseBox();
        window.WaitToSee(Question.IsShownIn);

        disk.Empty();
        // Minimising saves the game without touching the question, and with room on the disk that
        // save succeeds.
        window.Minimize();

        Assert.Equal(0, window.Program.WaitForExit());
        Assert.Equal(1, ReadSave().IntVersion);
    }

    [Fact]
    public void Quitting_from_the_question_ends_the_game_without_its_save_as_a_failure()
    {
        using var disk = new SmallDisk(_display.DataDirectory);
        var window = OpenInPlay();
        disk.Fill();

        window.ClickCloseBox();

        // The exit code of 1 tells whoever started the program that the game was not saved.
        Assert.Equal(1, Question.Quit(window));
        Assert.Contains(NoSpace, window.Program.Errors);
        Assert.False(File.Exists(SavePath));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_on_a_full_disk_has_nobody_to_ask_and_ends_the_game_with_the_reason(string signal)
    {
        using var disk = new SmallDisk(_display.DataDirectory);
        var window = OpenInPlay();
        disk.Fill();

        // No question is answered here: the program has to end by itself after the signal.
        window.Program.Signal(signal);

        Assert.Equal(1, window.Program.WaitForExit());
        Assert.Contains(NoSpace, window.Program.Errors);
    }

    [Fact]
    public void A_save_replaced_in_play_by_what_is_no_save_is_kept_as_it_was_and_told_at_the_foot_of_the_window()
    {
        byte[] garbage = [0xFF, 0xFE, 0x00, (byte)'{', 0x80, (byte)'\n', 0xC3];
        var window = OpenInPlay();
        // The first trip to the taskbar makes the game write a save of its own, so that the
        // garbage replaces a file that the running game knows.
        window.Minimize();
        window.Program.WaitUntil(() => File.Exists(SavePath));
        window.Restore();
        window.WaitToSee(ShowsAnIsland);
        File.WriteAllBytes(SavePath, garbage);

        // This save meets the garbage: it has to set the file aside under the other name and then
        // write its own, and both files are checked below.
        window.Minimize();
        window.Program.WaitUntil(() => File.Exists($"{SavePath}.unreadable"));
        window.Restore();

        window.WaitToSee(TellsInTwoLinesAtTheFoot);
        Assert.Equal(garbage, File.ReadAllBytes($"{SavePath}.unreadable"));
        Assert.Equal(1, ReadSave().IntVersion);
        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
    }

    /// <summary>
    /// Whether the line at the foot of the window is there and two lines high, as the note on a file set aside is; the
    /// one of a failed save has one. A window that is still growing back from the taskbar shows nothing yet.
    /// </summary>
    private static bool TellsInTwoLinesAtTheFoot(Screenshot picture)
    {
        var middle = picture.Size.X / 2;
        // The size is tested first, so that the 600 columns and the rows 28 to 71 lie within the
        // picture. Each of these 44 rows needs more than 150 cream pixels, which a note of one
        // line is not high enough to give.
        return picture.Size.X >= 600 && picture.Size.Y > 72 && Enumerable.Range(28, 44).All(y =>
            Enumerable.Range(middle - 300, 600).Count(x => picture.Shows(Cream, x, y)) > 600 / 4);
    }

    /// <summary>Opens the game and presses Play.</summary>
    private ProgramWindow OpenInPlay()
    {
        var window = _display.Open("Combwick");
        window.WaitToSee(ShowsAnIsland);
        window.Click(new Vector2(window.Size.X / 2f, 70));
        return window;
    }

    private GameStateData ReadSave() => SaveJson.Deserialize<GameStateData>(File.ReadAllText(SavePath))!;
}
