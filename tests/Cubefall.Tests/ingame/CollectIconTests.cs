/*
 * Checks that the goal overlay reuses its flying icons by comparing the active ones, the idle
 * count and the number built. FlyItem hands over a flight, the next frame launches it, and
 * IsCollecting stays true until the last icon has landed. An icon is either flying or idle, so
 * with nothing in the air the idle count must equal the number built.
 */
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Tests.InGame;

/// <summary>The goal overlay's icons: built when it opens, taken by each volley, back when they land.</summary>
public class CollectIconTests : IDisposable
{
    private readonly InGameFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<CollectFlyer> Flying() => _f.Collect.GameObject.GetComponentsInChildren<CollectFlyer>();

    /// <summary>
    /// Passing true also finds inactive objects, which is how idle icons are kept; Flying leaves
    /// them out.
    /// </summary>
    private int AllIcons() => _f.Collect.GameObject.GetComponentsInChildren<CollectFlyer>(true).Count;

    [Fact]
    public void Volleys_fly_the_icons_built_ahead_and_each_comes_back_upright_at_full_size_for_the_next()
    {
        _f.Load("RRB\nBBG", targets: "cube,red,50\n");
        _f.H.Host.Step();
        var c = _f.Collect;
        Assert.Equal(ItemCollectWindow.IconsAhead, c.IdleIconCount);
        // A pencil hops and wobbles, so it lands turned and scaled.
        Assert.True(c.FlyItem(new CollectFlight(0, EItemType.pencil, EColorType.none, 1, EDir.none, 1f, 1f)));
        _f.H.Host.Step();
        var pencil = Assert.Single(Flying());
        Assert.True(_f.H.Host.RunUntil(() => !c.IsCollecting, 6f));
        Assert.Equal(ItemCollectWindow.IconsAhead, c.IdleIconCount);

        for (int volley = 0; volley < 3; volley++)
        {
            // The division is between integers, so the last two values run from 1 to 3 and from 1
            // to 14 over the 40 icons.
            for (int i = 0; i < 40; i++)
                Assert.True(c.FlyItem(new CollectFlight(0, EItemType.cube, EColorType.red, 1, EDir.none, 1f + i % 3, 1f + i / 3)));
            _f.H.Host.Step();
            var flying = Flying();
            Assert.Equal(40, flying.Count);
            Assert.Equal(ItemCollectWindow.IconsAhead - 40, c.IdleIconCount);
            // The icon the pencil left turned and scaled must be among these, or the checks for
            // upright and full size would not test any resetting.
            if (volley == 0) Assert.Contains(pencil, flying);
            // Seen on the frame they leave, before their tweens first move them: as a new icon would be.
            foreach (var icon in flying)
            {
                Assert.Equal(0f, icon.Transform.LocalRotationZ);
                Assert.Equal(System.Numerics.Vector3.One, icon.Transform.LocalScale);
                Assert.Equal(Cubefall.Widgets.GoalIcons.SpriteName(EItemType.cube, EColorType.red), icon.GetComponent<Image>()!.Sprite?.Name);
            }
            Assert.True(_f.H.Host.RunUntil(() => !c.IsCollecting, 8f));
            Assert.Equal(ItemCollectWindow.IconsAhead, c.IdleIconCount);
        }
        // Each landing adds one to target 0, the pencil's included, and the count runs on past the
        // goal of 50 to 121.
        Assert.Equal(1 + 3 * 40, _f.H.Game.mTargetList[0].shownCount);
        // Nothing was built beyond the icons made ahead.
        Assert.Equal(ItemCollectWindow.IconsAhead, c.IconsBuilt);
        Assert.Equal(ItemCollectWindow.IconsAhead, AllIcons());
    }

    [Fact]
    public void A_volley_larger_than_the_icons_ahead_builds_the_rest_and_keeps_them()
    {
        _f.Load("RRB\nBBG", targets: "cube,red,500\n");
        _f.H.Host.Step();
        var c = _f.Collect;
        // Nine more than stand ready, so nine have to be built during the launch; afterwards they
        // join the idle ones instead of being destroyed.
        int n = ItemCollectWindow.IconsAhead + 9;
        for (int i = 0; i < n; i++) Assert.True(c.FlyItem(new CollectFlight(0, EItemType.cube, EColorType.red, 1, EDir.none, 1f, 1f)));
        _f.H.Host.Step();
        Assert.Equal(n, Flying().Count);
        Assert.True(_f.H.Host.RunUntil(() => !c.IsCollecting, 20f));
        Assert.Equal(n, c.IconsBuilt);
        Assert.Equal(n, c.IdleIconCount);
    }

    [Fact]
    public void A_new_level_takes_the_icons_in_the_air_back_stopped()
    {
        _f.Load("RRR\nBGB", targets: "cube,red,3\n");
        // The top row is three reds, so one tap sends three icons, still in the air after 0.3
        // seconds.
        Assert.True(_f.H.Tap(0, 1));
        _f.Seconds(0.3f);
        Assert.Equal(3, Flying().Count);
        _f.Load("RRB\nBBG", targets: "cube,red,5\n");
        // No frame runs between the load and these checks, so loading itself must recall the
        // icons.
        Assert.Empty(Flying());
        Assert.Equal(0, _f.Collect.PendingCount);
        Assert.Equal(ItemCollectWindow.IconsAhead, _f.Collect.IdleIconCount);
        // Time enough for a leftover tween or landing to show itself; the new level's count must
        // stay at 0.
        _f.Seconds(2f);
        Assert.Equal(0, _f.H.Game.mTargetList[0].shownCount);
        Assert.Equal(ItemCollectWindow.IconsAhead, AllIcons());
    }
}
