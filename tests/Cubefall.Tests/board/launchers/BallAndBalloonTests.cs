/*
 * Plays small headless boards to check where balls and balloons go, how they count toward the
 * goal, and how hits and taps reach the views. A test loads a picture through RulesBoard.Load,
 * patches cells, starts pieces by a hit or straight through the effects and launchers, then steps
 * frames and reads what is in the air or has landed. Picture lines run from the top row down, so
 * the first line has the highest y.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class BallAndBalloonTests
{
    [Fact]
    public void A_basket_sends_two_balls_to_different_cubes_before_any_free_cell()
    {
        // One cube and boxes elsewhere, one emptied cell: the first ball takes the cube, the second the empty cell.
        var h = RulesBoard.Load("wwR\nwww\nwww", patch: f => f.Put(1, 1, EItemType.ball_basket), targets: "ball,none,9\n", drop: RulesBoard.OrangeDrop);
        // An elementId of -1 marks the cell as empty. Without it the second ball would find
        // nothing but boxes and be lost.
        h.Game.CellAt(0, 0)!.elementId = -1;
        h.Game.HitCell(1, 1, 1);
        var balls = h.Flying<BallLauncherElement>();
        Assert.Equal(2, balls.Count);
        Assert.Equal(new[] { (2, 2), (0, 0) }, balls.Select(b => (b.mTargetX, b.mTargetY)));
        Assert.True(h.RunUntilLanded());
        Assert.Equal(EItemType.ball, h.At(2, 2).itemType);
        Assert.Equal(EItemType.ball, h.At(0, 0).itemType);
        // Landing has to give the reservations back, or later picks would pass over these cells.
        Assert.Empty(h.Launchers().Balls.ReservedCells);
    }

    [Fact]
    public void Balls_with_nowhere_to_go_are_lost_and_the_goal_needs_two_fewer()
    {
        // Boxes are no target, so neither ball takes off: the launcher is idle at once and the
        // goal falls from 9 to 7, as balls that cannot land must not be waited for.
        var h = RulesBoard.Load("www\nwww\nwww", targets: "ball,none,9\n", drop: RulesBoard.OrangeDrop);
        h.Game.Effects.ShootBallsFrom(1, 1, 2);
        Assert.False(h.Launchers().Balls.IsBusy);
        Assert.Equal(7, h.Game.mTargetList[0].targetCount);
    }

    [Fact]
    public void The_shuffle_waits_for_the_balls()
    {
        // A stuck chequer, which would shuffle in its first frame.
        var h = new BoardHarness();
        // The first frame is held back so that the balls are out before the board gets its chance
        // to shuffle.
        Assert.True(h.Load(BoardPicture.Parse("RBGRB\nGRBGR\nBGRBG", drop: RulesBoard.OrangeDrop), runFirstFrame: false));
        h.Game.Effects.ShootBallsFrom(1, 1, 2);
        h.Frames(10);
        Assert.True(h.Launchers().Balls.IsBusy);
        Assert.Equal(0, h.Game.ShufflePermutations);
        Assert.True(h.RunUntilLanded());
        h.Frames(2);
        Assert.True(h.Game.ShufflePermutations > 0);
    }

    /// <summary>
    /// Tap returns false here although the view counts the tap, so its result does not tell whether
    /// the view was reached.
    /// </summary>
    [Fact]
    public void Tapping_a_ball_or_a_basket_reaches_its_view()
    {
        var h = RulesBoard.Load("RRw", patch: f => f.Put(2, 0, EItemType.ball_basket), drop: RulesBoard.OrangeDrop);
        Assert.False(h.Tap(2, 0));
        var view = (HeadlessElementView)h.Game.elementObjects[h.At(2, 0).id]!;
        Assert.Equal(1, view.Taps);
    }

    private static BoardHarness Launcher(string targets, EItemType kind = EItemType.balloonLauncher_left) =>
        RulesBoard.Load("BBBB\nBBBB\nBBBB", patch: f => f.Put(3, 1, kind), targets: targets, drop: RulesBoard.OrangeDrop);

    [Fact]
    public void Each_qualifying_hit_sends_one_balloon_out_to_its_side()
    {
        var h = Launcher("balloon,none,5\n");
        var launcher = h.At(3, 1);
        h.Game.HitCell(3, 1, 1);
        h.Frames(1);
        h.Game.HitCell(3, 1, 1);
        h.Seconds(0.15f);
        var balloons = h.Flying<BalloonMovingElement>();
        Assert.Equal(2, balloons.Count);
        var from = h.Overlay(3, 1);
        // The curve bends 500 units toward a point 200 out to the left.
        Assert.All(balloons, b => Assert.True(b.mControlPoint.X < from.X - 400, $"bend at {b.mControlPoint}"));
        Assert.Equal(new[] { "vfx_inflator", "vfx_inflator" }, ((HeadlessElementView)h.Game.elementObjects[launcher.id]!).States);
        Assert.True(h.RunUntilLanded());
        Assert.Equal(2, h.Count(EItemType.balloon));
    }

    /// <summary>
    /// One balloon on the board and one in the air make 1 + 1 = 2, the whole goal, so the hit may
    /// start neither a balloon nor the launcher's inflating state.
    /// </summary>
    [Fact]
    public void A_hit_while_the_goal_is_covered_by_balloons_on_the_board_and_in_flight_sends_nothing()
    {
        var h = Launcher("balloon,none,2\n");
        h.Replace(0, 0, EItemType.balloon);
        h.Launchers().Balloons.LaunchBalloons(TargetPicker.GetCellPosition(3, 1, 1), EDir.left, 0);
        var launcher = h.At(3, 1);
        h.Game.HitCell(3, 1, 1);
        h.Seconds(0.2f);
        Assert.Single(h.Flying<BalloonMovingElement>());
        Assert.Empty(((HeadlessElementView)h.Game.elementObjects[launcher.id]!).States);
    }

    /// <summary>
    /// Angles are degrees counter-clockwise from straight up: a heading to the left gives 90, up
    /// gives 0 and up-right gives -45.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -45f)]
    [InlineData(-1f, 1f, 45f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    public void A_balloon_leans_into_its_heading(float dx, float dy, float angle) =>
        Assert.Equal(angle, BalloonMovingElement.GetHeadingAngle(System.Numerics.Vector3.Normalize(new(dx, dy, 0))), 3);

    /// <summary>
    /// PickTarget reserves what it returns, so repeated calls differ: first the cube at (0, 0),
    /// then the emptied (2, 0). The third call fails because (1, 0) still holds its box.
    /// </summary>
    [Fact]
    public void Two_balloons_never_share_a_cell_and_take_empty_cells_once_the_cubes_are_taken()
    {
        var h = RulesBoard.Load("Rww", drop: RulesBoard.OrangeDrop);
        h.Game.CellAt(2, 0)!.elementId = -1;
        var balloons = h.Launchers().Balloons;
        Assert.True(balloons.PickTarget(out var a));
        Assert.True(balloons.PickTarget(out var b));
        Assert.False(balloons.PickTarget(out _));
        Assert.Equal((new GridPos(0, 0), new GridPos(2, 0)), (a, b));
    }
}
