/*
 * Follows jars from the hive to the beekeeper's back and on to the till, including the time they
 * spend in the air. A back counts a jar in ResourceCount as soon as it is taken, whereas the jar's
 * object joins the player only when it lands; many assertions here rest on that gap.
 * StartWithTwoJarsInTheAir halts the game inside it, and the tests then walk away, restart, pause
 * or sell from there. A jar sells for ten coins, so the coin totals show how many jars arrived.
 */
namespace Combwick.Game.Tests;

public class CarryingTests
{
    [Fact]
    public void The_beekeeper_takes_as_many_jars_as_fit_and_sells_them_with_a_clink_for_each()
    {
        using var game = Apiary.Start();
        var (back, heard) = (game.BackOf("Player"), game.ListenForEffects());
        var load = back.Capacity;
        // Two jars more than fit prove that the back stops at its capacity and not because the
        // pile is empty.
        game.BuildHive(jars: load + 2);

        game.WalkTo("Pickup");
        game.Run(seconds: 2);
        Assert.Equal((load, CurrencyType.Honey, 2), (back.ResourceCount, back.Currency, game.JarsAtHive()));
        Assert.Equal(load, game["Player"].FindAllInChildren<CurrencyPackage>().Count);

        game.WalkTo("Till");
        game.Run(seconds: 4);

        Assert.Equal((0, CurrencyType.None, load * 10), (back.ResourceCount, back.Currency, (int)game.Coins));
        // The two left are those at the hive, so the sold jars are gone from the scene and not
        // just hidden.
        Assert.Equal(2, game.All<CurrencyPackage>().Count);
        Assert.Equal(load, heard.Count(sound => sound.Clip == "jar-on"));
        var pitches = heard.Where(sound => sound.Clip == "jar-off").Select(sound => sound.Pitch).ToList();
        // As many different pitches as jars, already in descending order: each clink is lower than
        // the one before.
        Assert.Equal(load, pitches.Distinct().Count());
        Assert.Equal(pitches.OrderDescending(), pitches);
        Assert.Equal("Nothing to pop.", Assert.Throws<InvalidOperationException>(back.Pop).Message);
    }

    [Fact]
    public void Leaving_the_pile_stops_the_taking_but_jars_in_the_air_still_land()
    {
        using var game = StartWithTwoJarsInTheAir();

        game.PutPlayerAt("Start");
        game.Run(seconds: 2);

        Assert.Equal((2, 3), (game.Get<Stacker3D>("Player/Model/Hips/Back/Stack").ObjectsCount, game.JarsAtHive()));
    }

    [Fact]
    public void Jars_that_were_in_the_air_at_quitting_come_back_on_the_back_and_can_be_sold()
    {
        using var game = StartWithTwoJarsInTheAir();
        // No game time is run between this move and the restart, so both jars are still in the air
        // when the game quits.
        game["Player"].Transform.Position = game["Till"].Transform.Position;

        game.Restart();
        game.PressPlay();
        game.Run(seconds: 2);

        Assert.Equal((20, 3), ((int)game.Coins, game.JarsAtHive()));
    }

    [Fact]
    public void A_pause_lands_the_jars_that_are_in_the_air()
    {
        using var game = StartWithTwoJarsInTheAir();

        game.Get<GameManager>().IsPaused = true;

        // No frame is run after the pause, so the jars have to land within the assignment itself.
        Assert.Equal(2, game["Player"].FindAllInChildren<CurrencyPackage>().Count);
    }

    [Fact]
    public void A_back_takes_one_kind_at_a_time_and_a_counter_only_what_it_accepts()
    {
        using var game = StartWithTwoJarsInTheAir();
        game.PutPlayerAt("Start");
        game.Get<ResourceDeliveryPoint>().AcceptedCurrencies = [CurrencyType.Wood];
        var logs = game.Engine.Content.Template("Woodpile").Instantiate();
        logs.Require<Stacker3D>().Push(game.Scene.CreateObject("Log"));
        logs.Transform.Position = game["Till"].Transform.Position;

        game.PutPlayerAt("Till");
        game.Run(seconds: 2);
        // Neither side moves: the counter wants wood but the back offers honey, and the back holds
        // honey so it does not take the log.
        Assert.Equal((2, 1), (game.BackOf("Player").ResourceCount, logs.Require<Stacker3D>().ObjectsCount));

        game.PutPlayerAt("Start");
        // Emptying the back away from the till frees it to take another kind on the next visit.
        game.BackOf("Player").Pop();
        game.BackOf("Player").Pop();
        game.PutPlayerAt("Till");

        Assert.Equal((1, CurrencyType.Wood), (game.BackOf("Player").ResourceCount, game.BackOf("Player").Currency));
        // The log is a bare object made by CreateObject and has no TypeId, without which a back
        // cannot save what it carries.
        var refusal = Assert.Throws<InvalidOperationException>(() => game.BackOf("Player").SaveState(new()));
        Assert.StartsWith("TypeId component does not exist on '", refusal.Message);
    }

