namespace Combwick;

/// <summary>Teaches the inventory beside it to restore saved flowers.</summary>
public sealed class InventoryFactories : SceneComponent
{
    private CharacterInventory _inventory = null!;

    protected override void OnCreate() => _inventory = Require<CharacterInventory>();

    protected override void OnEnable() => _inventory.RegisterItemFactory(InventoryTypeIds.Flower, CreateFlower);

    protected override void OnDisable() => _inventory.UnregisterItemFactory(InventoryTypeIds.Flower);

    /// <summary>An unknown flower fails the load here, and not the garden window later.</summary>
    private FlowerInventoryItem CreateFlower(GameStateData.CharacterInventoryItemState record)
    {
        var id = record.Id ?? "";
        try
        {
            _ = this.GetServiceLocator().Flower.GetConfig(id);
        }
        catch (InvalidOperationException refusal)
        {
            throw new SaveFault(
                $"The character {this.GetPersistentId()} has the flower '{id}' in its inventory, " +
                "but the game has no such flower.",
                refusal);
        }

        return new FlowerInventoryItem(id) { Count = record.Count };
    }
}
