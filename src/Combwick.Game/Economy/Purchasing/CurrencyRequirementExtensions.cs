namespace Combwick;

/// <summary>Amounts that follow from a requirement's own.</summary>
public static class CurrencyRequirementExtensions
{
    /// <summary>What has not arrived yet, whether it is promised or not.</summary>
    public static BigInteger GetUnfulfilledRemainingAmount(this ICurrencyRequirement requirement) =>
        requirement.TotalAmount - requirement.PaidAmount;
}
