using System.Globalization;

namespace Combwick;

/// <summary>Amounts as the save holds them: decimal text, since they may outgrow any JSON number.</summary>
public static class SavedAmount
{
    public static string Write(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static BigInteger Read(string? text)
    {
        if (!BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            throw new FormatException($"The saved amount '{text}' is not a whole number.");
        }

        return BigInteger.Abs(amount) <= UnitConverter.MaxValue
            ? amount
            : throw new FormatException($"A saved amount has more than {UnitConverter.MaxDigits} digits.");
    }
}
