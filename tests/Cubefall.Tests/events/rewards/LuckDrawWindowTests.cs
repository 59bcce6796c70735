/*
 * Drives the jackpot wheel and its helper windows over the map, with the clock in the draw's
 * period or months before it. EnterMap brings the map to level 51 and clears the pop-ups, and
 * OpenWheel adds the wheel on top. A spin takes its price and settles its result when it starts,
 * then turns until State returns to none, so tests check the price at once and wait with SpinDone
 * for the rest. The real random source picks the sector, so results are compared with ResultSector
 * and not with a fixed prize.
 */
using Cubefall.Ads;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The jackpot wheel over the map in September 2023: its spins, its shop and video roads, its openers and its two small windows.</summary>
public class LuckDrawWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static LuckDrawManager Draw => LuckDrawManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>The map at level 51 on a day of the draw (or of its notice), its pop-ups left.</summary>
    private void EnterMap(string at = "2023-09-05T13:00:00")
    {
        // The clock comes first, as both managers loaded below decide by the date whether the draw
        // or its notice is on.
        _f.World.Clock.SetUtc(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture));
        _f.ReachLevel(51);
        _f.OffersShownBefore();
        Races.LavaRaceDone.ForToday();
        Draw.Load();
        LuckDrawNoticeManager.GetInstance().Load();
        _f.EnterMap();
        // The pop-up chain may still open the treasure or the free reward; each is closed as it
        // stands open, until the map reports the chain done. On a timeout the message lists the
        // panels still active.
        Assert.True(_f.Host.RunUntil(() =>
        {
            if (PanelHelper.GetInstance()?.FindWindow(nameof(EndlessTreasureWindow)) is { ActiveSelf: true }) EndlessTreasureWindow.GetInstance()!.Close();
            if (_f.IsOpen("FreeRewardWindow")) PanelHelper.GetInstance()!.CloseTopWindow();
            return LongMapLoaded.GetInstance()?.PopupsDone == true;
        }, 30f), "the map did not settle: " + string.Join(",", Enumerable.Range(0, PanelHelper.GetInstance()!.Transform.ChildCount).Select(i => PanelHelper.GetInstance()!.Transform.GetChild(i).GameObject).Where(g => g.ActiveSelf).Select(g => g.Name)));
    }

    private LuckDrawWindow OpenWheel(Action? onClose = null)
    {
        EnterMap();
        // Names the cause early if the date or level no longer opens the draw, before a missing
        // window does.
        Assert.True(Draw.IsOpen);
        LuckDrawWindow.Open(onClose);
        _f.Host.RunFrames(5);
        return LuckDrawWindow.GetInstance() ?? throw new InvalidOperationException("no luck-draw window");
    }

    /// <summary>
    /// Gives false when the wheel still turns after the allowed time, so callers must assert the
    /// result.
    /// </summary>
    private bool SpinDone(LuckDrawWindow w) => _f.Host.RunUntil(() => w.State == WheelSpinState.none, 30f);

    [Fact]
    public void A_ticket_spin_rests_on_its_sector_pays_once_and_the_back_key_waits_for_the_result()
    {
        var closed = 0;
        var window = OpenWheel(() => closed++);
        Draw.SetTicketNum(2);
        // The tickets were set in the manager directly, so the open window has to be told to show
        // them.
        window.RefreshTicketText();
        Assert.Equal("Left:2", window.mTextTicketNum!.Value);
        // Two buttons stand side by side: the ticket's and exactly one of gold or video.
        Assert.True(window.TurnButtonInMiddle == false && window.mButtonGold!.ActiveSelf != window.mButtonAds!.ActiveSelf);

        window.OnTicketButton();
        // The ticket is taken when the spin starts, not when the wheel rests. Until then the spin
        // is pending, the cover is up and the back key does nothing.
        Assert.Equal((1, "Left:1"), (Draw.TicketNum, window.mTextTicketNum.Value));
        Assert.True(Draw.HasPendingSpin);
        Assert.True(window.mBlack_Turn!.ActiveSelf);
        Assert.False(window.CloseShown);
        _f.Host.PressBack();
        Assert.True(_f.IsOpen(nameof(LuckDrawWindow)));

        Assert.True(SpinDone(window));
        // The rotation adds up over many turns and may be negative, and the remainder in C# keeps
        // the sign. Adding 360 and taking it again brings it into 0 to 360: -30 becomes 330.
        Assert.Equal(LuckDrawWindow.RestAngleOf(window.ResultSector), ((window.TotalRotation % 360f) + 360f) % 360f, 3);
        Assert.False(Draw.HasPendingSpin);
        // A ticket spin raises the jackpot, unless it won it.
        Assert.Equal(window.ResultSector == 0 ? 0 : 1, Draw.PrizeLevel);
        Assert.True(_f.IsOpen(nameof(MultiItemGetWindow)));
        Assert.True(window.CloseShown);

        MultiItemGetWindow.GetInstance()!.TapClose();
        // The shown jackpot starts counting only after the reward window is closed, so the test
        // waits for the number and not for a set time.
        Assert.True(_f.Host.RunUntil(() => window.ShownJackpot == Draw.GetPrize(0)!.Count, 10f), "the jackpot did not count to its new amount");
        // The cover takes a little longer to go, and only then does the back key close the wheel.
        _f.Host.RunFrames(70);
        Assert.False(window.mBlack_Turn.ActiveSelf);
        _f.Host.PressBack();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(LuckDrawWindow)), 5f));
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(99, 99, false)]
    public void Exactly_a_hundred_gold_spins_and_less_opens_the_shop(int gold, int left, bool spins)
    {
        var window = OpenWheel();
        Data.SetGold(gold);
        window.OnGoldButton();
        // Read right after the tap, before a prize can be paid: 100 gold is spent to 0, while 99
        // stays untouched.
        Assert.Equal(left, Data.GetGold());
        Assert.Equal(spins, window.State != WheelSpinState.none);
        Assert.Equal(!spins, _f.IsOpen("ShopWindow"));
        if (!spins) Assert.Equal(nameof(LuckDrawWindow), ShopWindow.Enter_Store_Source);
        if (spins) Assert.True(SpinDone(window));
        // A gold spin never raises the jackpot, and a jackpot won at level 0 also leaves 0, so
        // this holds for any sector.
        Assert.Equal(0, Draw.PrizeLevel);
    }

    [Fact]
    public void Without_a_ticket_the_tip_shows_and_nothing_spins()
    {
        var window = OpenWheel();
        Draw.SetTicketNum(0);
        window.OnTicketButton();
        Assert.Equal(WheelSpinState.none, window.State);
        var tip = PanelHelper.GetInstance()!.FindWindow(nameof(SimpleInfoTipWindow))?.GetComponent<SimpleInfoTipWindow>();
        Assert.True(tip is { IsShowing: true });
        Assert.Equal(Cubefall.Core.Texts.LanguageTexts.Get("JackpotNoTicketTip", "?"), tip!.mTextTip!.Value);
    }

    [Fact]
    public void A_watched_video_spins_once_and_leaves_the_ticket_button_alone_in_the_middle()
    {
        var window = OpenWheel();
        // Stands for a watched video: the placement tells the dispatcher whom to reward, so it is
        // set before the dispatch.
        VideoAds.SetVideoPlacement(VideoPlacement.luckDraw_Ads);
        Cubefall.App.GameInterfaceManager.DispatchVideoReward();
        // The video is counted when its spin starts, which at once takes away the video button for
        // the half hour.
        Assert.Equal((LuckDrawSpinKind.ads, 1), (window.SpinKind, Draw.AdsCount));
        Assert.NotEqual(WheelSpinState.none, window.State);
        Assert.False(window.mButtonAds!.ActiveSelf);
        Assert.True(window.TurnButtonInMiddle);
        Assert.True(SpinDone(window));
        // Time for the wheel to restore its buttons after the result; the video button must not
        // come back with them.
        _f.Host.RunFrames(70);
        Assert.False(window.mButtonAds.ActiveSelf);
        Assert.True(window.TurnButtonInMiddle);
        // A second video within the half hour is not offered.
        Assert.False(Draw.CanSpinByAdToday());
    }

    [Fact]
    public void The_reward_window_keeps_its_coins_while_the_wheel_stands_over_the_home_tab()
    {
        var window = OpenWheel();
        // The home tab alone would let the coins fly. The open wheel is what holds them back, as
        // the same check turns true once it is closed.
        Assert.True(Cubefall.Widgets.ScreenWindows.MainScreen!.IsHomeOrShopShowing());
        Assert.False(MultiItemGetWindow.CoinsMayFly());
        window.Close();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(LuckDrawWindow)), 5f));
        Assert.True(MultiItemGetWindow.CoinsMayFly());
    }

    [Fact]
    public void The_detail_clears_the_wheel_cover_and_its_close_brings_it_back_only_while_the_wheel_is_open()
    {
        var window = OpenWheel();
        window.OpenDetail();
        _f.Host.RunFrames(30);
        var detail = PanelHelper.GetInstance()!.FindWindow(nameof(LuckDrawDetailWindow))!.GetComponent<LuckDrawDetailWindow>()!;
        // The detail brings its own cover, so the wheel's fades to clear beneath it and returns to
        // CoverAlpha when the detail closes.
        Assert.Equal(0f, window.mImageBlack!.Color.A, 2);
        Assert.Equal(LuckDrawDetailWindow.Description(), detail.mTextDesc!.Value);
        Assert.Equal(3, detail.mTextDesc.Value.Count(c => c == '\n'));
        detail.Close();
        _f.Host.RunFrames(30);
        Assert.Equal(LuckDrawWindow.CoverAlpha, window.mImageBlack.Color.A, 2);

        window.Close();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(LuckDrawWindow)), 5f));
        // The wheel is closed by now, so its cover is cleared by hand. Closing the detail must
        // then leave it clear; with only the first half, a close that always restored it would
        // pass.
        window.mImageBlack.Color = window.mImageBlack.Color.WithAlpha(0);
        window.OpenDetail();
        _f.Host.RunFrames(30);
        detail.Close();
        _f.Host.RunFrames(30);
        Assert.Equal(0f, window.mImageBlack.Color.A, 2);
    }

    [Theory]
    [InlineData("2023-09-05T13:00:00", true)]
    [InlineData("2023-04-10T10:00:00", false)]
    public void The_entry_and_the_holiday_group_open_the_wheel_while_the_draw_runs_and_its_notice_before(string at, bool wheel)
    {
        EnterMap(at);
        // Created inactive so that Runs can be replaced before activation, when the widget first
        // decides what to show.
        var entry = ActivityEntryWidget.Layout().ToTemplate().InstantiateInactive(PanelHelper.GetInstance()!.Transform).GetComponent<ActivityEntryWidget>()!;
        entry.Runs = () => true;
        entry.GameObject.SetActive(true);
        Assert.Equal("9.1~9.17", entry.mTextLuckDraw!.Value);
        entry.OnLuckDrawClicked();
        _f.Host.RunFrames(5);
        Assert.Equal(wheel, _f.IsOpen(nameof(LuckDrawWindow)));
        Assert.Equal(!wheel, _f.IsOpen(nameof(LuckDrawNoticeWindow)));
        if (wheel)
        {
            var w = LuckDrawWindow.GetInstance()!;
            // A new opening offers the turn button; the continue button stays hidden.
            Assert.True(w.mButtonTurn!.ActiveSelf);
            Assert.False(w.mButtonContinue!.ActiveSelf);
            w.Close();
        }
        else
        {
            var notice = PanelHelper.GetInstance()!.FindWindow(nameof(LuckDrawNoticeWindow))!.GetComponent<LuckDrawNoticeWindow>()!;
            Assert.Equal(1, LuckDrawNoticeManager.GetInstance().PopCount);
            Assert.Equal("9.1~9.17", notice.mTextTime!.Value);
            Assert.EndsWith(" " + Cubefall.Core.Texts.LanguageTexts.Get("50LvUnlock", "?"), notice.mTextDesc!.Value);
            notice.OnCloseClicked();
        }
        // Either window must be fully gone before the second opener is tried, or its check would
        // find the one left from the first.
        _f.Host.RunFrames(40);
        Assert.False(_f.IsOpen(nameof(LuckDrawWindow)) || _f.IsOpen(nameof(LuckDrawNoticeWindow)));

        // The holiday group's wheel button leads the same way.
        var group = HolidayEventGroups.IndependenceDay(shown: true).Build(PanelHelper.GetInstance()!.Transform).GetComponent<IndependenceDayEventGroup>()!;
        _f.Host.RunFrames(2);
        Cubefall.Core.Widgets.UIClickListener.Get(group.mButtonLuckDraw!, true, 0.9f).onClick?.Invoke(group.mButtonLuckDraw!);
        _f.Host.RunFrames(5);
        Assert.Equal(wheel, _f.IsOpen(nameof(LuckDrawWindow)));
        Assert.Equal(!wheel, _f.IsOpen(nameof(LuckDrawNoticeWindow)));
    }

    [Fact]
    public void The_preview_shows_the_run_of_first_wins_and_its_wheel_refreshes_it_on_closing()
    {
        EnterMap();
        // Level 51 needs five wins for a ticket, so two wins show as 2/5 and a bar filled to 0.4.
        Draw.OnLevelWon();
        Draw.OnLevelWon();
        LevelPreviewWindow.Open(ProgressManager.GetInstance().GetLevel(50)!);
        _f.Host.RunFrames(5);
        var widget = LevelPreviewWindow.GetInstance()!.mLevelPreviewLuckDrawWidget!;
        Assert.True(widget.mButtonLuckDraw!.ActiveSelf);
        Assert.Equal(("2/5", 0.4f), (widget.mTextProgress!.Value, widget.mImageProgress!.FillAmount));

        widget.OnClicked();
        _f.Host.RunFrames(5);
        var wheel = LuckDrawWindow.GetInstance()!;
        // Both changes happen behind the open wheel. The preview's widget is not told of them, so
        // the new 0/5 and 4 can only come from the refresh that the wheel's close action runs.
        LostLevelNotices.RunRest();
        Draw.SetTicketNum(4);
        wheel.Close();
        Assert.True(_f.Host.RunUntil(() => !_f.IsOpen(nameof(LuckDrawWindow)), 5f));
        Assert.Equal(("0/5", "4"), (widget.mTextProgress.Value, widget.mTextTicketNum!.Value));
    }

    [Fact]
    public void The_marquee_takes_the_day_tips_in_turn_every_five_seconds()
    {
        var window = OpenWheel();
        var tips = window.GetComponentInChildren<LuckDrawTipWidget>()!;
        // By 5 September 13:00 the tips of the 1st to the 5th have come: two a day, three from the 4th.
        Assert.Equal(2 + 2 + 2 + 3 + 3, tips.Tips.Count);
        // No tip may reach the screen with a mark character left in it.
        Assert.All(tips.Tips, t => Assert.False(t.Contains('@') || t.Contains('&')));
        Assert.Equal(tips.Tips[0], tips.Current!.Value);
        // Five seconds of frames and two more, so the change has just begun: the new tip is
        // current but still sliding.
        _f.Host.RunFrames(5 * 60 + 2);
        Assert.Equal(tips.Tips[1], tips.Current!.Value);
        // The slide has ended by now and the line rests at the middle mark, with the tip after it
        // next in turn.
        _f.Host.RunFrames(65);
        Assert.Equal(tips.mMid!.LocalPosition.Y, tips.Current.Transform.LocalPosition.Y, 1);
        Assert.Equal(2, tips.NextIndex);
    }

    [Fact]
    public void The_marquee_clips_its_sliding_lines_at_the_pills_drawn_edge()
    {
        var tips = OpenWheel().GetComponentInChildren<LuckDrawTipWidget>()!;
        var mask = tips.GetComponent<RectMask>()!;
        var pill = tips.mImageBG!.GetComponent<Image>()!.Sprite!;
        Assert.True(SpriteArt.TryGet(pill.Name, out var art));
        var canvas = art.Paint();
        // The sprite's clear rows above and below its drawn body, in the widget's units as the nine-slice scales them.
        int clearTop = 0, clearBottom = 0;
        while (canvas.AlphaAt(canvas.Width / 2, clearTop) < 0.25f) clearTop++;
        while (canvas.AlphaAt(canvas.Width / 2, canvas.Height - 1 - clearBottom) < 0.25f) clearBottom++;
        // A nine-slice shrinks its borders when the two together are taller than the widget and
        // never enlarges them. With borders of 30 and 30 in a height of 40, k is 2/3, and 6 clear
        // rows take up 4 units.
        var height = mask.RectTransform!.Rect.Height;
        var k = Math.Min(1f, height / (pill.Border.Y + pill.Border.W));
        // With no clear rows the lower limits below would be zero and would prove nothing.
        Assert.True(clearTop > 0 && clearBottom > 0);
        // The mask must cut at least the clear rows, or lines would show outside the drawn pill,
        // and at most a quarter of the height, so the text keeps its room.
        Assert.InRange(mask.Padding.W, clearTop * k, height / 4);
        Assert.InRange(mask.Padding.Y, clearBottom * k, height / 4);
    }

    [Theory]
    [InlineData(RewardKind.live_Infinite, 120, "2h")]
    [InlineData(RewardKind.live_Infinite, 30, "0.5h")]
    [InlineData(RewardKind.gold, 50, "50")]
    [InlineData(RewardKind.prop_bomb, 3, "×3")]
    public void A_sector_counts_its_prize_as_every_prize_list_does(RewardKind kind, int count, string label) =>
        Assert.Equal(label, LuckDrawWindow.SectorLabel(new LuckDrawPrize(0, kind, count, "")));
}
