/*
 * Each button operation builds its request and passes it to Request, which starts the ad and
 * writes the outcome to the console.
 */
namespace Combwick;

/// <summary>Three operations for buttons, to try out an ad service.</summary>
public sealed class SampleAdButtonsScript : SceneComponent
{
    private IAdService? _adService;

    protected override void OnFirstFrame() => _adService = this.GetServiceLocator().AdService;

    public void ShowVideoAd() => Request(new AdHookParameters(AdKind.Video));

    public void ShowInterstitialAd() => Request(new AdHookParameters(AdKind.Interstitial));

    public void ShowBannerAd() =>
        Request(new AdHookParameters(AdKind.Banner) { BannerPosition = AdBannerPosition.Bottom });

    private void Request(AdHookParameters request)
    {
        // Also throws if a button is pressed before the first frame, when the service has not been
        // looked up yet.
        var adService = _adService ?? throw new InvalidOperationException("No ad service is configured.");
        // There are two answers: the return value tells how the request was taken, and the
        // callback's success how the ad ended.
        var started = adService.StartAd(request, success => Engine.Console.Info($"Previous ad hook result: {success}"));
        Engine.Console.Info($"Requested ad {request} => result: {started}");
    }
}
