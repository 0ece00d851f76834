/*
 * Holds one requirement per currency and lets a purchase through only while it is on offer and no
 * requirement is unsatisfied. Setting requirements subscribes to their updates and clearing them
 * unsubscribes, so a change in one is passed on to the listeners here. A purchase checks first,
 * then updates its own flags, runs the handler given to the constructor and raises the status
 * event last.
 */
namespace Combwick;

/// <summary>The requirements of a purchase and the rule for making it.</summary>
public sealed class Purchasable(Action purchaseHandler) : IPurchasable
{
    private readonly Dictionary<CurrencyType, ICurrencyRequirement> _requirements = [];
    private readonly Action _purchaseHandler =
        purchaseHandler ?? throw new ArgumentNullException(nameof(purchaseHandler));

    public BindableEvent<IPurchasable, ICurrencyRequirement?> OnRequirementUpdated { get; } = new();

    public BindableEvent<IPurchasable> OnPurchasedStatusChanged { get; } = new();

    /// <summary>When false it can be bought again and again, and never counts as purchased.</summary>
    public bool OneTimePurchasable { get; set; } = true;

    public bool CanPurchase { get; set; }

    public bool IsPurchased { get; private set; }

    public IReadOnlyDictionary<CurrencyType, ICurrencyRequirement> CurrencyRequirements => _requirements;

    public IEnumerable<ICurrencyRequirement> Requirements => _requirements.Values;

    /// <summary>
    /// With no requirements at all nothing is unsatisfied, so this is true and the purchase costs
    /// nothing.
    /// </summary>
    public bool RequirementsSatisfied => FirstUnsatisfied() is null;

    public void SetRequirements(CostsDescriptor? costs) =>
        SetRequirements((costs?.Costs ?? []).Select(cost => new CurrencyRequirement(cost.Currency, cost.CostValue)));

    public void SetRequirements(IEnumerable<ICurrencyRequirement> requirements)
    {
        ClearRequirements();
        foreach (var requirement in requirements)
        {
            // Add throws when two requirements share a currency, so costs in one currency must be
            // merged beforehand.
            _requirements.Add(requirement.Currency, requirement);
            requirement.OnRequirementUpdated += HandleRequirementUpdated;
        }

        OnRequirementUpdated.Invoke(this, null);
    }

    public void ClearRequirements()
    {
        if (_requirements.Count == 0)
        {
            return;
        }

        foreach (var requirement in _requirements.Values)
        {
            requirement.OnRequirementUpdated -= HandleRequirementUpdated;
        }

        _requirements.Clear();
        // Replacing a set that is not empty therefore raises this event twice: here with no
        // requirements left, and again once the new ones are in.
        OnRequirementUpdated.Invoke(this, null);
    }

    /// <summary>Counts it as purchased, without checks and without telling anyone.</summary>
    public void MarkAsPurchased() => IsPurchased = true;

    public void Purchase()
    {
        if (IsPurchased)
        {
            return;
        }

        if (!CanPurchase)
        {
            throw new InvalidOperationException("Purchasing is not allowed.");
        }

        if (FirstUnsatisfied() is { } unpaid)
        {
            throw new InvalidOperationException($"Currency '{unpaid.Currency}' is not satisfied.");
        }

        if (OneTimePurchasable)
        {
            // The flags change before the handler runs, so a handler that calls Purchase again
            // returns at the first check. A repeatable purchase changes neither flag.
            CanPurchase = false;
            IsPurchased = true;
        }

        _purchaseHandler();
        OnPurchasedStatusChanged.Invoke(this);
    }

    private ICurrencyRequirement? FirstUnsatisfied()
    {
        foreach (var requirement in _requirements.Values)
        {
            if (!requirement.IsSatisfied)
            {
                return requirement;
            }
        }

        return null;
    }

    private void HandleRequirementUpdated(ICurrencyRequirement requirement) =>
        OnRequirementUpdated.Invoke(this, requirement);
}
