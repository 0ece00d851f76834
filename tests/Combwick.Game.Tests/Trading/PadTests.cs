/*
 * Checks how a purchase pad turns coins into payment. Coins leave the wallet when they set out and
 * count as paid when they land, so in between the wallet and PaidInto add up to less than the
 * start. The tests stop the game in that interval with RunUntil, then leave, return or restart,
 * and check that no coin is lost or paid twice. The later ones count engine routines and measure
 * time, to show that repeated visits and steady income do not pile up drains.
 */
using System.Globalization;

namespace Combwick.Game.Tests;

public class PadTests
{
    [Fact]
    public void Coins_leave_the_wallet_at_once_and_count_when_they_land_and_the_last_one_buys()
    {
        using var game = Apiary.Start("Coins 130");
        var (pad, heard) = (game["Meadow/Pad"], game.ListenForEffects());
        var price = game.Get<IPurchasable>("Meadow");
        // The rows are looked up now because the purchase destroys them along with the pad.
        var rows = game.All<CanvasResourceRequirements>().Single(list => list.Purchasable == price);
        Assert.Equal(["0", "/100"], rows.TextsIn());

        game.WalkTo("Meadow/Pad");
        game.RunUntil(() => game.Coins < 130);
        // The first coins have left the wallet but none has landed.
        Assert.Equal(0, game.PaidInto("Meadow"));
        game.RunUntil(() => game.Coins == 30);
        // The whole price has been taken, yet part of it is still in the air, so the area cannot
        // be bought yet.
        Assert.InRange(game.PaidInto("Meadow"), 1, 99);
        Assert.Equal([$"{game.PaidInto("Meadow")}", "/100"], rows.TextsIn());
        game.RunUntil(() => !game.Get<LockedArea>("Meadow").IsLocked);
        // The player stays where the pad was for five more seconds, to show that the other 30
        // coins are not touched.
        game.Run(seconds: 5);

        Assert.Equal(30, game.Coins);
        Assert.True(pad.IsDestroyed && rows.IsDestroyed);
        Assert.Empty(game.All<CurrencyParticle>(includeInactive: false));
        // Distinct keeps the first occurrence of each clip, so this also checks the order in which
        // the sounds begin.
        Assert.Equal(["coin", "pay-loop", "coin-land", "land-rise"], heard.Select(sound => sound.Clip).Distinct());
    }

    /// <summary>
    /// The player goes by what is drawn: shoes on the honeycomb's rim pay all round, and so does standing in front of
    /// it with his figure over its middle; beside it or behind it, just beyond the rim, it lies in plain sight.
    /// </summary>
    [Fact]
    public void A_pad_takes_from_shoes_on_its_drawn_rim_and_from_a_figure_over_it_and_not_from_just_beside_it()
    {
        using var game = Apiary.Start("Coins 100");
        var pad = game["Meadow/Pad"].Transform;
        var model = game.Get<MeshFilter>("Meadow/Pad/Model");
        // Mesh bounds are in the model's own units; the world scale turns them into the drawn
        // radius on the ground.
        var rim = model.Mesh!.Bounds.Max.X * model.Transform.WorldScale.X;
        var toes = game.Get<BoxCollider>("Player/Footprint").Size.X / 2;

        for (var yaw = 0; yaw < 360; yaw += 45)
        {
            var outward = Vector3.Transform(Vector3.UnitZ, Rotations.FromYaw(yaw));
            // At 98 percent of the radius plus half a footprint, the near edge of the shoes just
            // overlaps the rim.
            Assert.True(TakesFromFeetAt(pad.Position + (outward * ((rim * 0.98f) + toes))), $"On it at {yaw}°.");
            // 180 degrees is the side in front, where the figure covers the pad and pays, so it is
            // not among the directions that must refuse.
            if (yaw is 0 or 90 or 270)
            {
                var beyond = pad.Position + (outward * (rim + toes + 0.04f));
                Assert.False(TakesFromFeetAt(beyond), $"Beyond it at {yaw}°.");
            }
        }

        Assert.True(TakesFromFeetAt(pad.Position - (Vector3.UnitZ * 1.5f)), "A step in front, his figure over it.");

        // Polls for up to three seconds and stops at the first coin taken. That thrift matters:
        // nine places have to pay out of 100 coins, and a pad paid in full would be gone before
        // the last of them. The balance is read anew on each call because earlier calls have
        // lowered it.
        bool TakesFromFeetAt(Vector3 place)
        {
            var before = game.Coins;
            game.Get<GameSceneScanner>().Player.Transform.Position = place;
            var takes = Enumerable.Range(0, 30).Any(_ =>
            {
                game.Run(seconds: 0.1f);
                return game.Coins < before;
            });
            game.PutPlayerAt("Start");
            game.Run(seconds: 1);
            return takes;
        }
    }

