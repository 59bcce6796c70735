/*
 * Checks four small parts of the ad code: the cache of ready videos, the daily count of
 * extra-moves ads, the ad launch options and the consent region. xUnit builds a new test class,
 * and with it a new AdsFixture, for each test, and disposes it afterwards. The stores are reached
 * through static calls or GetInstance, while the fixture gives the tests the clock, the ad SDK and
 * the log they steer or read.
 */
using Cubefall.Ads;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core;

namespace Cubefall.Tests.Ads;

public class SmallAdStoreTests : IDisposable
{
    private readonly AdsFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_ready_cache_answers_only_what_was_asked_and_asks_the_default_type_with_the_empty_name()
    {
        _f.StartAds();
        // Asked before any Refresh of "spin", so the answer is no even though the ads are started.
        Assert.False(VideoReadyCache.IsReady("spin"));
        Assert.True(VideoReadyCache.Refresh(VideoReadyCache.DefaultVideoType));
        Assert.True(VideoReadyCache.IsReady(VideoReadyCache.DefaultVideoType));
        Assert.False(VideoReadyCache.IsReady(""));
        Assert.False(VideoReadyCache.IsReady("spin"));
    }

    [Fact]
    public void The_extra_moves_count_resets_on_a_new_day_not_when_the_clock_goes_back()
    {
        var counter = AddMovesAdCounter.GetInstance();
        counter.ResetIfNewDay();
        var watched = new List<bool>();
        // CanWatch is asked before AddWatch, so it sees the counts 0 to 5: the first five pass and
        // the sixth is refused.
        for (int i = 0; i < 6; i++)
        {
            watched.Add(counter.CanWatch(false));
            counter.AddWatch();
        }
        Assert.Equal(new[] { true, true, true, true, true, false }, watched);
        Assert.False(counter.CanWatch(true));
        // Load reads the stored count again, and 6 shows that AddWatch had saved it.
        counter.Load();
        Assert.Equal(6, counter.Count);

        // One day back is a different date but not a later one, so the count of 6 stays. Two days
        // forward from there is one day after the start, which clears it.
        _f.Home.World.Clock.Advance(TimeSpan.FromDays(-1));
        counter.ResetIfNewDay();
        Assert.Equal(6, counter.Count);
        _f.Home.World.Clock.Advance(TimeSpan.FromDays(2));
        counter.ResetIfNewDay();
        Assert.Equal(0, counter.Count);
        Assert.True(counter.CanWatch(true));
    }

    [Theory]
    [InlineData(new[] { "--dev", "--ads", "maybe" }, "--ads needs one of ok, noinit, noload, nodisplay, eea")]
    [InlineData(new[] { "--ads", "ok" }, "--ads works only together with --dev")]
    [InlineData(new[] { "--dev", "--ad-seconds", "61" }, "--ad-seconds needs a number of seconds from 1 to 60")]
    [InlineData(new[] { "--ad-seconds", "5" }, "--ad-seconds works only together with --dev")]
    public void A_wrong_ad_setting_is_a_usage_error_that_names_the_choices(string[] args, string error)
    {
        Assert.Null(LaunchOptions.Parse(args, out var e));
        Assert.StartsWith(error, e);
    }

    [Fact]
    public void The_consent_region_reaches_the_native_layer()
    {
        // The mode is set before StartAds because the consent region is passed on during the
        // start.
        _f.Sdk.Mode = Cubefall.Platform.AdStandInMode.Eea;
        _f.StartAds();
        Assert.Contains(_f.Log, l => l.Contains("SetAdjustEEA(1)", StringComparison.Ordinal));
        var options = LaunchOptions.Parse(new[] { "--dev", "--ads", "nodisplay", "--ad-seconds", "9" }, out _)!;
        Assert.Equal(("nodisplay", 9), (options.Ads, options.AdSeconds));
    }
}
