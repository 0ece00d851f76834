/*
 * Settles once, as fulfilled or cancelled: the first call sets the nullable flag and then runs the
 * callback, and later calls of either kind do nothing.
 */
namespace Combwick;

/// <inheritdoc cref="IPaymentPromise"/>
public sealed class PaymentPromise(BigInteger amount, Action<IPaymentPromise> callback) : IPaymentPromise
{
    public BigInteger Amount { get; } = amount;

    public bool? IsFulfilled { get; private set; }

    public void Fulfill() => Settle(fulfilled: true);

    public void Cancel() => Settle(fulfilled: false);

    private void Settle(bool fulfilled)
    {
        if (IsFulfilled is null)
        {
            IsFulfilled = fulfilled;
            callback(this);
        }
    }
}
