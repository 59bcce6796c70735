/*
 * Checks how the chapter panel shares input with the main screen around it, which also listens to
 * drags in order to swipe between tabs. Place builds the screen and swaps the panel into a tab;
 * the tests then tap, drag and swipe through the host's script. They read the outcome from the
 * screen's drag state and current tab, the list's scroll position and the open chapters.
 */
using System.Numerics;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Widgets;

namespace Cubefall.Tests.Map;

/// <summary>The chapter panel put in the ranking tab's slot of the real main screen, as a screen template would place it.</summary>
public class ChapterPanelInMainScreenTests
{
    /// <summary>
    /// The tabs must be built before the swap, since the slot and its old child do not exist
    /// earlier. The caller owns the returned scene and has to dispose it.
    /// </summary>
    private static (MapTestScene s, MainGroupWindow w, ChapterListPanel p) Place()
    {
        var s = new MapTestScene(Enumerable.Repeat(3, 45).ToArray());
        Assert.True(s.Host.RunUntil(() => MainGroupWindow.GetInstance() is { TabsBuilt: true }, 1f), "the main screen's tabs were not built");
        var w = MainGroupWindow.GetInstance()!;
        var slot = w.mSubUIList[(int)MainGroupTab.ranking];
        EngineObject.DestroyImmediate(slot.GetChild(0).GameObject);
        var p = ChapterListPanel.Template.Instantiate(slot).GetComponent<ChapterListPanel>()!;
        // Both references must point at the new panel before UpdatePanelVisibility runs, or the
        // screen would go on driving the destroyed one.
        w.mRanking = p;
        w.mSubUI_Base[(int)MainGroupTab.ranking] = p;
        w.UpdatePanelVisibility();
        s.Host.RunFrames(2);
        return (s, w, p);
    }

    private static int ChapterShows(MapTestScene s) =>
        s.World.Events("ui_show").Count(e => e.Data["ui_type"]?.ToString() == "main_chapter_window");

    [Fact]
    public void Showing_the_panel_reports_it_once_and_a_vertical_drag_from_a_button_scrolls_it_through_the_main_screen()
    {
        var (s, w, p) = Place();
        using var _ = s;
        // Placing the panel in a hidden tab must not count as showing it; the report is due when
        // the tab opens.
        Assert.Equal(0, ChapterShows(s));
        Assert.True(s.Host.Click("UIRoot/MainGroupWindow/mBottom/Bar/mButtonRanking"));
        s.Host.RunFrames(30);
        Assert.True(p.IsShown);
        Assert.Equal(1, ChapterShows(s));

        var before = p.mContent!.AnchoredPosition.Y;
        var button = p.mElementList[2].Buttons[2].mNormalBG!;
        var from = s.Host.WindowCentreOf(button)!.Value;
        var states = new List<MainGroupDragState>();
        s.Host.Script.PressAt(from);
        for (int i = 1; i <= 10; i++) s.Host.Script.MoveTo(from + new Vector2(0, -20 * i));
        // The input is played before the release is scripted, so that the drag state can be read
        // while the pointer is still down.
        s.Host.RunInput();
        states.Add(w.GetDragState());
        s.Host.Script.ReleaseAt(from + new Vector2(0, -200));
        s.Host.RunInput();

        Assert.Equal(MainGroupDragState.vertical, states[0]);
        Assert.True(p.mContent.AnchoredPosition.Y > before + 100);
        Assert.Equal(MainGroupTab.ranking, w.GetCurrentTab());
        // The press began on a level button, yet its release must not open that level's preview.
        Assert.Null(Cubefall.Core.Windows.PanelHelper.GetInstance()!.FindWindow(nameof(LevelPreviewWindow)));
    }

    [Fact]
    public void A_tap_that_ends_a_swipe_of_the_main_screen_does_nothing_in_the_panel()
    {
        var (s, w, p) = Place();
        using var _ = s;
        s.Host.Click("UIRoot/MainGroupWindow/mBottom/Bar/mButtonRanking");
        s.Host.RunFrames(30);

        var row = p.mElementList[1].mButtonSwitch!;
        var from = s.Host.WindowCentreOf(row)!.Value;
        // A short sideways swipe that ends back on the same row: the main screen snaps back, the row stays closed.
        s.Host.Script.PressAt(from);
        for (int i = 1; i <= 5; i++) s.Host.Script.MoveTo(from + new Vector2(-5 * i, 0));
        // The release lands 3 units from the press, still on the row. By position alone it would
        // be a tap, so the swipe before it has to cancel the click.
        s.Host.Script.MoveTo(from + new Vector2(-3, 0));
        s.Host.Script.ReleaseAt(from + new Vector2(-3, 0));
        s.Host.RunInput();
        s.Host.RunFrames(30);
        Assert.Equal(MainGroupTab.ranking, w.GetCurrentTab());
        Assert.Equal(new[] { 2 }, p.mChapterInfoList.Where(c => c.open).Select(c => c.index));

        // A plain tap on the same row opens it.
        Assert.True(s.Host.Click(row.Transform.GetPath()));
        Assert.Equal(new[] { 1 }, p.mChapterInfoList.Where(c => c.open).Select(c => c.index));
    }
}
