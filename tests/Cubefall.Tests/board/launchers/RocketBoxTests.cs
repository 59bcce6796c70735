/*
 * Checks the box that launches three missiles when hit: how long its fuse runs, where the missiles
 * aim and how they hold back the end of the level. Box builds the same 5 × 3 board for each test,
 * puts the box at (2, 1) and then applies the test's own patch. Recording has to start before the
 * box is hit, and frames have to run until the missiles land before the hits are compared.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class RocketBoxTests
{
    private const string Picture = "BBRGR\nRGYRY\nGYRYG";

    private static BoardHarness Box(string targets, Action<LevelFile>? patch = null, int moves = 30) =>
        RulesBoard.Load(Picture, patch: f =>
        {
            f.Put(2, 1, EItemType.rocketBox);
            patch?.Invoke(f);
        }, targets: targets, drop: RulesBoard.OrangeDrop, moves: moves);

    [Fact]
    public void The_missiles_count_only_after_the_fuse_and_the_last_move_waits_for_all_three()
    {
        var h = Box("cube,red,999\n", moves: 1);
        // The only move is already spent and 999 red cubes are out of reach, so nothing but the
        // missiles keeps the level from ending.
        h.Status.movesUsed = 1;
        var hits = h.RecordHits();
        h.Game.HitCell(2, 1, 1);
        var rockets = h.Launchers().RocketBoxes;
        h.Seconds(0.4f);
        // The fuse burns out between 0.4 and 0.5 seconds; until then no missile counts as flying,
        // yet the cell is already held against refill.
        Assert.Equal(0, rockets.GetFlyingCount());
        Assert.True(h.Game.CellAt(2, 1)!.refillHold > 0, "the fuse holds the box's cell");
        h.Seconds(0.1f);
        Assert.Equal(3, rockets.GetFlyingCount());
        Assert.Equal(0, h.Game.CellAt(2, 1)!.refillHold);
        while (rockets.IsBusy)
        {
            Assert.False(h.Status.levelEnded, "the level ended with missiles in the air");
            h.Host.Step();
        }
        Assert.Equal(3, hits.Count);
        Assert.Empty(rockets.ReservedCells);
        h.Frames(60);
        Assert.True(h.Status.levelEnded);
    }

    [Fact]
    public void With_one_cell_to_help_all_three_missiles_hit_it()
    {
        var h = Box("metalBox,none,1\n", f => f.Put(4, 2, EItemType.metalBox));
        var hits = h.RecordHits();
        h.Game.HitCell(2, 1, 1);
        Assert.True(h.RunUntilLanded());
        // The direct hit on the box at (2, 1) is not in the list, only the three landings are. A
        // target already aimed at stays open to the other missiles.
        Assert.Equal(new[] { (4, 2), (4, 2), (4, 2) }, hits);
    }

    [Fact]
    public void With_every_goal_met_the_missiles_hit_resting_cubes()
    {
        var h = Box("metalBox,none,1\n", f => f.Put(4, 2, EItemType.metalBox));
        h.Game.mTargetList[0].removedCount = 1;
        var hits = h.RecordHits();
        // The cubes are noted before the box is hit, since the landings remove some of them.
        var cubes = h.Game.GetElementsOfType(EItemType.cube, false, true, true).Select(e => (e.x, e.y)).ToHashSet();
        h.Game.HitCell(2, 1, 1);
        Assert.True(h.RunUntilLanded());
        Assert.Equal(3, hits.Count);
        Assert.All(hits, p => Assert.Contains(p, cubes));
    }
}