    [Fact]
    public void Crossing_a_pad_costs_nothing_and_stepping_off_keeps_the_rest_for_a_later_visit()
    {
        using var game = Apiary.Start("Coins 100");
        game.PutPlayerAt("Meadow/Pad");
        // Too short a stay for the pad to begin taking.
        game.Run(seconds: 0.3f);
        game.PutPlayerAt("Start");
        game.Run(seconds: 3);
        Assert.Equal(100, game.Coins);

        game.PutPlayerAt("Meadow/Pad");
        game.RunUntil(() => game.Coins < 70);
        game.PutPlayerAt("Start");
        game.Run(seconds: 5);
        Assert.InRange(game.Coins, 55, 69);
        // The sum is whole again only because the five seconds let the coins in the air land.
        Assert.Equal(100, game.Coins + game.PaidInto("Meadow"));
        Assert.False(game.Get<AudioSource>("Meadow/Pad") is { IsPlaying: true, Volume: > 0 });

        game.PutPlayerAt("Meadow/Pad");
        game.RunUntil(() => !game.Get<LockedArea>("Meadow").IsLocked);
        Assert.Equal(0, game.Coins);
    }

    /// <summary>
    /// Ford also asks for wood, which the player lacks. Of 50 coins it takes its 40 and leaves 10,
    /// or takes none if it wants both; it stays locked either way.
    /// </summary>
    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void Without_wood_the_coins_are_still_taken_unless_the_pad_wants_both(bool wantsBoth, int paid)
    {
        using var game = Apiary.Start("Coins 50");
        game.Get<ResourceDropPoint>("Ford/Pad").CancelWhenResourcesInsufficient = wantsBoth;

        game.PutPlayerAt("Ford/Pad");
        game.Run(seconds: 8);

        Assert.Equal((paid, 50 - paid), (game.PaidInto("Ford"), (int)game.Coins));
        Assert.True(game.Get<LockedArea>("Ford").IsLocked);
    }

    [Fact]
    public void A_currency_without_a_particle_is_paid_directly()
    {
        using var game = Apiary.Start("Honey 9");
        var meadow = game.Get<PurchasableComponent>("Meadow");
        meadow.SetRequirements([new CurrencyRequirement(CurrencyType.Honey, 9)]);

        game.PutPlayerAt("Meadow/Pad");
        game.RunUntil(() => meadow.IsPurchased);

        // All includes inactive objects by default, so no particle was even created and hidden.
        Assert.Empty(game.All<CurrencyParticle>());
    }

    [Fact]
    public void Quitting_while_coins_are_in_the_air_loses_none_and_nothing_is_paid_behind_the_start_screen()
    {
        using var game = Apiary.Start("Coins 100");
        game.PutPlayerAt("Meadow/Pad");
        game.RunUntil(() => game.Coins < 70);
        // Coins in the air at this moment are in neither count, yet after the restart they must
        // show up as paid: what the wallet no longer holds, the meadow has received.
        var left = game.Coins;

        game.Restart();
        // Play has not been pressed, so the player stands on the pad for three seconds without
        // paying more.
        game.Run(seconds: 3);

        Assert.Equal((left, 100 - left), (game.Coins, game.PaidInto("Meadow")));
    }

    [Fact]
    public void A_price_that_was_paid_in_full_at_quitting_is_bought_as_soon_as_play_goes_on()
    {
        using var game = Apiary.Start("Coins 100");
        game.PutPlayerAt("Meadow/Pad");
        game.RunUntil(() => game.Coins == 0);
        game.PutPlayerAt("Start");

        game.Restart();
        // The price is complete, but the purchase waits for play to go on; it then follows at
        // once, with no time run and the player away from the pad.
        Assert.True(game.Get<LockedArea>("Meadow").IsLocked);
        game.PressPlay();

        Assert.False(game.Get<LockedArea>("Meadow").IsLocked);
    }

