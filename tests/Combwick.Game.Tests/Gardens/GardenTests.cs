/*
 * Checks what happens to flowers, bag and ambience when a garden slot is replanted, and that the
 * garden survives restarts. The tests run on the Apiary island, where the garden lies on the
 * meadow and opens with game.Grant("Meadow"). Plant puts an item into the player's bag and
 * replaces a slot with it, and Flowers lists the slots in order for comparison.
 */
namespace Combwick.Game.Tests;

public class GardenTests
{
    [Fact]
    public void Planting_gives_a_bought_flower_back_but_not_the_clover()
    {
        using var game = Apiary.Start();
        game.Grant("Meadow");
        var bag = game.Get<Character>("Player").Inventory;

        Plant(game, slot: 1, "daisy");
        Assert.Empty(bag.Items);
        Plant(game, slot: 1, "tulip");
        Assert.Equal(["daisy"], bag.Items.Select(item => item.Id));
        // Plant adds the item before it calls Replace, so after the failure the nettle is still in
        // the bag and the tulip still in its slot.
        Assert.ThrowsAny<Exception>(() => Plant(game, slot: 1, "nettle"));
        game.Step();

        Assert.Equal(["daisy", "nettle"], bag.Items.Select(item => item.Id).Order());
        Assert.Equal("clover tulip clover clover", Flowers(game));
        // Four objects for four slots: neither the replaced flowers nor the failed nettle left one
        // behind.
        Assert.Equal(4, game.All<FlowerObject>().Count);
    }

    [Fact]
    public void A_slot_sparkles_while_a_bee_sits_on_it_and_a_planted_flower_starts_the_humming_for_good()
    {
        using var game = Apiary.Start();
        game.Grant("Meadow");
        game.BuildHive();
        var (motes, humming) = (game["Slot1/Motes"], game["Bed/Body/Ambience"]);
        var clover = game.Get<GardenObject>().Cells[0].Flower!;
        game.RunUntil(() => clover.AnyIncomingBees);
        // A bee on its way is not enough. The motes wait for one that sits.
        Assert.False(motes.IsActive);
        game.RunUntil(() => clover.AnyBees);
        Assert.Equal((true, false), (motes.IsActive, humming.IsActive));

        Plant(game, slot: 0, "daisy");
        // The bee sat on the clover that was just replaced, so the sparkle ends at once, without a
        // step.
        Assert.False(motes.IsActive);
        game.RunUntil(() => motes.IsActive);
        game.RunUntil(() => !motes.IsActive);
        // Checked after the bee has left, because the humming depends on the planted daisy and not
        // on visitors.
        Assert.True(humming.Require<AudioSource>().IsPlaying);

        game.Restart();
        Assert.Equal(("daisy clover clover clover", true), (Flowers(game), game["Bed/Body/Ambience"].IsActive));
    }

    [Fact]
    public void A_garden_that_is_still_under_water_keeps_one_flower_in_each_slot_over_restarts()
    {
        using var game = Apiary.Start();

        // Two restarts while locked: a flower added on each load would show up as more than four
        // objects.
        game.Restart();
        game.Restart();
        game.Grant("Meadow");
        game.Step();

        Assert.Equal("clover clover clover clover", Flowers(game));
        Assert.Equal(4, game.All<FlowerObject>().Count);
    }

    private static void Plant(TestGame game, int slot, string id)
    {
        var (bag, item) = (game.Get<Character>("Player").Inventory, new FlowerInventoryItem(id));
        bag.Add(item);
        game.Get<GardenObject>().Cells[slot].Replace(bag, item);
    }

    private static string Flowers(TestGame game) =>
        string.Join(' ', game.Get<GardenObject>().Flowers.Select(flower => flower.ConfigId));
}
