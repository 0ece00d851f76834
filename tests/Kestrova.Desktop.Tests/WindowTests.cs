/*
 * Runs the sample game in a real window and checks input, pausing, signals, the lock on the data
 * directory, exit codes and sound. The game is another process, so tests learn of its state from
 * its output, pictures, files and processor time, and wait for a sign of one step before they take
 * the next. Each test has its own display, whose data directory is shared by the programs started
 * on it, so a second copy meets the lock of the first.
 */
using System.Diagnostics;

namespace Kestrova.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    private static readonly Color ButtonGreen = new(0, 1, 0);

    private readonly VirtualDisplay _display = new();

    public void Dispose() => _display.Dispose();

    [Fact]
    public void A_button_answers_a_click_and_closing_pauses_and_ends_well()
    {
        var window = OpenPanel();

        window.MoveMouse(new Vector2(200, 200));
        window.TurnWheel(1);
        window.Click(new Vector2(40, 60));
        window.WaitToSee(seen => seen.Shows(new Color(1, 1, 0), 320, 180));

        Assert.Equal(0, window.Close());
        // The whole output is compared, so order counts: the button answers before the release is
        // heard, and the pause comes last.
        Assert.Equal(
            ["focused", "Wheel <0, 1>", "Down <40, 60>", "clicked", "Up <40, 60>", "paused"], window.Program.Output);
        Assert.Empty(window.Program.Errors);
    }

    [Fact]
    public void Minimising_lifts_the_finger_and_rests_until_the_window_is_back()
    {
        var window = OpenPanel();
        var program = window.Program;
        // The button stays down after the drag until Release is called, so the window is minimised
        // with a finger still on it.
        window.Drag(new Vector2(200, 200), new Vector2(250, 220));
        program.WaitUntil(() => program.Output.Contains("Move <250, 220>"));

        window.Minimize();
        program.WaitUntil(() => program.Output.Contains("paused") && program.Output.Contains("unfocused"));
        // The release happens while the window is away and must not be heard as an Up. The game
        // gets a Cancel at the last position instead.
        window.Release();
        program.WaitUntil(() => RestsForHalfASecond(program));
        window.Restore();

        program.WaitUntil(() => program.Output.Contains("resumed") && program.Output.Contains("Cancel <250, 220>"));
        Assert.DoesNotContain(program.Output, line => line.StartsWith("Up", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_pauses_the_game_before_it_ends(string signal)
    {
        var program = OpenPanel().Program;

        program.Signal(signal);

        Assert.Equal(0, program.WaitForExit());
        // The pause is the last thing the game hears, so it is the moment at which it can still
        // save.
        Assert.Equal("paused", program.Output[^1]);
    }

    [Theory]
    [InlineData("TERM", "turned away")]
    [InlineData("INT", "turned away")]
    [InlineData("HUP", "turned away")]
    [InlineData("TERM", "loading")]
    public void A_signal_ends_at_once_a_copy_that_has_nothing_to_save(string signal, string moment)
    {
        var program = moment == "turned away" ? TurnedAway() : StillLoading();
        // The listing holds write times too, so rewriting an existing file would show as well as
        // making a new one.
        var before = Listing();

        var ending = Stopwatch.StartNew();
        program.Signal(signal);

        // These copies end with code 1, whereas a game that is running ends with 0 on the same
        // signals.
        Assert.Equal(1, program.WaitForExit());
        Assert.InRange(ending.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.Equal(before, Listing());
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("replaced")]
    public void A_second_copy_is_turned_away_whatever_becomes_of_an_old_lock_file(string fate)
    {
        var lockFile = Path.Combine(_display.DataDirectory, "lock");
        File.WriteAllText(lockFile, "");
        var first = OpenPanel();

        // The first copy is running by now, so its claim has to outlast the file's name. A
        // replacement is a fresh file that the first copy never opened.
        File.Delete(lockFile);
        if (fate == "replaced")
        {
            File.WriteAllText(lockFile, "");
        }

        var second = _display.Start(SampleGame.Name);
        _display.AnswerMessageBox(second, "Sample");

        Assert.Equal(1, second.WaitForExit());
        Assert.Equal(
            [$"The data directory {_display.DataDirectory} is in use, " +
                "by another copy of Sample or by another program."],
            second.Errors);
        // Turning the second copy away must leave the first running and able to end normally.
        Assert.Equal(0, first.Close());
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("loop")]
    public void An_old_lock_that_is_no_file_stands_in_no_ones_way(string kind)
    {
        var lockPath = Path.Combine(_display.DataDirectory, "lock");
        // The link leads to itself, so it cannot be opened as a file.
        _ = kind == "folder" ? Directory.CreateDirectory(lockPath) : File.CreateSymbolicLink(lockPath, "lock");

        var window = OpenPanel();

        Assert.Equal(0, window.Close());
        Assert.Empty(window.Program.Errors);
        // A folder has no link target, so null is expected for it. The link must still lead to
        // "lock", which shows that it was not replaced.
        Assert.Equal(kind == "folder" ? null : "lock", new FileInfo(lockPath).LinkTarget);
    }

    [Fact]
    public void The_game_chooses_its_exit_code_and_its_errors_reach_stderr()
    {
        var window = OpenPanel();

        window.Click(new Vector2(600, 320));

        Assert.Equal(7, window.Program.WaitForExit());
        // The click makes the game log an information line as well, and only the error may reach
        // stderr.
        Assert.Equal(["It went wrong."], window.Program.Errors);
    }

    [Fact]
    public void What_plays_reaches_the_sound_device()
    {
        // SDL's disk driver writes the sound to this file instead of a device, so the test can
        // read what was played.
        var recording = Path.Combine(_display.DataDirectory, "heard.raw");
        var window = _display.OpenSample(
            "Chime", ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        // Silence is written as zeros, so one other byte proves that sound came through.
        window.Program.WaitUntil(() => File.Exists(recording) && File.ReadAllBytes(recording).Any(part => part != 0));

        Assert.Equal(0, window.Close());
    }

    [Fact]
    public void A_close_that_the_game_puts_off_leaves_its_sound_playing()
    {
        var recording = Path.Combine(_display.DataDirectory, "heard.raw");
        var window = _display.OpenSample(
            "Hesitant", ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        window.Program.WaitUntil(() => File.Exists(recording));

        // This close is refused by FirstCloseKeeper, which then writes "kept". It does so only
        // once, so the close at the end goes through.
        window.ClickCloseBox();
        window.Program.WaitUntil(() => window.Program.Output.Contains("kept"));

        // What was on its way to the device when the game paused is let through first.
        var afterTheClose = new FileInfo(recording).Length + (64 * 1024);
        // Skipping the old length and a further 65536 bytes leaves only sound written well after
        // the close.
        window.Program.WaitUntil(() => File.ReadAllBytes(recording).Skip((int)afterTheClose).Any(part => part != 0));
        Assert.Equal(0, window.Close());
    }

    /// <summary>
    /// Less than 25 ms of processor time in 500 ms counts as rest, about a twentieth of one core.
    /// WaitUntil asks again, so a busy moment just after minimising does no harm.
    /// </summary>
    private static bool RestsForHalfASecond(RunningProgram program)
    {
        var before = program.ProcessorTime;
        Thread.Sleep(500);
        return program.ProcessorTime - before < TimeSpan.FromMilliseconds(25);
    }

    /// <summary>A second copy of the program, which shows that the first holds the data directory.</summary>
    private RunningProgram TurnedAway()
    {
        OpenPanel();
        var second = _display.Start(SampleGame.Name);
        // The box is left unanswered, so the signal reaches the second copy while it is still
        // showing it.
        _display.WaitForMessageBox(second, "Sample");
        return second;
    }

    /// <summary>A program whose window is open and whose content is still on its way, through a pipe.</summary>
    private RunningProgram StillLoading()
    {
        var content = Directory.CreateDirectory(Path.Combine(_display.DataDirectory, "content")).FullName;
        // Nothing is written into the pipe, so reading the scene from it does not finish and the
        // program stays in its loading state.
        NotAFile.Pipe(Path.Combine(content, "panel.yaml"));
        return _display.OpenSample("Panel", (SampleGame.ContentVariable, content)).Program;
    }

    /// <summary>
    /// The entries are sorted because the file system gives them in no fixed order, and two
    /// listings must compare equal when nothing changed.
    /// </summary>
    private string[] Listing() => [.. new DirectoryInfo(_display.DataDirectory)
        .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
        .Select(entry => $"{entry.FullName} {entry.LastWriteTimeUtc:O}").Order()];

    private ProgramWindow OpenPanel()
    {
        var window = _display.OpenSample("Panel");
        // The window can be open before the scene is drawn, so the green button is awaited before
        // a test clicks or sends a signal.
        window.WaitToSee(seen => seen.Shows(ButtonGreen, 50, 50));
        return window;
    }
}
