using Cubefall.App;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

/// <summary>Where the map stops for the current level: its node clear of the home tab's bars above and below.</summary>
public class MapRestTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    // Level 5 has no cube party yet; from level 31 its bar stands under the top bar.
    [Theory]
    [InlineData(5, false)]
    [InlineData(31, true)]
    [InlineData(300, true)]
    public void The_current_levels_node_stops_between_the_bars_and_follows_them_when_they_change(int level, bool party)
    {
        _f.ReachLevel(level);
        var current = ProgressManager.GetInstance().CurrentLevel;
        BoardLink.Status.mapFromLevel = BoardLink.Status.mapToLevel = current;
        _f.EnterMap();
        _f.Host.RunFrames(120);
        Assert.Equal(party, Cubefall.Events.CubePartyGetPrizeWidget.TopShown);
        AssertClear(current);
        AssertNoNumberCut(current);
        if (party) AssertPartyBarUnderTheTopBar();

        // A bar that comes up later (here the remove-ads bar's panel, raised) moves a map the player left alone.
        var panel = (Engine.RectTransform)MainGroup_Home.GetInstance()!.FloorBars().First()!;
        panel.Parent!.GameObject.SetActive(true);
        panel.AnchoredPosition += new System.Numerics.Vector2(0, 200);
        _f.Host.RunFrames(120);
        Assert.True(LongMap.Cover.Bottom > 400, $"the raised bar reaches {LongMap.Cover.Bottom} over the map");
        AssertClear(current);
        AssertNoNumberCut(current);
    }

    [Fact]
    public void The_down_button_stands_above_the_bars_at_the_foot_of_the_map()
    {
        _f.ReachLevel(40);
        BoardLink.Status.mapFromLevel = BoardLink.Status.mapToLevel = ProgressManager.GetInstance().CurrentLevel;
        _f.EnterMap();
        _f.Host.RunFrames(120);
        var map = LongMap.GetInstance()!;
        var panel = (Engine.RectTransform)MainGroup_Home.GetInstance()!.FloorBars().First()!;
        panel.Parent!.GameObject.SetActive(true);
        _f.Host.RunFrames(5);
        // Far above the marker, where the down button shows.
        map.mContent!.AnchoredPosition = new System.Numerics.Vector2(0, map.ScrollTargetOf(ProgressManager.GetInstance().CurrentLevel + 60));
        _f.Host.RunFrames(5);
        var button = (Engine.RectTransform)map.mButtonHomingDown!.Transform;
        Assert.True(button.GameObject.ActiveSelf);
        var foot = button.AnchoredPosition.Y - button.SizeDelta.Y / 2;
        Assert.True(foot >= LongMap.Cover.Bottom, $"the button's foot at {foot} is under the bars reaching {LongMap.Cover.Bottom}");
    }

    // Every level the map can stop for, with the cube party's bar shown: away from the map's ends, no bar's edge crosses a
    // number and the level's own node stands between the bars.
    [Fact]
    public void No_rest_position_along_the_map_lets_a_bar_cut_a_number()
    {
        _f.ReachLevel(300);
        BoardLink.Status.mapFromLevel = BoardLink.Status.mapToLevel = ProgressManager.GetInstance().CurrentLevel;
        _f.EnterMap();
        _f.Host.RunFrames(120);
        Assert.True(Cubefall.Events.CubePartyGetPrizeWidget.TopShown);
        var map = LongMap.GetInstance()!;
        var (top, bottom) = LongMap.Cover;
        var end = map.ContentHeight - 1280;
        var half = LongMap.NumberHalfHeight * map.MapScale;
        var reach = LongMap.RestMaxShift * map.MapScale;
        var cut = new List<string>();
        for (int level = 0; level < ProgressManager.LevelCount; level++)
        {
            var c = map.ScrollTargetOf(level);
            // Near its ends the map stops at the end.
            if (c <= reach || c >= end - reach) continue;
            var own = -(c + map.GetLevelLocalPosition(level).Y);
            if (own - MapShapes.NodeRadius * map.MapScale < top - 0.5f || own + MapShapes.PointReachBelow * map.MapScale > 1280 - bottom + 0.5f)
                cut.Add($"level {level + 1}'s own node");
            for (int l = Math.Max(0, level - 5); l < Math.Min(level + 14, ProgressManager.LevelCount); l++)
            {
                var below = -(c + map.GetLevelLocalPosition(l).Y);
                if (MathF.Abs(below - top) < half - 0.5f || MathF.Abs(below - (1280 - bottom)) < half - 0.5f) cut.Add($"level {l + 1} at the rest for {level + 1}");
            }
        }
        Assert.True(cut.Count == 0, string.Join(", ", cut.Take(10)));
    }

    // A bar's edge across a node's number looks like a dropped point: the middle of every node near an edge (the
    // played ones at the tab bar, the ones to come at the top bars) stands clear of the edge on one side or the other.
    private static void AssertNoNumberCut(int current)
    {
        var map = LongMap.GetInstance()!;
        var (top, bottom) = LongMap.Cover;
        var half = LongMap.NumberHalfHeight * map.MapScale;
        for (int l = Math.Max(0, current - 5); l < current + 14; l++)
        {
            var below = -(map.mContent!.AnchoredPosition.Y + map.GetLevelLocalPosition(l).Y);
            foreach (var (edge, bar) in new[] { (top, "top bars"), (1280 - bottom, "tab bar") })
                Assert.True(MathF.Abs(below - edge) >= half, $"the {bar}' edge runs {below - edge:0} from the middle of level {l + 1}'s node");
        }
    }

    // No map shows between the top bar and the cube party's bar, where a node would peek out between them, and the
    // entry buttons stand below it.
    private static void AssertPartyBarUnderTheTopBar()
    {
        var home = MainGroup_Home.GetInstance()!;
        var bar = (Engine.RectTransform)Cubefall.Events.CubePartyGetPrizeWidget.Instance!.mCube_Party_Top!.Transform;
        var topBar = (Engine.RectTransform)home.Transform.Find("HomeTop")!;
        Assert.InRange(home.Top(bar), home.Bottom(topBar), home.Bottom(topBar) + 12);
        foreach (var column in new[] { home.mLeft!, home.mRight! })
            for (int i = 0; i < column.ChildCount; i++)
                if (column.GetChild(i) is Engine.RectTransform slot && slot.GameObject.ActiveSelf && slot.ChildCount > 0)
                    Assert.True(home.Top((Engine.RectTransform)slot.GetChild(0)) <= home.Bottom(bar),
                        $"{slot.GameObject.Name} reaches over the cube party's bar");
    }

    private static void AssertClear(int level)
    {
        var map = LongMap.GetInstance()!;
        var (top, bottom) = LongMap.Cover;
        var below = -(map.mContent!.AnchoredPosition.Y + map.GetLevelLocalPosition(level).Y);
        Assert.InRange(below - MapShapes.NodeRadius * map.MapScale, top, 1280);
        Assert.InRange(below + MapShapes.PointReachBelow * map.MapScale, 0, 1280 - bottom);
    }
}
