/*
 * Checks how a character's inventory holds, counts, saves and restores items, and how its slots
 * stack objects. Deduct takes one piece from an item's Count, and the item leaves the inventory
 * with its last piece. Restart passes the flowers through a save, while the item of unknown type
 * is put into a state by hand and given to LoadState.
 */
namespace Combwick.Game.Tests;

public sealed class InventoryTests
{
    [Fact]
    public void An_item_is_held_once_and_goes_when_its_last_piece_is_used()
    {
        using var game = Lawn.Open();
        var (inventory, events) = (game.Get<CharacterInventory>(), new List<string>());
        var daisies = new FlowerInventoryItem("daisy") { Count = 2 };
        inventory.OnItemAdded.Add((_, item) => events.Add(item.Id));
        inventory.OnItemsChanged.Add(changed => events.Add($"{changed.Items.Count()} held"));

        inventory.Add(daisies);
        // Adding the same item again raises both events anew but leaves 1 held, with a count of 2.
        inventory.Add(daisies);
        // Going from 2 to 1 raises no event; the second deduction empties the item, which is then
        // removed and reported as 0 held.
        inventory.Deduct(daisies);
        Assert.True(inventory.AnyOfType<FlowerInventoryItem>());
        inventory.Deduct(daisies);

        Assert.False(inventory.Remove(daisies));
        Assert.Equal(["daisy", "1 held", "daisy", "1 held", "0 held"], events);
        // A used-up item, with a count of 0, cannot go back in.
        Assert.Throws<InvalidOperationException>(() => inventory.Add(daisies));
        Assert.Throws<ArgumentOutOfRangeException>("value", () => daisies.Count = -1);
    }

    [Fact]
    public void Flowers_come_back_after_a_restart_however_often_they_were_saved()
    {
        using var game = Lawn.Open();
        game.Get<CharacterInventory>().Add(new FlowerInventoryItem("daisy"));
        game.Get<CharacterInventory>().Add(new FlowerInventoryItem("tulip") { Count = 3 });

        // An extra save before the restart, to show that saving does not double the flowers.
        game.Save();
        game.Restart();

        var flowers = game.Get<CharacterInventory>().ItemsOfType<FlowerInventoryItem>();
        Assert.Equal([("daisy", 1), ("tulip", 3)], flowers.Select(flower => (flower.Id, flower.Count)));
    }

    [Fact]
    public void A_saved_item_of_an_unknown_type_fails_the_load()
    {
        using var game = Lawn.Open();
        var state = game.Save();
        state.Characters.Values.Single().Inventory.Items.Add(new() { TypeId = "Honey Jar", Id = "", Count = 1 });

        var fault = Assert.Throws<SaveFault>(() => game.Get<CharacterInventory>().LoadState(state));

        var cause = Assert.IsType<NotImplementedException>(fault.InnerException);
        Assert.Equal("Unrecognized type ID 'Honey Jar'.", cause.Message);
    }

    [Fact]
    public void A_slot_gives_back_first_what_went_in_last()
    {
        using var game = Lawn.Open();
        var slot = new CharacterInventory.SlotInfo();
        slot.Push(game["Sun"]);
        slot.Push(game["Sea"]);
        slot.Push(game["Map"]);

        // Taking Sea from the middle leaves Map on top of Sun.
        slot.RemoveObject(game["Sea"]);

        Assert.Equal([game["Map"], game["Sun"]], [slot.Pop(), slot.Pop()]);
        Assert.Equal("There are no objects to pop.", Assert.Throws<InvalidOperationException>(slot.Pop).Message);
        Assert.Throws<ArgumentOutOfRangeException>("index", () => slot.RemoveObject(0));
    }
}
