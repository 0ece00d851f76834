namespace Combwick;

/// <summary>Takes what was owed at one moment out of a wallet, a growing share at a time.</summary>
internal sealed class PaymentDrain
{
    private readonly EnumMap<CurrencyType, (BigInteger Owed, BigInteger Dropped)> _amounts = new();
    private readonly ICurrencyInventory _wallet;
    private readonly bool _givesUpWhenShort;

    public PaymentDrain(
        IEnumerable<ICurrencyRequirement> requirements, ICurrencyInventory wallet, bool givesUpWhenShort)
    {
        (_wallet, _givesUpWhenShort) = (wallet, givesUpWhenShort);
        foreach (var requirement in requirements)
        {
            _amounts[requirement.Currency] = (requirement.RemainingAmount, 0);
            IsAnythingOwed |= requirement.RemainingAmount > 0;
        }
    }

    public bool IsAnythingOwed { get; }

    public bool HasDropped { get; private set; }

    /// <summary>Catches up with a share from 0 to 1 of what was owed. False means that the drain gives up.</summary>
    /// <param name="send">Gets each amount once it has left the wallet.</param>
    public bool TryDropUpTo(
        float share, IEnumerable<ICurrencyRequirement> requirements, Action<ICurrencyRequirement, BigInteger> send)
    {
        foreach (var requirement in requirements)
        {
            var currency = requirement.Currency;
            var (owed, dropped) = _amounts[currency];
            var due = owed.Multiply(share) - dropped;
            if (due <= 0)
            {
                continue;
            }

            due = BigInteger.Min(due, BigInteger.Min(_wallet.GetBalance(currency), requirement.RemainingAmount));
            if (due > 0 && _wallet.TryUseBalance(currency, due))
            {
                send(requirement, due);
                _amounts[currency] = (owed, dropped + due);
                HasDropped = true;
            }
            else if (_givesUpWhenShort)
            {
                return false;
            }
        }

        return true;
    }
}
