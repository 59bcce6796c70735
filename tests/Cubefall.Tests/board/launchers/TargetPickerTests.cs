/*
 * Checks which cells the target picker returns for a goal's kind and colour, which is how
 * launchers find something useful to hit. The tests load a small board, change single cells or
 * walkers on it and compare the picked coordinates. Walkers are elements that move along a drop
 * path, so their tests need a path in the status and a position on it, which Walkers sets up. For
 * them the picker often returns the cell ahead instead of the walker's own.
 */
using Cubefall.Board.Harness;
using System.Numerics;
using Cubefall.Board;
using Cubefall.Board.Launchers;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Launchers;

public class TargetPickerTests
{
    private static readonly TargetPicker Picker = TargetPicker.GetInstance();

    /// <summary>
    /// Reduces the picks to coordinates but keeps their order and any duplicates, so a test can see
    /// a cell that was picked twice.
    /// </summary>
    private static List<(int x, int y)> Pick(BoardHarness h, EItemType kind, EColorType color, int count) =>
        Picker.PickTargets(h.Game, kind, color, count).Select(t => (t.x, t.y)).ToList();

    [Fact]
    public void A_count_below_one_gives_nothing_for_any_kind()
    {
        // Both zero and a negative count are tried with each kind, so an early exit has to come
        // before any handling by kind.
        var h = RulesBoard.Load("RRb\nBYw\nGRh");
        foreach (var kind in Enum.GetValues<EItemType>())
            foreach (var count in new[] { 0, -3 })
                Assert.Empty(Picker.PickTargets(h.Game, kind, EColorType.autoMax, count));
    }

    [Fact]
    public void Asking_for_more_cubes_than_there_are_gives_each_once()
    {
        var h = RulesBoard.Load("BRB\nBBB\nBRB", drop: RulesBoard.OrangeDrop);
        var got = Pick(h, EItemType.cube, EColorType.red, 3);
        // Three are asked for and two exist, so the list is shorter than the count and is not
        // padded with repeats. Sorting by row keeps the test independent of the pick order.
        Assert.Equal(new[] { (1, 0), (1, 2) }, got.OrderBy(p => p.y));
    }

    [Theory]
    [InlineData(EColorType.red, "")]
    [InlineData(EColorType.autoMax, "0,0 2,0")]
    [InlineData(EColorType.none, "1,0")]
    public void Balloon_goals_pick_by_colour(EColorType asked, string expected)
    {
        // Asking for red gives nothing although a red balloon stands at (0, 0). A request for
        // autoMax takes the two coloured balloons, and one for none takes only the colourless one
        // at (1, 0).
        var h = RulesBoard.Load("BBB\nBBB\nBBB", patch: f =>
        {
            f.Put(0, 0, EItemType.balloon, EColorType.red);
            f.Put(1, 0, EItemType.balloon);
            f.Put(2, 0, EItemType.balloon, EColorType.green);
        });
        var got = Pick(h, EItemType.balloon, asked, 9).OrderBy(p => p.x).Select(p => $"{p.x},{p.y}");
        Assert.Equal(expected, string.Join(' ', got));
    }

    /// <summary>A 3 × 3 board of blue cubes with walkers of a kind put on it, each on a two-cell path of its own.</summary>
    private static BoardHarness Walkers(EItemType kind, params (int x, int y, int pathPos, (int x, int y) next, int count)[] walkers)
    {
        var h = RulesBoard.Load("BBB\nBBB\nBBB", drop: RulesBoard.OrangeDrop);
        foreach (var w in walkers)
        {
            var e = h.Replace(w.x, w.y, kind, w.count);
            var path = new List<GridPos> { new(w.x, w.y), new(w.next.x, w.next.y) };
            // The path is added first, because the walker's pathIndex is then read as the last
            // index of the list. With two cells on a path, pathPos 0 has a cell ahead and pathPos
            // 1 is the end.
            h.Status.dropPaths.Add(path);
            e.pathIndex = h.Status.dropPaths.Count - 1;
            e.pathPos = w.pathPos;
        }
        return h;
    }

