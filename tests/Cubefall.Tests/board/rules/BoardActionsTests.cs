/*
 * Checks the board calls that other rules use to change or query cells: replacing and converting
 * elements, laying bubbles, listing covers and breaking grouped walls. Most tests call the game
 * directly on one shared 5 × 3 picture and then read the cell, the element and the goal counters.
 * Goals are read by their index in mTargetList, which follows the order of the lines in the
 * targets text. The last line of a picture is row 0.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Rules;

public class BoardActionsTests
{
    private const string Picture = "BBGYG\nYwYGY\nRRwGB";

    private static BoardHarness Board(string? covers = null, string targets = "cube,red,99\n") =>
        RulesBoard.Load(Picture, covers, targets: targets, drop: RulesBoard.OrangeDrop);

    [Fact]
    public void Replace_on_chains_breaks_them_all_for_a_new_element_but_only_one_layer_for_none()
    {
        var h = Board();
        var c = h.Game.CellAt(3, 1)!;
        c.chains = 2;
        // The first call takes one of two layers and returns -1, as no element was made. The
        // second call in the same frame changes nothing, because a layer was already taken in it;
        // the step below lifts that lock.
        Assert.Equal(-1, h.Game.ReplaceCellElement(3, 1, EItemType.none, EColorType.red, false, true));
        Assert.Equal(1, c.chains);
        Assert.Equal(-1, h.Game.ReplaceCellElement(3, 1, EItemType.none, EColorType.red, false, true));
        Assert.Equal(1, c.chains);
        h.Host.Step();
        c.chains = 3;
        // A real kind goes through all three layers in one call and returns the new element's id.
        int id = h.Game.ReplaceCellElement(3, 1, EItemType.rocket, EColorType.red, false, true);
        Assert.Equal(0, c.chains);
        Assert.Equal(EItemType.rocket, h.Game.GetElementData(id)!.itemType);
        Assert.False(h.Game.GetElementData(id)!.specialReady);
    }

    [Fact]
    public void Replace_leaves_a_falling_element_and_kind_none_deals_side_damage()
    {
        var h = Board();
        // A moving element refuses the change: the call returns -1 and the cube stays.
        h.At(3, 1).isMoving = true;
        Assert.Equal(-1, h.Game.ReplaceCellElement(3, 1, EItemType.bomb, EColorType.none, true, true));
        Assert.Equal(EItemType.cube, h.At(3, 1).itemType);
        // Clearing (1, 0) without a new element breaks the box above it and counts the red cube.
        Assert.Equal(-1, h.Game.ReplaceCellElement(1, 0, EItemType.none, EColorType.red, false, true));
        Assert.Null(h.Game.ElementAt(1, 1));
        // Only the cube at (1, 0) counts; its red neighbour at (0, 0) is not cleared with it.
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
    }

    [Fact]
    public void Convert_cube_to_makes_the_launcher_item_or_lowers_the_ball_goal()
    {
        var h = Board(targets: "ball,none,5\ncube,red,99\n");
        // The red cube that becomes a ball also counts as removed for the red goal.
        h.Game.ConvertCubeTo(0, 0, EItemType.ball);
        Assert.Equal(EItemType.ball, h.At(0, 0).itemType);
        Assert.Equal(1, h.Game.mTargetList[1].removedCount);
        // A box stands at (1, 1) and cannot be converted, so the ball goal drops from 5 to 4
        // instead of a ball appearing.
        h.Game.ConvertCubeTo(1, 1, EItemType.ball);
        Assert.Equal(EItemType.box, h.At(1, 1).itemType);
        Assert.Equal(4, h.Game.mTargetList[0].targetCount);
    }

    [Fact]
    public void Add_bubble_raises_the_goal_only_when_it_lays()
    {
        var h = Board(".....\n.....\nu....", "bubble,none,1\ncube,red,99\n");
        // The bubble cover already lies at (0, 0), so nothing is laid and the goal stays at 1. At
        // (1, 0) one is laid and the goal grows with it.
        h.Game.AddBubble(0, 0, true);
        Assert.Equal(1, h.Game.mTargetList[0].targetCount);
        h.Game.AddBubble(1, 0, true);
        Assert.Equal(2, h.Game.mTargetList[0].targetCount);
        Assert.Equal(1, h.Game.CellAt(1, 0)!.bubble);
    }

    [Fact]
    public void Queries_pick_their_cells()
    {
        var h = Board(".....\n.c...\nu.g..");
        Assert.Equal(new[] { new GridPos(0, 0) }, h.Game.GetCoverCells(EItemType.bubble));
        Assert.Equal(new[] { new GridPos(1, 1) }, h.Game.GetCoverCells(EItemType.cage));
        Assert.Equal(new[] { new GridPos(2, 0) }, h.Game.GetCoverCells(EItemType.grass));
        // Boxes do stand at (1, 1) and (2, 0), but this query reads cover layers and not elements.
        Assert.Empty(h.Game.GetCoverCells(EItemType.box));
        Assert.DoesNotContain(new GridPos(0, 0), h.Game.GetBubbleTargets());
        Assert.Empty(h.Game.GetFreeCells());
        Assert.Equal(EDir.left, GamePlay.GetDirection(new GridPos(2, 2), new GridPos(1, 2)));
        // Up means a larger y, and two equal positions give none.
        Assert.Equal(EDir.up, GamePlay.GetDirection(new GridPos(2, 2), new GridPos(2, 3)));
        Assert.Equal(EDir.none, GamePlay.GetDirection(new GridPos(2, 2), new GridPos(2, 2)));
        var cube = h.At(4, 2);
        Assert.True(h.Game.TryGetElementPos(cube.id, out var p));
        Assert.Equal(new GridPos(4, 2), p);
        h.Game.HitCell(4, 2, 1);
        // An id stops resolving once its element is gone, so a kept id has to be looked up through
        // the Try form.
        Assert.False(h.Game.TryGetElementPos(cube.id, out _));
        // A position off the board gives false instead of throwing.
        Assert.False(h.Game.HasElementAt(99, 99));
    }

    [Fact]
    public void Destroyed_wall_breaks_its_whole_group_ring_by_ring()
    {
        // The boxes are turned into walls in the level file, before the board is built, so that
        // the load itself gathers the six cells into one group.
        var h = RulesBoard.Load("BBGYGY\nwwwYGY\nwwwRRG", drop: RulesBoard.OrangeDrop, targets: "cementWall,none,6\ncube,red,99\n", patch: f =>
        {
            foreach (var c in f.cells.Where(c => c.itemType == (int)EItemType.box)) c.itemType = (int)EItemType.cementWall;
        });
        Assert.Single(h.Game.wallGroups, g => g.Count == 6);
        // The red pair's blast reaches the wall at (2, 0).
        Assert.True(h.Tap(3, 0));
        // Only the cell the blast touched is gone at once. The rest follow over time, which is why
        // the count is read again after 0.15 and 0.65 seconds.
        Assert.Equal(5, h.Count(EItemType.cementWall));
        h.Seconds(0.15f);
        int afterOneRing = h.Count(EItemType.cementWall);
        // At most 4 shows that a further ring has broken, at least 1 that the group did not go all
        // at once.
        Assert.InRange(afterOneRing, 1, 4);
        h.Seconds(0.5f);
        Assert.Equal(0, h.Count(EItemType.cementWall));
        Assert.Equal(6, h.Game.mTargetList[0].removedCount);
    }
}
