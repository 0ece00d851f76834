/*
 * Lets the Playthrough bot finish the game by its quests and holds the pace to limits. The first
 * test goes through the islands in order, timing the quests of each, and ends back on the first
 * with nothing left on the checklist. The second restarts the game again and again with the same
 * bot until the second island is reached.
 */
using Xunit.Abstractions;

namespace Combwick.Play.Tests;

public sealed class PlaythroughTests(ITestOutputHelper output)
{
    private const float LongestWait = 20;
    private const float LatestFirstReward = 15;

    /// <summary>
    /// In the order of play. Both limits are inclusive, so CloverCove may take from 360 to 600
    /// seconds of quests.
    /// </summary>
    private static readonly (string Name, int LeastMinutes, int MostMinutes)[] Islands =
        [("CloverCove", 6, 10), ("AmberRidge", 10, 15), ("HeatherHeights", 15, 20)];

    [Fact]
    public void Following_the_quests_by_touch_leads_over_all_three_islands_and_back_to_the_first()
    {
        using var game = TestGame.Start();
        var (play, checklist) = (new Playthrough(game), new Checklist());
        foreach (var (name, leastMinutes, mostMinutes) in Islands)
        {
            Assert.Equal(name, game.Scene.Name);
            // One checklist watches all the islands and is read only at the end, so an item may be
            // met on any of them.
            checklist.Watch(game);
            PressPlayAndLookAtTheSettings(game);

            play.Until(() => game.Wallet[CurrencyType.SuperflowerPollen] > 0, timeout: LatestFirstReward);
            var quests = FinishAndReport(play, name);

            Assert.InRange(quests.Sum(quest => quest.Seconds) / 60, leastMinutes, mostMinutes);
            Assert.DoesNotContain(quests, quest => quest.LongestWait > LongestWait);
        }

        Assert.Equal(Islands[0].Name, game.Scene.Name);
        Assert.Empty(checklist.NotMet);
    }

    [Fact]
    public void After_a_restart_the_bot_finds_its_way_on_from_what_it_sees()
    {
        using var game = TestGame.Start();
        var play = new Playthrough(game);

        while (game.Scene.Name == Islands[0].Name)
        {
            play.Until(() => game.Engine.Clock.Now > 70, timeout: 70);
            game.Restart();
        }

        Assert.Equal(Islands[1].Name, game.Scene.Name);
    }

    /// <summary>No quest leads there.</summary>
    private static void PressPlayAndLookAtTheSettings(TestGame game)
    {
        game.PressPlay();
        game.Tap("SettingsButton");
        game.Run(seconds: 0.5f);
        game.Tap("Settings/Frame/Close");
    }

    private List<QuestRecord> FinishAndReport(Playthrough play, string island)
    {
        // The query is lazy and runs only when it is read, after FinishIsland, so it takes in the
        // quests recorded there. The report in the finally block runs it again and is written even
        // if the bot fails.
        var quests = play.Quests.Where(quest => quest.Island == island);
        try
        {
            play.FinishIsland();
            return [.. quests];
        }
        finally
        {
            output.WriteLine(string.Join(Environment.NewLine, quests));
            output.WriteLine($"{island} took {quests.Sum(quest => quest.Seconds) / 60:0.0} min");
        }
    }
}
