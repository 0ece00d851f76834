/*
 * Lets the helper work in the Apiary level and checks where it walks, what it sells and how its
 * walks report back. StartAtWork gives the common beginning, and Watch steps the game frame by
 * frame while checking the rules that hold throughout. Restart leaves the game at the start
 * screen, so a test has to press play or lift the pause before the helper moves again.
 */
namespace Combwick.Game.Tests;

public class HelperTests
{
    [Fact]
    public void The_helper_sells_honey_for_ten_minutes_whatever_the_player_does_and_spends_nothing()
    {
        using var game = StartAtWork();
        // The pad for Ford now lies where the helper fetches honey; standing there must not make
        // it pay.
        game["Ford/Pad"].Transform.Position = game["Pickup"].Transform.Position;
        Watch(game, seconds: 120);
        Assert.Equal(0, game.PaidInto("Ford"));

        game.PutPlayerAt("Till");
        Watch(game, seconds: 120);

        game.Grant("Ford");
        Watch(game, seconds: 120);

        // Waits until the helper carries something, so the restart falls in the middle of a
        // delivery.
        game.RunUntil(() => game.BackOf("Helper").ResourceCount > 0);
        game.Restart();
        game.PressPlay();
        Watch(game, seconds: 120);

        // Four visits of 30 watched seconds bring the total from 480 to 600 seconds.
        for (var visit = 0; visit < 4; visit++)
        {
            game.PutPlayerAt(visit % 2 == 0 ? "Pickup" : "Till");
            game.Run(seconds: 1);
            game.PutPlayerAt("Till");
            Watch(game, seconds: 30);
        }
    }

    [Fact]
    public void A_helper_restored_on_bought_land_keeps_off_the_water_even_if_play_goes_on_at_once()
    {
        using var game = StartAtWork();
        game.Grant("Ford");
        game["Helper"].Transform.Position = game.Get<HexagonMap>().GetWorldCellCenter(2, 5);

        game.Restart();
        // Lifting the pause directly skips PressPlay, so the helper has to find its footing and
        // get a unit nearer to the hive within half a second.
        game.Get<GameManager>().IsPaused = false;
        var (helper, hive) = (game["Helper"].Transform, game["Pickup"].Transform.Position);
        var way = Vector3.Distance(helper.Position, hive);
        game.Run(seconds: 0.5f);

        Assert.True(game.Get<NavigationAgent>("Helper").IsOnSurface);
        Assert.True(Vector3.Distance(helper.Position, hive) < way - 1);
        Watch(game, seconds: 30);
    }

    [Fact]
    public void The_helper_sells_to_the_nearest_merchant()
    {
        using var game = StartAtWork();
        var nearer = game.Engine.Content.Template("Merchant").Instantiate().Require<ResourceMerchant>();
        (nearer.Transform.Position, nearer.ConversionRate) = (game["Start"].Transform.Position, 7);

        game.RunUntil(() => game.Coins > 100);

        // 170 is 70 above the 100 coins granted at the start, which is ten times the rate of 7 set
        // here.
        Assert.Equal(170, game.Coins);
    }

    [Fact]
    public void The_helper_stands_still_behind_the_start_screen()
    {
        using var game = StartAtWork();
        game.Restart();
        var place = game["Helper"].Transform.Position;

        game.Run(seconds: 3);

        Assert.Equal(place, game["Helper"].Transform.Position);
    }

    [Fact]
    public void Each_walk_tells_its_own_caller_how_it_ended()
    {
        using var game = StartAtWork();
        // Switched off so that its own orders cannot replace the walks given below.
        game.Get<CharacterAI>().Enabled = false;
        var (navigator, state) = (game.Get<CharacterAINavigator>(), game.Get<CharacterStateController>("Helper"));
        List<string> reports = [];

        navigator.GoTo(game["Till"].Transform.Position, arrived => reports.Add($"first {arrived}"));
        // The second call overrides the first, whose caller hears False.
        navigator.GoTo(game["Start"].Transform.Position, arrived => reports.Add($"second {arrived}"));
        game.Run(seconds: 1);
        Assert.Equal(CharacterState.Walking, state.State);
        game.Run(seconds: 5);

        Assert.Equal(["first False", "second True"], reports);
        Assert.Equal((CharacterState.Idle, 0), (state.State, state.MovementSpeed));
        Assert.InRange(Vector3.Distance(navigator.Transform.Position, game["Start"].Transform.Position), 0, 0.3f);
    }

    private static TestGame StartAtWork()
    {
        var game = Apiary.Start("Coins 100, Wood 100");
        game.BuildHive();
        game.Grant("Meadow");
        return game;
    }

    /// <summary>Checks that the helper keeps to free ground, and makes a sale every half minute.</summary>
    private static void Watch(TestGame game, float seconds)
    {
        var (helper, back, found) = (game["Helper"].Transform, game.BackOf("Helper"), new Collider[1]);
        var obstacles = LayerMask.Of(game.Asset<LayerTable>("Layers").IndexOf("Obstacle"));
        var (sales, coins) = (0, game.Coins);
        // Counts only sales by the helper; the player's pass through the same event.
        game.Get<ResourceDeliveryPoint>().OnConsume.Add((_, seller) => sales += seller == back ? 1 : 0);
        // Each stretch of 30 seconds starts again from 0 sales, so 120 seconds need a sale in each
        // of 4 stretches.
        for (var stretch = 0; stretch < seconds / 30; stretch++, sales = 0)
        {
            // Coins are compared from frame to frame, so a drop shows even if later sales make up
            // for it.
            for (var frame = 0; frame < 30 / TestEngine.FrameTime; frame++, coins = game.Coins)
            {
                game.Step();
                Assert.True(game.Coins >= coins);
                Assert.True(helper.Require<Character>().IsOnLand(), $"in the water at {helper.Position}");
                Assert.Equal(0, game.Engine.Physics.OverlapSphere(helper.Position, 0.15f, found, obstacles));
            }

            Assert.True(sales > 0, $"stalled at {helper.Position}");
        }
    }
}
