namespace Kestrova.Core;

/// <summary>Scales amounts by a factor that counts to three decimals. Results are cut towards zero.</summary>
public static class BigIntegerExtensions
{
    public const int BigIntegerPrecisionNumber = 1000;

    public static BigInteger Multiply(this BigInteger value, float factor) =>
        value * (long)(factor * BigIntegerPrecisionNumber) / BigIntegerPrecisionNumber;

    public static BigInteger Multiply(this BigInteger value, double factor) =>
        value * (long)(factor * BigIntegerPrecisionNumber) / BigIntegerPrecisionNumber;
}
