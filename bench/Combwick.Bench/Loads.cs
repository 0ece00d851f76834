namespace Combwick.Bench;

/// <summary>Times the work that is done all at once.</summary>
internal static class Loads
{
    private const int Repeats = 5;

    /// <summary>Into the intro of a second, far enough for the check of every level a frame.</summary>
    private const float IntroChecked = 0.5f;

    public static Samples LoadLevel(FinishedIsland island)
    {
        var milliseconds = new Samples();
        for (var i = 0; i < Repeats; i++)
        {
            using var game = island.Launch();

            // The islands' content is checked in the first frames of the intro, and timed on its own. The rest of the
            // intro is as good as free, so the clock can start with it.
            game.Run(seconds: IntroChecked);
            var start = Stopwatch.GetTimestamp();
            game.Boot();
            milliseconds.AddTimeSince(start);
        }

        return milliseconds;
    }

    /// <summary>Every level's content, built to find its faults and thrown away, as at each start.</summary>
    public static Samples CheckContent(FinishedIsland island)
    {
        using var game = island.Launch();
        var (levels, milliseconds) = (game.Services.Levels.Levels, new Samples());
        for (var i = 0; i < Repeats; i++)
        {
            var start = Stopwatch.GetTimestamp();
            foreach (var level in levels)
            {
                game.Engine.Content.CheckScene(level.SceneName);
            }

            milliseconds.AddTimeSince(start);
        }

        return milliseconds;
    }

    /// <summary>
    /// A save of the whole island as play makes one each minute: the snapshot, its text and the file.
    /// </summary>
    public static Samples Save(FinishedIsland island) =>
        TimeDuringPlay(island, game => game.Services.Persistence.SaveGame);

    public static Samples RebuildNavigation(FinishedIsland island) =>
        TimeDuringPlay(island, game => game.Get<NavigationSurface>().Rebuild);

    /// <summary>Times the work once after each of five seconds of play.</summary>
    private static Samples TimeDuringPlay(FinishedIsland island, Func<TestGame, Action> work)
    {
        using var game = island.Start();
        var (timed, milliseconds) = (work(game), new Samples());
        for (var i = 0; i < Repeats; i++)
        {
            game.Run(seconds: 1);
            var start = Stopwatch.GetTimestamp();
            timed();
            milliseconds.AddTimeSince(start);
        }

        return milliseconds;
    }
}
