/*
 * Checks the phone number heuristic, and that asking for a rating requests a store link built from
 * the game's own id.
 */
namespace Kestrova.Core.Tests;

public sealed class PlatformTests
{
    /// <summary>
    /// The last row has eleven digits, but only nine remain after its two leading zeros; the first
    /// row shows that more than ten pass.
    /// </summary>
    [Theory]
    [InlineData("+44 (20) 1234 5678 9", true)]
    [InlineData("1000000000", true)]
    [InlineData("(0) 0123456789", false)]
    public void A_likely_mobile_number_has_ten_digits_after_its_leading_zeros(string number, bool likely) =>
        Assert.Equal(likely, PhoneNumberValidator.IsLikelyMobileNumber(number));

    [Fact]
    public void The_rating_dialog_opens_the_games_own_store_page()
    {
        using var test = TestEngine.Start();
        List<string> opened = [];
        test.Engine.App.LinkRequested += opened.Add;

        test.Scene.CreateObject("Rate").Add<StoreRatingRedirector>().ShowRatingDialog();

        Assert.Equal(["market://details?id=com.kestrova.tests"], opened);
    }
}
