using System.Numerics;
using Cubefall.App;
using Cubefall.Core.Widgets;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;

namespace Cubefall.Tests.Home;

/// <summary>
/// The home tab's entry columns on the map at rest, over window shapes and numbers of buttons: every button at full
/// size, none over another, over a shown node of the level path or under the bars, and each one a tap reaches,
/// folded behind the more button when no row holds it.
/// </summary>
public class EntryColumnLayoutTests
{
    public static TheoryData<int, int, int, int, bool> Cases()
    {
        var data = new TheoryData<int, int, int, int, bool>();
        foreach (var (w, h) in new[] { (720, 1280), (720, 1560), (960, 1280) })
            foreach (var (left, right, bars) in new[] { (0, 0, false), (0, 3, false), (2, 6, true), (6, 6, false), (10, 1, true) })
                data.Add(w, h, left, right, bars);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Buttons_keep_their_size_clear_of_the_path_and_the_bars_and_the_more_button_holds_the_rest(int width, int height, int extraLeft, int extraRight, bool raisedBar)
    {
        using var f = new HomeFixture(width, height);
        f.ReachLevel(300);
        f.OffersShownBefore();
        BoardLink.Status.mapFromLevel = BoardLink.Status.mapToLevel = 300;
        f.EnterMap();
        var home = f.Home;
        for (int i = 0; i < extraLeft; i++) Extra("ExtraL" + i).Build(home.mLeft!);
        for (int i = 0; i < extraRight; i++) Extra("ExtraR" + i).Build(home.mRight!);
        if (raisedBar)
        {
            // A bar over the tab bar (here the remove-ads bar's panel, raised to where a race's banner stands).
            var panel = (RectTransform)home.FloorBars().First()!;
            panel.Parent!.GameObject.SetActive(true);
            panel.AnchoredPosition += new Vector2(0, 200);
        }
        f.Host.RunFrames(150);
        CloseMapPopUps(f);

        var entries = EntrySlots(home).Where(s => s.GameObject.ActiveSelf).ToList();
        var inColumns = entries.Where(s => s.Parent == home.mLeft || s.Parent == home.mRight).ToList();
        var folded = home.FoldedSlots;
        // Every shown button is in a column or behind the more button, never both, never lost.
        Assert.Equal(entries.Count, inColumns.Count + folded.Count);
        Assert.Empty(inColumns.Intersect(folded));
        Assert.Equal(folded.Count > 0, home.mMore!.GameObject.ActiveSelf);
        if (folded.Count > 0) Assert.Equal("+" + folded.Count, home.mTextMore!.Value);

        var standing = inColumns.ToList();
        if (home.mMore.GameObject.ActiveSelf) standing.Add(home.mMore);
        var floor = home.FloorBars().OfType<RectTransform>().Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => home.Top(b) + MainGroup_Home.FloorGap).Append(home.ColumnFloor).Max();
        var tab = ((RectTransform)home.Transform).Rect;
        var nodes = ShownNodes(home);
        Assert.NotEmpty(nodes);
        var boxes = new List<(string, Rect)>();
        foreach (var slot in standing)
        {
            var box = home.Box(slot);
            var name = slot.GameObject.Name;
            Assert.Equal(MainGroup_Home.SlotWidth, box.Width, 1);
            Assert.Equal(MainGroup_Home.SlotHeight, box.Height, 1);
            Assert.True(box.YMin >= floor - 1, $"{name} reaches {box.YMin}, under the floor {floor}");
            Assert.True(box.YMax <= home.mLeft!.LocalPosition.Y + 1, $"{name} rises over the columns' top");
            Assert.True(box.XMin >= tab.XMin - 1 && box.XMax <= tab.XMax + 1, $"{name} leaves the screen");
            foreach (var (other, o) in boxes) Assert.False(Overlap(box, o), $"{name} lies over {other}");
            // The button's own disc and plate, not the slot's margin, stay off the path's nodes.
            var button = home.Box((RectTransform)slot.GetChild(0));
            foreach (var (level, node) in nodes) Assert.False(Overlap(button, node), $"{name} covers the node of level {level + 1}");
            boxes.Add((name, box));
        }

        // Each button is reached by a tap: those in the columns at once, the folded ones once the more button opened.
        foreach (var slot in inColumns) AssertTapReaches(f, home, slot);
        if (folded.Count == 0) return;
        Tap(f, home.mButtonMore!);
        Assert.True(home.MoreOpen);
        var plate = home.Box(home.mMorePlate!);
        Assert.True(plate.XMin >= tab.XMin - 1 && plate.XMax <= tab.XMax + 1, "the fold-out leaves the screen");
        Assert.True(plate.YMin >= floor - MainGroup_Home.FoldPadding - 1, "the fold-out reaches under the bars");
        var shownFolded = new List<Rect>();
        foreach (var slot in folded)
        {
            var box = home.Box(slot);
            Assert.Equal(MainGroup_Home.SlotWidth, box.Width, 1);
            foreach (var o in shownFolded) Assert.False(Overlap(box, o), $"{slot.GameObject.Name} lies over another folded button");
            shownFolded.Add(box);
        }
        foreach (var slot in folded.ToList())
        {
            if (!home.MoreOpen) Tap(f, home.mButtonMore!);
            AssertTapReaches(f, home, slot);
        }
    }

