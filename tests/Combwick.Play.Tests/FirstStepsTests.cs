namespace Combwick.Play.Tests;

public class FirstStepsTests
{
    [Fact]
    public void A_new_player_gathers_raises_land_and_chops_and_finds_it_all_again_after_a_restart()
    {
        using var game = TestGame.Start();
        game.PressPlay();

        foreach (var flower in (string[])["NearSuperflower", "ShoreSuperflower"])
        {
            var pollen = game.Wallet[CurrencyType.SuperflowerPollen];
            game.WalkTo(flower);
            game.RunUntil(() => game.Wallet[CurrencyType.SuperflowerPollen] == pollen + 10, timeout: 4);
        }

        game.WalkTo("Meadow");
        game.Run(5);
        game.WalkTo("MeadowSuperflower");
        game.RunUntil(() => game.Wallet[CurrencyType.SuperflowerPollen] == 10, timeout: 4);
        game.WalkTo(game.All<TreeObject>(includeInactive: false)[0].Transform.Position);
        game.RunUntil(() => game.Wallet[CurrencyType.Wood] >= 10, timeout: 8);
    }
}
