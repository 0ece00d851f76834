namespace Combwick;

/// <summary>Something that a character carries in its bag.</summary>
public interface IInventoryItem
{
    string TypeId { get; }

    string Id { get; }

    int Count { get; set; }

    BindableEvent<IInventoryItem> OnCountChanged { get; }
}
