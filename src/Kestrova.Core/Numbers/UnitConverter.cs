using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrova.Core;

/// <summary>Reads and writes amounts in their short form: 1.5K, 20M, 3aa. A unit is 1000 of the one before.</summary>
public static partial class UnitConverter
{
    private const int DigitsPerUnit = 3;
    private const string Letters = "abcdefghijklmnopqrstuvwxyz";

    private static readonly string[] StaticUnits = ["", "K", "M", "B", "T", "Q"];

    private static readonly string[] Units =
        [.. StaticUnits, .. Letters.SelectMany(_ => Letters, (first, second) => $"{first}{second}")];

    private static readonly Dictionary<string, BigInteger> UnitMultipliers = ListMultipliers();

    /// <summary>
    /// The most digits of an amount: the last unit shows up to 999.9 of itself. The wallet, prices and the save keep
    /// to it too, so that every amount the game holds can be shown and saved, and every save loads.
    /// </summary>
    public static readonly int MaxDigits = Units.Length * DigitsPerUnit;

    /// <summary>The largest amount, of <see cref="MaxDigits"/> nines.</summary>
    public static readonly BigInteger MaxValue = BigInteger.Pow(10, MaxDigits) - 1;

    /// <summary>A fraction counts to three decimals of its unit and is cut there.</summary>
    public static BigInteger Parse(string text) => Parse(text, units: true);

    /// <summary>
    /// The short form without a fraction, a unit or white space: decimal digits, after a minus sign or none. Amounts
    /// are saved in it, since it holds every amount exactly.
    /// </summary>
    public static BigInteger ParseWhole(string text) => Parse(text, units: false);

    private static BigInteger Parse(string text, bool units)
    {
        if (ParseRegex().Match(text) is not { Success: true, Groups: var parts }
            || (!units && parts[1].Length + parts[2].Length < text.Length))
        {
            throw new InvalidOperationException($"Cannot convert to BigInteger: {text}");
        }

        if (!UnitMultipliers.TryGetValue(parts[5].Value, out var multiplier))
        {
            throw new InvalidOperationException($"Unknown unit: {parts[5].Value}");
        }

        var whole = BigInteger.Parse(parts[2].ValueSpan, CultureInfo.InvariantCulture);
        var fraction = parts[3].Success ? double.Parse($"0.{parts[4].Value}", CultureInfo.InvariantCulture) : 0;
        var amount = (whole * multiplier) + multiplier.Multiply(fraction);
        return parts[1].Length > 0 ? -amount : amount;
    }

    /// <param name="floatPrecision">The most decimals to show. Further ones are cut, never rounded.</param>
    public static string ToString(BigInteger value, int floatPrecision)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(floatPrecision);

        // Counting digits is exact, where a logarithm misses the unit near powers of 1000.
        var digits = BigInteger.Abs(value).ToString(CultureInfo.InvariantCulture);
        if (digits.Length > MaxDigits)
        {
            throw new InvalidOperationException("The number is too big for converting to string.");
        }

        var unit = (digits.Length - 1) / DigitsPerUnit;
        var below = unit * DigitsPerUnit;
        var whole = digits.AsSpan(0, digits.Length - below);
        var fraction = digits.AsSpan(whole.Length, Math.Min(floatPrecision, below)).TrimEnd('0');
        return $"{(value.Sign < 0 ? "-" : "")}{whole}{(fraction.IsEmpty ? "" : ".")}{fraction}{Units[unit]}";
    }

    /// <summary>Whether the amount has no more than <see cref="MaxDigits"/> digits.</summary>
    public static bool Fits(BigInteger amount) => BigInteger.Abs(amount) <= MaxValue;

    /// <param name="what">What the amount is, to begin the message: "The Coins balance".</param>
    public static ArgumentOutOfRangeException TooLarge(string what, string paramName) =>
        new(paramName, $"{what} cannot have more than {MaxDigits} digits.");

    public static string Pad(BigInteger number, int paddedLength) =>
        number.ToString(CultureInfo.InvariantCulture).PadLeft(paddedLength, '0');

    private static Dictionary<string, BigInteger> ListMultipliers()
    {
        var multipliers = new Dictionary<string, BigInteger>(Units.Length, StringComparer.OrdinalIgnoreCase);
        var multiplier = BigInteger.One;
        foreach (var unit in Units)
        {
            multipliers[unit] = multiplier;
            multiplier *= 1000;
        }

        return multipliers;
    }

    // \d would take the digits of every script, which the number parser refuses, and $ lets a final newline through.
    [GeneratedRegex(@"^(\-?)([0-9]+)(\.([0-9]+))?\s*(\w*)\z")]
    private static partial Regex ParseRegex();
}
