namespace Combwick;

/// <summary>The places in which a character can hold an item.</summary>
public enum CharacterInventorySlots
{
    None,
    Hands,
}
