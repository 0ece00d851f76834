/*
 * Keeps an item's count, which starts at 1, and announces each change of it; derived classes
 * supply the ids.
 */
namespace Combwick;

/// <inheritdoc cref="IInventoryItem"/>
public abstract class InventoryItemBase : IInventoryItem
{
    private int _count = 1;

    public abstract string TypeId { get; }

    public abstract string Id { get; }

    public int Count
    {
        get => _count;
        set
        {
            // Zero is let through, because CharacterInventory.Deduct lowers the last item to 0
            // before removing it.
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (_count != value)
            {
                _count = value;
                OnCountChanged.Invoke(this);
            }
        }
    }

    public BindableEvent<IInventoryItem> OnCountChanged { get; } = new();
}
