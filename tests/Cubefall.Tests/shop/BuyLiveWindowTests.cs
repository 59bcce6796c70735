/*
 * Tests the window that sells lives: its countdown, its offers, the gold refill and the video
 * reward. Every test sets lives, and gold where needed, before opening the window on the map,
 * since the layout depends on them. The window has a tall panel with offers below the maximum and
 * a short one when lives are full or infinite. The world clock drives the countdown, while the
 * host's frames let the window redraw.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Shop;

public class BuyLiveWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public BuyLiveWindowTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.ReachLevel(5);
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private static PlayerDataManager Players => PlayerDataManager.GetInstance();
    private static PlayerData Data => Players.GetData();

    /// <summary>
    /// Runs 30 frames so that the window is set up before its texts are read, and fails with a
    /// clear message if no instance exists.
    /// </summary>
    private BuyLiveWindow Open()
    {
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.BuyLiveWindow, static _ => { });
        _f.Host.RunFrames(30);
        return BuyLiveWindow.GetInstance() ?? throw new InvalidOperationException("no lives window");
    }

    private static float PanelHeight(BuyLiveWindow w) => ((Engine.RectTransform)w.mUI!.Transform).SizeDelta.Y;

    [Fact]
    public void Below_the_maximum_the_timer_counts_to_the_next_life_and_the_refill_shows_on_the_tall_panel()
    {
        Data.Live = 4;
        // A life takes 900 seconds to return: with 300 already gone, 600 are left, which reads
        // 10:00.
        Players.mLiveRestoreTime = _f.World.Clock.UtcNow.AddSeconds(-300);
        var w = Open();
        Assert.Equal("10:00", w.mTextTime!.Value);
        Assert.True(w.mClockBG!.ActiveSelf);
        Assert.True(w.mItem_gold!.ActiveSelf);
        Assert.False(w.mItem_ads!.ActiveSelf);
        Assert.False(w.mTextLiveIsFull!.GameObject.ActiveSelf);
        Assert.Equal("4", w.mTextLive!.Value);
        Assert.Equal(BuyLiveWindow.OffersHeight, PanelHeight(w));
        // The timer runs while the window stays open.
        _f.World.Clock.Advance(TimeSpan.FromSeconds(5));
        // Moving the clock does not redraw the label by itself; the frames give the window time to
        // refresh it. 600 less 5 seconds reads 09:55.
        _f.Host.RunFrames(70);
        Assert.Equal("09:55", w.mTextTime.Value);
    }

    [Theory]
    [InlineData(5, false, "")]
    [InlineData(0, true, "1d2h3m4s")]
    public void Full_or_infinite_lives_hide_the_offers_on_the_short_panel(int lives, bool infinite, string left)
    {
        Data.Live = lives;
        // The span is 93784 seconds. The extra 0.2 seconds, turned into hours, keeps float
        // rounding or the time spent from dropping the text to 3 seconds.
        if (infinite) Players.AddInfiniteLivesHours((float)new TimeSpan(1, 2, 3, 4).TotalHours + 0.2f / 3600);
        var w = Open();
        Assert.Equal(left, w.mTextTime_2!.Value);
        Assert.Equal(infinite, w.mInfinite!.ActiveSelf);
        // Infinite lives take precedence over the "full" text: with 0 lives the infinite mark
        // shows instead, and the refill still stays hidden.
        Assert.Equal(!infinite, w.mTextLiveIsFull!.GameObject.ActiveSelf);
        Assert.False(w.mItem_gold!.ActiveSelf);
        Assert.False(w.mClockBG!.ActiveSelf);
        Assert.Equal(BuyLiveWindow.PlainHeight, PanelHeight(w));
    }

    /// <summary>
    /// The cases sit on the edges of the format. 86399 seconds is still padded hours, 86400
    /// switches to unpadded days, and 3650 days gives an empty text, while 3649 days and 5 seconds
    /// is still written out.
    /// </summary>
    [Theory]
    [InlineData(86399L, "23:59:59")]
    [InlineData(86400L, "1d0h0m0s")]
    [InlineData(3649L * 86400 + 5, "3649d0h0m5s")]
    [InlineData(3650L * 86400, "")]
    public void The_infinite_time_left_reads_as_days_from_one_day_and_as_nothing_from_ten_years(long seconds, string text) =>
        Assert.Equal(text, BuyLiveWindow.InfiniteText(seconds));

    /// <summary>
    /// 99 and 100 lie on either side of the price. At 100 the gold drops to 0 and lives go to the
    /// maximum; at 99 nothing is spent and the shop opens.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_refill_spends_100_gold_for_full_lives_or_sends_the_player_to_the_shop(int gold, bool refilled)
    {
        Data.Live = 1;
        Data.SetGold(gold);
        var w = Open();
        w.OnRefill();
        _f.Host.RunFrames(30);
        Assert.Equal(refilled ? 0 : 99, Data.GetGold());
        Assert.Equal(refilled ? PlayerDataManager.GetMaxLives() : 1, Data.Live);
        Assert.Equal(!refilled, _f.IsOpen("ShopWindow"));
        if (refilled)
        {
            Assert.True(w.mTextLiveIsFull!.GameObject.ActiveSelf);
            return;
        }
        // The refused refill leaves its source in the shared purchase context and logs one store
        // entry naming this window, so a later purchase can be traced back to it.
        Assert.Equal("L0", PurchaseContext.GetInstance().Source);
        var enter = Assert.Single(_f.World.Events("enter_store"));
        Assert.Equal("BuyLiveWindow", enter.Data["enter"]?.ToString());
    }

    [Fact]
    public void A_watched_video_adds_one_life_and_the_open_window_shows_it()
    {
        Data.Live = 2;
        var w = Open();
        // The grant is a static call, so it has to find the open window itself to refresh its
        // label.
        BuyLiveWindow.GrantVideoLife();
        Assert.Equal(3, Data.Live);
        Assert.Equal("3", w.mTextLive!.Value);
    }

    /// <summary>
    /// Zero lives swaps the free-lives button for its "none" version and shows mAdd; with 3 lives
    /// both are the other way round.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void With_no_lives_the_free_lives_button_says_none_are_waiting(int lives, bool none)
    {
        Data.Live = lives;
        var w = Open();
        Assert.Equal(none, w.mButton_FreeLives_None!.ActiveSelf);
        Assert.Equal(!none, w.mButton_FreeLives!.ActiveSelf);
        Assert.False(w.mButton_UserFreeLives!.ActiveSelf);
        Assert.Equal(none, w.mAdd!.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_opens_it_below_the_maximum_and_the_end_of_a_level_hides_it()
    {
        Data.Live = 2;
        _f.Home.mTopBarWidget!.OnLivesButton();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(BuyLiveWindow)));
        // No frames run between this call and the check, so the window must be hidden at once
        // rather than after an animation.
        BoardWiring.Outcomes().HideLevelDialogs();
        Assert.False(_f.IsOpen(nameof(BuyLiveWindow)));
    }
}
