/*
 * Checks the moving parts of the map on a live map screen: clouds, the marker's ring and the sky.
 * The constructor brings the fixture to level 12 and enters the map, so each test starts with the
 * map instance already alive. The tests then step the host a fixed number of frames and compare
 * positions or scales read before and after.
 */
using Cubefall.Core.Widgets;
using Cubefall.Engine;
using Cubefall.Map;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Map;

/// <summary>What moves on the map: the drifting clouds of its views and the breathing ring under the marker.</summary>
public sealed class MapDecorationTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public MapDecorationTests()
    {
        _f.ReachLevel(12);
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private static LongMap Map => LongMap.GetInstance() ?? throw new InvalidOperationException("no map");

    [Fact]
    public void Every_cloud_of_the_views_drifts_left_at_its_pace_and_comes_back_in_from_the_right()
    {
        var clouds = Map.mMapEntity_List.SelectMany(v => v.GameObject.GetComponentsInChildren<CloudMove>(true)).ToList();
        Assert.NotEmpty(clouds);
        Assert.All(clouds, c =>
        {
            Assert.InRange(c.mSpeed, LongMap.CloudSpeedMin, LongMap.CloudSpeedMax);
            Assert.InRange(c.Transform.LocalPosition.X, c.mMin_X, c.mMax_X);
            // The travel range must be wider than a block, or the jump from the left end to the
            // right one could be seen.
            Assert.True(c.mMax_X - c.mMin_X > MapBlockTable.Width, "a cloud wraps out of sight");
        });
        var shown = clouds.Where(c => c.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(shown);
        var before = shown.Select(c => c.Transform.LocalPosition.X).ToList();
        _f.Host.RunFrames(60);
        // Sixty frames take one whole mSpeed off X, so the speed is a distance per 60 frames,
        // compared to one decimal.
        for (int i = 0; i < shown.Count; i++)
            Assert.Equal(before[i] - shown[i].mSpeed, shown[i].Transform.LocalPosition.X, 1);

        // At its left end a cloud starts again from the right one.
        var cloud = shown[0];
        var p = cloud.Transform.LocalPosition;
        // Just 0.01 is left before the end, so a single frame's drift passes it. The cloud then
        // lands exactly on mMax_X, with no overshoot carried over, and keeps its Y.
        cloud.Transform.LocalPosition = p with { X = cloud.mMin_X + 0.01f };
        _f.Host.RunFrames(1);
        Assert.Equal(cloud.mMax_X, cloud.Transform.LocalPosition.X);
        Assert.Equal(p.Y, cloud.Transform.LocalPosition.Y);
    }

    [Fact]
    public void The_ring_under_the_marker_breathes_down_to_half_and_back_again_and_again()
    {
        var halo = Map.Transform.Find("ScrollView/mContent/mHalo/Glow")!;
        Assert.Equal(Map.mAinIcon!.Transform.LocalPosition, halo.Parent!.LocalPosition);
        Assert.NotNull(halo.GameObject.GetComponent<BreatheLoop>());
        Assert.True(halo.GameObject.ActiveInHierarchy);
        var start = halo.LocalScale.X;
        var low = start;
        // The scale is sampled after each of the 480 frames, because the lowest point falls
        // somewhere inside the run. The last frame must be back at the starting scale.
        for (int f = 0; f < 8 * 60; f++)
        {
            _f.Host.RunFrames(1);
            low = MathF.Min(low, halo.LocalScale.X);
        }
        Assert.Equal(0.5f, low, 1);
        Assert.Equal(start, halo.LocalScale.X, 1);
    }

    [Fact]
    public void The_sky_behind_the_map_covers_the_map()
    {
        var sky = Map.Transform.Find("ScrollView/Ground")!.GameObject.GetComponent<BGImageSize>()!;
        Assert.Same(sky, BGImageSize.GetInstance());
        Assert.Equal(1f, sky.Transform.LocalScale.X);
    }
}
