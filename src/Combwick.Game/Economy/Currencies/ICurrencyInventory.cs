namespace Combwick;

/// <summary>A wallet: one balance for each currency, none of them ever negative.</summary>
public interface ICurrencyInventory
{
    BindableEvent<ICurrencyInventory, CurrencyType> OnCurrencyChanged { get; }

    BigInteger GetBalance(CurrencyType currency);

    void SetBalance(CurrencyType currency, BigInteger value);

    /// <returns>The new balance.</returns>
    BigInteger AddBalance(CurrencyType currency, BigInteger amount);

    /// <summary>Takes the whole amount, or nothing if the balance is short of it.</summary>
    bool TryUseBalance(CurrencyType currency, BigInteger amount);

    /// <exception cref="InvalidOperationException">The balance is short of the amount.</exception>
    void UseBalance(CurrencyType currency, BigInteger amount);
}
