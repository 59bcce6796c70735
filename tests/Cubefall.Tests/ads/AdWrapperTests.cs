using Cubefall.Core.Platform;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Ads;

public class AdWrapperTests : IDisposable
{
    private AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Counts the show calls in the platform log since the fixture was made, so it only grows;
    /// tests compare totals, not differences.
    /// </summary>
    private int Shown => _f.Log.Count(l => l.StartsWith("ads ShowInterstitial(", StringComparison.Ordinal));

    [Fact]
    public void Interstitials_are_paced_by_level_count_and_time()
    {
        _f.Dispose();
        _f = new AdsFixture(level: 14);
        _f.StartAds();
        var w = _f.Wrapper;
        // Below the level control a request is neither counted nor stamped.
        var stamp = w.LastInterstitialTime;
        w.ShowInterstitial("pause");
        Assert.Equal((0, stamp), (w.RequestsSinceShow, w.LastInterstitialTime));

        // At 15 the first request within 180 s of the start shows nothing; the second shows the ad.
        _f.Home.ReachLevel(15);
        // The level is read at the request, not at the start: the same wrapper that ignored level
        // 14 counts this one.
        w.ShowInterstitial("pause");
        Assert.Equal((1, 0), (w.RequestsSinceShow, Shown));
        w.ShowInterstitial("success");
        Assert.Equal((0, 1), (w.RequestsSinceShow, Shown));
        Assert.True(_f.Sdk.IsShowingFullScreenAd);
        // The report comes through the frame loop, so a few frames must run before it can be seen.
        _f.Seconds(0.1f);
        Assert.Contains("interstitial", _f.Reports);

        // It closes by itself after 3 s; the next then needs two requests, or more than 180 s.
        _f.Seconds(3.2f);
        Assert.False(_f.Sdk.IsShowingFullScreenAd);
        // Gives the next ad time to load; without it the coming request could be held back by a
        // missing ad instead of by the pacing.
        _f.Seconds(0.7f);
        w.ShowInterstitial("fail");
        Assert.Equal(1, Shown);
        _f.Home.World.Clock.Advance(TimeSpan.FromSeconds(181));
        w.ShowInterstitial("fail");
        Assert.Equal(2, Shown);
    }

    /// <summary>
    /// Separates the two halves of a request: passing the pacing stamps the time, but the count
    /// goes back to zero only when an ad is really shown.
    /// </summary>
    [Fact]
    public void A_request_that_passes_while_no_ad_is_ready_stamps_keeps_the_count_and_loads_at_once()
    {
        _f.StartAds();
        var w = _f.Wrapper;
        w.ShowInterstitial("pause");
        w.ShowInterstitial("pause");
        _f.Seconds(3.5f);
        // Shown and hidden: the next ad is loading, not ready yet.
        Assert.False(w.IsInterstitialReady());
        var loads = _f.Log.Count(l => l.StartsWith("ads LoadInterstitial", StringComparison.Ordinal));
        // No frame runs between here and the request, so the ad that is loading cannot become
        // ready, while the time rule is met by 200 s against 180.
        _f.Home.World.Clock.Advance(TimeSpan.FromSeconds(200));
        var before = _f.Home.World.Clock.LocalNow;
        w.ShowInterstitial("pause");
        Assert.Equal(1, w.RequestsSinceShow);
        Assert.True(w.LastInterstitialTime >= before);
        // The one extra load is the request's own; the load that followed the closed ad is already
        // in the earlier total.
        Assert.Equal(loads + 1, _f.Log.Count(l => l.StartsWith("ads LoadInterstitial", StringComparison.Ordinal)));
        _f.Seconds(0.7f);
        // The stamp is under a second old, so time cannot let this one through. The kept count
        // does: 1 from the request without an ad, plus this one, makes 2.
        w.ShowInterstitial("pause");
        Assert.Equal(2, Shown);
    }

    [Theory]
    [InlineData("abc", 180)]
    [InlineData("", 180)]
    [InlineData("30", 30)]
    public void An_interval_time_that_does_not_read_as_a_number_is_180_seconds(string remote, int seconds)
    {
        // A limit of 9 requests keeps the count out of play, as two are made here, so the interval
        // alone decides.
        AnalyticsLink.Install(AnalyticsLink.Current with
        {
            RemoteString = key => key switch { "IS_Interval_Time" => remote, "IS_Interval_Number" => "9", _ => "" },
        });
        _f.StartAds();
        var w = _f.Wrapper;
        // Brings the time since the last stamp to exactly the interval, taking off what loading
        // used up: with 30 s and 1 s already gone, the clock moves 29 s. Exactly 30 is still too
        // early, and the refused request leaves the stamp alone, or one more second would not be
        // enough.
        _f.Home.World.Clock.Advance(TimeSpan.FromSeconds(seconds) - (_f.Home.World.Clock.LocalNow - w.LastInterstitialTime));
        w.ShowInterstitial("pause");
        Assert.Equal(0, Shown);
        _f.Home.World.Clock.Advance(TimeSpan.FromSeconds(1));
        w.ShowInterstitial("pause");
        Assert.Equal(1, Shown);
    }

