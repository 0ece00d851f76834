using System.Globalization;

namespace Combwick;

/// <summary>Amounts as the save holds them: decimal text, since they may outgrow any JSON number.</summary>
public static class SavedAmount
{
    public static string Write(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static BigInteger Read(string? text)
    {
        // Told by its length, since reading a very long number takes a long time.
        if (text?.Length > UnitConverter.MaxDigits)
        {
            throw new FormatException($"A saved amount has more than {UnitConverter.MaxDigits} digits.");
        }

        try
        {
            return UnitConverter.ParseWhole(text ?? "");
        }
        catch (InvalidOperationException)
        {
            throw new FormatException($"The saved amount '{text}' is not a whole number.");
        }
    }
}
