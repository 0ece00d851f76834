namespace Combwick.Bench;

/// <summary>Times the work that is done all at once.</summary>
internal static class Loads
{
    private const int Repeats = 5;

    public static Samples LoadLevel(FinishedIsland island)
    {
        var milliseconds = new Samples();
        for (var i = 0; i < Repeats; i++)
        {
            using var game = island.Launch();

            // The frames of the intro delay are as good as free, so the clock can start with them.
            var start = Stopwatch.GetTimestamp();
            game.Boot();
            milliseconds.AddTimeSince(start);
        }

        return milliseconds;
    }

    public static Samples RebuildNavigation(FinishedIsland island)
    {
        using var game = island.Start();
        var (surface, milliseconds) = (game.Get<NavigationSurface>(), new Samples());
        for (var i = 0; i < Repeats; i++)
        {
            game.Run(seconds: 1);
            var start = Stopwatch.GetTimestamp();
            surface.Rebuild();
            milliseconds.AddTimeSince(start);
        }

        return milliseconds;
    }
}
