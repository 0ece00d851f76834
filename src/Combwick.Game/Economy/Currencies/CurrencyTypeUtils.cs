namespace Combwick;

/// <summary>Lists the currencies that the player collects. Honey is carried in jars instead.</summary>
public static class CurrencyTypeUtils
{
    public static IEnumerable<CurrencyType> Enumerate() =>
        Enum.GetValues<CurrencyType>().Where(currency => currency is not (CurrencyType.None or CurrencyType.Honey));
}
