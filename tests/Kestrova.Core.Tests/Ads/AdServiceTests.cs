/*
 * Drives an ad service through a fake provider whose videos end when a test says so. The
 * constructor subscribes to the start and end events, and the callback given to each request
 * writes to the same list, so `_heard` shows in which order the service calls them. A second view,
 * `Game`, reads clock, sound and ad state together to show whether the game is held. Each test
 * starts ads, lets the provider answer or close, and compares both.
 */
namespace Kestrova.Core.Tests;

public sealed class AdServiceTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("Cinema Ads: { logging: false }");
    private readonly List<string> _heard = [];
    private readonly Cinema _ads;

    public AdServiceTests()
    {
        _ads = _test.Asset<Cinema>("Ads");
        _ads.OnAdStart.Add((request, handle) => _heard.Add($"start {request.PlacementId} {handle}"));
        _ads.OnAdEnd.Add((request, success) => _heard.Add($"end {request.PlacementId} {success}"));
        // A scale other than 1 tells a restored clock apart from one that is merely reset to 1.
        _test.Engine.Clock.Scale = 2;
    }

    private (float Scale, bool Silent, bool Showing) Game =>
        (_test.Engine.Clock.Scale, _test.Engine.Audio.IsPaused, _ads.IsExclusiveAdActive);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_game_stands_still_during_a_video_and_a_second_one_rejects_the_first()
    {
        Start("a");
        // The second request ends the first as failed before it starts itself, and the game stays
        // frozen across the change.
        Start("b");
        Assert.Equal((0, true, true), Game);

        _ads.Answer(true);
        // No ad is left to reject by now, so this adds nothing to the list.
        _ads.Answer(false);

        Assert.Equal(["start a reel", "a False", "end a False", "start b reel", "b True", "end b True"], _heard);
        Assert.Equal((2, false, false), Game);
    }

    /// <summary>
    /// In the last row the provider neither answers nor shows anything. The service must then end
    /// the ad as failed by itself, which is why a null answer is expected as False.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    public void An_ad_that_is_over_before_it_is_shown_ends_once_and_never_pauses(bool? answer, bool shown)
    {
        (_ads.AnswerAtOnce, _ads.Shows) = (answer, shown);

        Assert.Equal(shown, Start("a"));

        Assert.Equal(["start a reel", $"a {answer ?? false}", $"end a {answer ?? false}"], _heard);
        Assert.Equal((2, false, false), Game);
    }

    [Fact]
    public void Closing_the_ad_resumes_the_game_and_only_success_earns_the_reward()
    {
        var rewards = 0;
        _ads.StartAd(new AdHookParameters(AdKind.Interstitial), () => rewards++);
        _ads.StartAd(new AdHookParameters(AdKind.Video), () => rewards += 10);

        // Closing gives clock and sound back, but the ad stays active until its result arrives.
        _ads.Close();
        Assert.Equal((2, false, true), Game);
        _ads.Answer(true);

        // Starting the video rejected the interstitial, so its callback adds no 1 and the total is
        // 10, not 11.
        Assert.Equal(10, rewards);
    }

    [Fact]
    public void Requests_that_the_provider_cannot_serve_are_refused()
    {
        Assert.Throws<NotSupportedException>(() => Start("a", AdKind.Banner));
        Assert.Throws<ArgumentNullException>("params", () => _ads.StartAd(null!, _ => { }));
        var unknown = Assert.Throws<NotImplementedException>(() => Start("a", (AdKind)7));

        Assert.Equal("Unknown ad kind '7'.", unknown.Message);
        // The refusals come before any event or callback, so nobody hears of a request that fails
        // this way.
        Assert.Empty(_heard);
    }

    private bool Start(string placement, AdKind kind = AdKind.Video) => _ads.StartAd(
        new AdHookParameters(kind) { PlacementId = placement }, success => _heard.Add($"{placement} {success}"));

    private sealed class Cinema : AdServiceBase
    {
        public bool Shows { get; set; } = true;

        public bool? AnswerAtOnce { get; set; }

        public override string ProviderName => "Cinema";

        public override bool IsVideoAvailable => true;

        public override bool IsInterstitialAvailable => true;

        public override bool IsBannerAdAvailable => false;

        public void Close() => HandleAdClosed();

        /// <summary>
        /// Null leaves the ad open, so that a test can settle it later.
        /// </summary>
        public void Answer(bool? success)
        {
            if (success is true)
            {
                ApproveCurrentExclusiveHook();
            }
            else if (success is false)
            {
                RejectCurrentExclusiveHook();
            }
        }

        protected override PauseSimulator CreatePauseSimulator() => new();

        protected override bool ShowExclusiveAd(out object? handle)
        {
            handle = "reel";
            // The answer arrives while the service is still inside this call, yet listeners must
            // hear the start first.
            Answer(AnswerAtOnce);
            return Shows;
        }
    }
}
