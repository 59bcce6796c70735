/*
 * Checks when a bread machine's loaves leave and where the launcher's queue stands meanwhile. A
 * drop is first pending under its machine's id and turns into a flight in a later frame, once the
 * board is settled and a cube is there to take it. Pending drops do not make the launcher busy;
 * tests hold cells, set flags or limit the cubes to keep drops in that state.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class BreadDropTests
{
    private static BoardHarness Machine(string picture = "BBB\nBBB\nBBB") =>
        RulesBoard.Load(picture, patch: f => f.Put(1, 1, EItemType.breadMachine), drop: RulesBoard.OrangeDrop);

    /// <summary>
    /// The first hit queues nothing and the second queues the loaf. HoldCells with false holds (0,
    /// 0) and so keeps the board unsettled; with true it lets go, and one frame later the loaf
    /// flies.
    /// </summary>
    [Fact]
    public void A_machine_hit_twice_throws_one_loaf_which_waits_on_it_while_the_board_moves()
    {
        var h = Machine();
        var machine = h.At(1, 1);
        var drops = h.Launchers().Bread;
        var held = new List<GridPos> { new(0, 0) };
        h.Game.HitCell(1, 1, 1);
        Assert.Equal(0, drops.PendingCount);
        h.Frames(11);
        h.Game.HoldCells(held, false);
        h.Game.HitCell(1, 1, 1);
        h.Frames(5);
        Assert.True(drops.HasPendingDrop(machine.id));
        Assert.False(drops.IsBusy);
        var view = (HeadlessElementView)h.Game.elementObjects[machine.id]!;
        Assert.Equal(2, view.HitShakes);
        h.Game.HoldCells(held, true);
        h.Frames(1);
        Assert.False(drops.HasPendingDrop(machine.id));
        Assert.Single(h.Flying<BreadDropElement>());
        Assert.True(h.RunUntilLanded());
        Assert.Equal(1, h.Count(EItemType.bread));
    }

    /// <summary>
    /// Drops are taken from the back of the queue: 103 and 102 claim the two cubes, and 101 stays
    /// pending.
    /// </summary>
    [Fact]
    public void With_three_drops_queued_and_two_cubes_two_loaves_fly_from_the_end_of_the_queue()
    {
        var h = Machine("wRw\nwww\nwRw");
        Assert.True(h.RunUntilSettled());
        var drops = h.Launchers().Bread;
        foreach (var id in new[] { 101, 102, 103 }) drops.DropBreadFrom(Vector3.Zero, id);
        h.Frames(1);
        Assert.Equal(2, h.Flying<BreadDropElement>().Count);
        Assert.True(drops.HasPendingDrop(101));
        Assert.False(drops.HasPendingDrop(103));
        // While they fly their cells are held, so the board is not settled and the last one waits.
        Assert.False(h.Game.IsBoardSettled());
        h.Seconds(1.1f);
        Assert.Equal(0, drops.GetFlyingCount());
        Assert.Empty(drops.HeldCells);
        // Landing must undo the hold a flight put on its cell; a refillHold left above zero would
        // keep the board unsettled.
        Assert.All(new[] { (1, 0), (1, 2) }, p => Assert.Equal(0, h.Game.CellAt(p.Item1, p.Item2)!.refillHold));
        Assert.Equal(2, h.Count(EItemType.bread));
    }

    /// <summary>
    /// Cubes are there to be taken, so the blocker alone keeps the drop pending. One frame after it
    /// clears, the queue is empty.
    /// </summary>
    [Theory]
    [InlineData("double colour ball")]
    [InlineData("falling element")]
    public void Nothing_is_thrown_while_the_board_is_busy(string busy)
    {
        var h = Machine();
        var drops = h.Launchers().Bread;
        if (busy == "double colour ball") h.Status.doubleBallEffects = 1;
        else h.At(0, 2).isMoving = true;
        drops.DropBreadFrom(Vector3.Zero, 7);
        h.Frames(3);
        Assert.Equal(1, drops.PendingCount);
        if (busy == "double colour ball") h.Status.doubleBallEffects = 0;
        else h.At(0, 2).isMoving = false;
        h.Frames(1);
        Assert.Equal(0, drops.PendingCount);
    }
}
