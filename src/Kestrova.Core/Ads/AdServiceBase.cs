/*
 * Carries an ad request from StartAd to its result, while a subclass talks to the provider.
 * StartAd wraps the request in an AdShowing, which raises the start and end events, and sends it
 * down the concurrent or the exclusive path. An exclusive request is stored as the current hook
 * until the subclass settles it through ApproveCurrentExclusiveHook or RejectCurrentExclusiveHook,
 * which both lead to Answer. The stored request, its callback and the pause simulator are shared
 * state, with room for one exclusive request at a time.
 */
using System.Runtime.CompilerServices;

namespace Kestrova.Core;

/// <summary>Turns a provider's calls into the ad protocol, and pauses the game during a full-screen ad.</summary>
public abstract class AdServiceBase : ConfigAsset, IAdService
{
    [Editable] private bool _logging = true;

    private Action<bool>? _exclusiveHookCallback;
    private PauseSimulator? _pauseSimulator;

    [Editable] public virtual BindableEvent<AdHookParameters, object?> OnAdStart { get; } = new();

    [Editable] public virtual BindableEvent<AdHookParameters, bool> OnAdEnd { get; } = new();

    [Editable] public virtual BindableEvent<bool> OnAdAvailabilityChanged { get; } = new();

    public abstract string ProviderName { get; }

    /// <summary>
    /// True from just before ShowExclusiveAd is called until the request is answered, so it can
    /// stay true after HandleAdClosed has resumed the game.
    /// </summary>
    public virtual bool IsExclusiveAdActive => IsHooked;

    public abstract bool IsVideoAvailable { get; }

    public abstract bool IsInterstitialAvailable { get; }

    public abstract bool IsBannerAdAvailable { get; }

    /// <summary>The full-screen request that awaits its result, if any.</summary>
    protected AdHookParameters? CurrentExclusiveHookParams { get; private set; }

    private bool IsHooked => CurrentExclusiveHookParams is not null;

    public virtual bool StartAd(AdHookParameters @params, Action<bool> callback, out object? handle)
    {
        ArgumentNullException.ThrowIfNull(@params, "params");
        ArgumentNullException.ThrowIfNull(callback);
        Log($"vexa-script: [AdServiceBase] StartAd (placement={@params.PlacementId}, sourceName={@params.SourceName})");

        var showing = new AdShowing(this, @params, callback);
        // The out argument writes straight into the showing's field, so a provider that assigns
        // the handle and then answers at once has its start event raised with that handle.
        var shown = GetPresentationMode(@params) switch
        {
            AdPresentationMode.Concurrent => ShowConcurrentAd(@params, showing.End, out showing.Handle),
            AdPresentationMode.Exclusive => StartExclusiveAd(@params, showing.End, out showing.Handle),
            var mode => throw new NotImplementedException(
                $"Starting an ad in the presentation mode '{mode}' is not implemented."),
        };

        handle = showing.Handle;
        // Does nothing if the provider has already answered, because End raises the start event
        // itself.
        showing.Start();
        if (!shown)
        {
            showing.End(false);
        }

        return shown;
    }

    public virtual bool Cancel(object? handle) => false;

    protected static AdPresentationMode GetPresentationMode(AdHookParameters @params) => @params.Kind switch
    {
        AdKind.Video or AdKind.Interstitial => AdPresentationMode.Exclusive,
        AdKind.Banner => AdPresentationMode.Concurrent,
        var kind => throw new NotImplementedException($"Unknown ad kind '{kind}'."),
    };

    /// <summary>Without a simulator the game runs on behind a full-screen ad.</summary>
    protected virtual PauseSimulator? CreatePauseSimulator() => null;

    protected abstract bool ShowExclusiveAd(out object? handle);

    /// <summary>
    /// A provider that shows banners must override this; otherwise StartAd throws for them before
    /// it raises any event.
    /// </summary>
    protected virtual bool ShowConcurrentAd(AdHookParameters @params, Action<bool> callback, out object? handle) =>
        throw new NotSupportedException();

    protected void ApproveCurrentExclusiveHook([CallerMemberName] string callerName = "") =>
        Answer(nameof(ApproveCurrentExclusiveHook), callerName, success: true);

    protected void RejectCurrentExclusiveHook([CallerMemberName] string callerName = "") =>
        Answer(nameof(RejectCurrentExclusiveHook), callerName, success: false);

    protected void SetAdAvailability(bool available) => OnAdAvailabilityChanged.Invoke(available);

    /// <summary>Resumes the game while the result is still to come.</summary>
    protected void HandleAdClosed() => _pauseSimulator?.Resume();

    protected void Log(object? message)
    {
        if (_logging)
        {
            Engine.Console.Info($"[AdService] {message}");
        }
    }

    private bool StartExclusiveAd(AdHookParameters request, Action<bool> callback, out object? handle)
    {
        // The earlier request is answered with false before its fields are overwritten; otherwise
        // its callback would be lost and its end event would not be raised.
        RejectCurrentExclusiveHook(nameof(ShowExclusiveAd));
        (CurrentExclusiveHookParams, _exclusiveHookCallback) = (request, callback);
        var shown = ShowExclusiveAd(out handle);

        // A provider may answer on the spot, and then nothing would ever end the pause.
        var awaitsAnswer = IsHooked && _exclusiveHookCallback == callback;
        // Comparing callbacks tells this request from one started by its own callback: if A is
        // answered inside ShowExclusiveAd and its callback starts B, the hook belongs to B, and A
        // must neither clear it nor pause for it.
        if (!shown)
        {
            Log($"ShowExclusiveAd failed for {request}.");
            CurrentExclusiveHookParams = awaitsAnswer ? null : CurrentExclusiveHookParams;
        }
        else if (awaitsAnswer)
        {
            (_pauseSimulator ??= CreatePauseSimulator())?.Pause();
        }

        return shown;
    }

    private void Answer(string operation, string callerName, bool success)
    {
        Log($"{operation} caller={callerName} "
            + $"state=hooked={IsHooked},params={CurrentExclusiveHookParams},cb={_exclusiveHookCallback}");
        if (IsHooked)
        {
            Log("Current exclusive hook clear requested.");
            // Cleared before the callback runs, so that a callback which starts the next ad finds
            // no old hook to reject.
            CurrentExclusiveHookParams = null;
            _pauseSimulator?.Resume();
            _exclusiveHookCallback?.Invoke(success);
        }
    }
}
