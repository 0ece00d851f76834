/*
 * These tests run ad events and ad buttons through a small engine scene, with two fakes at its
 * edges. SoldOutAds refuses to show anything, and RecordingAnalytics turns each recorded event
 * into a line of text that can be compared. The first test sends a finished ad through the logging
 * service and reads those lines; the second presses the sample buttons and reads the requests and
 * the console.
 */
namespace Combwick.Game.Tests;

public sealed class AdTests : IDisposable
{
    /// <summary>
    /// The tests look up Log, Ads and Analytics by the names given here, so a rename has to be made
    /// in both places. The test framework builds a new instance for each case, so no events carry
    /// over.
    /// </summary>
    private readonly TestEngine _engine = TestEngine.Start("""
        ServiceLocator Services: { loggingService: Log, adService: Ads }
        LoggingService Log: {}
        SoldOutAds Ads: { logging: false }
        RecordingAnalytics Analytics: {}
        Scene Fair:
          children:
            Booth:
              components: { ServiceReference: Services, SampleAdButtonsScript: {}, VexaAnalyticsLogger: Analytics }
        """);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(true, "Hive", "COMPLETED", "Hive")]
    [InlineData(false, "", "INCOMPLETE", "Generic")]
    public void A_finished_ad_is_reported_as_what_it_was(bool success, string placement, string status, string named)
    {
        var ad = new AdFinishedEventData(new AdHookParameters(AdKind.Video) { PlacementId = placement }, success);

        _engine.Asset<LoggingService>("Log").Event(LoggingEvent.AdFinished, null, ad);

        // Exactly one event may arrive. The whole line is compared, so the order of the parameters
        // counts too, and the expected name must appear as both id and name.
        Assert.Equal(
            [$"adImpression adCompletionStatus={status} adProvider=Sold out placementId={named} placementName={named}"],
            _engine.Asset<RecordingAnalytics>("Analytics").Events);
    }

    [Fact]
    public void The_sample_buttons_ask_for_their_ads_and_say_what_came_of_it()
    {
        List<AdHookParameters> asked = [];
        // Subscribed before any button is pressed; the start of an ad is announced even though the
        // service then refuses it.
        _engine.Asset<SoldOutAds>("Ads").OnAdStart.Add((request, _) => asked.Add(request));
        var buttons = _engine.Get<SampleAdButtonsScript>();
        _engine.Step();

        buttons.ShowVideoAd();
        buttons.ShowInterstitialAd();
        buttons.ShowBannerAd();

        Assert.Equal([AdKind.Video, AdKind.Interstitial, AdKind.Banner], asked.Select(request => request.Kind));
        // Index 2 exists because the assertion before has already proved that there are three
        // requests.
        Assert.Equal(AdBannerPosition.Bottom, asked[2].BannerPosition);
        // Only the first two console entries are compared, and the second must quote the video
        // request, the first one asked for.
        Assert.Equal(
            ["Previous ad hook result: False", $"Requested ad {asked[0]} => result: False"],
            _engine.Console.Take(2).Select(entry => entry.Message));
    }

    private sealed class SoldOutAds : AdServiceBase
    {
        public override string ProviderName => "Sold out";

        public override bool IsVideoAvailable => false;

        public override bool IsInterstitialAvailable => false;

        public override bool IsBannerAdAvailable => false;

        protected override bool ShowExclusiveAd(out object? handle)
        {
            handle = null;
            return false;
        }

        /// <summary>
        /// Refuses just like an exclusive ad and leaves the callback uncalled.
        /// </summary>
        protected override bool ShowConcurrentAd(AdHookParameters @params, Action<bool> callback, out object? handle) =>
            ShowExclusiveAd(out handle);
    }

    private sealed class RecordingAnalytics : ConfigAsset, IVexaAnalytics
    {
        public List<string> Events { get; } = [];

        public string UserId => "visitor";

        public Task InitializeAsync() => Task.CompletedTask;

        public void StartDataCollection() => Events.Clear();

        /// <summary>
        /// Parameters are written in the order in which the dictionary yields them: an event "a"
        /// with x = 1 and y = 2 becomes "a x=1 y=2".
        /// </summary>
        public void RecordEvent(string name, IReadOnlyDictionary<string, object?> parameters) =>
            Events.Add($"{name} {string.Join(' ', parameters.Select(entry => $"{entry.Key}={entry.Value}"))}");
    }
}
