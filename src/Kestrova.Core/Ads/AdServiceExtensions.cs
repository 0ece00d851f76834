/*
 * Reduces StartAd to shorter overloads that all end in the service's own method, whose return
 * value is passed on unchanged.
 */
namespace Kestrova.Core;

/// <summary>Starts ads for callers that need no handle, or care only for success.</summary>
public static class AdServiceExtensions
{
    public static bool StartAd(this IAdService service, AdHookParameters @params, Action<bool> callback) =>
        service.StartAd(@params, callback, out _);

    public static bool StartAd(this IAdService service, AdHookParameters @params, Action onSuccess) =>
        service.StartAd(@params, onSuccess, out _);

    public static bool StartAd(this IAdService service, AdHookParameters @params, Action onSuccess, out object? handle)
    {
        return service.StartAd(@params, HandleResult, out handle);

        void HandleResult(bool success)
        {
            // A failure is dropped here, so a caller that must react to one needs the overload
            // whose callback takes a bool.
            if (success)
            {
                onSuccess();
            }
        }
    }
}
