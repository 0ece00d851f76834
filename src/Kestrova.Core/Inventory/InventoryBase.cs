/*
 * Keeps items in a list and tells listeners and subclasses of changes. TryAdd first asks the
 * registered interceptors through InterceptAdd, then changes the list, raises OnItemAdded and
 * calls ItemEntered. Remove keeps the same order with its own event and hook, while Clear calls
 * its hook before it empties the list.
 */
namespace Kestrova.Core;

/// <summary>An inventory that keeps its items in the order of their addition, duplicates included.</summary>
public abstract class InventoryBase : ConfigAsset, IInventory
{
    private readonly List<IInventoryItem> _items = [];
    private readonly List<InventoryItemInterceptionDelegate> _addInterceptors = [];

    [Editable] public virtual BindableEvent<IInventory, IInventoryItem> OnItemAdded { get; } = new();

    [Editable] public virtual BindableEvent<IInventory, IInventoryItem?> OnItemRemoved { get; } = new();

    /// <summary>Changing this list directly asks no interceptor and raises no event.</summary>
    public virtual IList<IInventoryItem> Items => _items;

    IEnumerable<IInventoryItem> IInventory.Items => Items;

    public virtual bool TryAdd(IInventoryItem item)
    {
        if (!InterceptAdd(item))
        {
            return false;
        }

        _items.Add(item);
        OnItemAdded.Invoke(this, item);
        ItemEntered(item);
        return true;
    }

    public virtual bool Remove(IInventoryItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Takes out the first equal item only: removing A from A, B, A leaves B, A.
        if (!_items.Remove(item))
        {
            return false;
        }

        OnItemRemoved.Invoke(this, item);
        ItemExited(item);
        return true;
    }

    public virtual void Clear()
    {
        // The items are still listed while the hook runs. An ItemExited override must not change
        // the list here, or ForEach throws.
        _items.ForEach(ItemExited);
        _items.Clear();
        OnItemRemoved.Invoke(this, null);
    }

    public virtual void RegisterAddInterceptor(InventoryItemInterceptionDelegate intercept)
    {
        ArgumentNullException.ThrowIfNull(intercept);
        _addInterceptors.Add(intercept);
    }

    public virtual void UnregisterAddInterceptor(InventoryItemInterceptionDelegate intercept)
    {
        ArgumentNullException.ThrowIfNull(intercept);
        _addInterceptors.Remove(intercept);
    }

    /// <summary>
    /// True when no interceptor is registered. The first refusal ends the search, so later
    /// interceptors are not asked.
    /// </summary>
    protected virtual bool InterceptAdd(IInventoryItem item) => _addInterceptors.TrueForAll(allows => allows(item));

    protected virtual void ItemEntered(IInventoryItem item)
    {
    }

    protected virtual void ItemExited(IInventoryItem item)
    {
    }
}
