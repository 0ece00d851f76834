namespace Kestrova.Core;

/// <summary>Shows ads. Every request gets one start event, one result and one end event, in that order.</summary>
public interface IAdService
{
    string ProviderName { get; }

    bool IsExclusiveAdActive { get; }

    BindableEvent<bool> OnAdAvailabilityChanged { get; }

    /// <summary>Carries the request and the provider's handle.</summary>
    BindableEvent<AdHookParameters, object?> OnAdStart { get; }

    /// <summary>Carries the request and whether it succeeded.</summary>
    BindableEvent<AdHookParameters, bool> OnAdEnd { get; }

    bool IsVideoAvailable { get; }

    bool IsInterstitialAvailable { get; }

    bool IsBannerAdAvailable { get; }

    bool StartAd(AdHookParameters @params, Action<bool> callback, out object? handle);
}
