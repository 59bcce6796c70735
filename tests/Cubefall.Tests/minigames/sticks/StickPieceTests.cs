/*
 * Exercises single sticks and a blocker by drags on the window and by direct Release calls on the
 * older sticks, then reads isMoving, the local transform and the shared busy count. The
 * constructor puts both event managers on one stage object, and the tests parent their pieces to
 * it. A typical test builds a piece, lets two frames pass, touches it, checks the immediate answer
 * and runs more frames to see where it comes to rest. A started move adds one to Running.busyCount
 * and its end takes that one back, so a leftover count means a move that never closed.
 */
using System.Numerics;
using Cubefall.Engine;
using Cubefall.MiniGames.Sticks;

namespace Cubefall.Tests.MiniGames.Sticks;

/// <summary>The stick pieces, the older sticks and the blocker on a puzzle scene without a puzzle: pieces built here, touched through the hubs.</summary>
public class StickPieceTests : IDisposable
{
    private readonly StickFixture _f = new(gameId: -1);
    private readonly Transform _stage;
    private readonly StickEventManager _hub;

    public StickPieceTests()
    {
        // The flag is static and outlives a single test, so it is cleared for each one, after the
        // field initialiser has already built the fixture.
        SmallGameRunningManager.mCameraTween = false;
        var stage = new GameObject("stage");
        _stage = stage.Transform;
        _hub = stage.AddComponent<StickEventManager>();
        _hub.mMainCamera = Camera.Main;
        stage.AddComponent<EventManager>().m_mainCamera = Camera.Main;
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    private static SmallGameRunningManager Running => StickFixture.Running;

    /// <summary>A finger on <paramref name="at"/> drawn <paramref name="pixels"/> along a screen direction (y up) <paramref name="degrees"/> off +x.</summary>
    private void Swipe(Vector3 at, float degrees, float pixels)
    {
        var from = _f.WindowAt(at);
        float r = degrees * MathF.PI / 180f;
        // Window y grows downwards while the angle is measured with y up, hence the minus on the
        // sine: 90 degrees over 60 pixels ends at from + (0, -60), which is higher on the screen.
        var to = from + new Vector2(MathF.Cos(r), -MathF.Sin(r)) * pixels;
        _f.Host.Drag(from, to, 6);
    }

    /// <summary>
    /// The sliding pieces travel towards +x, so 0 degrees is dead ahead. The move piece accepts 40
    /// degrees to either side and refuses 50; the lift still accepts 80 and refuses 100. Releases
    /// of 5 or 6 pixels count as taps and start the piece even at 180 degrees, straight against its
    /// path.
    /// </summary>
    [Theory]
    [InlineData("move", 40f, 60f, true)]
    [InlineData("move", -40f, 60f, true)]
    [InlineData("move", 50f, 60f, false)]
    [InlineData("move", 180f, 5f, true)]
    [InlineData("lift", 80f, 60f, true)]
    [InlineData("lift", 100f, 60f, false)]
    [InlineData("lift", 180f, 6f, true)]
    [InlineData("rotate", 90f, 5f, true)]
    [InlineData("rotate", 90f, 60f, false)]
    public void A_release_moves_a_piece_the_way_it_can_go_within_its_angle_and_a_tap_always(string kind, float degrees, float pixels, bool moves)
    {
        StickPieceBase piece = kind switch
        {
            "move" => StickBuild.Move("piece", _stage, new Vector2(-1, 0), new Vector2(2, 0), 1.6f, 90),
            "lift" => StickBuild.Lift("piece", _stage, new Vector2(-1, 0), new Vector2(2, 0), 1.6f, 90),
            _ => StickBuild.Turner<StickRotate>("piece", _stage, new Vector2(-1, 0), 2f, new Vector2(1, 0), new Vector2(-1, -2)),
        };
        _f.Host.RunFrames(2);
        var start = piece.Transform.LocalPosition;
        float turn = piece.Transform.LocalRotationZ;
        Swipe(StickFixture.StickCentre(piece), degrees, pixels);
        Assert.Equal(moves, piece.isMoving);
        _f.Host.RunFrames(90);
        Assert.False(piece.isMoving);
        // A slider changes its position and a turner its rotation, so either difference counts as
        // having moved; a refused piece must show neither.
        bool moved = Vector3.Distance(start, piece.Transform.LocalPosition) > 0.01f || MathF.Abs(turn - piece.Transform.LocalRotationZ) > 1f;
        Assert.Equal(moves, moved);
        Assert.Equal(0, Running.busyCount);
    }

    [Fact]
    public void A_blocker_on_the_way_sends_a_sliding_stick_back_and_gives_its_busy_count_back()
    {
        var stick = StickBuild.Move("stick", _stage, new Vector2(-2, 0), new Vector2(2.5f, 0), 1.6f, 90, speed: 4f);
        var rock = StickBuild.Node("rock", _stage, new Vector2(1.4f, 0));
        StickBuild.Box(rock, new Vector2(0.4f, 0.4f), StickLayers.StickBlock, trigger: true);
        _f.Host.RunFrames(2);
        Swipe(StickFixture.StickCentre(stick), 0, 60);
        Assert.Equal(1, Running.busyCount);
        Assert.True(_f.Host.RunUntil(() => stick.isForcingBack, 3), "the blocker was not met");
        Assert.Equal(StickPosition.srcPos, stick.GetPosition());
        // Being sent back is still part of the same move: the logical position is already srcPos,
        // but the count stays at 1 until the stick has slid all the way home.
        Assert.Equal(1, Running.busyCount);
        Assert.True(_f.Host.RunUntil(() => !stick.isForcingBack, 3));
        Assert.True(Vector3.Distance(stick.mSrcPos!.LocalPosition, stick.Transform.LocalPosition) < 1e-4f);
        Assert.Equal(0, Running.busyCount);
    }

    [Fact]
    public void A_press_with_no_stick_within_its_circle_picks_nothing_and_its_release_moves_nothing()
    {
        var stick = StickBuild.Move("stick", _stage, new Vector2(0, 0), new Vector2(3, 0), 1.6f, 90);
        _f.Host.RunFrames(2);
        // The stick lies at y = 0. A press 0.45 above it misses and one 0.3 above it picks it, so
        // the reach of a press ends between the two. The miss goes first, while the stick is still
        // at home.
        Swipe(new Vector3(0, 0.45f, 0), 0, 60);
        Assert.Null(_hub.Picked);
        Assert.False(stick.isMoving);
        Swipe(new Vector3(0, 0.3f, 0), 0, 60);
        Assert.Same(stick.GameObject, _hub.Picked);
        Assert.True(stick.isMoving);
    }

    private StickControl Older(string name, Vector2 at, StickControlType type, float headDegrees = 0, float byRotate = 90)
    {
        var stick = StickBuild.Fly(name, _stage, at, 1.2f, headDegrees, type, byRotate);
        return stick;
    }

    [Fact]
    public void An_older_stick_flies_out_only_along_its_head_and_shakes_at_a_tap()
    {
        // Head angles run counter-clockwise from up, so -90 points the head along +x. A zero
        // release and one to the left are refused; (40, 30) lies about 37 degrees off the head and
        // is accepted.
        var stick = Older("fly", new Vector2(0, 0), StickControlType.SCT_MOVE, headDegrees: -90);
        _f.Host.RunFrames(2);
        Assert.True(Vector2.Distance(new Vector2(1, 0), stick.GetHeadDir()) < 1e-4f);
        stick.Release(Vector2.Zero);
        Assert.False(stick.isMoving);
        stick.Release(new Vector2(-40, 5));
        Assert.False(stick.isMoving);
        stick.Release(new Vector2(40, 30));
        Assert.True(stick.isMoving);
        Assert.Equal(1, Running.busyCount);
        _f.Host.RunFrames(80);
        Assert.False(stick.IsAlive());
        Assert.Equal(0, Running.busyCount);
    }

    /// <summary>
    /// At rest the head points up, and byRotate 90 swings it to the left. The accepted drag goes
    /// against that swing, to the right; a drag along the head is refused. A zero drag turns the
    /// stick for 90 but not for -90.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 0f, true)]
    [InlineData(-90f, 0f, 0f, false)]
    [InlineData(90f, 1f, 0f, true)]
    [InlineData(90f, -1f, 0f, false)]
    [InlineData(90f, 0f, 1f, false)]
    public void A_turning_stick_turns_for_a_drag_across_it_on_the_side_its_turn_allows(float byRotate, float dx, float dy, bool turns)
    {
        var stick = Older("turn", Vector2.Zero, StickControlType.SCT_ROTATE, byRotate: byRotate);
        _f.Host.RunFrames(2);
        stick.Release(new Vector2(dx, dy) * 50);
        Assert.Equal(turns, stick.isMoving);
        if (!turns) return;
        // The sign flips as soon as the release is accepted, before the stick has finished
        // turning, so the stored value already describes the way back.
        Assert.Equal(-byRotate, stick.m_fByRotate);
        _f.Host.RunFrames(80);
        Assert.Equal(byRotate, stick.Transform.LocalRotationZ, 2);
        // The next turn goes back: with the head to the left now, a drag down turns it, a drag up shakes.
        stick.Release(new Vector2(0, 50));
        Assert.False(stick.isMoving);
        stick.Release(new Vector2(0, -50));
        Assert.True(stick.isMoving);
        _f.Host.RunFrames(80);
        Assert.Equal(0, stick.Transform.LocalRotationZ, 2);
    }

    /// <summary>
    /// The resting stick touches the block from the start. In the opposite case it sits to the
    /// right while the other flies in from the left, so the block is pressed from two facing sides;
    /// otherwise it sits above, and the flying stick carries on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blocker_pressed_from_opposite_sides_sends_both_sticks_home_and_frees_only_the_count_of_the_one_in_flight(bool opposite)
    {
        var block = StickBuild.Node("block", _stage, Vector2.Zero);
        StickBuild.Box(block, new Vector2(0.4f, 0.4f), StickLayers.StickBlock);
        var breaker = block.AddComponent<ForceBreak>();
        var flying = Older("flying", new Vector2(-3f, 0), StickControlType.SCT_MOVE, headDegrees: -90);
        flying.moveDuration = 3f;
        var resting = Older("resting", opposite ? new Vector2(0.75f, 0) : new Vector2(0, 0.75f), StickControlType.SCT_MOVE, headDegrees: opposite ? 90 : 0);
        var piece = StickBuild.Move("piece", _stage, new Vector2(-2.5f, 3), new Vector2(2.5f, 3), 1.2f, 90, speed: 1f);
        _f.Host.RunFrames(2);
        var restHome = resting.Transform.LocalPosition;
        Assert.Single(breaker.Touching);

        flying.Release(new Vector2(50, 0));
        Assert.True(flying.isMoving);
        // A piece in flight holds a count of its own, which the blocker must leave alone.
        Swipe(StickFixture.StickCentre(piece), 0, 60);
        Assert.Equal(2, Running.busyCount);
        Assert.True(_f.Host.RunUntil(() => breaker.Touching.Count == 2, 2), "the flying stick never reached the blocker");
        // Touching reaches 2 before the blocker has necessarily answered, so one more frame is run
        // before its effect is checked.
        _f.Host.RunFrames(1);
        if (opposite)
        {
            Assert.False(flying.isMoving);
            Assert.True(Vector3.Distance(new Vector3(-3f, 0, 0), flying.Transform.LocalPosition) < 1e-4f);
            // Two moves were in flight. Only the flying stick's count is given back; the 1 that
            // remains belongs to the piece sliding at y = 3.
            Assert.Equal(1, Running.busyCount);
        }
        else
        {
            Assert.True(flying.isMoving);
            Assert.Equal(2, Running.busyCount);
        }
        Assert.Equal(restHome, resting.Transform.LocalPosition);
    }

    /// <summary>
    /// Right is negative and left positive, matching LocalRotationZ. Straight down comes out as
    /// -180, not 180, which matters to code that looks at the sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, -180f)]
    public void Headings_are_counted_counter_clockwise_from_straight_up(float x, float y, float heading) =>
        Assert.Equal(heading, StickKit.Heading(new Vector2(x, y)), 3);

    /// <summary>
    /// Differences beyond half a circle are wrapped by 360: from 170 to -170 is -340 raw, which
    /// becomes 20, and from 90 to -180 is -270 raw, which becomes 90.
    /// </summary>
    [Theory]
    [InlineData(0f, -90f, -90f)]
    [InlineData(90f, -180f, 90f)]
    [InlineData(170f, -170f, 20f)]
    [InlineData(-170f, 170f, -20f)]
    public void A_turn_takes_the_short_way_with_its_sign(float from, float to, float delta) =>
        Assert.Equal(delta, StickKit.DeltaAngle(from, to), 3);
}
