/*
 * Checks bubbles thrown by cannons, containers and boxes: how many leave, which way they hop,
 * which cells they take and how they count toward the goal. Throws start through a hit or through
 * the board's effects, and the launcher reserves a cell for each bubble that finds one. Bubbles
 * lie over a cell's content as a cover, so they are counted with GetCoverCells or the cell's
 * bubble field, not as elements.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class BubbleTests
{
    private const string Cubes = "BBBB\nBBBB\nBBBB";

    private static BoardHarness Cannon(string targets, string picture = Cubes) =>
        RulesBoard.Load(picture, patch: f => f.Put(0, 1, EItemType.bubbleCannon_left), targets: targets, drop: RulesBoard.OrangeDrop);

    [Fact]
    public void The_third_hit_of_a_run_throws_three_bubbles_spread_wider_each_and_all_to_the_cannons_side()
    {
        for (int seed = 1; seed <= 5; seed++)
        {
            var h = Cannon("bubble,none,9\n");
            var cannon = h.At(0, 1);
            // The cannon's shotCount sets how many bubbles this shot throws. They appear with a
            // lag: none after 0.1 s, all three by 0.25 s.
            cannon.shotCount = 3;
            h.Game.Effects.FireBubbleCannon(cannon);
            h.Seconds(0.1f);
            Assert.Empty(h.Flying<BubbleCannonElement>());
            h.Seconds(0.15f);
            var from = h.Overlay(0, 1);
            var hops = h.Flying<BubbleCannonElement>().Select(b => b.HopTarget - from).ToList();
            Assert.Equal(3, hops.Count);
            Assert.All(hops, d => Assert.InRange(d.X, -220f, -180f));
            // The spread grows by 20 units per bubble: the first hops exactly level, the second
            // within 20 and the third within 40.
            for (int i = 0; i < 3; i++) Assert.InRange(hops[i].Y, -20f * i, 20f * i);
        }
    }

    /// <summary>
    /// Two bubbles in the air already fill the goal of 2, so NeedsMoreBubbles is false before
    /// either lands and the cannon must not even start its animation.
    /// </summary>
    [Fact]
    public void Flying_bubbles_count_toward_the_goal_so_a_hit_that_would_overfill_it_does_not_fire()
    {
        var h = Cannon("bubble,none,2\n");
        h.Game.Effects.ShootBubblesFrom(1, 1, 2);
        Assert.False(h.Game.NeedsMoreBubbles());
        var cannon = h.At(0, 1);
        h.Game.HitCell(0, 1, 1);
        Assert.Empty(((HeadlessElementView)h.Game.elementObjects[cannon.id]!).States);
        Assert.True(h.RunUntilLanded());
        Assert.Equal(2, h.Game.GetCoverCells(EItemType.bubble).Count);
    }

    [Fact]
    public void Bubbles_take_free_cubes_first_then_other_cells_and_vanish_when_nothing_is_left()
    {
        var h = RulesBoard.Load("Rw", drop: RulesBoard.OrangeDrop);
        var bubbles = h.Launchers().Bubbles;
        Assert.True(bubbles.PickTarget(out var a));
        Assert.True(bubbles.PickTarget(out var b));
        Assert.False(bubbles.PickTarget(out _));
        Assert.Equal((new GridPos(0, 0), new GridPos(1, 0)), (a, b));
        // The picks above reserved both cells. They have to be released, or the bubbles shot next
        // would find no target.
        bubbles.ClearReservedTargets();

        h.Game.Effects.ShootBubblesFrom(0, 0, 3);
        // All three fly, though there is room for two. The third ends without a cell and must not
        // add a second layer to either one.
        Assert.Equal(3, bubbles.GetFlyingCount());
        Assert.True(h.RunUntilLanded());
        Assert.False(bubbles.IsBusy);
        Assert.Equal(1, h.Game.CellAt(0, 0)!.bubble);
        Assert.Equal(1, h.Game.CellAt(1, 0)!.bubble);
    }

    [Fact]
    public void A_breaking_container_throws_five_bubbles()
    {
        var h = RulesBoard.Load(Cubes + "\nBBBB\nBBBB", patch: f => f.Put(1, 2, EItemType.bubbleContainer), drop: RulesBoard.OrangeDrop);
        h.Game.HitCell(1, 2, 1);
        Assert.Equal(5, h.Flying<BubbleCannonElement>().Count);
        Assert.True(h.RunUntilLanded());
        Assert.Equal(5, h.Game.GetCoverCells(EItemType.bubble).Count);
    }

    /// <summary>
    /// The box covers (2, 2) to (3, 3), and its bubbles fill the 4 by 4 square around it, from (1,
    /// 1) to (4, 4). The cover picture puts one bubble at (5, 1), outside that square, so the goal
    /// grows from 1 to 17.
    /// </summary>
    [Fact]
    public void A_bubble_box_with_its_square_free_sends_sixteen_bubbles_and_raises_the_goal_by_sixteen()
    {
        var picture = string.Join('\n', Enumerable.Repeat("BBBBBB", 6));
        // One bubble away from the square, for the goal to be there.
        var h = RulesBoard.Load(picture, "......\n......\n......\n......\n.....u\n......", f =>
        {
            f.Put(2, 2, EItemType.bubbleBox_2_2, count: 1).size = 2;
            // The box is stored in its lower-left cell; the other three cells it covers must hold
            // no item of their own.
            foreach (var (x, y) in new[] { (3, 2), (2, 3), (3, 3) }) f.cells.First(c => c.x == x && c.y == y).itemType = 0;
        }, targets: "bubble,none,1\n", drop: RulesBoard.OrangeDrop);
        h.Game.HitCell(2, 2, 1);
        Assert.Equal(16, h.Flying<BubbleMissileElement>().Count);
        Assert.True(h.RunUntilLanded());
        Assert.Equal(17, h.Game.mTargetList[0].targetCount);
        Assert.Equal(16, Enumerable.Range(1, 4).Sum(x => Enumerable.Range(1, 4).Count(y => h.Game.CellAt(x, y)!.bubble > 0)));
    }
}