    [Fact]
    public void The_fold_out_closes_on_a_tap_beside_it_on_the_back_key_and_on_a_tap_of_a_button_in_it()
    {
        using var f = new HomeFixture();
        f.ReachLevel(300);
        f.OffersShownBefore();
        f.EnterMap();
        var home = f.Home;
        for (int i = 0; i < 8; i++) Extra("ExtraR" + i).Build(home.mRight!);
        f.Host.RunFrames(120);
        CloseMapPopUps(f);
        Assert.NotEmpty(home.FoldedSlots);

        Tap(f, home.mButtonMore!);
        Assert.True(home.MoreOpen);
        var plate = home.Box(home.mMorePlate!);
        // Beside the plate, over the map.
        f.Host.Tap(Window(home, new Vector2(plate.XMin - 20 < -300 ? plate.XMax + 20 : plate.XMin - 20, plate.YMin + 10)));
        Assert.False(home.MoreOpen);

        Tap(f, home.mButtonMore!);
        Assert.True(home.MoreOpen);
        f.Host.PressBack();
        Assert.False(home.MoreOpen);
        Assert.False(f.IsOpen("ExitConfirmWindow"));

        Tap(f, home.mButtonMore!);
        var slot = home.FoldedSlots.First(s => s.GameObject.Name.StartsWith("Extra", StringComparison.Ordinal));
        var tapped = false;
        var listener = UIClickListener.Get(slot.GetChild(0).GameObject);
        var tap = listener.onClick;
        listener.onClick = go => { tapped = true; tap?.Invoke(go); };
        Tap(f, slot.GetChild(0).GameObject);
        Assert.True(tapped);
        Assert.False(home.MoreOpen);
    }

    [Fact]
    public void The_buttons_that_are_always_there_give_their_rows_to_the_events_of_the_day()
    {
        using var f = new HomeFixture();
        f.ReachLevel(300);
        f.OffersShownBefore();
        f.EnterMap();
        var home = f.Home;
        var always = home.mRight!.Find("Slot_RemoveAds")!;
        var events = Enumerable.Range(0, 6).Select(i => Extra("Event" + i).Build(home.mRight!)).ToList();
        f.Host.RunFrames(120);
        CloseMapPopUps(f);
        Assert.True(always.GameObject.ActiveSelf);
        // The right column holds its events first; the remove-ads button went to the left column's rows or behind more.
        var rightRows = Enumerable.Range(0, home.mRight.ChildCount).Select(home.mRight.GetChild)
            .Where(s => s.GameObject.ActiveSelf && s != home.mMore).ToList();
        Assert.DoesNotContain(always, rightRows);
        Assert.True(always.Parent == home.mLeft || home.FoldedSlots.Contains(always), "the remove-ads button is lost");
        Assert.All(rightRows, s => Assert.DoesNotContain(s.GameObject.Name, MainGroup_Home.YieldingSlots));
        Assert.Contains(rightRows, s => s.GameObject.Name.StartsWith("Event", StringComparison.Ordinal));
    }

    [Fact]
    public void A_button_that_comes_or_goes_is_laid_out_at_once()
    {
        using var f = new HomeFixture();
        f.ReachLevel(300);
        f.OffersShownBefore();
        f.EnterMap();
        var home = f.Home;
        f.Host.RunFrames(120);
        CloseMapPopUps(f);
        // Fill every row but one, so the next button to come takes the last and the one after needs the more button.
        var shown = EntrySlots(home).Count(s => s.GameObject.ActiveSelf);
        for (int i = shown; i < 2 * home.ColumnRows - 1; i++) Extra("Filler" + i).Build(home.mRight!);
        var late = new[] { Extra("Late0").Active(false).Build(home.mLeft!), Extra("Late1").Active(false).Build(home.mLeft!) };
        f.Host.RunFrames(2);
        var before = home.FoldedSlots.Count;
        var moreBefore = home.mMore!.GameObject.ActiveSelf;
        late[0].SetActive(true);
        f.Host.RunFrames(2);
        Assert.True((before == 0 ? 0 : before + 1) == home.FoldedSlots.Count, $"{shown} shown, {home.ColumnRows} rows, {before} folded before, {home.FoldedSlots.Count} now");
        late[1].SetActive(true);
        f.Host.RunFrames(2);
        Assert.True(home.mMore.GameObject.ActiveSelf);
        Assert.Equal(before == 0 ? 2 : before + 2, home.FoldedSlots.Count);
        Assert.Contains(home.FoldedSlots, s => s.GameObject == late[1]);
        foreach (var go in late) go.SetActive(false);
        f.Host.RunFrames(2);
        Assert.Equal(moreBefore, home.mMore.GameObject.ActiveSelf);
        Assert.Equal(before, home.FoldedSlots.Count);
    }

