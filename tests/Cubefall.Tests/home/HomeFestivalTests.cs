/*
 * Checks the festive parts of the main window: the new year group, the look switch, the
 * anniversary group and the anniversary widgets. Which offers run is decided by replaceable
 * functions on HolidayOffers, which a test sets before it opens the window. Most tests then find
 * one component in the window and read its objects and labels, while the countdown label and the
 * prize look are checked as plain functions without a window.
 */
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Home;

namespace Cubefall.Tests.Home;

public class HomeFestivalTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose()
    {
        // The offer functions are static, so one replaced in a test would stay in force for the
        // tests after it.
        HolidayOffers.Reset();
        _f.Dispose();
    }

    /// <summary>
    /// The map has to be entered before the main window is opened in it; the two frames then let
    /// the window's components start.
    /// </summary>
    private MainWindow Open(int level = 12)
    {
        _f.ReachLevel(level);
        _f.EnterMap();
        PanelHelper.GetInstance()!.OpenWindow(MainWindow.Template, _ => { });
        _f.Host.RunFrames(2);
        return MainWindow.GetInstance() ?? throw new InvalidOperationException("no main window");
    }

    /// <summary>
    /// Inactive objects are searched too, since many of these parts hide themselves. Single throws
    /// when the window holds none or more than one of the type.
    /// </summary>
    private static T Part<T>(MainWindow w) where T : Component => w.GameObject.GetComponentsInChildren<T>(true).Single();

    /// <summary>
    /// The pack offer alone decides the group. The fireworks need both: with the collect running
    /// but no pack offer, nothing shows.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, true)]
    public void The_new_year_group_shows_with_the_pack_offer_and_its_fireworks_with_the_collect(bool pack, bool collect, bool group, bool fireworks)
    {
        HolidayOffers.PackOfferOpen = () => pack;
        HolidayOffers.NewYearCollectRunning = () => collect;
        var ny = Part<MainNewYear2023>(Open());
        _f.Host.RunFrames(70);
        Assert.Equal(group, ny.mGroup!.ActiveSelf);
        Assert.Equal(fireworks, ny.mFireworks!.ActiveSelf);
        Assert.Equal("12.26~1.3", ny.mTextPack!.Value);
    }

    [Fact]
    public void The_switch_shows_its_everyday_look_each_time_while_the_new_year_look_is_off()
    {
        var w = Open();
        var sw = Part<NewYear2023Switch>(w);
        // Each round forces the wrong look and then switches the object off and on. The second
        // round proves that the look is set at every enabling, not just the first.
        for (int i = 0; i < 2; i++)
        {
            sw.mNormal!.SetActive(false);
            sw.mFestival!.SetActive(true);
            sw.GameObject.SetActive(false);
            sw.GameObject.SetActive(true);
            Assert.True(sw.mNormal.ActiveSelf);
            Assert.False(sw.mFestival.ActiveSelf);
        }
    }

    [Fact]
    public void Without_the_pack_offer_the_anniversary_group_hides_at_once()
    {
        var group = Part<AnniversaryEventGroup>(Open());
        Assert.False(group.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_only_collect_and_series_shown_they_drop_in_a_tenth_of_a_second_apart()
    {
        HolidayOffers.PackOfferOpen = () => true;
        var w = Open();
        var group = Part<AnniversaryEventGroup>(w);
        // The group was already shown while the window opened, so switching it off and on restarts
        // the drop-in at a known moment.
        group.GameObject.SetActive(false);
        group.GameObject.SetActive(true);
        var collect = group.mCollect!.mFade!;
        var series = group.mSeriesPushLv!.mFade!;
        var shownAt = Time.TotalTime;
        Assert.True(_f.Host.RunUntil(() => collect.Alpha > 0, 1f));
        // Stored before the next wait, because the running time moves on with every frame.
        var collectAt = Time.TotalTime - shownAt;
        Assert.True(_f.Host.RunUntil(() => series.Alpha > 0, 1f));
        // Collect is due about 0.1 s after the group shows and series about 0.2 s; the ranges
        // leave room for frame steps.
        Assert.InRange(collectAt, 0.08f, 0.14f);
        Assert.InRange(Time.TotalTime - shownAt, 0.18f, 0.24f);
        Assert.Equal("12.26~1.3", group.mTextCollect!.Value);
        Assert.Equal("12.26~1.3", group.mTextSeriesPushLvCountDown!.Value);
    }

    /// <summary>
    /// 90000 seconds is 25 hours and shows as whole days, 1; 86399 is one second short of a day and
    /// shows as a clock. When the event is not running, the seconds are ignored and the fixed date
    /// range shows.
    /// </summary>
    [Theory]
    [InlineData(true, 90000, "1 days")]
    [InlineData(true, 86399, "23:59:59")]
    [InlineData(false, 90000, "12.26~1.3")]
    public void The_collect_countdown_forms(bool running, long seconds, string text) =>
        Assert.Equal(text, AnniversaryEventGroup.CollectLabel(running, seconds));

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void The_collect_entry_tells_below_level_50_where_it_unlocks(int level, bool tip)
    {
        HolidayOffers.PackOfferOpen = () => true;
        var group = Part<AnniversaryEventGroup>(Open(level));
        group.OnCollectClicked();
        _f.Host.RunFrames(2);
        var window = PanelHelper.GetInstance()!.FindWindow(nameof(SimpleInfoTipWindow));
        Assert.Equal(tip, window is { ActiveSelf: true });
        // The text is read only where a tip is expected, as the window may be null otherwise.
        if (tip) Assert.Contains("50", window!.GetComponentInChildren<SimpleInfoTipWindow>()!.mTextTip!.Value);
    }

    [Fact]
    public void A_stage_prize_shows_its_last_count_above_zero()
    {
        // Both counts are set here and the infinite lives win over the coins; with no count above
        // zero there is no sprite and an empty text.
        Assert.Equal(("qm_heart_Infinite", "30m"), MainAnniversary2022Widget.PrizeLook(new EventStagePrize { gold = 100, infiniteLifeMinutes = 30 }));
        Assert.Equal(("qm_shopItem_Coin", "×100"), MainAnniversary2022Widget.PrizeLook(new EventStagePrize { gold = 100 }));
        Assert.Equal((null, ""), MainAnniversary2022Widget.PrizeLook(new EventStagePrize()));
    }

    [Fact]
    public void The_anniversary_widgets_hide_their_content_while_their_event_does_not_run()
    {
        var w = Open();
        Assert.False(Part<MainAnniversary2022Widget_NewYear_2023>(w).mGroup!.ActiveSelf);
        // Compares the exact type, because a search by component type can also return widgets
        // derived from it.
        Assert.False(w.GameObject.GetComponentsInChildren<MainAnniversary2022Widget>(true).First(x => x.GetType() == typeof(MainAnniversary2022Widget)).mGroup!.ActiveSelf);
    }
}
