namespace Kestrova.Core;

/// <summary>Says whether an item may be added.</summary>
public delegate bool InventoryItemInterceptionDelegate(IInventoryItem item);
