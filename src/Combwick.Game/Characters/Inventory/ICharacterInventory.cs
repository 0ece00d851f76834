namespace Combwick;

/// <summary>A character's items, and the wallet that all characters share.</summary>
public interface ICharacterInventory : ICurrencyInventory
{
    IEnumerable<IInventoryItem> Items { get; }

    BindableEvent<ICharacterInventory, IInventoryItem> OnItemAdded { get; }

    BindableEvent<ICharacterInventory> OnItemsChanged { get; }

    void Add(IInventoryItem item);

    bool Remove(IInventoryItem item);

    /// <summary>Uses up one of the item, and removes it when none is left.</summary>
    void Deduct(IInventoryItem item);
}
