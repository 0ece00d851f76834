/*
 * Plays twenty minutes of game time on an island with a seeded Monkey and checks after each of its
 * frames that the characters are on land and no balance is negative. Each minute starts with a
 * gift of goods, and ends with the monkey at rest, the open windows closed and the joystick tried,
 * so a blocked screen shows within a minute of its cause.
 */
namespace Combwick.Play.Tests;

public sealed class MonkeyTests
{
    public static TheoryData<int> Islands => [.. Enumerable.Range(0, Shortcuts.IslandCount)];

    [Theory]
    [MemberData(nameof(Islands))]
    public void Twenty_minutes_of_senseless_input_break_nothing(int island)
    {
        using var game = Shortcuts.StartOnIsland(island);
        var (level, monkey) = (game.Get<GameSceneScanner>(), new Monkey(game, seed: island));

        // It may pay for the balloon, but it is to stay on this island.
        game.Get<TravelObject>().Require<PurchasableComponent>().CanPurchase = false;
        for (var minute = 0; minute < 20; minute++)
        {
            // The gift grows with the minute and the island: nothing in minute 0, and 30 * 19 * 3
            // = 1710 in the last minute on island 2.
            game.GiveOfEverything(30 * minute * (island + 1));
            if (minute == 12)
            {
                game.BuildUp(hiveLevelsLeft: 1);
            }

            for (var end = game.Engine.Clock.Now + 60; game.Engine.Clock.Now < end;)
            {
                monkey.PlayFrame();
                Assert.All(level.Characters, one => Assert.True(one.IsOnLand(), $"At {one.Transform.Position}."));
                Assert.All(Enum.GetValues<CurrencyType>(), currency => Assert.True(game.Wallet[currency] >= 0));
            }

            monkey.Rest();
            AssertTheJoystickWorksOnceTheWindowsAreClosed(game, level);
        }
    }

    private static void AssertTheJoystickWorksOnceTheWindowsAreClosed(TestGame game, GameSceneScanner level)
    {
        game.Run(seconds: 0.5f);
        // The pattern takes the last active window and fails when none is left, which ends the
        // loop. Four taps may be spent; a window still open after them fails the test.
        for (var taps = 0; game.All<UIWindow>(includeInactive: false) is [.., var front]; taps++)
        {
            Assert.True(taps < 4, $"{front} does not close.");
            game.Tap($"{front.SceneObject}/Frame/Close");
            game.Run(seconds: 0.5f);
        }

        game.Steer(Vector2.UnitX);
        game.Run(seconds: 0.3f);
        Assert.True(level.Player.NavigationController!.InputVector.X > 0.9f, "The joystick is dead.");
        game.LetGo();
        game.Run(seconds: 0.3f);
        Assert.Equal(Vector2.Zero, level.Player.NavigationController.InputVector);
    }
}
