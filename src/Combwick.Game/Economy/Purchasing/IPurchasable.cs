namespace Combwick;

/// <summary>Something that is bought by satisfying a requirement in each of its currencies.</summary>
public interface IPurchasable
{
    bool IsPurchased { get; }

    /// <summary>Whether it is on offer, paid for or not.</summary>
    bool CanPurchase { get; }

    bool RequirementsSatisfied { get; }

    IReadOnlyDictionary<CurrencyType, ICurrencyRequirement> CurrencyRequirements { get; }

    /// <summary>Carries the requirement that changed, or null when the whole set did.</summary>
    BindableEvent<IPurchasable, ICurrencyRequirement?> OnRequirementUpdated { get; }

    BindableEvent<IPurchasable> OnPurchasedStatusChanged { get; }

    /// <exception cref="InvalidOperationException">It is not on offer, or not paid for.</exception>
    void Purchase();
}
