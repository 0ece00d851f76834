namespace Combwick;

/// <summary>Picks the items of one type from an inventory.</summary>
public static class CharacterInventoryExtensions
{
    public static IEnumerable<T> ItemsOfType<T>(this ICharacterInventory inventory)
        where T : IInventoryItem => inventory.Items.OfType<T>();

    public static bool AnyOfType<T>(this ICharacterInventory inventory)
        where T : IInventoryItem => inventory.ItemsOfType<T>().Any();
}
