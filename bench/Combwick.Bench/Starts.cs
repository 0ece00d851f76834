/*
 * Times the real program from its launch until its start screen is seen, and reads its peak
 * memory. Each run writes the save, waits for a display without the button, starts the program and
 * polls for the button. It then stops the program, and a non-zero exit code or any error output
 * ends the benchmark with an exception.
 */
namespace Combwick.Bench;

/// <summary>Starts the real executable from a save, and watches the display for its start screen.</summary>
internal sealed class Starts
{
    private const int Repeats = 3;
    private static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(5);
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(15);

    /// <summary>Time to make the island's tune, which takes memory too.</summary>
    private static readonly TimeSpan Stay = TimeSpan.FromSeconds(1.5);

    public Samples Milliseconds { get; } = new();

    public Samples Megabytes { get; } = new();

    public static Starts Measure(VirtualDisplay display, string save)
    {
        var starts = new Starts();
        using var screen = new ScreenWatcher(display.Name);
        for (var i = 0; i < Repeats; i++)
        {
            // Written before each run, so that all of them start from the same save.
            File.WriteAllText(Path.Combine(display.DataDirectory, "savedata"), save);
            // A button left on the display by the run before would end the timed wait at once.
            WaitUntil(() => !screen.ShowsGreenButton());

            var start = Stopwatch.GetTimestamp();
            var game = display.Start("Combwick", ("SDL_AUDIO_DRIVER", "dummy"));
            WaitUntil(screen.ShowsGreenButton);
            starts.Milliseconds.AddTimeSince(start);

            Thread.Sleep(Stay);
            starts.Megabytes.Add(game.PeakResidentBytes / (1024.0 * 1024));
            // Sent only after the peak has been read, while the process is still there to ask.
            game.Signal("TERM");
            if (game.WaitForExit() != 0 || game.Errors.Length > 0)
            {
                throw new InvalidOperationException($"The game failed: {string.Join('\n', game.Errors)}");
            }
        }

        return starts;
    }

    private static void WaitUntil(Func<bool> isSeen)
    {
        // The first look comes before any sleep. A start can be measured too long by about one
        // interval of 5 ms and the time of a look.
        for (var waited = Stopwatch.StartNew(); !isSeen(); Thread.Sleep(LookInterval))
        {
            if (waited.Elapsed > LongestStart)
            {
                throw new TimeoutException("The start screen did not come, or did not go.");
            }
        }
    }
}
