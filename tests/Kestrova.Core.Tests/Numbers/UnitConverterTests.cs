/*
 * Tests the conversion between big integers and short amounts such as 1.5K, in both directions.
 * Fixed rows pin down the accepted forms, the error messages and the cutting of digits. A loop
 * over the units and a random property then check that formatting and parsing undo each other
 * where no digit is lost.
 */
using CsCheck;

namespace Kestrova.Core.Tests;

public sealed class UnitConverterTests
{
    /// <summary>
    /// Decimals past the third are dropped, so 1.2345M reads as 1.234M. Without a unit the whole
    /// fraction goes, so 1.5 reads as 1.
    /// </summary>
    [Theory]
    [InlineData("007", 7)]
    [InlineData("1.5", 1)]
    [InlineData("0.5k", 500)]
    [InlineData("-1.5K", -1500)]
    [InlineData("3 M", 3_000_000)]
    [InlineData("1.2345M", 1_234_000)]
    [InlineData("2AA", 2_000_000_000_000_000_000)]
    public void Short_amounts_are_read(string text, long amount) => Assert.Equal(amount, UnitConverter.Parse(text));

    /// <summary>
    /// Digits outside ASCII are refused in each position, and so is a trailing newline, which a
    /// pattern ending in $ would let through.
    /// </summary>
    [Theory]
    [InlineData("", "Cannot convert to BigInteger: ")]
    [InlineData("1.", "Cannot convert to BigInteger: 1.")]
    [InlineData("1,5K", "Cannot convert to BigInteger: 1,5K")]
    [InlineData("١٢", "Cannot convert to BigInteger: ١٢")]
    [InlineData("１K", "Cannot convert to BigInteger: １K")]
    [InlineData("1.５", "Cannot convert to BigInteger: 1.５")]
    [InlineData("5K\n", "Cannot convert to BigInteger: 5K\n")]
    [InlineData("1x", "Unknown unit: x")]
    public void Malformed_amounts_are_refused(string text, string message) =>
        Faults.AssertInvalid(message, () => UnitConverter.Parse(text));

    /// <summary>
    /// Cutting 1099 to one decimal leaves 1.0, and the trailing zero goes too, giving 1K. Zeros of
    /// the whole part stay, as in 100M.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "0")]
    [InlineData(-999, 3, "-999")]
    [InlineData(1099, 1, "1K")]
    [InlineData(1050, 2, "1.05K")]
    [InlineData(-1500, 5, "-1.5K")]
    [InlineData(2_345_678, 0, "2M")]
    [InlineData(100_000_000, 1, "100M")]
    [InlineData(999_999_999_999_999, 1, "999.9T")]
    public void Amounts_are_cut_and_never_rounded(long amount, int precision, string text) =>
        Assert.Equal(text, UnitConverter.ToString(amount, precision));

    [Fact]
    public void Every_unit_begins_exactly_at_its_power_of_a_thousand()
    {
        for (var unit = 1; unit < 682; unit++)
        {
            var power = BigInteger.Pow(1000, unit);
            Assert.Matches("^1[A-Za-z]+$", UnitConverter.ToString(power, 1));
            Assert.Equal(power, UnitConverter.Parse(UnitConverter.ToString(power, 1)));
            // One less than the power must stay in the unit below, where rounding would have
            // lifted it to 1000.
            Assert.StartsWith("999", UnitConverter.ToString(power - 1, 1));
        }

        Assert.Equal("1zz", UnitConverter.ToString(BigInteger.Pow(1000, 681), 1));
        Faults.AssertInvalid(
            "The number is too big for converting to string.",
            () => UnitConverter.ToString(BigInteger.Pow(1000, 682), 1));
        Assert.Throws<ArgumentOutOfRangeException>("floatPrecision", () => UnitConverter.ToString(1, -1));
    }

    [Fact]
    public void An_amount_with_three_decimals_of_its_unit_reads_back_unchanged() =>
        Gen.Select(Gen.Int[-999_999, 999_999], Gen.Int[0, 30]).Sample((digits, unit) =>
        {
            // For example, 1234 with unit 1 is 1,234,000, written 1.234M. Six digits at most
            // always fit into three whole places and three decimals.
            var amount = digits * BigInteger.Pow(1000, unit);
            return UnitConverter.Parse(UnitConverter.ToString(amount, 3)) == amount;
        });

    [Fact]
    public void A_factor_counts_to_three_decimals_and_the_product_is_cut_towards_zero()
    {
        // The factor 1.2345 counts as 1.234, hence 12,340. In the next line -4.5 is cut to -4, not
        // lowered to -5.
        Assert.Equal(12_340, new BigInteger(10_000).Multiply(1.2345));
        Assert.Equal(-4, new BigInteger(-3).Multiply(1.5f));
        // 7 to the power of 90 has more digits than a double can hold, so an exact result shows
        // that the amount itself never passes through floating point.
        Assert.Equal(BigInteger.Pow(7, 90), BigInteger.Pow(7, 90).Multiply(1f));
    }
}
