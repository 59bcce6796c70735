/*
 * Checks which cells the pig, the bird and the virus may move to or take. The choosing methods are
 * called directly on a loaded picture board, mostly without stepping frames, so cells emptied by
 * hand stay empty. Since a pick may vary from call to call, the tests repeat it and compare the
 * set of answers. Rows count upwards from 0 at the bottom of the picture.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class WalkersTests
{
    /// <summary>
    /// Asks 60 times from the same cell and keeps the distinct answers. An empty set means that no
    /// call found a target.
    /// </summary>
    private static HashSet<GridPos> WalkTargets(BoardHarness h, GridPos from)
    {
        var seen = new HashSet<GridPos>();
        for (int i = 0; i < 60; i++)
            if (h.Game.PickWalkNeighbour(from, out var to, out _)) seen.Add(to);
        return seen;
    }

    [Fact]
    public void Pig_walks_to_empty_sides_and_swaps_only_with_swappable_elements()
    {
        // The pig at (1, 1): empty left and right, a box below, a cube above.
        var h = RulesBoard.Load("BBGYG\nYRYGY\n.w.GY\nRwBGB", drop: RulesBoard.OrangeDrop, patch: f => f.Put(1, 2, EItemType.movingPig));
        // An `elementId` of -1 marks a cell as empty. The yellow cubes at (0, 2) and (2, 2) are
        // taken out this way, beside the pig at (1, 2).
        foreach (var x in new[] { 0, 2 }) h.Game.CellAt(x, 2)!.elementId = -1;
        var targets = WalkTargets(h, new GridPos(1, 2));
        Assert.Equal(new HashSet<GridPos> { new(0, 2), new(2, 2), new(1, 3) }, targets);
    }

    [Fact]
    public void Pig_with_only_an_empty_cell_above_stays()
    {
        // Boxes stand left, right and below, so the emptied cell above is the only way left. The
        // pig swaps with a cube above it but does not climb into an empty cell.
        var h = RulesBoard.Load("BB.YG\nYwmwY\nRwwGB", drop: RulesBoard.OrangeDrop, patch: f => f.Put(2, 1, EItemType.movingPig));
        h.Game.CellAt(2, 2)!.elementId = -1;
        Assert.Empty(WalkTargets(h, new GridPos(2, 1)));
    }

    [Fact]
    public void Bird_climbs_over_the_cube_above_unless_it_fell()
    {
        // A bird at the bottom with one count left would leave through the exit; this one stands in the middle.
        var h = RulesBoard.Load("GBGYG\nYwYGY\nRRBGB", drop: RulesBoard.OrangeDrop, patch: f => f.Put(1, 1, EItemType.bird));
        var bird = h.At(1, 1);
        var cube = h.At(1, 2);
        Assert.Same(cube, h.Game.GetClimbSwapAbove(new GridPos(1, 1), out var to));
        Assert.Equal(new GridPos(1, 2), to);
        bird.hasFallen = true;
        // Raising the count by hand passes a turn without a tap. The fallen bird sits out this one
        // and climbs on the next, so the flag costs it a single turn.
        h.Status.movesUsed++;
        h.Frames(30);
        Assert.Equal((1, 1), (bird.x, bird.y));
        h.Status.movesUsed++;
        h.Frames(30);
        Assert.Equal((1, 2), (bird.x, bird.y));
        Assert.Equal((1, 1), (cube.x, cube.y));
        Assert.Same(bird, h.Game.ElementAt(1, 2));
        Assert.False(bird.isMoving);
    }

    [Fact]
    public void Picking_a_virus_target_every_turn_makes_nothing()
    {
        var h = RulesBoard.Load("BBGYG\nYh.GY\nRvBGB", drop: RulesBoard.OrangeDrop, patch: f => f.Put(1, 0, EItemType.virus));
        Assert.True(h.Game.PickVirusTarget(out _));
        // One pick has already run, so anything made only on first use stays out of the
        // measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) h.Game.PickVirusTarget(out _);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Virus_prefers_an_empty_cell_and_never_takes_a_special()
    {
        var h = RulesBoard.Load("BBGYG\nYh.GY\nRvBGB", drop: RulesBoard.OrangeDrop, patch: f => f.Put(1, 0, EItemType.virus));
        // Empty (2, 1) is not a neighbour of the virus at (1, 0); its neighbours are a cube, a cube and the rocket.
        var picks = new HashSet<GridPos>();
        for (int i = 0; i < 40; i++)
            if (h.Game.PickVirusTarget(out var t)) picks.Add(t);
        Assert.Equal(new HashSet<GridPos> { new(0, 0), new(2, 0) }, picks);
        // With (2, 0) empty, the cube at (0, 0) is still a candidate, yet all 20 picks must name
        // the empty cell.
        h.Game.CellAt(2, 0)!.elementId = -1;
        for (int i = 0; i < 20; i++)
        {
            Assert.True(h.Game.PickVirusTarget(out var t));
            Assert.Equal(new GridPos(2, 0), t);
        }
        // Grass rules out the empty cell and a chain net rules out the cube. Only the rocket above
        // remains, and it is not a target, so the pick reports false.
        h.Game.CellAt(2, 0)!.grass = 1;
        h.Game.CellAt(0, 0)!.chainNet = 1;
        Assert.False(h.Game.PickVirusTarget(out _));
    }
}
