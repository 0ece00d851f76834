/*
 * Checks the hive from its first building stage to its last level: payment at the pad, restarts,
 * honey production and jars. Most tests skip the payments with BuildHive or BuildStage and open
 * the garden by a grant, since honey flows only when both are ready. Describe sums up the visible
 * parts and the bees in one line, so a whole stage can be compared at once. Jars hold 10 honey and
 * the pallet 8 jars, which the timings and counts below build on.
 */
namespace Combwick.Game.Tests;

public class HiveTests
{
    /// <summary>
    /// In building order, which is also the order in which Describe lists the parts that are
    /// showing.
    /// </summary>
    private static readonly string[] Parts = ["Site", "Stand", "Level1", "Level2"];

    [Fact]
    public void Standing_on_the_pad_builds_the_hive_in_stages_and_levels_it_until_the_pad_goes()
    {
        using var game = Apiary.Start("Wood 35, Coins 65");
        var (hive, pad, heard) = (game.Get<HiveObject>(), game["Skep/Body/Pad"], game.ListenForEffects());
        // The look before the first payment is noted by hand, as the event fires only once a step
        // is paid.
        List<string> steps = [Describe(game)];
        hive.Purchasable.OnPurchasedStatusChanged.Add(_ => steps.Add(Describe(game)));

        game.WalkTo("Skep/Body/Pad");
        game.RunUntil(() => pad.IsDestroyed);

        Assert.Equal(
            ["Site, 0 bees", "Site Stand, 0 bees", "Site Stand Level1, 2 bees", "Site Stand Level1 Level2, 5 bees"],
            steps);
        // The three steps take 10 + 20 = 30 of 35 wood and 60 of 65 coins.
        Assert.Equal((5, 5), ((int)game.Coins, (int)game.Wallet[CurrencyType.Wood]));
        Assert.Equal(3, heard.Count(sound => sound.Clip == "build"));
        // With no step left the requirements are empty, and the pad has nothing more to collect.
        Assert.True(hive.Purchasable is { IsPurchased: true, CanPurchase: false, CurrencyRequirements.Count: 0 });
    }

    /// <summary>
    /// After stage 1 the next step costs 20 wood, after stage 2 it costs 60 coins. The 7 at hand
    /// never complete it, so they must come back as a part payment.
    /// </summary>
    [Theory]
    [InlineData(1, "Site Stand, 0 bees", CurrencyType.Wood)]
    [InlineData(2, "Site Stand Level1, 2 bees", CurrencyType.Coins)]
    public void A_restart_keeps_the_stage_the_jars_and_what_was_paid_towards_the_next_step(
        int stage, string look, CurrencyType currency)
    {
        using var game = Apiary.Start("Wood 7, Coins 7");
        game.Get<HiveObject>().BuildStage = stage;
        game.Get<HiveHoneyStacker>().LoadStack([4, 10, 2.5f]);
        game.PutPlayerAt("Skep/Body/Pad");
        game.RunUntil(() => game.Wallet[currency] == 0);

        game.Restart();

        Assert.Equal((look, 7), (Describe(game), game.PaidInto("Skep", currency)));
        // Sorted, so this compares how full the jars are and not their places in the stack.
        Assert.Equal([2.5f, 4, 10], game.All<CurrencyPackage>().Select(jar => jar.Amount).Order());
    }

    [Fact]
    public void A_finished_hive_comes_back_without_its_pad()
    {
        using var game = Apiary.Start();
        game.BuildHive();
        // Grants the one step still open, the second level.
        game.Grant("Skep");

        game.Restart();
        game.Step();

        Assert.Equal("Site Stand Level1 Level2, 5 bees", Describe(game));
        // Inactive children are searched too, because the pad must be gone and not just hidden.
        Assert.Null(game["Skep"].FindInChildren<ResourceDropPoint>(includeInactive: true));
    }

    [Fact]
    public void Fewer_levels_than_descriptors_are_spread_over_them()
    {
        using var game = Apiary.Start();
        game.BuildHive();

        game.Get<Upgradable>("Skep").MaxLevel = 1;

        // With a single level the hive uses the last descriptor and not the first, so a fully
        // levelled hive always looks finished.
        Assert.Equal("Site Stand Level1 Level2, 5 bees", Describe(game));
        // Level 0 lies below the first level and has no descriptor, which -1 stands for.
        Assert.Equal(-1, game.Get<HiveObject>().GetLevelDescriptorIndex(0));
    }

