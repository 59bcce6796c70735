/*
 * Exercises the Thanksgiving events through their real windows on a simulated home map.
 * HomeFixture supplies the host, clock and open windows, while the managers are singletons, so a
 * test usually puts manager state in place first, then builds a group or opens a window, runs
 * frames and reads the widgets. xUnit makes a new instance for each case, so the constructor and
 * Dispose bracket every one. Frames must run between an action and its check, because the widgets
 * catch up only as the host steps.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Thanksgiving;
using Cubefall.Events.Tournaments;
using Cubefall.Player;
using Cubefall.Tests.Home;
using Cubefall.Widgets;

namespace Cubefall.Tests.Events.Thanksgiving;

/// <summary>The Thanksgiving group on the home tab and the collect, series and gift windows, on the map in November 2020.</summary>
public sealed class ThanksgivingWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    /// <summary>
    /// The map is entered before the clock moves to November, so no Thanksgiving series has been
    /// opened by a map start yet. A test that needs one running calls EventTestWorld.MapStart
    /// itself. The maximum level keeps any minimum level from holding an event back.
    /// </summary>
    public ThanksgivingWindowTests()
    {
        _f.EnterMap();
        _f.World.Clock.SetUtc(new DateTime(2020, 11, 21, 10, 0, 0));
        ProgressManager.GetInstance().CurrentLevel = int.MaxValue;
    }

    public void Dispose() => _f.Dispose();

    private static ThanksgivingSeriesManager Series => ThanksgivingSeriesManager.GetInstance();
    /// <summary>
    /// Null counts as hidden, and ActiveInHierarchy also takes in the parents: an active child of
    /// an inactive panel is not shown.
    /// </summary>
    private static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    /// <summary>
    /// Builds the group under the panel root and runs three frames, so callers receive it with its
    /// first refresh done.
    /// </summary>
    private ThanksgivingEventGroup Group()
    {
        var group = HolidayEventGroups.Thanksgiving().Build(PanelHelper.GetInstance()!.Transform).GetComponent<ThanksgivingEventGroup>()!;
        _f.Host.RunFrames(3);
        return group;
    }

    private static GameObject Badge(ThanksgivingEventGroup g, string name) => g.mButtonPack!.Transform.Find(name)!.GameObject;

    /// <summary>
    /// IsValid reads the captured local, so flipping running changes the answer without installing
    /// a new delegate. The group is given 66 frames to notice each change. Offer 55 belongs to the
    /// third badge, hence false, false, true; ActiveSelf reads each badge's own switch, whatever
    /// its parents do.
    /// </summary>
    [Fact]
    public void The_group_hides_without_the_pack_and_shows_only_the_badge_of_the_pack_offered()
    {
        bool running = false;
        HolidayPackLink.L.Thanksgiving.IsValid = () => running;
        HolidayPackLink.L.Thanksgiving.OfferedId = () => 55;
        var group = Group();
        Assert.False(Shown(group.mGroup));
        running = true;
        _f.Host.RunFrames(66);
        Assert.True(Shown(group.mGroup));
        Assert.Equal([false, false, true], ThanksgivingEventGroup.Badges.Select(b => Badge(group, b).ActiveSelf));
        running = false;
        _f.Host.RunFrames(66);
        Assert.False(Shown(group.mGroup));
    }

    /// <summary>
    /// Walks one entry through three states: not opened (dates, notice), running (series window)
    /// and past its end but still flagged (Finished, no window). Each window is hidden before the
    /// next step, otherwise a later IsOpen check could see the earlier one.
    /// </summary>
    [Fact]
    public void A_series_not_running_shows_its_dates_and_opens_the_notice_and_an_ended_day_shows_Finished_and_opens_nothing()
    {
        var group = Group();
        Assert.Equal(ThanksgivingSeriesManager.Dates, group.mTextSeriesPushLvCountDown!.Value);
        ThanksgivingEventGroup.OnSeries();
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen(nameof(ThanksgivingSeriesNoticeWindow)));
        PanelHelper.GetInstance()!.HideWindow(typeof(ThanksgivingSeriesNoticeWindow));

        EventTestWorld.MapStart();
        Assert.Equal(1, Series.IsValid);
        ThanksgivingEventGroup.OnSeries();
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen(nameof(ThanksgivingSeriesWindow)));
        PanelHelper.GetInstance()!.HideWindow(typeof(ThanksgivingSeriesWindow));

        // The day is over but not yet closed by a map start.
        _f.World.Clock.SetUtc(new DateTime(2020, 11, 22, 0, 0, 5));
        _f.Host.RunFrames(66);
        Assert.Equal(LanguageTexts.Get("Finished", "Finished"), group.mTextSeriesPushLvCountDown.Value);
        ThanksgivingEventGroup.OnSeries();
        _f.Host.RunFrames(3);
        Assert.False(_f.IsOpen(nameof(ThanksgivingSeriesWindow)));
    }

    /// <summary>
    /// Four wins leave the goal text and Close; the fifth swaps both for the done text and Claim,
    /// so a waiting prize cannot be passed by with Close. PopCount is read before opening, which
    /// shows that opening the window directly does not count as a pop.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_series_window_shows_the_text_until_the_fifth_win_and_claim_alone_while_the_prize_waits(int wins, bool done)
    {
        EventTestWorld.MapStart();
        for (var i = 0; i < wins; i++) Series.AddWinProgress();
        var pop = Series.PopCount;
        ThanksgivingSeriesWindow? w = null;
        PanelHelper.GetInstance()!.OpenWindow<ThanksgivingSeriesWindow>(UIRefManager.GetInstance()!.Window<ThanksgivingSeriesWindow>(), x => (w = x)?.SetCallbacks(null, null));
        _f.Host.RunFrames(3);
        Assert.Equal(done, Shown(w!.mTextYouDoIt!.GameObject));
        Assert.Equal(!done, Shown(w.mText_1!.GameObject));
        Assert.Equal(done, Shown(w.mButtonClaim));
        Assert.Equal(!done, Shown(w.mButtonClose));
        Assert.Equal(pop, Series.PopCount);
    }

    /// <summary>
    /// The personal prizes are claimed before the window opens, so no claim is pending and Continue
    /// can show. The 20 merged rows score 5000 down to 4981, which puts the own 700 below them all
    /// and out of view, so its row is pinned.
    /// </summary>
    [Fact]
    public void The_collect_window_pins_the_own_row_below_a_long_ranking_and_shows_Continue_without_a_play_action()
    {
        ThanksgivingCollectManager.GetInstance().TryOpen();
        ThanksgivingCollectManager.GetInstance().SetProgress(700);
        ThanksgivingCollectManager.GetInstance().ClaimPersonalPrizes();
        ThanksgivingCollectDataManager.GetInstance().MergeServerRanking(
            Enumerable.Range(0, 20).Select(i => new RankField("r" + i, "R" + i, 5000 - i, 0)).ToList(), 20);
        ThanksgivingCollectWindow? w = null;
        PanelHelper.GetInstance()!.OpenWindow<ThanksgivingCollectWindow>(UIRefManager.GetInstance()!.Window<ThanksgivingCollectWindow>(), x => (w = x)?.SetCallbacks(null, null));
        _f.Host.RunFrames(5);
        Assert.Equal("700", w!.mTextProgress!.Value);
        Assert.Equal(1f, w.mProgressFG!.FillAmount);
        Assert.True(Shown(w.mButtonContinue));
        Assert.False(Shown(w.mButtonPlay));
        Assert.True(w.List!.PinnedShown);
        Assert.All(w.mPersonalPrizeElementList, box => Assert.True(Shown(box.mHasGet)));
        Assert.Equal(1, ThanksgivingCollectManager.GetInstance().PopCount);
    }

    /// <summary>
    /// Tapping the egg at index 2 opens it first and then the others in index order, giving 2, 0,
    /// 1. With nothing won the cells stay hidden but Claim still appears. Escape neither closes the
    /// window nor stands in for Claim.
    /// </summary>
    [Fact]
    public void A_closed_gift_draws_nothing_shows_no_cell_and_the_back_key_never_closes_the_window()
    {
        var closed = 0;
        PanelHelper.GetInstance()!.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()!.Window<ThanksgivingGiftWindow>(), x => x!.SetCloseCallback(() => closed++));
        var w = ThanksgivingGiftWindow.GetInstance()!;
        _f.Host.RunFrames(60);
        w.OnEggTapped(w.mEggObjectList[2]);
        _f.Host.RunFrames(90);
        Assert.Equal([2, 0, 1], w.OpenOrder);
        Assert.Empty(w.Won);
        Assert.All(w.mElementList, e => Assert.False(Shown(e.GameObject)));
        Assert.True(Shown(w.mButtonClaim));
        Assert.Equal(0, closed);
        w.OnEscape();
        _f.Host.RunFrames(3);
        Assert.True(_f.IsOpen(nameof(ThanksgivingGiftWindow)));
    }
}