    /// <summary>
    /// Cuts only the cell's link to its element; -1 means the cell holds none. The element itself
    /// stays in the board's list.
    /// </summary>
    private static void Empty(BoardHarness h, int x, int y) => h.Game.CellAt(x, y)!.elementId = -1;

    [Fact]
    public void A_walker_asks_for_the_cell_ahead_when_something_there_can_open_it()
    {
        // On the last cell of its path: nothing, whatever lies ahead.
        var last = Walkers(EItemType.bear, (1, 2, 1, (1, 1), 1));
        last.Replace(1, 1, EItemType.rocket);
        Assert.Empty(Pick(last, EItemType.bear, EColorType.none, 5));

        // Ahead an empty cell: nothing; the same cell caged: that cell.
        var empty = Walkers(EItemType.bear, (1, 2, 0, (1, 1), 1));
        Empty(empty, 1, 1);
        Assert.Empty(Pick(empty, EItemType.bear, EColorType.none, 5));
        empty.Game.CellAt(1, 1)!.cage = 1;
        Assert.Equal(new[] { (1, 1) }, Pick(empty, EItemType.bear, EColorType.none, 5));

        // Ahead a rocket: that cell, for the bear goal and the big-dog goal alike.
        var rocket = Walkers(EItemType.bear, (1, 2, 0, (1, 1), 1));
        rocket.Replace(1, 1, EItemType.rocket);
        // One bear serves both the bear and the big-dog goal, while the helicopter goal does not
        // look at bears.
        Assert.Equal(new[] { (1, 1) }, Pick(rocket, EItemType.bear, EColorType.none, 5));
        Assert.Equal(new[] { (1, 1) }, Pick(rocket, EItemType.bigDog, EColorType.none, 5));
        Assert.Empty(Pick(rocket, EItemType.helicopter, EColorType.none, 5));
    }

    [Fact]
    public void Two_walkers_that_share_the_cell_ahead_put_it_in_twice()
    {
        // Walkers at (0, 2) and (2, 2) both head for (1, 1). Each adds its own entry, so a caller
        // cannot take the picks to be distinct cells.
        var h = Walkers(EItemType.bear, (0, 2, 0, (1, 1), 1), (2, 2, 0, (1, 1), 1));
        h.Replace(1, 1, EItemType.bomb);
        Assert.Equal(new[] { (1, 1), (1, 1) }, Pick(h, EItemType.bear, EColorType.none, 5));
    }

    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(1, 1, 1)]
    public void A_bird_with_hits_left_is_its_own_target_and_else_the_cell_ahead(int count, int x, int y)
    {
        // With count 2 the bird at (1, 2) is picked itself; with count 1 the pick moves on to the
        // bomb at (1, 1).
        var h = Walkers(EItemType.bird, (1, 2, 0, (1, 1), count));
        h.Replace(1, 1, EItemType.bomb);
        Assert.Equal(new[] { (x, y) }, Pick(h, EItemType.bird, EColorType.none, 5));
    }

    [Fact]
    public void A_ball_goal_without_balls_aims_at_the_baskets()
    {
        var h = RulesBoard.Load("BBB\nBBB\nBBB", patch: f => f.Put(2, 2, EItemType.ball_basket));
        // Baskets are only a fallback: once a ball stands at (0, 0) the basket is left out, even
        // though the count of 3 has room for it.
        Assert.Equal(new[] { (2, 2) }, Pick(h, EItemType.ball, EColorType.none, 3));
        h.Replace(0, 0, EItemType.ball);
        Assert.Equal(new[] { (0, 0) }, Pick(h, EItemType.ball, EColorType.none, 3));
    }

    [Fact]
    public void A_cell_centre_is_its_corner_and_half_its_size()
    {
        // The expected values fit a cell pitch of 0.76 with a size of 1: (2 + 0.5) × 0.76 = 1.9
        // and (3 + 0.5) × 0.76 = 2.66.
        var p = TargetPicker.GetCellPosition(2, 3, 1);
        Assert.Equal(1.9f, p.X, 4);
        Assert.Equal(2.66f, p.Y, 4);
        Assert.Equal(0f, p.Z);
    }
}
