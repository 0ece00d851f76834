namespace Combwick;

/// <summary>Lists the currencies that the player collects, and reads their names in the save.</summary>
public static class CurrencyTypeUtils
{
    /// <summary>Honey is carried in jars instead.</summary>
    public static IEnumerable<CurrencyType> Enumerate() =>
        Enum.GetValues<CurrencyType>().Where(currency => currency is not (CurrencyType.None or CurrencyType.Honey));

    /// <summary>
    /// Takes exact names only. Parsing alone would also take numbers, lists of names and any letter case.
    /// </summary>
    /// <param name="what">What the save has in that currency, to tell a fault: "a balance".</param>
    /// <exception cref="SaveFault">The name is no currency's.</exception>
    public static CurrencyType ParseName(string name, string what) =>
        Enum.IsDefined(typeof(CurrencyType), name)
            ? Enum.Parse<CurrencyType>(name)
            : throw new SaveFault(
                $"The save has {what} in '{name}', which is no currency of the game.",
                new ArgumentException($"There is no currency '{name}'."));
}
