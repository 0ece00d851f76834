namespace Combwick;

/// <summary>One currency's share of a price, paid bit by bit. Paid plus promised never exceeds the total.</summary>
public interface ICurrencyRequirement
{
    /// <summary>Raised when the paid amount has grown.</summary>
    event Action<ICurrencyRequirement>? OnRequirementUpdated;

    /// <summary>Raised by each payment that leaves nothing to ask for, though promises may still be open.</summary>
    event Action<ICurrencyRequirement>? OnSatisfied;

    CurrencyType Currency { get; }

    BigInteger TotalAmount { get; }

    BigInteger PaidAmount { get; }

    /// <summary>What is neither paid nor promised.</summary>
    BigInteger RemainingAmount { get; }

    /// <summary>Whether the total has been paid. Promises do not count.</summary>
    bool IsSatisfied { get; }

    BigInteger PromisedAmount { get; }

    /// <summary>Pays as much of the amount as remains, and returns how much that was.</summary>
    BigInteger TryPay(BigInteger amount);

    /// <exception cref="ArgumentOutOfRangeException">The amount is negative or more than remains.</exception>
    void Pay(BigInteger amount);

    /// <summary>Reserves an amount that is on its way.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The amount is negative or more than remains.</exception>
    IPaymentPromise Promise(BigInteger amount);

    /// <summary>A copy with the same payments, and without promises or listeners.</summary>
    ICurrencyRequirement Clone();
}
