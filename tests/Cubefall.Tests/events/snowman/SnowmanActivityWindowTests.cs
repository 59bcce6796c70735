/*
 * Opens the winter snowman's window over a run written to the stored prefs and checks what it
 * shows and how it closes. The constructor sets the clock, enters the map and only then opens the
 * gates. Each test stores a run and reloads the manager before opening the window, then lets
 * frames run before reading its objects. The window's end callback and the map's own snowman show
 * whether the closing flight has finished.
 */
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Snowman;

/// <summary>The winter snowman's window over a stored run on the map, its retired gate open (the largest current level).</summary>
public class SnowmanActivityWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public SnowmanActivityWindowTests()
    {
        _f.World.Clock.SetUtc(new DateTime(2020, 12, 28, 10, 0, 0));
        _f.EnterMap();
        EventTestWorld.OpenGates();
    }

    public void Dispose() => _f.Dispose();

    private static SnowmanManager Snowman => SnowmanManager.GetInstance();

    /// <summary>
    /// Writes under the manager's own keys and reloads, so memory and prefs agree. The end lies six
    /// days after the fixture's clock, which keeps the run alive. Stages count from zero, so 9 is
    /// the tenth and last.
    /// </summary>
    private static void Stored(int stage, int progress)
    {
        EventTestWorld.Store(SnowmanManager.KeyOf, ("IsValid", 1), ("EndTime", new DateTime(2021, 1, 3, 23, 59, 59)),
            ("CurStage", stage), ("ProgressInCurStage", progress));
        Snowman.Load();
    }

    private SnowmanActivityWindow Open(Action? play = null)
    {
        SnowmanActivityWindow.OpenWindow(play);
        _f.Host.RunFrames(30);
        return PanelHelper.GetInstance()!.FindWindow(nameof(SnowmanActivityWindow))!.GetComponent<SnowmanActivityWindow>()!;
    }

    [Fact]
    public void The_stage_text_names_its_goal_and_a_goal_of_one_draws_no_ticks()
    {
        Stored(3, 4);
        var w = Open(play: () => { });
        Assert.Equal(Cubefall.Core.Texts.LanguageTexts.Get("SnowManDesc_2").Replace("55", "10"), w.mText_2!.Value);
        Assert.Equal("4/10", w.mTextProgress!.Value);
        Assert.True(w.mButtonPlay!.ActiveSelf && !w.mButtonContinue!.ActiveSelf && !w.mButtonClaim!.ActiveSelf);
        // A goal of n has n - 1 inner ticks across a width of 671: a goal of 3 gives about 223.7
        // and 447.3.
        Assert.Empty(SnowmanProgressPanel.TickPlaces(1));
        Assert.Equal([671f / 3, 671f * 2 / 3], SnowmanProgressPanel.TickPlaces(3));
    }

    [Fact]
    public void When_the_last_prize_waits_closing_jumps_the_finished_snowman_to_the_map()
    {
        Stored(9, 15);
        int closed = 0;
        // The second argument runs at the very end of closing; the counter shows when, and that it
        // runs once.
        SnowmanActivityWindow.OpenWindow(null, () => closed++);
        _f.Host.RunFrames(30);
        var w = PanelHelper.GetInstance()!.FindWindow(nameof(SnowmanActivityWindow))!.GetComponent<SnowmanActivityWindow>()!;
        Assert.True(w.FinalJump);
        Assert.False(w.mButtonClose!.ActiveSelf);
        w.OnClaimClicked();
        _f.Host.RunFrames(5);
        Assert.Equal(10, Snowman.CurStage);
        MultiItemGetWindow.GetInstance()!.TapClose();
        _f.Host.RunFrames(10);
        Assert.Equal("15/15", w.mTextProgress!.Value);
        w.OnCloseClicked();
        _f.Host.RunFrames(20);
        Assert.False(w.mUI!.ActiveSelf);
        // The window's UI is already hidden here, yet the callback has to wait until the jump to
        // the map is over.
        Assert.Equal(0, closed);
        Assert.True(_f.Host.RunUntil(() => closed == 1, 2f));
        Assert.True(LongMap.GetInstance()!.mSnowman!.Transform.Find("mSnowMan")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(21, true)]
    [InlineData(20, false)]
    public void The_panel_offers_to_remove_ads_from_level_21_until_they_are_removed(int level, bool offered)
    {
        Stored(2, 1);
        ProgressManager.GetInstance().CurrentLevel = level;
        var w = Open();
        _f.Host.RunFrames(30);
        var panel = w.GameObject.GetComponentInChildren<SnowmanProgressPanel>()!;
        Assert.True(panel.mBottom!.ActiveSelf);
        Assert.Equal(offered, panel.mShopItemGroup!.ActiveSelf);
        var data = PlayerDataManager.GetInstance().GetData();
        data.SetAdsRemoved(1);
        // The window stays open, so the panel has to notice the removed ads by itself within these
        // frames.
        _f.Host.RunFrames(61);
        Assert.False(panel.mShopItemGroup.ActiveSelf);
    }
}
