namespace Kestrova.Core;

/// <summary>Whether an ad takes the whole screen or runs beside the game.</summary>
public enum AdPresentationMode
{
    Exclusive,
    Concurrent,
}
