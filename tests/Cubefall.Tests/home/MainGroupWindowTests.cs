/*
 * Tests the main screen's five tabs: bar layout, building spread over frames, switching by click
 * or swipe, and the back key leading to the exit window. `Window` waits for a fully built screen,
 * while `Reopened` destroys that one and opens another to catch it half built. Input goes through
 * the headless host, so clicks and swipes pass the event system as they would in play. Panel
 * movement is animated, so tests run frames before they check a position at rest.
 */
using System.Numerics;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Tests.Map;
using Cubefall.Teams.Windows;
using Cubefall.Widgets;

namespace Cubefall.Tests.Home;

public class MainGroupWindowTests
{
    /// <summary>
    /// Polls until the tabs are built, giving up after the limit passed to `RunUntil`, so callers
    /// can use the panels without null checks on a half-built screen.
    /// </summary>
    private static MainGroupWindow Window(MapTestScene s)
    {
        Assert.True(s.Host.RunUntil(() => MainGroupWindow.GetInstance() is { TabsBuilt: true }, 1f), "the main screen's tabs were not built");
        return MainGroupWindow.GetInstance()!;
    }

    // The map's main screen closed and opened anew, as a map entry opens it: its home tab only, so far.
    private static MainGroupWindow Reopened(MapTestScene s)
    {
        // Destroyed at once, not at the end of a frame, so the old instance is gone before the new
        // one opens. The callback fills `opened` before `OpenWindow` returns, which is why it can
        // be checked with no frame in between.
        EngineObject.DestroyImmediate(Window(s).GameObject);
        MainGroupWindow? opened = null;
        PanelHelper.GetInstance()!.OpenWindow<MainGroupWindow>(UIRefManager.GetInstance()!.MainGroupWindow, w => opened = w);
        Assert.NotNull(opened);
        return opened!;
    }

    // Window pixels of the headless host are UI units shifted to the top-left corner, y down.
    private static Vector2 Px(float uiX, float uiY) => new(360 + uiX, 640 - uiY);

    /// <summary>
    /// A swipe whose drag, once the event system hands it over, covers exactly <paramref name="dx"/> and
    /// <paramref name="dy"/> units: the first move only crosses the hand-over distance.
    /// </summary>
    private static void Swipe(MapTestScene s, float dx, float dy = 0, int steps = 8)
    {
        var start = Px(0, 100);
        // Screen y runs down while `dy` counts up, hence the minus sign. For dx 120 and dy -120
        // the pointer moves right and down the screen.
        var dir = Vector2.Normalize(new Vector2(dx, -dy));
        var begin = start + dir * 12;
        s.Host.Script.PressAt(start);
        s.Host.Script.MoveTo(begin);
        // Steps are measured from `begin`, 12 pixels past the press, so those pixels are not part
        // of the distance. With dx -31 and 8 steps the pointer ends exactly 31 left of `begin`.
        for (int i = 1; i <= steps; i++) s.Host.Script.MoveTo(begin + new Vector2(dx, -dy) * i / steps);
        s.Host.Script.ReleaseAt(begin + new Vector2(dx, -dy));
        s.Host.RunInput();
    }

    [Fact]
    public void The_tab_bar_gives_the_selected_tab_one_and_a_half_slots()
    {
        using var s = new MapTestScene(3);
        var w = Window(s);
        // Centres are in slot widths from the bar's left edge. With ranking selected, shop covers
        // 0 to 1 (centre 0.5), ranking 1 to 2.5 (centre 1.75) and home 2.5 to 3.5 (centre 3).
        var expected = new Dictionary<MainGroupTab, float[]>
        {
            [MainGroupTab.shop] = new[] { 0.75f, 2.0f, 3.0f, 4.0f, 5.0f },
            [MainGroupTab.ranking] = new[] { 0.5f, 1.75f, 3.0f, 4.0f, 5.0f },
            [MainGroupTab.home] = new[] { 0.5f, 1.5f, 2.75f, 4.0f, 5.0f },
            [MainGroupTab.team] = new[] { 0.5f, 1.5f, 2.5f, 3.75f, 5.0f },
            [MainGroupTab.config] = new[] { 0.5f, 1.5f, 2.5f, 3.5f, 4.75f },
        };
        foreach (var (tab, centres) in expected)
            for (int i = 0; i < 5; i++) Assert.Equal(centres[i], w.ButtonCentre(i, tab) / w.SlotWidth, 3);
        Assert.Equal(MainGroupTab.home, w.GetCurrentTab());
        Assert.True(w.mHome!.IsShown);
        Assert.False(w.mShop!.IsShown);
    }

