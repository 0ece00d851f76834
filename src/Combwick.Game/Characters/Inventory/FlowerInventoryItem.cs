namespace Combwick;

/// <summary>A flower that waits to be planted. Its id is that of its catalogue entry.</summary>
public sealed class FlowerInventoryItem(string id) : InventoryItemBase
{
    public override string TypeId => InventoryTypeIds.Flower;

    public override string Id => id;
}
