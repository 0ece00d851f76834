namespace Combwick;

/// <summary>A price or a starting wallet, naming each currency once at most: "[Coins 100, Wood 5]".</summary>
public class CostsDescriptor
{
    [Editable] public CostDescriptor[] Costs { get; set; } = [];

    public bool CanAfford(ICurrencyInventory wallet) => Costs.All(cost => cost.CanAfford(wallet));

    /// <summary>Takes the whole price from the wallet, or nothing.</summary>
    public bool TryConsume(ICurrencyInventory wallet)
    {
        if (!CanAfford(wallet))
        {
            return false;
        }

        foreach (var cost in Costs)
        {
            if (!cost.TryConsume(wallet))
            {
                throw new InvalidOperationException("Unexpectedly could not afford a cost descriptor.");
            }
        }

        return true;
    }

    public BigInteger GetSingleCurrencyCost(CurrencyType currency) =>
        Costs.Single(cost => cost.Currency == currency).CostValue;
}