    [Fact]
    public void Honey_needs_a_built_hive_and_an_open_garden_and_every_flower_adds_to_it()
    {
        using var game = Apiary.Start();
        var (production, garden) = (game.Get<HiveHoneyProduction>(), game.Get<GardenObject>());
        game.BuildHive();
        game.Step();
        // The hive is built but the garden is still locked, so there is neither production nor a
        // ring to show it.
        Assert.Equal((0, 0), (production.ProductionSpeed, game.All<CanvasCircularProgressBar>().Count));

        game.Grant("Meadow");
        game.Step();
        var clover = garden.Flowers.First().ProductionSpeed;
        // The hive's own speed of 2 at its first level, plus the speed of each of the four
        // flowers.
        Assert.Equal(2 + (4 * clover), production.ProductionSpeed, tolerance: 0.001f);
        Assert.Single(game.All<CanvasCircularProgressBar>());

        var tulip = garden.Cells[0].Replace(game.Services.Flower.GetConfig("tulip"));
        Assert.Equal(2 + (3 * clover) + tulip.ProductionSpeed, production.ProductionSpeed, tolerance: 0.001f);

        // Going back a stage makes the hive unbuilt again, which has to stop production even with
        // the garden open.
        game.Get<HiveObject>().BuildStage = 1;
        game.Run(seconds: 1);
        Assert.Equal((0, 0), (production.ProductionSpeed, game.All<CanvasCircularProgressBar>().Count));
    }

    [Fact]
    public void Honey_rests_while_the_game_is_paused_or_the_pallet_is_full()
    {
        using var game = Apiary.Start();
        var production = game.Get<HiveHoneyProduction>();
        game.BuildHive(jars: 7);
        game.Get<Unlockable>("Bed").IsLocked = false;
        var heard = game.ListenForEffects();

        // Seven of eight places are taken, so the time until the pallet is full is that of one
        // jar, 10 honey divided by the speed.
        Assert.Equal(10 / production.ProductionSpeed, game.RunUntil(() => game.JarsAtHive() == 8), tolerance: 0.05f);
        Assert.Equal("jar-filled", Assert.Single(heard).Clip);
        Assert.Equal(0, HoneyMadeInASecond());

        // Frees one place, which is enough for production to go on.
        game.Get<HiveHoneyStacker>().Stacker.Pop();
        Assert.Equal(production.ProductionSpeed, HoneyMadeInASecond(), tolerance: 0.01f);

        game.Get<GameManager>().IsPaused = true;
        Assert.Equal(0, HoneyMadeInASecond());

        float HoneyMadeInASecond()
        {
            var before = production.StoredHoney;
            game.Run(seconds: 1);
            return production.StoredHoney - before;
        }
    }

    [Fact]
    public void A_jar_destroyed_from_outside_lets_a_full_hive_go_on_within_the_frame()
    {
        using var game = Apiary.Start();
        game.BuildHive(jars: 8);
        var production = game.Get<HiveHoneyProduction>();
        Assert.True(production.IsProductionPaused);

        game.Get<HiveHoneyStacker>().Stacker.Objects.First().Destroy();
        // The count drops at once, while the pause on production is lifted only in the step that
        // follows.
        Assert.Equal(7, game.JarsAtHive());
        game.Step();

        Assert.False(production.IsProductionPaused);
    }

    [Fact]
    public void Much_honey_at_once_fills_several_jars_and_keeps_the_rest()
    {
        using var game = Apiary.Start();
        var production = game.Get<HiveHoneyProduction>();

        production.Produce(25);

        // 25 honey fills two jars of 10, and the 5 left over are half of the next.
        Assert.Equal((2, 0.5f), (game.JarsAtHive(), production.NextJarProgress));
        // Half a jar cannot be taken out, so the call throws and does not hand out a jar that is
        // partly filled.
        var refusal = Assert.Throws<InvalidOperationException>(production.ExtractJar);
        Assert.Equal("Cannot extract a honey jar.", refusal.Message);
    }

    private static string Describe(TestGame game)
    {
        // Asks for active parts only, so a part that exists but is hidden does not appear in the
        // text.
        var shown = Parts.Where(part => game[$"Skep/Body/Model/{part}"].IsActive);
        return $"{string.Join(' ', shown)}, {game.All<Bee>().Count} bees";
    }
}
