namespace Kestrova.Core;

/// <summary>A rough test of what a player typed as a phone number.</summary>
public static class PhoneNumberValidator
{
    private const int FewestDigits = 10;

    public static bool IsLikelyMobileNumber(string number) =>
        number.Where(char.IsDigit).SkipWhile(digit => digit == '0').Count() >= FewestDigits;
}
