namespace Kestrova.Core;

/// <summary>The edge of the screen at which a banner sits.</summary>
public enum AdBannerPosition
{
    Top,
    Bottom,
}
