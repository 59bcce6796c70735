/*
 * Plays the video offers of the map and the home tab from the button or call that starts the video
 * to the gold, the windows and the multiplier that follow. The fixture is made without recording,
 * so the wrapper's reports reach the game's own handlers and rewards are really paid. In these
 * tests the ads are started before the map is entered, so that videos are ready when the map picks
 * its offers. The map shows its pop-ups one after another and goes on when the reward window is
 * closed.
 */
using Cubefall.Ads;
using Cubefall.Core.Windows;
using Cubefall.Events.Rewards;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Ads;

/// <summary>The map's and the home tab's video offers, played through the stand-in to the reward window.</summary>
public class MapAdOfferTests : IDisposable
{
    /// <summary>
    /// With recording on, the fixture would replace the game's video callbacks with its own list
    /// and no reward would be paid.
    /// </summary>
    private readonly AdsFixture _f = new(record: false);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The extra 0.3 s lets the ad close and its reward be handled before the test looks.
    /// </summary>
    private void WatchVideo() => _f.Seconds(DesktopAdMediationSdk.DefaultVideoSeconds + 0.3f);

    /// <summary>
    /// False as well when no map instance exists, since a null result is not equal to true.
    /// </summary>
    private bool Done => LongMapLoaded.GetInstance()?.PopupsDone == true;

    [Fact]
    public void The_map_offers_its_gift_box_and_a_watched_video_pays_10_coins_before_the_pop_ups_go_on()
    {
        _f.StartAds();
        _f.Home.EnterMap();
        Assert.True(_f.Home.Host.RunUntil(() => _f.Home.IsOpen(nameof(GiftBox_Lv_Window)), 3f));
        // Read once the window is open and compared as a difference, so the test does not depend
        // on the gold a player starts with.
        var gold = AdsFixture.Data.GetGold();
        _f.Seconds(0.5f);
        Assert.True(_f.Home.Host.Click("UIRoot/GiftBox_Lv_Window/mUI/mButtonGet"));
        Assert.True(_f.Sdk.IsShowingFullScreenAd);
        WatchVideo();
        Assert.Equal(gold + 10, AdsFixture.Data.GetGold());
        Assert.False(_f.Home.IsOpen(nameof(GiftBox_Lv_Window)));
        Assert.True(_f.Home.IsOpen("MultiItemGetWindow"));
        Assert.Equal(1, LevelGiftBoxManager.GetInstance().Count);
        // The reward window holds the chain: the gift box has gone, but the pop-ups are not
        // finished until the player closes the reward.
        Assert.False(Done);
        _f.Seconds(0.3f);
        Assert.True(_f.Home.Host.Click("UIRoot/MultiItemGetWindow/mBG"));
        // The chain goes on with the next offer, the day's free reward.
        Assert.True(_f.Home.Host.RunUntil(() => _f.Home.IsOpen(nameof(FreeRewardWindow)), 4f));
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_leaves_the_gift_box_open()
    {
        _f.StartAds();
        _f.Home.EnterMap();
        Assert.True(_f.Home.Host.RunUntil(() => _f.Home.IsOpen(nameof(GiftBox_Lv_Window)), 3f));
        var gold = AdsFixture.Data.GetGold();
        _f.Seconds(0.5f);
        _f.Home.Host.Click("UIRoot/GiftBox_Lv_Window/mUI/mButtonGet");
        _f.Seconds(1);
        // Uses the ad's own close button, so the whole path from the click to the unpaid offer is
        // covered.
        Assert.True(_f.Home.Host.Click("DesktopAdWindow/Close"));
        _f.Seconds(0.5f);
        Assert.Equal(gold, AdsFixture.Data.GetGold());
        Assert.True(_f.Home.IsOpen(nameof(GiftBox_Lv_Window)));
    }

    /// <summary>
    /// The day's first reward needs no window: the button starts the video at once, and the 20
    /// coins are paid when it ends.
    /// </summary>
    [Fact]
    public void The_first_free_reward_of_the_day_plays_its_video_from_the_home_button_and_shows_in_the_reward_window()
    {
        _f.StartAds();
        FreeRewardManager.GetInstance().Load();
        _f.Home.EnterMap();
        var gold = AdsFixture.Data.GetGold();
        _f.Home.Home.OnFreeRewardButton();
        Assert.True(_f.Sdk.IsShowingFullScreenAd);
        Assert.False(_f.Home.IsOpen(nameof(FreeRewardWindow)));
        WatchVideo();
        Assert.Equal(gold + 20, AdsFixture.Data.GetGold());
        Assert.Equal(1, FreeRewardManager.GetInstance().Progress);
        Assert.True(_f.Home.IsOpen("MultiItemGetWindow"));
    }

    [Fact]
    public void The_free_reward_window_claims_by_video_and_with_the_no_ad_reward_strategy_no_free_reward_is_offered()
    {
        _f.StartAds();
        var manager = FreeRewardManager.GetInstance();
        manager.Load();
        // Uses up the day's first reward, so the map offers the next one, which goes through the
        // window. The 11 minutes take it past its wait.
        manager.ApplyReward(out _, out _);
        _f.Home.World.Clock.Advance(TimeSpan.FromMinutes(11));
        // The map offers it by itself (the gift box waits behind the shared pause).
        Cubefall.Core.CooldownStamp.Stamp();
        _f.Home.EnterMap();
        Assert.True(_f.Home.Host.RunUntil(() => _f.Home.IsOpen(nameof(FreeRewardWindow)), 3f));
        var gold = AdsFixture.Data.GetGold();
        // Makes the offer directly instead of clicking in the window; the payment still closes the
        // open window. This second reward is 40 coins, against 20 for the first.
        VideoAds.Offer(VideoPlacement.free_reward, FreeRewardManager.AdPlacement);
        WatchVideo();
        Assert.Equal(gold + 40, AdsFixture.Data.GetGold());
        Assert.False(_f.Home.IsOpen(nameof(FreeRewardWindow)));

        manager.RewardsOff = static () => true;
        // Takes the next reward past its wait too, so the refusal can be put down to the strategy;
        // -1 is the answer when nothing is left to wait for.
        _f.Home.World.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(-1, manager.GetSecondsLeftToday());
        Assert.False(manager.IsRewardReady());
    }

    [Theory]
    [InlineData(nameof(SevenDayPrizeWindow))]
    [InlineData(nameof(ReturnRewardWindow))]
    public void The_doubling_videos_of_the_sign_in_and_the_return_reward_double_the_open_window(string window)
    {
        _f.StartAds();
        _f.Home.EnterMap();
        var panels = PanelHelper.GetInstance()!;
        // Opened by name through the panel helper, so neither window has to be due in the pop-up
        // chain.
        panels.OpenWindow(Cubefall.Core.Windows.TemplateRegistry.Window(window), _ => { });
        _f.Seconds(0.2f);
        // Looks the window up when called, not here, so the value is read from the instance open
        // after the video.
        Func<int> multiplier = window == nameof(SevenDayPrizeWindow)
            ? () => SevenDayPrizeWindow.GetInstance()!.ClaimMultiplier
            : () => ReturnRewardWindow.GetInstance()!.Multiplier;
        if (window == nameof(SevenDayPrizeWindow))
        {
            Assert.True(SevenDayPrizeWindow.DoubleOffered);
            SevenDayPrizeWindow.GetInstance()!.OnDouble();
        }
        else
        {
            Assert.True(ReturnRewardWindow.VideoReady);
            ReturnRewardWindow.GetInstance()!.OnDoubleButton();
        }
        WatchVideo();
        Assert.Equal(2, multiplier());
    }
}
