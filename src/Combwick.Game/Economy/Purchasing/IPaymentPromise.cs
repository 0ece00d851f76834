namespace Combwick;

/// <summary>A payment on its way. It is settled once; whatever is asked of it afterwards is ignored.</summary>
public interface IPaymentPromise
{
    BigInteger Amount { get; }

    /// <summary>Null while the promise is open, false once it is cancelled.</summary>
    bool? IsFulfilled { get; }

    void Fulfill();

    void Cancel();
}
