namespace Combwick.Play.Tests;

public sealed class QuitAnywhereTests
{
    private const int LeastRestarts = 200;

    /// <summary>Seconds from one start to the next quitting. The playthrough lasts over half an hour.</summary>
    private static readonly Vector2 Sittings = new(0.5f, 18);

    [Fact]
    public void Quitting_at_any_moment_of_the_playthrough_loses_nothing_and_the_game_can_still_be_finished()
    {
        using var game = TestGame.Start();
        var (play, random, restarts) = (new Playthrough(game), new SeededRandom(1), 0);

        foreach (var island in game.Services.Levels.Levels.Select(level => level.SceneName).ToList())
        {
            Assert.Equal(island, game.Scene.Name);
            for (; !PlayUntilTheBalloonLeaves(game, play, random.Range(Sittings)); restarts++)
            {
                Scramble(game.Services.Settings, random);
                AssertARestartChangesNothing(game);
            }

            // In the very frame of the purchase, before the next island is up.
            game.Restart();
        }

        Assert.Equal(game.Services.Levels.FirstLevel.SceneName, game.Scene.Name);
        Assert.True(restarts >= LeastRestarts, $"Only {restarts} restarts.");
    }

    private static void Scramble(SettingsService settings, SeededRandom random)
    {
        settings.EnableMusic = random.Fraction() < 0.5f;
        settings.EnableSoundEffects = random.Fraction() < 0.5f;
        settings.EnableVibrations = random.Fraction() < 0.5f;
    }

    private static bool PlayUntilTheBalloonLeaves(TestGame game, Playthrough play, float longest)
    {
        var (balloon, end) = (game.Get<TravelObject>().Purchasable, game.Engine.Clock.Now + longest);
        var quests = game.Get<StepByStepTutorial>();
        play.Until(() => balloon.IsPurchased || (game.Engine.Clock.Now >= end && !NeedsPeace()), timeout: 300);
        return balloon.IsPurchased;

        // A quest to earn something counts from the last start, so one that is always interrupted would never end.
        bool NeedsPeace() => play.Quests is [.., { Seconds: > 20 }]
            && quests.ActiveStep?.Find<WaitForCurrencyQuestBehavior>() is not null;
    }

    private static void AssertARestartChangesNothing(TestGame game)
    {
        var before = Possessions.Of(game);

        game.Restart();
        game.Step(frames: 3);

        var after = Possessions.Of(game);
        Assert.True(
            before.SequenceEqual(after),
            $"Lost: {string.Join("; ", before.Except(after))}. Gained: {string.Join("; ", after.Except(before))}.");
    }
}