    [Fact]
    public void The_home_tab_shows_first_and_the_other_tabs_come_whole_a_frame_each_after_it()
    {
        using var s = new MapTestScene(3);
        var w = Reopened(s);
        s.Host.RunFrames(1);
        Assert.True(w.mHome!.IsShown);
        Assert.False(w.TabsBuilt);
        // The team panel's singleton exists only once its tab is built, so null here shows that
        // the work is still pending.
        Assert.Null(MainGroup_Team.GetInstance());

        int frames = 1;
        // The cap of 20 frames ends the loop if building stalls, and the check for more than 2
        // frames fails if the tabs arrive in one go.
        while (!w.TabsBuilt && frames < 20) { s.Host.RunFrames(1); frames++; }
        Assert.True(w.TabsBuilt && frames > 2, $"built in {frames} frame(s)");
        foreach (var (tab, panel) in new (MainGroupTab, MainGroup_SubUI?)[] { (MainGroupTab.shop, w.mShop), (MainGroupTab.ranking, w.mRanking), (MainGroupTab.team, w.mTeam) })
        {
            Assert.NotNull(panel);
            Assert.Same(panel, w.mSubUI_Base[(int)tab]);
            // Beyond existing, each panel must sit under its own slot and stay hidden, because
            // building a tab in the background must not bring it up.
            Assert.Same(w.mSubUIList[(int)tab], panel!.Transform.Parent);
            Assert.False(panel.IsShown);
        }
        Assert.Same(MainGroup_Team.GetInstance(), w.mTeam);
        // The shop tab carries the main screen's top bar.
        Assert.NotNull(w.mShop!.Transform.Find("mTopBarWidget"));
    }

    [Fact]
    public void A_tab_tapped_before_its_frame_is_built_at_once_and_shown()
    {
        using var s = new MapTestScene(3);
        var w = Reopened(s);
        s.Host.RunFrames(1);
        Assert.False(w.TabsBuilt);
        Assert.True(s.Host.Click("UIRoot/MainGroupWindow/mBottom/Bar/mButtonTeam"));
        // No frame has run since the click, so the click itself must have finished the building
        // instead of waiting for the remaining frames.
        Assert.True(w.TabsBuilt);
        Assert.Equal(MainGroupTab.team, w.GetCurrentTab());
        s.Host.RunFrames(30);
        Assert.True(w.mTeam!.IsShown);
        Assert.False(w.mHome!.IsShown);
        // Each tab was built once.
        Assert.Equal(1, w.mSubUIList[(int)MainGroupTab.team].ChildCount);
    }

