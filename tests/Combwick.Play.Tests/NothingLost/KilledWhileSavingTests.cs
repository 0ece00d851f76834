/*
 * Ends a separate saving process at a hundred varied moments and checks each time that the save
 * left behind is one whole, newer state.
 */
namespace Combwick.Play.Tests;

public sealed class KilledWhileSavingTests
{
    [Fact]
    public void A_process_that_is_killed_while_it_saves_always_leaves_a_whole_save()
    {
        var expected = SaveJson.Deserialize<GameStateData>(LateSave.OnIsland(0))!;
        using var game = TestGame.Launch(save: expected.ToString());
        var random = new Random(1);

        for (var kill = 0; kill < 100; kill++)
        {
            using (var saver = new RunningProgram(typeof(SavingLoop).Assembly.GetName().Name!, [game.DataDirectory]))
            {
                // Output shows that the saver is running; the pause of 0 to 9 ms then varies where
                // the end falls.
                saver.WaitUntil(() => saver.Output.Length > 0);
                Thread.Sleep(random.Next(10));
            }

            // Each start clears away the draft that the last one left.
            Assert.InRange(Directory.GetFiles(game.DataDirectory, "savedata.*.tmp").Length, 0, 1);
            var number = SaveJson.Deserialize<GameStateData>(game.SaveText!)!.Report.BoughtFlowersCount;
            Assert.True(number > expected.Report.BoughtFlowersCount);
            // Stamped with the number found, the expected state must match the whole text, and its
            // number is the one the next round must exceed.
            SavingLoop.Stamp(expected, number);
            Assert.Equal(expected.ToString(), game.SaveText);
        }

        game.Boot();
        Assert.All(game.All<LockedArea>(), area => Assert.False(area.IsLocked));
    }
}
