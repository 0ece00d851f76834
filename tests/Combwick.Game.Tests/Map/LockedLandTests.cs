/*
 * Checks land that stays closed until it is bought: whether it can be walked on, what happens to
 * the objects that depend on it, what a restored save brings back and what the next island starts
 * with. Grant makes a purchase directly where paying is not the point, and the game is run before
 * the outcome is checked so that the change can finish.
 */
namespace Combwick.Game.Tests;

public class LockedLandTests
{
    [Fact]
    public void Bought_land_rises_can_be_walked_on_and_wakes_its_garden()
    {
        using var game = Apiary.Start();
        var (player, meadow) = (game["Player"].Transform, game["Helper"].Transform.Position);
        game.Steer(-Vector2.UnitX);
        game.Run(seconds: 3);
        game.LetGo();
        // Three seconds of walking towards the meadow end more than 2.5 short of it, so the closed
        // land held the player back.
        Assert.True(player.Position.X > meadow.X + 2.5f);
        Assert.False(game["Bed/Body"].IsActive || game["Helper"].IsActive);

        game.Grant("Meadow");
        game.Run(seconds: 1.5f);
        game.WalkTo(meadow);

        Assert.InRange(Vector3.Distance(player.Position, meadow), 0, 0.3f);
        Assert.True(game["Bed/Body"].IsActive && game["Helper"].IsActive);
        Assert.Equal(Vector3.One, game["Helper"].Transform.LocalScale);
        Assert.True(game.Get<LockedArea>("Ford").IsLocked);
    }

    [Theory]
    [InlineData(true, true, "False 0")]
    [InlineData(true, false, "True 0")]
    [InlineData(false, true, "False 1")]
    [InlineData(false, false, "True 1")]
    public void An_affected_object_is_flattened_or_hidden_as_it_asks_and_appears_with_the_land(
        bool setScale, bool setActive, string whileLocked)
    {
        using var game = Apiary.Start();
        var (area, fence) = (game.Get<LockedArea>("Ford"), game.Scene.CreateObject("Fence"));
        // An empty slot and an entry with no transform set come first, so the fence is reached
        // only if both are passed over.
        area.AffectedObjects =
            [null, new(), new() { Transform = fence.Transform, SetScale = setScale, SetActive = setActive }];

        // The land was locked already, so the update is forced to apply that state to the newly
        // assigned objects.
        area.UpdateState(force: true);
        Assert.Equal(whileLocked, $"{fence.IsActive} {fence.Transform.LocalScale.Y}");
        game.Grant("Ford");
        game.Run(seconds: 1);

        Assert.Equal((true, Vector3.One), (fence.IsActive, fence.Transform.LocalScale));
    }

    [Fact]
    public void A_restored_game_has_its_land_hive_and_jars_without_a_sound()
    {
        using var game = Apiary.Start();
        game.Grant("Meadow");
        game.BuildHive(jars: 8);
        game.Grant("Skep");
        game.Get<GardenObject>().Cells[0].Replace(game.Services.Flower.GetConfig("daisy"));
        game.PutPlayerAt("Pickup");
        game.Run(seconds: 1);
        game.Save();
        var save = game.SaveText;

        using var restored = Apiary.Launch(save);
        // Launch and Boot are separate calls here so that listening begins before the boot and
        // catches a sound made while the game is restored.
        var heard = restored.ListenForEffects();
        restored.Boot();
        restored.Run(seconds: 3);

        Assert.True(restored["Bed/Body"].IsActive && restored.BackOf("Player").ResourceCount > 0);
        Assert.Empty(heard);
    }

    [Fact]
    public void Paying_for_the_balloon_starts_the_next_island_afresh()
    {
        using var game = Apiary.Start("Stone 5");
        game.Coins = 2500;
        game.Grant("Meadow");

        game.WalkTo("Balloon/Body/Pad");
        game.RunUntil(() => game.Scene.Name == "Beyond");
        game.Run(seconds: 3);
        game.Restart();

        // Neither the coins nor the purchases come along; the 5 stone named at the start of the
        // test are what the new island begins with.
        Assert.Equal(("Beyond", 0, 5), (game.Scene.Name, (int)game.Coins, (int)game.Wallet[CurrencyType.Stone]));
        Assert.Empty(game.Save().Purchasables);
    }
}
