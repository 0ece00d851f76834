/*
 * Checks the payment arithmetic of CurrencyRequirement without starting a game. Payments count at
 * once, while a promise holds back its amount until it is fulfilled or cancelled. The last test
 * tries random series of offers against a price of 100.
 */
using CsCheck;

namespace Combwick.Game.Tests;

public sealed class CurrencyRequirementTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no payment carries over.
    /// </summary>
    private readonly CurrencyRequirement _requirement = new(CurrencyType.Coins, 100);

    [Theory]
    [InlineData(true, 100, 0)]
    [InlineData(false, 70, 30)]
    public void A_promise_reserves_its_amount_and_is_settled_once(bool fulfilled, int paid, int remaining)
    {
        var satisfiedEvents = 0;
        _requirement.OnSatisfied += _ => satisfiedEvents++;
        var promise = _requirement.Promise(30);

        Assert.Equal(70, _requirement.TryPay(100));
        // Paid 70 and promised 30 cover the price, so the event has fired, though IsSatisfied
        // waits for the promise.
        Assert.Equal((1, false), (satisfiedEvents, _requirement.IsSatisfied));
        Assert.Equal(30, _requirement.GetUnfulfilledRemainingAmount());
        Assert.Equal(30, _requirement.Clone().RemainingAmount);

        Action settle = fulfilled ? promise.Fulfill : promise.Cancel;
        settle();
        // Settling again in either way changes nothing.
        promise.Fulfill();
        promise.Cancel();

        Assert.Equal((fulfilled, fulfilled), (promise.IsFulfilled, _requirement.IsSatisfied));
        Assert.Equal((paid, remaining), (_requirement.PaidAmount, _requirement.RemainingAmount));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(61)]
    public void Paying_or_promising_an_impossible_amount_is_refused(int amount)
    {
        // Leaves 60 open, so 61 is one too many.
        _requirement.Promise(40);

        Assert.Throws<ArgumentOutOfRangeException>("amount", () => _requirement.Pay(amount));
        Assert.Throws<ArgumentOutOfRangeException>("amount", () => _requirement.Promise(amount));
    }

    [Fact]
    public void Offered_amounts_add_up_to_the_total_at_most_and_negative_ones_pay_nothing() =>
        Gen.Int[-50, 50].Array[0, 12].Sample(offers =>
        {
            var requirement = new CurrencyRequirement(CurrencyType.Wood, 100);

            var taken = offers.Sum(offer => (int)requirement.TryPay(offer));

            // Offers of 50, -20, 40 and 30, for example, take 50, 0, 40 and 10.
            Assert.Equal(Math.Min(100, offers.Where(offer => offer > 0).Sum()), taken);
            Assert.Equal(taken, requirement.PaidAmount);
        });
}
