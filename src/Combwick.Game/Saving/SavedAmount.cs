using System.Globalization;

namespace Combwick;

/// <summary>Amounts as the save holds them: decimal text, since they may outgrow any JSON number.</summary>
public static class SavedAmount
{
    public static string Write(BigInteger amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <param name="what">What the amount is, to tell a fault: "the Coins balance".</param>
    /// <exception cref="SaveFault">The text is no whole number, or one too long to count.</exception>
    public static BigInteger Read(string? text, string what)
    {
        // Told by its length, since reading a very long number takes a long time.
        if (text?.Length > UnitConverter.MaxDigits)
        {
            throw new SaveFault(
                $"The save gives {what} in more than {UnitConverter.MaxDigits} digits, more than the game can count.",
                new FormatException($"A saved amount has more than {UnitConverter.MaxDigits} digits."));
        }

        try
        {
            return UnitConverter.ParseWhole(text ?? "");
        }
        catch (InvalidOperationException refusal)
        {
            throw new SaveFault(
                $"The save gives {what} as '{text}', which is not a whole number.",
                new FormatException($"The saved amount '{text}' is not a whole number.", refusal));
        }
    }
}
