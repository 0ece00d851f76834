using System.Globalization;

namespace Combwick;

/// <summary>Amounts as the save holds them: decimal text, since they may outgrow any JSON number.</summary>
public static class SavedAmount
{
    /// <summary>The counters have no unit for amounts that are much longer.</summary>
    private const int MostDigits = 2000;

    public static string Write(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static BigInteger Read(string? text)
    {
        if (text?.Length > MostDigits)
        {
            throw new FormatException($"A saved amount has more than {MostDigits} digits.");
        }

        return BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : throw new FormatException($"The saved amount '{text}' is not a whole number.");
    }
}