    [Fact]
    public void Failed_rewarded_loads_retry_after_a_doubling_pause_and_one_success_resets_the_series()
    {
        // The mode goes in through the constructor so that it is set before the first load, and
        // StartAds then does not wait for units that cannot load.
        _f.Dispose();
        _f = new AdsFixture(mode: AdStandInMode.NoLoad);
        _f.StartAds();
        var w = _f.Wrapper;
        int Loads() => _f.Log.Count(l => l.StartsWith("ads LoadRewarded", StringComparison.Ordinal));
        // The first load fails half a second after it was asked; each retry waits 2, 4, 8, 16, 32, then 64 s.
        var waits = new List<int>();
        for (int n = 1; n <= 7; n++)
        {
            // Taken before the failure is awaited, so the reload that ends the pause is the first
            // to raise it.
            var loads = Loads();
            Assert.True(_f.Home.Host.RunUntil(() => w.RewardedFailures == n, 1f), $"load {n} did not fail");
            var failedAt = _f.Home.World.Clock.UtcNow;
            // The limit of 70 s leaves room for the longest pause, 64 s.
            Assert.True(_f.Home.Host.RunUntil(() => Loads() > loads, 70f), $"no reload after failure {n}");
            // Rounded because the pause is seen to end on a frame, not on the exact second.
            // Failure n waits 2 to the power n, up to n = 6; the seventh shows that 64 is the
            // ceiling.
            waits.Add((int)Math.Round((_f.Home.World.Clock.UtcNow - failedAt).TotalSeconds));
        }
        Assert.Equal(new[] { 2, 4, 8, 16, 32, 64, 64 }, waits);

        _f.Sdk.Mode = AdStandInMode.Ok;
        // Long enough for one more 64 s pause, should the load already asked for still fail.
        Assert.True(_f.Home.Host.RunUntil(() => w.RewardedFailures == 0, 70f));
        Assert.True(w.IsRewardedReady(""));
    }

    [Fact]
    public void A_video_watched_to_its_end_reports_true_once_and_is_counted_and_one_closed_early_reports_false()
    {
        _f.StartAds();
        var w = _f.Wrapper;
        w.ShowRewarded("tryagain");
        Assert.True(_f.Sdk.Showing!.Rewarded);
        _f.Seconds(DesktopAdMediationSdk.DefaultVideoSeconds + 0.2f);
        Assert.False(_f.Sdk.IsShowingFullScreenAd);
        // Compares the whole list, so a second "true" or a changed order fails as well.
        Assert.Equal(new[] { "true", "watched" }, _f.Reports);

        _f.Reports.Clear();
        Assert.True(_f.Home.Host.RunUntil(() => w.IsRewardedReady(""), 1f));
        w.ShowRewarded("tryagain");
        _f.Seconds(2);
        _f.Sdk.CloseEarly();
        // Runs on for a full video length, so a "true" arriving late from the closed video would
        // be caught.
        _f.Seconds(DesktopAdMediationSdk.DefaultVideoSeconds);
        Assert.Equal(new[] { "false" }, _f.Reports);

        // The back key closes it too, and nothing under the ad hears it.
        _f.Reports.Clear();
        Assert.True(_f.Home.Host.RunUntil(() => w.IsRewardedReady(""), 1f));
        w.ShowRewarded("tryagain");
        _f.Seconds(1);
        _f.Home.Host.PressBack();
        _f.Seconds(1);
        Assert.Equal(new[] { "false" }, _f.Reports);
    }

    [Fact]
    public void A_video_that_fails_to_show_reports_nothing_and_loads_again()
    {
        _f.StartAds();
        // Switched after the start, so the units load normally and the failure falls on the
        // showing.
        _f.Sdk.Mode = AdStandInMode.NoDisplay;
        var loads = _f.Log.Count(l => l.StartsWith("ads LoadRewarded", StringComparison.Ordinal));
        _f.Wrapper.ShowRewarded("tryagain");
        _f.Seconds(1);
        Assert.Empty(_f.Reports);
        Assert.False(_f.Sdk.IsShowingFullScreenAd);
        Assert.Equal(loads + 1, _f.Log.Count(l => l.StartsWith("ads LoadRewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_ad_shown_reports_its_revenue_and_the_banner_answers_its_height()
    {
        _f.StartAds();
        Assert.Equal(BannerBar.Height * ReferenceScreenScale() + 0.5f, _f.Wrapper.GetBannerHeightPixels(), 2);
        // The banner is created adaptive, on black.
        Assert.Equal("true", _f.Sdk.BannerParameters["adaptive_banner"]);
        NativeBridge.ShowBanner();
        _f.Seconds(0.1f);
        Assert.True(_f.Sdk.IsBannerShowing);
        var bar = Cubefall.Engine.GameObject.Find(BannerBar.ObjectName + "/Bar")!.GetComponent<Cubefall.Engine.Image>()!;
        Assert.Equal(Cubefall.Engine.Color.Black, bar.Color);
        _f.Wrapper.ShowRewarded("");
        _f.Seconds(0.1f);
        var revenue = _f.Home.World.Entries.Where(e => e.Name == "ad_impression").ToList();
        // One entry for the banner and one for the video, both on screen at this point.
        Assert.Equal(2, revenue.Count);
        Assert.Contains(_f.Log, l => l.Contains("SetRevenueForAd(0, \"desktop\"", StringComparison.Ordinal));
        NativeBridge.HideBanner();
        Assert.False(_f.Sdk.IsBannerShowing);
    }

    private static float ReferenceScreenScale() => Cubefall.Engine.ReferenceScreen.Current.Scale;
}
