/*
 * Plays three stick puzzles in their real scene by touching the screen where the pieces stand, one
 * test for a winning order of moves and one for a losing one. Each test builds its own
 * StickFixture for a puzzle number, settles it, then drags or taps pieces found by object name.
 * The dog walks by itself from point to point, and roadIndex tells which point it has reached, so
 * tests wait on that value between moves. The order of moves matters, as a piece may open the
 * road, drop something on it or let an enemy out. A result counts once its win or fail window is
 * open.
 */
using System.Numerics;
using Cubefall.MiniGames.Sticks;
using Cubefall.Player;

namespace Cubefall.Tests.MiniGames.Sticks;

/// <summary>Each puzzle played through its scripted solution and lost by a scripted wrong move.</summary>
public class StickGameTemplateTests
{
    [Fact]
    public void Puzzle_0_is_won_by_opening_the_gate_and_lifting_the_second_one()
    {
        using var f = new StickFixture(0);
        int gold = PlayerDataManager.GetInstance().GetData().GetGold();
        // Touches are turned into window points through the camera as it stands at that moment, so
        // the camera intro must be over before the first drag.
        f.Settle();
        var dog = f.Part<ActorDog>();
        // The dog stands on its first point and waits there behind the closed gate.
        f.Host.RunFrames(30);
        Assert.Equal(1, dog.roadIndex);
        Assert.False(dog.isRunning);

        f.Drag(f.Piece<StickMove>("mGate"), new Vector2(0, 1.5f));
        f.Settle();
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 2, 5), "the dog did not pass the open gate");
        // Half a second without progress shows that the dog has stopped at the second barrier and
        // is not just passing point 2.
        f.Host.RunFrames(30);
        Assert.Equal(2, dog.roadIndex);

        f.Drag(f.Piece<StickLifting>("mLift"), new Vector2(0, 1.5f));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameWinWindow"), 8), "no win");
        Assert.True(dog.isFinished);
        Assert.False(f.IsOpen("SmallGameFailWindow"));
        // Winning a puzzle pays the same 50 gold as the win window does elsewhere.
        Assert.Equal(gold + 50, PlayerDataManager.GetInstance().GetData().GetGold());
    }

    [Fact]
    public void Puzzle_0_is_lost_when_the_shelf_drops_its_stone_on_the_road()
    {
        using var f = new StickFixture(0);
        f.Settle();
        var stone = f.Part<Stone>();
        f.Drag(f.Piece<StickMove>("mShelf"), new Vector2(1.5f, 0));
        f.Settle();
        // The stone has to be down on the road before the gate opens, otherwise the dog could get
        // past ahead of it.
        Assert.True(f.Host.RunUntil(() => stone.Transform.Position.Y < -1.4f, 3), "the stone did not fall");
        f.Drag(f.Piece<StickMove>("mGate"), new Vector2(0, 1.5f));
        f.Host.RunFrames(20);
        // Opens the last barrier as in the winning run, which leaves the stone as the only thing
        // that can stop the dog.
        f.Drag(f.Piece<StickLifting>("mLift"), new Vector2(0, 1.5f));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameFailWindow"), 8), "the stone did not stop the dog");
        Assert.True(f.Part<ActorDog>().isFailed);
        Assert.False(f.IsOpen("SmallGameWinWindow"));
    }

    [Fact]
    public void Puzzle_1_is_won_by_turning_the_stick_aside_and_flying_the_shelf_out()
    {
        using var f = new StickFixture(1);
        f.Settle();
        var turn = f.Piece<StickRotate>("mTurn");
        // Taps slightly to the left of the stick's end. The turn has to come first, because it
        // clears the way for the shelf dragged out next.
        f.Tap(turn.mEnd!.Position - new Vector3(0.3f, 0, 0));
        f.Settle();
        Assert.False(turn.EndNearFirst());
        f.Drag(f.Piece<StickControl>("mShelf"), new Vector2(-1.5f, 0));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameWinWindow"), 8), "the fire did not go out");
        // The burning object is switched off and a separate put-out object is switched on, so both
        // are checked.
        Assert.False(f.Part<Story_1_WinTest>().mFire!.ActiveSelf);
        Assert.True(StickFixture.Game.Transform.Find("mFire_out")!.GameObject.ActiveSelf);
        Assert.Equal(1, f.Played("small_game_fireExtinguisher"));
        Assert.False(f.IsOpen("SmallGameFailWindow"));
    }

    [Fact]
    public void Puzzle_1_is_lost_when_the_barrel_drops_into_the_fire_and_a_stick_under_the_rock_comes_back()
    {
        using var f = new StickFixture(1);
        f.Settle();
        var stuck = f.Piece<StickMove>("mStuck");
        // Vector3 is a value type, so this keeps the starting position while the stick moves.
        var home = stuck.Transform.LocalPosition;
        f.Drag(stuck, new Vector2(0, 1.5f));
        // Catches the way back while it is happening; after settling, the stick must be at home
        // again and report srcPos, as if it had not been pulled.
        Assert.True(f.Host.RunUntil(() => stuck.isForcingBack, 2), "the rock did not send the stick back");
        f.Settle();
        Assert.True(System.Numerics.Vector3.Distance(home, stuck.Transform.LocalPosition) < 1e-4f, "the stick did not come back");
        Assert.Equal(StickPosition.srcPos, stuck.GetPosition());

        // The blocked stick has changed nothing in the puzzle, so this separate move alone brings
        // the loss.
        f.Drag(f.Piece<StickMove>("mBarrelShelf"), new Vector2(1.5f, 0));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameFailWindow"), 8), "the barrel did not blow up");
        Assert.Equal(1, f.Played("small_game_explode"));
        Assert.True(f.Part<OilBarrel>().GameObject.ActiveSelf);
        // No time ran out: the window shows the scared dog, not the time-limit game's stopwatch.
        var fail = Cubefall.Core.Windows.PanelHelper.GetInstance()!.FindWindow("SmallGameFailWindow")!.GetComponent<Cubefall.MiniGames.Windows.SmallGameFailWindow>()!;
        Assert.False(fail.mClock!.ActiveSelf);
        Assert.True(fail.mDog!.ActiveSelf);
    }

    [Fact]
    public void Puzzle_2_is_won_by_the_relay_the_extinguisher_the_lift_and_the_bridge()
    {
        using var f = new StickFixture(2);
        f.Settle();
        var dog = f.Part<Story_2_Dog>();
        var relay = f.Piece<StickRotateElement>("mRelay_0");
        // Both conditions are needed: the index can already read 2 while the dog is still walking.
        // The 20 frames after it show that the dog waits there for a bridge.
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 2 && !dog.isRunning, 5));
        f.Host.RunFrames(20);
        Assert.Equal(2, dog.roadIndex);

        // The relay's end now faces the right pivot: a touch at the end turns it to the left one, a bridge to the dog.
        f.Tap(relay.mEnd!.Position - new Vector3(0.4f, 0, 0));
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 3 && !dog.isRunning, 5), "the dog did not cross the left pit");
        // The relay has turned, so its end now points the other way and the touch goes to the
        // right of it.
        f.Tap(relay.mEnd!.Position + new Vector3(0.4f, 0, 0));
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 5 && !dog.isRunning, 8), "the dog did not reach the fire");
        f.Host.RunFrames(30);
        Assert.Equal(5, dog.roadIndex);

        // Drives the extinguisher part of the chain; the dog then walks on from the fire at point
        // 5 to the lift at point 9.
        f.Drag(f.Piece<StickMove>("mShelf"), new Vector2(1.5f, 0));
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 9 && !dog.isRunning, 12), "the dog did not ride onto the lift");
        Assert.True(dog.mStick_0!.isMoving);
        var lift = f.Piece<StickLifting>("mStick_2");
        f.Drag(lift, new Vector2(0, 1.5f));
        // Waits for the lift to be both at its destination and at rest. The dog is carried up
        // without walking, so its index stays 9 until the bridge below is pulled down.
        Assert.True(f.Host.RunUntil(() => lift.GetPosition() == StickPosition.destPos && !lift.isMoving, 5));
        Assert.Equal(9, dog.roadIndex);
        f.Drag(f.Piece<StickMove>("mStick_4"), new Vector2(0, -1.5f));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameWinWindow"), 8), "no win");
        Assert.True(dog.isFinished);
        Assert.False(f.IsOpen("SmallGameFailWindow"));
    }

    /// <summary>
    /// The plank loses at once through the fire, so that case returns early. The gate only lets the
    /// wolf out, and the loss comes when the dog reaches it.
    /// </summary>
    [Theory]
    [InlineData("gate")]
    [InlineData("plank")]
    public void Puzzle_2_is_lost_when_the_wolf_gets_out_or_the_oil_plank_goes(string wrong)
    {
        using var f = new StickFixture(2);
        f.Settle();
        if (wrong == "plank")
        {
            f.Drag(f.Piece<StickMove>("mStick_0"), new Vector2(-1.5f, 0));
            Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameFailWindow"), 8), "the fire did not flare up");
            Assert.True(f.Part<StoryWinTestBase>().mIsFail);
            return;
        }
        f.Drag(f.Piece<StickMove>("mStick_5"), new Vector2(0, -1.5f));
        Assert.True(f.Host.RunUntil(() => f.Part<Story_2_Wolf>().isWalking, 3), "the wolf stayed in");
        // The wolf waits for the dog on the third floor: bring the dog up.
        var dog = f.Part<Story_2_Dog>();
        // Repeats the opening of the winning run, as far as the shelf, to bring the dog up to the
        // wolf. The longer limit of 15 seconds leaves time for that walk.
        var relay = f.Piece<StickRotateElement>("mRelay_0");
        f.Tap(relay.mEnd!.Position - new Vector3(0.4f, 0, 0));
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 3 && !dog.isRunning, 5));
        f.Tap(relay.mEnd!.Position + new Vector3(0.4f, 0, 0));
        Assert.True(f.Host.RunUntil(() => dog.roadIndex == 5 && !dog.isRunning, 8));
        f.Drag(f.Piece<StickMove>("mShelf"), new Vector2(1.5f, 0));
        Assert.True(f.Host.RunUntil(() => f.IsOpen("SmallGameFailWindow"), 15), "the wolf did not catch the dog");
        Assert.True(f.Part<Story_2_Wolf>().isStopped);
    }
}
