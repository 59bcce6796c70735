/*
 * Opens the gift-box windows in a simulated game and checks what a tap, an ad reward, a close and
 * a hidden window do to them. The constructor puts the event into its running state and enters the
 * map; each test then opens a window, runs frames until an animation has passed, and reads the
 * window's own lists. Box i and cell i share an index: opening hides mEggObjectList[i] and shows
 * mElementList[i], while Won collects the prizes. Taps count only once the intro has played, so a
 * test has to wait between opening and tapping.
 */
using Cubefall.App;
using Cubefall.Ads;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Gifts;

/// <summary>The gift-box windows: the order boxes open in, the intro, the cells, the video road and the close.</summary>
public class HolidayGiftWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private static FatherDayGiftManager Gift => FatherDayGiftManager.GetInstance();

    public HolidayGiftWindowTests()
    {
        // The clock and the level are set before the event loads and tries to open, so both calls
        // see the fixed time and level 31.
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        _f.ReachLevel(31);
        GameInterfaceManager.Create();
        Gift.Load();
        Gift.TryOpen();
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private FatherDayGiftWindow Open(Action? onClose = null)
    {
        // The close callback goes in through the setup action, and a null one is passed on as it
        // is when a test has no interest in the close.
        PanelHelper.GetInstance()!.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()!.Window<FatherDayGiftWindow>(), w => w!.SetCloseCallback(onClose));
        return FatherDayGiftWindow.GetInstance()!;
    }

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded up with one frame to spare: 0.5 s runs 31
    /// frames, 1 s runs 61.
    /// </summary>
    private void Wait(float seconds) => _f.Host.RunFrames((int)MathF.Ceiling(seconds * 60) + 1);

    /// <summary>
    /// The expected order is the tapped index followed by the other two ascending, so box 2 gives
    /// 2, 0, 1.
    /// </summary>
    [Theory]
    [InlineData("1", new[] { 1, 0, 2 })]
    [InlineData("2", new[] { 2, 0, 1 })]
    [InlineData("0", new[] { 0, 1, 2 })]
    public void The_tapped_box_opens_first_then_the_others_in_order(string box, int[] order)
    {
        var w = Open();
        // Taps during the intro are not taken.
        w.OnEggTapped(w.mEggObjectList[int.Parse(box)]);
        Assert.Empty(w.Won);
        Wait(1f);
        Assert.True(w.Tappable);
        w.OnEggTapped(w.mEggObjectList[int.Parse(box)]);
        Wait(1f);
        // The whole order is fixed by the first tap, yet only one prize is won so far; the other
        // two boxes wait for the ad reward.
        Assert.Equal(order, w.OpenOrder);
        Assert.Single(w.Won);
        Assert.True(w.mElementList[order[0]].GameObject.ActiveSelf);
        Assert.False(w.mEggObjectList[order[0]].ActiveSelf);
        w.OnAdRewarded();
        Wait(2f);
        Assert.Equal(3, w.Won.Count);
        Assert.All(w.mElementList, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.True(w.mButtonClaim!.ActiveSelf);
        // The back key never closes it.
        w.OnEscape();
        Wait(0.5f);
        Assert.True(_f.IsOpen(nameof(FatherDayGiftWindow)));
    }

    [Fact]
    public void A_second_showing_starts_with_closed_boxes_and_the_close_action_runs_once()
    {
        var closed = 0;
        var w = Open(() => closed++);
        Wait(1f);
        w.OnEggTapped(w.mEggObjectList[0]);
        Wait(1f);
        w.OnCloseButton();
        Wait(3f);
        Assert.False(_f.IsOpen(nameof(FatherDayGiftWindow)));
        // The window is already gone here, but the callback may come some frames later, so the
        // frames run on until it has.
        Assert.True(_f.Host.RunUntil(() => closed == 1, 10f), "the close action did not run");
        w = Open();
        // Box 0 was opened in the first showing, so these checks fail if opening again does not
        // put boxes, cells and buttons back.
        Assert.All(w.mEggObjectList, b => Assert.True(b.ActiveSelf));
        Assert.All(w.mElementList, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.False(w.mButtonClaim!.ActiveSelf);
        Assert.True(w.mText_1!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Minutes of infinite life carry an "m" after the number, the other counts stand bare, and a
    /// prize with every count at 0 gives two empty strings.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 0, "qm_shopItem_Coin3", "×15")]
    [InlineData(0, 1, 0, "qm_shopItem_Rocket", "×1")]
    [InlineData(0, 0, 30, "qm_heart_Infinite", "×30m")]
    [InlineData(0, 0, 0, "", "")]
    public void A_cell_shows_the_first_count_of_its_prize(int gold, int rocket, int minutes, string icon, string text) =>
        Assert.Equal((icon, text), HolidayGiftElement.Display(new HolidayGiftPrize { gold = gold, randomPosRocket = rocket, infiniteLifeMinutes = minutes }));

    [Fact]
    public void The_video_road_runs_through_the_dispatcher_to_the_shown_window_only()
    {
        var w = Open();
        Wait(1f);
        w.OnEggTapped(w.mEggObjectList[0]);
        Wait(1f);
        // The placement is set before the dispatch because the dispatcher is told nothing else
        // about which window the video was for.
        VideoAds.SetVideoPlacement(VideoPlacement.fatherDayGift);
        GameInterfaceManager.DispatchVideoReward();
        Wait(2f);
        Assert.Equal(3, w.Won.Count);
        PanelHelper.GetInstance()!.HideWindow<FatherDayGiftWindow>();
        // With the window hidden the reward has no box to open, and the dispatch must still get
        // through without an exception.
        GameInterfaceManager.DispatchVideoReward();
        Wait(2f);
        Assert.Equal(0, Gift.IsActive());
    }

    [Fact]
    public void A_box_of_a_draw_already_used_stays_shut_instead_of_opening_on_nothing()
    {
        // The draw is used up before the window exists, so the tap finds no prize and must leave
        // all three boxes and cells as they were.
        Gift.GetPrizeList();
        Gift.GetPrizeList();
        var w = Open();
        Wait(1f);
        w.OnEggTapped(w.mEggObjectList[1]);
        Wait(1.5f);
        Assert.Empty(w.Won);
        Assert.All(w.mEggObjectList, b => Assert.True(b.ActiveSelf));
        Assert.All(w.mElementList, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_sample_of_a_retired_draw_shows_its_prizes_and_pays_none()
    {
        // Gold is read before the window opens, so a payout at any point of the sample would show
        // in the later comparison.
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        PanelHelper.GetInstance()!.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()!.Window<ThanksgivingGiftWindow>(), _ => { });
        var w = ThanksgivingGiftWindow.GetInstance()!;
        w.ShowSample();
        Assert.True(_f.Host.RunUntil(() => w.mElementList.All(c => c.GameObject.ActiveSelf), 20f), "the sample did not open all three boxes");
        Assert.Equal(3, w.Won.Count);
        Assert.Equal(gold, PlayerDataManager.GetInstance().GetData().GetGold());
        Assert.Equal(0, ThanksgivingGiftManager.GetInstance().IsActive());
    }
}
