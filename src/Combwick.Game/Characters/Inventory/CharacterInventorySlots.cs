namespace Combwick;

public enum CharacterInventorySlots
{
    None,
    Hands,
}
