namespace Combwick;

/// <summary>An amount of one currency. Content writes it as "Coins 1.5K".</summary>
public sealed class CostDescriptor : IContentValue<CostDescriptor>
{
    public CurrencyType Currency { get; set; }

    /// <summary>The amount in the short number form.</summary>
    public string Cost { get; set; } = "0";

    /// <summary>The amount as a number. Writing keeps one decimal of its unit: 1234 reads back as 1200.</summary>
    public BigInteger CostValue
    {
        get => UnitConverter.Parse(Cost);
        set => Cost = UnitConverter.ToString(value, 1);
    }

    public static CostDescriptor Read(ContentNode node, ContentReader reader)
    {
        if (node.Text.Split(' ', 2, StringSplitOptions.TrimEntries) is not [var currency, var amount])
        {
            throw node.Fault($"'{node.Text}' is not a currency and an amount, such as 'Coins 1.5K'");
        }

        var cost = new CostDescriptor { Currency = reader.Read<CurrencyType>(node.WithText(currency)), Cost = amount };
        node.Blame(() =>
        {
            ArgumentOutOfRangeException.ThrowIfNegative(cost.CostValue, nameof(amount));
            if (!UnitConverter.Fits(cost.CostValue))
            {
                throw UnitConverter.TooLarge("A price", nameof(amount));
            }
        });
        return cost;
    }

    public bool CanAfford(ICurrencyInventory wallet) => wallet.GetBalance(Currency) >= CostValue;

    public bool TryConsume(ICurrencyInventory wallet) => wallet.TryUseBalance(Currency, CostValue);
}