    [Fact]
    public void A_tab_button_switches_with_a_click_and_moves_the_content_and_only_the_overlapping_panels_show()
    {
        using var s = new MapTestScene(3);
        var w = Window(s);
        Assert.True(s.Host.Click("UIRoot/MainGroupWindow/mBottom/Bar/mButtonRanking"));
        Assert.Equal(MainGroupTab.ranking, w.GetCurrentTab());
        // Four frames in, the slide is still under way and both neighbours overlap the view, so
        // both must show. After 30 more, only the chosen one may.
        s.Host.RunFrames(4);
        Assert.True(w.mRanking!.IsShown && w.mHome!.IsShown);
        s.Host.RunFrames(30);
        // Ranking lies one tab to the left of home, so the content rests one tab width to the
        // right, at a positive x.
        Assert.Equal(w.TabWidth, w.mContent!.AnchoredPosition.X, 1);
        Assert.True(w.mRanking.IsShown);
        Assert.False(w.mHome.IsShown);
        Assert.False(w.mShop!.IsShown);
        // These lists count from 0 while the tab enum has ranking at 2, so ranking's entry is
        // index 1. The selected look replaces the plain button.
        Assert.True(w.mSelectList[1].GameObject.ActiveSelf);
        Assert.False(w.mButtonList[1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The threshold lies between 25 and 31 units. Dragging left goes to the next tab and dragging
    /// right to the previous one; config has nothing after it and shop nothing before it, so they
    /// stay put.
    /// </summary>
    [Theory]
    [InlineData(MainGroupTab.home, -25, MainGroupTab.home)]
    [InlineData(MainGroupTab.home, -31, MainGroupTab.team)]
    [InlineData(MainGroupTab.home, 40, MainGroupTab.ranking)]
    [InlineData(MainGroupTab.config, -31, MainGroupTab.config)]
    [InlineData(MainGroupTab.shop, 31, MainGroupTab.shop)]
    public void A_swipe_past_thirty_units_changes_the_tab_and_every_swipe_snaps_back_to_rest(MainGroupTab from, float dx, MainGroupTab to)
    {
        using var s = new MapTestScene(3);
        var w = Window(s);
        if (from != MainGroupTab.home)
        {
            if (from == MainGroupTab.shop) w.SwitchToShopTab();
            else s.Host.Click("UIRoot/MainGroupWindow/mBottom/Bar/mButtonConfig");
            s.Host.RunFrames(30);
        }
        Swipe(s, dx);
        Assert.Equal(to, w.GetCurrentTab());
        // The drag state ends with the release, before the snap animation has run.
        Assert.Equal(MainGroupDragState.none, w.GetDragState());
        s.Host.RunFrames(30);
        // Home has enum value 3 and rests at 0. Team, at 4, rests at minus one tab width and
        // ranking, at 2, at plus one.
        Assert.Equal(-w.TabWidth * ((int)to - 3), w.mContent!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_drag_that_goes_down_as_far_as_sideways_scrolls_the_map_not_the_tabs()
    {
        using var s = new MapTestScene(3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3);
        var w = Window(s);
        var mapBefore = s.Map.mContent!.AnchoredPosition.Y;
        // Equal distances sideways and down must go to the map, so the tab drag has to lose a tie
        // even though 120 is far beyond the swipe threshold.
        Swipe(s, 120, -120, steps: 10);
        Assert.Equal(MainGroupTab.home, w.GetCurrentTab());
        Assert.Equal(0, w.mContent!.AnchoredPosition.X, 1);
        Assert.NotEqual(mapBefore, s.Map.mContent.AnchoredPosition.Y);
    }

    [Fact]
    public void The_back_key_opens_the_exit_confirmation_unless_the_block_shows()
    {
        using var s = new MapTestScene(3);
        var w = Window(s);
        s.Host.RunFrames(30);
        // While the block is active the back key is swallowed, so no exit window may even be
        // created.
        w.mBlock!.SetActive(true);
        s.Host.PressBack();
        s.Host.RunFrames(2);
        Assert.Null(PanelHelper.GetInstance()!.FindWindow(nameof(ExitConfirmWindow)));

        w.mBlock.SetActive(false);
        s.Host.RunFrames(30);
        s.Host.PressBack();
        s.Host.RunFrames(2);
        var exit = PanelHelper.GetInstance()!.FindWindow(nameof(ExitConfirmWindow));
        Assert.NotNull(exit);
        Assert.Equal("Exit?", exit!.GetComponent<ExitConfirmWindow>()!.mTextTitle!.Value);
    }

    [Fact]
    public void Exit_saves_the_preferences_and_ends_through_the_loop()
    {
        using var s = new MapTestScene(3);
        Window(s);
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.ExitConfirmWindow, _ => { });
        s.Host.RunFrames(40);
        // Leaves an unsaved change behind, so the clean state checked after the click can only
        // come from a save made on exit.
        Services.Prefs.SetInt("unsaved_test_key", 5);
        Assert.True(s.Host.Click("UIRoot/ExitConfirmWindow/mUI/mButtonExit"));
        Assert.True(s.Host.QuitRequested);
        Assert.False(Services.Prefs.IsDirty);
        Assert.Contains(s.World.Set.PlatformLog.Lines, l => l.Contains("on_Exit"));
    }
}