    [Fact]
    public void A_back_that_its_upgrade_makes_larger_than_its_grid_comes_back_whole_after_a_restart()
    {
        using var game = Apiary.Start(backpack: 20);
        game.Get<CharacterStackingCapacityUpgrade>().IsApplied = true;
        game.BuildHive(jars: 20);
        game.PutPlayerAt("Pickup");
        game.Run(seconds: 4);
        // All twenty jars are on the back and the hive is empty, so jars lost in the restart could
        // not be made up from the pile.
        Assert.Equal(20, game.BackOf("Player").ResourceCount);

        game.Restart();

        Assert.Equal(20, game.BackOf("Player").ResourceCount);
    }

    [Fact]
    public void Jars_that_land_on_a_full_back_ride_on_it_hidden_also_after_a_reload_and_are_sold_from_it()
    {
        using var game = Apiary.Start();
        var (player, back) = (game["Player"], game.BackOf("Player"));
        // Shrinks the grid to two cells but leaves the back's capacity alone, so three of the five
        // jars find no cell.
        game.Get<Stacker3D>("Player/Model/Hips/Back/Stack").SetSize(new(1, 2, 1));
        game.BuildHive(jars: 5);
        game.PutPlayerAt("Pickup");
        game.Run(seconds: 2);

        var saved = new GameStateData();
        back.SaveState(saved);
        back.LoadState(saved);
        // Moving after the reload shows that the hidden jars travel with the player; left behind
        // at the pickup they would fail the distance check.
        game.PutPlayerAt("Start");

        var jars = player.FindAllInChildren<CurrencyPackage>(includeInactive: true);
        Assert.Equal((5, 2), (jars.Count, jars.Count(jar => jar.SceneObject.IsActive)));
        Assert.All(jars, jar => Assert.True(Vector3.Distance(jar.Transform.Position, player.Transform.Position) < 2));

        game.PutPlayerAt("Till");
        game.Run(seconds: 4);
        Assert.Equal(50, game.Coins);
    }

    [Fact]
    public void Sold_jars_give_their_audio_sources_back()
    {
        using var game = StartWithTwoJarsInTheAir();
        game.Get<ResourceDeliveryPoint>().JumpDuration = 0.02f;

        game.PutPlayerAt("Till");
        game.Run(seconds: 4);

        Assert.Equal(20, game.Coins);
        // Makes sure that sources were used at all, since the next check would also hold if none
        // had ever been created.
        Assert.NotEmpty(game.All<RecyclableAudioSource>());
        Assert.Empty(game.All<RecyclableAudioSource>(includeInactive: false));
    }

    /// <summary>
    /// Runs until two of five jars are counted on the back, then asserts that none has landed, so a
    /// change of timing fails here and not in a puzzling way later. Three jars remain at the hive.
    /// The caller owns the game and disposes it; the Woodpile template stays unused unless a test
    /// instantiates it.
    /// </summary>
    private static TestGame StartWithTwoJarsInTheAir()
    {
        var game = Apiary.Start(extraContent: """
            Woodpile:
              layer: Goods
              components:
                SphereCollider: { radius: 1, isTrigger: true }
                Stacker3D: {}
                StackingSource: { stacker: ., currency: Wood }
            """);
        game.BuildHive(jars: 5);
        game.PutPlayerAt("Pickup");
        game.RunUntil(() => game.BackOf("Player").ResourceCount == 2);
        Assert.Empty(game["Player"].FindAllInChildren<CurrencyPackage>());
        return game;
    }
}
