/*
 * Holds the earnings of one ad and where they came from, each value null until it is set.
 */
namespace Combwick;

/// <summary>What one ad has earned.</summary>
public record AdRevenueEventData
{
    public double? Revenue { get; set; }

    public string? Currency { get; set; }

    public string? AdNetwork { get; set; }

    public string? AdUnit { get; set; }

    public string? PlacementId { get; set; }
}
