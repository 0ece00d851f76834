/*
 * Plays a new game's opening steps, then restarts and checks that the player's place, the counter
 * texts and the superflower's cooldown survive, all read by one local function.
 */
namespace Combwick.Play.Tests;

public sealed class FirstStepsTests
{
    [Fact]
    public void A_new_player_chops_and_gathers_and_finds_everything_as_it_was_after_a_restart()
    {
        using var game = TestGame.Start();
        game.PressPlay();

        game.WalkTo(game.All<TreeObject>(includeInactive: false)[0].Transform.Position);
        game.RunUntil(() => game.Wallet[CurrencyType.Wood] >= 10, timeout: 5);
        game.WalkTo("NearSuperflower");
        game.RunUntil(() => game.Wallet[CurrencyType.SuperflowerPollen] == 10, timeout: 4);
        game.Run(seconds: 1);
        var before = Progress();
        Assert.Contains("10", before.Counters);
        // At zero, the range check after the restart could pass without a cooldown having been
        // kept.
        Assert.True(before.Cooldown > 0);

        game.Restart();
        game.PressPlay();

        var after = Progress();
        Assert.Equal((before.Place, before.Counters), (after.Place, after.Counters));
        // Play goes on briefly after the restart, so from 20 anything between 19 and 20 passes,
        // but a cooldown begun anew does not.
        Assert.InRange(after.Cooldown, before.Cooldown - 1, before.Cooldown);

        (Vector3 Place, string Counters, float Cooldown) Progress() => (
            game["Player"].Transform.Position,
            string.Join(' ', game["Counters"].FindAllInChildren<Label>().Select(label => label.Text)),
            game.Get<SuperflowerObject>("NearSuperflower").RemainingCooldownTime);
    }
}