    [Fact]
    public void Laying_the_columns_out_again_at_rest_makes_nothing()
    {
        using var f = new HomeFixture();
        f.ReachLevel(300);
        f.OffersShownBefore();
        f.EnterMap();
        var home = f.Home;
        // Enough buttons that the more button shows, with its count.
        for (int i = 0; i < 2 * home.ColumnRows + 2; i++) Extra("Filler" + i).Build(home.mRight!);
        f.Host.RunFrames(120);
        CloseMapPopUps(f);
        home.LayoutColumns();
        Assert.True(home.mMore!.GameObject.ActiveSelf);
        // The tab checks its buttons every frame and lays them out again every second.
        long before = GC.GetAllocatedBytesForCurrentThread();
        home.LayoutColumns();
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, spent);
    }

    // The map's start pops windows over the tab: each is closed by the back key, as a player would.
    private static void CloseMapPopUps(HomeFixture f)
    {
        for (int i = 0; i < 30; i++)
        {
            var over = WindowAtCentre();
            if (over is null or "MainGroupWindow" && !f.Blocked) return;
            f.Host.PressBack();
            f.Host.RunFrames(40);
        }
        Assert.Fail("a pop-up stays over the map: " + WindowAtCentre());
    }

    // The window that takes a tap at the middle of the screen, if any.
    private static string? WindowAtCentre()
    {
        var screen = ReferenceScreen.Current;
        var top = EventSystem.Current.RaycastScreen(new Vector2(screen.WindowWidth / 2f, screen.WindowHeight / 2f));
        for (var t = top?.Transform; t != null; t = t.Parent)
            if (t.Parent?.GameObject.Name == "mUI") return t.GameObject.Name;
        return null;
    }

    // A plain entry with a button to tap, as the template's are built.
    private static UiNode Extra(string name) =>
        Ui.Panel(name, MainGroup_Home.SlotWidth, MainGroup_Home.SlotHeight).Children(
            Ui.Image("Button", null, Color.White).Size(124, 124).At(0, 14).Do(go => UIClickListener.Get(go).onClick = _ => { }));

    private static IEnumerable<RectTransform> EntrySlots(MainGroup_Home home)
    {
        foreach (var parent in new[] { home.mLeft!, home.mRight!, home.mMorePlate! })
            for (int i = 0; i < parent.ChildCount; i++)
                if (parent.GetChild(i) is RectTransform slot && slot != home.mMore) yield return slot;
    }

    // The level path's nodes on screen between the bars above and below the map.
    private static List<(int, Rect)> ShownNodes(MainGroup_Home home)
    {
        var (top, bottom) = LongMap.Cover;
        var tab = ((RectTransform)home.Transform).Rect;
        var list = new List<(int, Rect)>();
        foreach (var view in LongMap.GetInstance()!.mMapEntity_List)
        {
            if (!view.GameObject.ActiveInHierarchy || !view.HasPoints) continue;
            foreach (var point in view.GetLevelPoints())
            {
                if (point.Record == null || !point.GameObject.ActiveInHierarchy) continue;
                var box = home.Box((RectTransform)point.Transform);
                if (box.YMin < tab.YMax - top && box.YMax > tab.YMin + bottom) list.Add((point.Record.index, box));
            }
        }
        return list;
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.XMin < b.XMax - 1 && b.XMin < a.XMax - 1 && a.YMin < b.YMax - 1 && b.YMin < a.YMax - 1;

    private static Vector2 Window(MainGroup_Home home, Vector2 tabPoint)
    {
        var world = home.Transform.TransformPoint(tabPoint);
        return ReferenceScreen.Current.UiToWindow(new Vector2(world.X, world.Y));
    }

    private static void Tap(HomeFixture f, GameObject button) =>
        f.Host.Tap(ReferenceScreen.Current.UiToWindow(((RectTransform)button.Transform).WorldCenter));

    private static void AssertTapReaches(HomeFixture f, MainGroup_Home home, RectTransform slot)
    {
        var button = slot.GetChild(0).GameObject;
        var listener = UIClickListener.Get(button);
        var before = listener.onClick;
        GameObject? hit = null;
        listener.onClick = go => hit = go;
        Tap(f, button);
        listener.onClick = before;
        var center = ((RectTransform)button.Transform).WorldCenter;
        var top = EventSystem.Current.RaycastScreen(ReferenceScreen.Current.UiToScreen(center));
        Assert.True(hit == button, $"a tap on {slot.GameObject.Name} does not reach its button but {top?.GameObject.Name} under {top?.Transform.Parent?.GameObject.Name}/{top?.Transform.Parent?.Parent?.GameObject.Name}, blocked {f.Blocked}");
        home.CloseMore();
    }
}
