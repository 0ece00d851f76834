namespace Combwick;

/// <summary>What the wallet can hold. The names are keys in the save file.</summary>
public enum CurrencyType
{
    None = 0,
    Coins = 1,
    Wood = 2,
    SuperflowerPollen = 3,
    Honey = 4,
    Stone = 5,
}
