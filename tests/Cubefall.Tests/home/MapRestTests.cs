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

    [Theory]
    [InlineData(5)]
    [InlineData(31)]
    [InlineData(300)]
    public void The_current_levels_node_stops_between_the_bars_and_follows_them_when_they_change(int level)
    {
        _f.ReachLevel(level);
        var current = ProgressManager.GetInstance().CurrentLevel;
        BoardLink.Status.mapFromLevel = BoardLink.Status.mapToLevel = current;
        _f.EnterMap();
        _f.Host.RunFrames(120);
        AssertClear(current);

        // A bar that comes up later (here the remove-ads bar's panel, raised) moves a map the player left alone.
        var panel = (Engine.RectTransform)MainGroup_Home.GetInstance()!.FloorBars().First()!;
        panel.Parent!.GameObject.SetActive(true);
        panel.AnchoredPosition += new System.Numerics.Vector2(0, 200);
        _f.Host.RunFrames(120);
        Assert.True(LongMap.Cover.Bottom > 400, $"the raised bar reaches {LongMap.Cover.Bottom} over the map");
        AssertClear(current);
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
