/*
 * Tracks how much of a price is paid, promised and still open. TryPay takes what fits, while Pay
 * and Promise refuse an amount above what remains. A promise holds back its share until it is
 * settled through Settle, which frees the share and, if the promise was fulfilled, pays it.
 */
namespace Combwick;

/// <inheritdoc cref="ICurrencyRequirement"/>
public sealed class CurrencyRequirement(CurrencyType currency, BigInteger total) : ICurrencyRequirement
{
    public event Action<ICurrencyRequirement>? OnRequirementUpdated;

    public event Action<ICurrencyRequirement>? OnSatisfied;

    public CurrencyType Currency { get; } = currency;

    public BigInteger TotalAmount { get; } = CheckTotal(total);

    public BigInteger PaidAmount { get; private set; }

    public BigInteger PromisedAmount { get; private set; }

    public BigInteger RemainingAmount => TotalAmount - PaidAmount - PromisedAmount;

    public bool IsSatisfied => PaidAmount >= TotalAmount;

    public BigInteger TryPay(BigInteger amount)
    {
        // With a total of 100, 30 paid and 50 promised, 20 remains, so an offer of 25 pays 20.
        // Nothing left, or an amount of 0 or less, pays 0 and raises no event.
        var paid = BigInteger.Min(amount, RemainingAmount);
        if (paid.Sign <= 0)
        {
            return 0;
        }

        PaidAmount += paid;
        OnRequirementUpdated?.Invoke(this);
        if (RemainingAmount.Sign <= 0)
        {
            OnSatisfied?.Invoke(this);
        }

        return paid;
    }

    public void Pay(BigInteger amount)
    {
        CheckPayable(amount);
        if (TryPay(amount) != amount)
        {
            throw new InvalidOperationException("Expected the paid amount to make sense.");
        }
    }

    public IPaymentPromise Promise(BigInteger amount)
    {
        CheckPayable(amount);
        PromisedAmount += amount;
        return new PaymentPromise(amount, Settle);
    }

    public ICurrencyRequirement Clone() => new CurrencyRequirement(Currency, TotalAmount) { PaidAmount = PaidAmount };

    /// <summary>Within the largest amount, since what is paid towards it is saved.</summary>
    private static BigInteger CheckTotal(BigInteger total) =>
        UnitConverter.Fits(total) ? total : throw UnitConverter.TooLarge("A price", nameof(total));

    private void CheckPayable(BigInteger amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(amount, RemainingAmount);
    }

    private void Settle(IPaymentPromise promise)
    {
        // The share is released before it is paid. Otherwise a promise of the whole remainder
        // would leave 0 remaining, and Pay would refuse it.
        PromisedAmount -= promise.Amount;
        if (promise.IsFulfilled == true)
        {
            Pay(promise.Amount);
        }
    }
}
