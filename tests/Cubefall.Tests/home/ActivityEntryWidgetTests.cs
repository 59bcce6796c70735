/*
 * Tests the home tab's event-entry widget against a running map: whether it shows, how its entries
 * animate in and out, and what a click on an entry opens. Each case enters the map through the
 * fixture, optionally sets the date and level and reloads the event managers, then builds the
 * widget under the panel canvas. Time passes only through the host's frames, so the assertions
 * depend on how many frames were run. Clicks are made by calling the widget's handlers directly,
 * without a screen tap.
 */
using Cubefall.Core.Windows;
using Cubefall.Events;

namespace Cubefall.Tests.Home;

public class ActivityEntryWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case has its own fixture,
    /// already on the map, and disposes it afterwards.
    /// </summary>
    private readonly HomeFixture _f = new();

    public ActivityEntryWidgetTests() => _f.EnterMap();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Instantiates the layout inactive so that Runs can be replaced before activation, when the
    /// widget first decides whether to show. A null offerValid leaves the widget's own condition in
    /// place; true or false overrides it.
    /// </summary>
    private ActivityEntryWidget Build(bool? offerValid)
    {
        var canvas = PanelHelper.GetInstance()!.Transform;
        var go = ActivityEntryWidget.Layout().ToTemplate().InstantiateInactive(canvas);
        var widget = go.GetComponent<ActivityEntryWidget>()!;
        if (offerValid is { } valid) widget.Runs = () => valid;
        go.SetActive(true);
        return widget;
    }

    [Fact]
    public void Without_the_holiday_offer_the_widget_hides_at_once()
    {
        var widget = Build(offerValid: false);
        _f.Host.RunFrames(30);
        Assert.False(widget.GameObject.ActiveSelf);
        // The label is still empty, so the widget went away without writing its dates.
        Assert.Equal("", widget.mTextCollect!.Value);
    }

    [Fact]
    public void The_entries_drop_in_one_after_another_and_rise_out_again()
    {
        var widget = Build(offerValid: true);
        var snowman = widget.mSnowMan2021!;
        var copy = widget.mMotherDayCopy!;
        var luck = widget.mLuckDraw!;
        var deep = widget.mDeepSea!;
        var collect = widget.mCollect!;
        var series = widget.mSeriesPushLv!;
        // The dates are already in the labels here, though no frame has run since activation,
        // while the entries are still transparent.
        Assert.Equal(ActivityEntryWidget.CollectDates, widget.mTextCollect!.Value);
        Assert.Equal(ActivityEntryWidget.SeriesDates, widget.mTextSeriesPushLvCountDown!.Value);
        Assert.Equal("5.8~5.21", widget.mTextMotherDayCopy!.Value);
        Assert.Equal("4.7~4.23", widget.mTextSnowMan2021!.Value);
        Assert.Equal(0f, collect.mFade!.Alpha);

        // 0.1 s to 0.6 s: the snowman, the mother's-day copy levels, the luck draw, the deep sea, the collect tournament, the series
        _f.Host.RunFrames(4);
        // The checks fall at running totals of 4, 9, 15, 21, 27, 33 and 39 frames. Each one lands
        // after one entry has started to fade in and before the next has, so a changed delay or
        // order breaks a pair of assertions.
        Assert.Equal(0f, snowman.mFade!.Alpha);
        _f.Host.RunFrames(5);
        Assert.True(snowman.mFade.Alpha > 0);
        Assert.Equal(0f, copy.mFade!.Alpha);
        _f.Host.RunFrames(6);
        Assert.True(copy.mFade.Alpha > 0);
        Assert.Equal(0f, luck.mFade!.Alpha);
        _f.Host.RunFrames(6);
        Assert.True(luck.mFade.Alpha > 0);
        Assert.Equal(0f, deep.mFade!.Alpha);
        _f.Host.RunFrames(6);
        Assert.True(deep.mFade.Alpha > 0);
        Assert.Equal(0f, collect.mFade.Alpha);
        _f.Host.RunFrames(6);
        Assert.True(collect.mFade.Alpha > 0);
        Assert.Equal(0f, series.mFade!.Alpha);
        _f.Host.RunFrames(6);
        Assert.True(series.mFade.Alpha > 0);

        // By frame 99 the drops are over: alpha is 1 to three decimals and the heights match
        // RestHeight to one decimal.
        _f.Host.RunFrames(60);
        Assert.Equal(1f, collect.mFade.Alpha, 3);
        Assert.Equal(ActivityEntryDrop.RestHeight, collect.mT!.LocalPosition.Y, 1);
        Assert.Equal(ActivityEntryDrop.RestHeight, series.mT!.LocalPosition.Y, 1);

        // Hiding plays the motion backwards, so 25 frames later the entry is transparent and back
        // at its starting height.
        widget.HideEntries();
        _f.Host.RunFrames(25);
        Assert.Equal(0f, collect.mFade.Alpha, 3);
        Assert.Equal(ActivityEntryDrop.StartHeight, collect.mT.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_snowman_entry_opens_the_spring_snowmans_window_without_a_play_action()
    {
        var widget = Build(offerValid: true);
        _f.Host.RunFrames(30);
        widget.OnSnowmanClicked();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(Cubefall.Events.Snowman2021Window)));
        Assert.False(Cubefall.Events.Snowman2021Window.GetInstance()!.HasPlayAction);
    }

    /// <summary>
    /// Level 29 hides the widget on a date that shows it at level 31, and 22 May falls just past
    /// the "5.8~5.21" range on the label. The September case shows it well outside that range.
    /// </summary>
    [Theory]
    [InlineData("2023-05-10T10:00:00", 31, true)]
    [InlineData("2023-05-10T10:00:00", 29, false)]
    [InlineData("2023-05-22T10:00:00", 31, false)]
    [InlineData("2023-09-05T10:00:00", 31, true)]
    public void The_entries_show_while_the_holiday_pack_or_the_mother_day_copy_levels_run(string at, int level, bool shown)
    {
        // The date and level are in place before the managers load and the map-start events run,
        // and the widget is built last, so it decides on that state.
        _f.World.Clock.SetUtc(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture));
        _f.ReachLevel(level);
        Cubefall.Events.LevelModes.MotherDayCopyManager.GetInstance().Load();
        Cubefall.Shop.FatherDayPackManager.GetInstance().Load();
        Cubefall.Events.MapStartEvents.RunAll();
        // Null keeps the widget's own condition, which is what this test is about.
        var widget = Build(offerValid: null);
        _f.Host.RunFrames(30);
        Assert.Equal(shown, widget.GameObject.ActiveSelf);
        if (shown) Assert.True(widget.mMotherDayCopy!.mFade!.Alpha > 0);
    }

    [Theory]
    [InlineData("2023-05-10T10:00:00", true)]
    [InlineData("2023-05-22T10:00:00", false)]
    public void The_mother_day_copy_entry_opens_the_event_window_only_while_the_event_runs(string at, bool opens)
    {
        _f.World.Clock.SetUtc(DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture));
        _f.ReachLevel(31);
        Cubefall.Events.LevelModes.MotherDayCopyManager.GetInstance().Load();
        Cubefall.Events.MapStartEvents.RunAll();
        // The widget is forced to run on both dates, so the date can only affect the outcome
        // through the click handler's own check.
        var widget = Build(offerValid: true);
        widget.OnMotherDayCopyClicked();
        _f.Host.RunFrames(2);
        Assert.Equal(opens, _f.IsOpen(nameof(Cubefall.Events.LevelModes.MotherDayCopyWindow)));
    }

    /// <summary>
    /// 49 and 50 sit on either side of the unlock level: the tip appears at 49 and no longer at 50.
    /// </summary>
    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void The_collect_entry_tells_where_the_tournament_unlocks(int level, bool tip)
    {
        _f.ReachLevel(level);
        var widget = Build(offerValid: true);
        widget.OnCollectClicked();
        var window = PanelHelper.GetInstance()!.FindWindow(nameof(SimpleInfoTipWindow))?.GetComponent<SimpleInfoTipWindow>();
        // The pattern is false for a null window too, so a tip that was never created and one that
        // is hidden both count as no tip.
        Assert.Equal(tip, window is { IsShowing: true });
        if (tip) Assert.Equal("Unlocks at level 50", window!.mTextTip!.Value);
    }
}
