using System.Numerics;
using Cubefall.Engine;
using Cubefall.MiniGames.Sticks;

namespace Cubefall.Tests.MiniGames.Sticks;

/// <summary>
/// Each puzzle played to its end by mouse drags alone, as a player makes them: press on a world point, draw the
/// finger by a world offset, let go, and wait until the dog stands and nothing moves before the next drag.
/// </summary>
public class StickSolutionTests
{
    public readonly record struct Drag(string What, float X, float Y, float Dx, float Dy);

    public static readonly TheoryData<int, Drag[]> Solutions = new()
    {
        { 0, new Drag[] { new("the first gate up", -1.4f, -0.9f, 0, 1.5f), new("the second gate up", 1.5f, -0.9f, 0, 1.5f) } },
        { 1, new Drag[] { new("the turning stick down and left, held near its middle", 0.2f, 0.6f, -1f, -1f), new("the extinguisher's stick out to the left", 0.3f, 2.6f, -1.5f, 0) } },
        {
            2, new Drag[]
            {
                // Held near its middle bolt and drawn left: the left bolt's stick takes over across the left pit.
                new("the relay stick, by its bolt half, to the left", 0.67f, -4.6f, -2.4f, 0),
                new("the left bolt's stick, by its bolt half, to the right", -1.5f, -4.6f, 1.8f, 0),
                new("the extinguisher's shelf to the right", -0.3f, -0.35f, 1.5f, 0),
                new("the lift up", 1f, 1.35f, 0, 1.5f),
                new("the bridge down", 2.2f, 6.2f, 0, -1.5f),
            }
        },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Every_puzzle_is_won_by_drags_alone(int game, Drag[] drags)
    {
        using var f = new StickFixture(game);
        f.Settle();
        foreach (var d in drags)
        {
            Assert.False(f.IsOpen("SmallGameFailWindow"), "lost before " + d.What);
            WaitForStill(f);
            f.Drag(new Vector3(d.X, d.Y, 0), new Vector2(d.Dx, d.Dy));
        }
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameWinWindow") || f.IsOpen("SmallGameFailWindow"), 20), "no end after the last drag");
        Assert.True(f.IsOpen("SmallGameWinWindow"), "lost");
    }

    // The dog waits at a point and nothing moves for half a second.
    private static void WaitForStill(StickFixture f)
    {
        int still = 0;
        Assert.True(f.Host.RunUntil(() =>
        {
            bool running = StickFixture.Game.GetComponentInChildren<ActorDog>() is { isRunning: true }
                           || StickFixture.Game.GetComponentInChildren<Story_2_Dog>() is { isRunning: true };
            still = running || StickFixture.Running.IsBusy > 0 ? 0 : still + 1;
            return still >= 30;
        }, 20), "the puzzle never came to rest");
    }

    [Fact]
    public void The_wolf_walks_in_to_the_fire_and_stops_there_for_good()
    {
        using var f = new StickFixture(1);
        var wolf = f.Part<ActorWolf>();
        float from = wolf.Transform.Position.X;
        f.Settle();
        Assert.True(f.Host.RunUntil(() => wolf.isStopped, 5), "the wolf never stopped");
        Assert.True(wolf.Transform.Position.X < from - 1, "the wolf did not walk");
        Assert.Contains(Log.RecentLines(), l => l.Contains("狼，失败", StringComparison.Ordinal));
        var at = wolf.Transform.Position;
        f.Host.RunFrames(60);
        Assert.Equal(at, wolf.Transform.Position);
    }

    [Fact]
    public void A_stick_flown_into_the_peg_the_extinguishers_stick_rests_on_comes_back_and_once_that_stick_is_gone_flies_out()
    {
        using var f = new StickFixture(1);
        f.Settle();
        var latch = f.Piece<StickControl>("mLatch");
        var home = latch.Transform.LocalPosition;
        f.Drag(latch, new Vector2(-1.5f, 0));
        f.Host.RunFrames(10);
        Assert.True(latch.IsAlive(), "the stick flew out through the peg");
        Assert.Equal(home, latch.Transform.LocalPosition);
        Assert.Equal(0, StickFixture.Running.IsBusy);

        // With the extinguisher's stick flown out the peg has nothing on its other side: this one flies out too.
        var shelf = f.Piece<StickControl>("mShelf");
        f.Drag(shelf, new Vector2(-1.5f, 0));
        Assert.True(f.Host.RunUntil(() => !shelf.IsAlive() && StickFixture.Running.IsBusy == 0, 5), "the extinguisher's stick did not fly out");
        f.Drag(latch, new Vector2(-1.5f, 0));
        Assert.True(f.Host.RunUntil(() => !latch.IsAlive(), 5), "the stick came back from a peg with nothing on its other side");
    }
}
