namespace Kestrova.Core;

/// <summary>Holds items, and lets interceptors refuse new ones.</summary>
public interface IInventory
{
    IEnumerable<IInventoryItem> Items { get; }

    BindableEvent<IInventory, IInventoryItem> OnItemAdded { get; }

    /// <summary>Clearing raises it once, without an item.</summary>
    BindableEvent<IInventory, IInventoryItem?> OnItemRemoved { get; }

    bool TryAdd(IInventoryItem item);

    bool Remove(IInventoryItem item);

    void Clear();

    void RegisterAddInterceptor(InventoryItemInterceptionDelegate intercept);

    void UnregisterAddInterceptor(InventoryItemInterceptionDelegate intercept);
}
