namespace Kestrova.Core;

/// <summary>One request for an ad.</summary>
public sealed class AdHookParameters(AdKind kind)
{
    public AdKind Kind { get; } = kind;

    public string? PlacementId { get; set; }

    /// <summary>Which part of the game asked.</summary>
    public string? SourceName { get; set; }

    public AdBannerSize BannerSize { get; set; } = AdBannerSize.Standard;

    public AdBannerPosition BannerPosition { get; set; }

    public override string ToString() => $"{Kind} (placement={PlacementId}) (src={SourceName})";
}
