namespace Kestrova.Core;

/// <summary>The declared values of an enumeration.</summary>
public static class EnumUtils
{
    public static TElement[] CreateArrayForEnum<TElement, TEnum>()
        where TEnum : struct, Enum => new TElement[Enum.GetValues<TEnum>().Length];

    /// <summary>In ascending order, negative values first.</summary>
    public static IEnumerable<T> GetValues<T>()
        where T : struct, Enum => Enum.GetValues<T>().Order();
}
