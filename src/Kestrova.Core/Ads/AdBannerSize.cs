namespace Kestrova.Core;

/// <summary>How large a banner is.</summary>
public enum AdBannerSize
{
    Auto,
    Standard,
    Medium,
    Large,
    Custom,
}
