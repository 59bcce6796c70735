/*
 * Plays a rewarded video from the lives window through the desktop ad SDK and checks the life it
 * pays. StartAds makes the difference between the two tests: with it the window offers the video,
 * without it just the refill.
 */
using Cubefall.Core.Windows;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Ads;

namespace Cubefall.Tests.Shop;

/// <summary>The lives window's video, played through the ad wrapper on the desktop stand-in.</summary>
public class BuyLiveVideoTests : IDisposable
{
    private readonly AdsFixture _f = new(record: false);

    public void Dispose() => _f.Dispose();

    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    private BuyLiveWindow Open()
    {
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.BuyLiveWindow, static _ => { });
        _f.Home.Host.RunFrames(30);
        return BuyLiveWindow.GetInstance()!;
    }

    [Fact]
    public void A_video_watched_to_its_end_adds_one_life_to_the_open_window()
    {
        // Ads are started before the window opens, so a video is ready when the window decides
        // whether to show its ad row.
        _f.StartAds();
        _f.Home.EnterMap();
        Data.Live = 2;
        var w = Open();
        Assert.True(w.mItem_ads!.ActiveSelf);
        w.OnVideo();
        Assert.True(_f.Sdk.IsShowingFullScreenAd);
        // Runs 0.3 seconds past the video's length, so the end of the video and its reward have
        // both been handled.
        _f.Seconds(DesktopAdMediationSdk.DefaultVideoSeconds + 0.3f);
        Assert.Equal(3, Data.Live);
        // The label must follow the new life without the window being reopened.
        Assert.Equal("3", w.mTextLive!.Value);
    }

    [Fact]
    public void Without_a_video_ready_the_window_offers_only_the_refill()
    {
        _f.Home.EnterMap();
        Data.Live = 2;
        var w = Open();
        Assert.False(w.mItem_ads!.ActiveSelf);
        Assert.True(w.mItem_gold!.ActiveSelf);
    }
}
