namespace Kestrova.Core;

/// <summary>The kinds of advertisement.</summary>
public enum AdKind
{
    Video,
    Interstitial,
    Banner,
}
