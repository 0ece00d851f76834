/*
 * Checks that storage and inventory refuse what they cannot do without changing their contents.
 * Storage is tested by its amounts and exact error messages. For the inventory, event handlers and
 * the exit hook write to one list of notes, which shows their order and that refusals leave no
 * trace.
 */
namespace Kestrova.Core.Tests;

public sealed class InventoryTests
{
    [Fact]
    public void A_storage_unit_neither_overflows_nor_gives_a_part_of_what_is_demanded()
    {
        var storage = new StorageUnit { Capacity = 10 };
        storage.Store(3);

        // 3 + 8 exceeds 10, and 3 + int.MaxValue would wrap round to a negative number if simply
        // added.
        Assert.False(storage.TryStore(8) || storage.TryStore(int.MaxValue));
        // Capacity may drop below what is stored; the 3 units stay and can still be taken.
        storage.Capacity = 2;
        Faults.AssertInvalid(
            "The storage unit has insufficient capacity for storing 1 unit(s).", () => storage.Store(1));
        Faults.AssertInvalid(
            "Could not take the required number of units from the storage; "
            + "3 unit(s) were taken instead of the requested 5 unit(s).",
            () => storage.Take(5));
        Assert.Throws<ArgumentOutOfRangeException>("amount", () => storage.Take(-1));

        // The refused demand for 5 left all 3 units in place. The tuple is evaluated from left to
        // right, so the amount is read after the taking.
        Assert.Equal((3, 0), (storage.TryTake(20), storage.Amount));
    }

    [Fact]
    public void An_inventory_announces_what_comes_and_goes_but_not_what_it_refuses()
    {
        using var test = TestEngine.Start("Sack Mine: {}");
        var sack = test.Asset<Sack>("Mine");
        sack.OnItemAdded.Add((_, item) => sack.Notes.Add($"added {item}"));
        sack.OnItemRemoved.Add((_, item) => sack.Notes.Add($"removed {item}"));
        sack.RegisterAddInterceptor(item => item is not Thing("anvil"));

        Assert.False(sack.TryAdd(new Thing("anvil")) || sack.Remove(new Thing("anvil")));
        // A new but equal record removes one of the two pens, so items are matched by value.
        Assert.True(sack.TryAdd(new Thing("pen")) && sack.TryAdd(new Thing("pen")) && sack.Remove(new Thing("pen")));
        sack.Clear();

        // Removing announces the item before its exit. Clearing lets the remaining pen exit first
        // and then announces one removal whose item prints as nothing.
        Assert.Equal(["added pen", "added pen", "removed pen", "exited pen", "exited pen", "removed "], sack.Notes);
        Assert.Empty(sack.Items);
    }

    private sealed record Thing(string Name) : IInventoryItem
    {
        public override string ToString() => Name;
    }

    private sealed class Sack : InventoryBase
    {
        public List<string> Notes { get; } = [];

        protected override void ItemExited(IInventoryItem item) => Notes.Add($"exited {item}");
    }
}