    [Fact]
    public void Waiting_on_a_pad_while_money_trickles_in_pays_it_all_and_leaves_no_crowd_of_drains()
    {
        using var game = Apiary.Start();
        game.PutPlayerAt("Balloon/Body/Pad");
        // Counted with the player already on the pad, so the limit below covers what a hundred
        // sales add.
        var routines = game.Engine.Routines.Count;

        for (var sale = 0; sale < 100; sale++)
        {
            game.Coins += 10;
            game.Run(seconds: 1);
        }

        game.Run(seconds: 15);
        Assert.Equal(1000, game.PaidInto("Balloon"));
        Assert.InRange(game.Engine.Routines.Count, routines, routines + 3);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void While_coins_keep_coming_a_pad_runs_one_drain_and_keeps_one_round_waiting_at_most(int perSecond)
    {
        using var game = Apiary.Start();
        game.Run(seconds: 1);
        // The baseline is taken before the player steps on, so the pad's own routines are what
        // remains after subtraction.
        var quiet = RoutinesBesideParticles(game);
        game.PutPlayerAt("Balloon/Body/Pad");

        var most = 0;
        for (var step = 0; step < 150; step++)
        {
            // Each step is a tenth of a second of income: 1 or 10 coins, 150 times, which makes
            // fifteen seconds in all.
            game.Coins += perSecond / 10;
            for (var frame = 0; frame < 6; frame++)
            {
                game.Step();
                // Sampled after each frame, so that a surplus routine is noticed even if it ends
                // quickly.
                most = Math.Max(most, RoutinesBesideParticles(game) - quiet);
            }
        }

        // One drain and at most one waiting round; the lower limit rules out a pad that did
        // nothing.
        Assert.InRange(most, 1, 2);
        // At 10 a second 150 coins come in and at least 120 must have landed, which allows three
        // seconds for those not yet taken or still in the air.
        Assert.InRange(game.PaidInto("Balloon"), perSecond * 12, perSecond * 15);
    }

    /// <summary>
    /// Coins still in the air when the beekeeper steps back onto a pad land while the drain that his return started is
    /// under way, and each landing asks for another round. With these timings that round comes due before the drain
    /// ends, and it waits: the drain takes the rest of the price in its own time, and is not started over.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(0.45f, 1.3f, 0.3f)]
    [InlineData(0.45f, 4, 2.2f)]
    public void A_round_that_comes_due_while_a_pad_drains_waits_for_the_drain_to_take_the_rest_in_its_own_time(
        float delay, float duration, float pause)
    {
        // The invariant culture writes 0.45 with a point on any machine; a decimal comma would
        // break up the settings text.
        var pad = string.Create(
            CultureInfo.InvariantCulture,
            $"startDelay: {delay}, droppingDuration: {duration}, purchaseNextTimeout: {pause}");
        using var game = Apiary.Start("Coins 100", meadowPad: pad);
        var step = game.Get<ResourceDropPoint>("Meadow/Pad").DroppingParticlesInterval;
        game.PutPlayerAt("Meadow/Pad");
        // Leaving and returning at once, after ten coins or more, keeps some of them in the air
        // for the second visit.
        game.RunUntil(() => game.Coins <= 90);
        game.PutPlayerAt("Start");
        game.PutPlayerAt("Meadow/Pad");

        var took = game.RunUntil(() => game.Coins == 0);

        // Measured from the return: in the first case 1 + 2 gives 3 seconds, give or take the
        // interval between two coins. A drain started over would run past that.
        Assert.InRange(took, delay + duration - step, delay + duration + step);
        // An empty wallet is not yet a purchase; the last coins still have to land and buy the
        // area.
        game.RunUntil(() => !game.Get<LockedArea>("Meadow").IsLocked);
    }

    /// <summary>Every coin in the air runs one routine of its own.</summary>
    private static int RoutinesBesideParticles(TestGame game) =>
        game.Engine.Routines.Count - game.All<CurrencyParticle>(includeInactive: false).Count;
}
