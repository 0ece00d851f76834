namespace Kestrova.Core;

/// <summary>Something that an <see cref="IInventory"/> can hold.</summary>
public interface IInventoryItem;
