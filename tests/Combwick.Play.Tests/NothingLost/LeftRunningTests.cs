namespace Combwick.Play.Tests;

public sealed class LeftRunningTests
{
    private const float LongFrame = 0.1f;

    /// <summary>What is in use varies with the jars on their way, but a leak grows with thousands of sales.</summary>
    private const int Slack = 150;

    [Fact]
    public void Two_hours_with_the_helpers_at_work_leave_nothing_behind()
    {
        using var game = Shortcuts.StartOnIsland(Shortcuts.IslandCount - 1);
        game.BuildUp();
        RunMinutes(game, 5);
        var (routines, tweens) = (game.Engine.Routines.Count, game.Engine.Tweens.Count);

        // The balloon takes coins as they come in, but never gets its wood.
        game.Coins = 0;
        game.PutPlayerAt(game.Get<TravelObject>().FindInChildren<ResourceDropPoint>()!);
        RunMinutes(game, 15);
        var early = new HeapCensus(game.Engine);
        RunMinutes(game, 99);
        var coins = game.Coins;
        RunMinutes(game, 1);
        var late = new HeapCensus(game.Engine);

        Assert.True(game.Coins > coins, "The helpers have stopped selling.");
        Assert.InRange(game.Engine.Routines.Count, 0, routines + 20);
        Assert.InRange(game.Engine.Tweens.Count, 0, tweens + 20);
        Assert.InRange(late.CountOf<SceneObject>(), 1, early.CountOf<SceneObject>() + Slack);
        Assert.InRange(late.CountOf<Delegate>(), 1, early.CountOf<Delegate>() + Slack);
        Assert.All(late.Counts, count => Assert.InRange(
            count.Value, 0, (early.Counts.GetValueOrDefault(count.Key) * 1.05) + Slack));
    }

    private static void RunMinutes(TestGame game, int minutes) => game.Step((int)(minutes * 60 / LongFrame), LongFrame);
}
