/*
 * Checks the board's chain blast, goal counting and small lookups on a BoardHarness without a real
 * display. A test loads a picture, given as text or as a parsed file whose cells it edits first,
 * then calls h.Game directly instead of tapping. Timed effects advance only through h.Host, by
 * RunFrames or Step, and the results are read from the dump, the status counters or the goal list.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class ChainBlastTests
{
    /// <summary>A row of five metal boxes (they neither fall nor refill) and a board held busy so nothing moves in.</summary>
    private static BoardHarness Row()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("mmmmm\nRBRBR"));
        // The hold taken below is not released by these tests, so removed boxes leave visible gaps
        // in the dump.
        h.Views.FlyCollects = false;
        h.Game.BeginBusy();
        return h;
    }

    /// <summary>
    /// Row 1 is the upper line of the picture, where the metal boxes stand; y counts from the
    /// bottom.
    /// </summary>
    private static List<GridPos> Cells(params int[] xs) => xs.Select(x => new GridPos(x, 1)).ToList();

    [Theory]
    // From one end the wave takes one cell per ring; from the middle two at a time.
    [InlineData(0, new[] { "..mmm", "...mm", "....m", "....." })]
    [InlineData(2, new[] { "m...m", ".....", ".....", "....." })]
    public void WaveRemovesOneRingEveryTenthOfASecond(int start, string[] rows)
    {
        var h = Row();
        h.Game.StartChainBlast(Cells(0, 1, 2, 3, 4), new GridPos(start, 1));
        // The dump starts with the top row, so its first five characters are the metal boxes.
        string TopRow() => h.Dump()[..5];
        // The start cell goes within the call itself, before any frame has run.
        Assert.Equal(start == 0 ? ".mmmm" : "mm.mm", TopRow());
        foreach (var row in rows)
        {
            // Six frames are a tenth of a second. From cell 2 the wave is done after two rings, 1
            // and 3, then 0 and 4, so the remaining rows only check that nothing changes.
            h.Host.RunFrames(6);
            Assert.Equal(row, TopRow());
        }
    }

    [Fact]
    public void Start_outside_the_list_or_cells_not_joined_to_it_stay()
    {
        var h = Row();
        // Cell 2 holds a box but is not in the list, so a wave starting there removes nothing, not
        // even the listed neighbours.
        h.Game.StartChainBlast(Cells(0, 1, 3, 4), new GridPos(2, 1));
        h.Host.RunFrames(30);
        Assert.Equal("mmmmm", h.Dump()[..5]);

        // Now cells 0 and 1 go, and the wave stops at the gap: 3 and 4 are listed but reachable
        // only through the unlisted 2. The two boxes give the score of 100.
        h.Game.StartChainBlast(Cells(0, 1, 3, 4), new GridPos(0, 1));
        h.Host.RunFrames(30);
        Assert.Equal("..mmm", h.Dump()[..5]);
        // Removed walls count toward the goals like any removed element.
        Assert.Equal(100, h.Status.score);
    }

    [Fact]
    public void A_new_board_starts_unheld_whatever_the_board_before_it_held()
    {
        var held = Row();
        // The first board must really be held, or the zero below would prove nothing about a
        // counter shared between boards.
        Assert.Equal(1, held.Status.busyCount);
        Assert.Equal(0, new BoardHarness().Status.busyCount);
    }
}

public class GoalCountingTests
{
    // A machine that makes the goal's items stands on a third cell.
    private static BoardHarness Board(string targets, EItemType machine = EItemType.none)
    {
        // The cells of this one-row picture run from left to right, so index 2 is the extra third
        // cell, which the machine needs.
        var f = BoardPicture.Parse(machine == EItemType.none ? "RB" : "RB.", targets: targets);
        if (machine != EItemType.none) f.cells[2].itemType = (int)machine;
        var h = new BoardHarness();
        Assert.True(h.Load(f));
        return h;
    }

    private static int[] Removed(BoardHarness h) => h.Game.mTargetList.Select(t => t.removedCount).ToArray();

    [Theory]
    // A red cube fills the first red goal that does not yet show its count, even past its removed count.
    [InlineData("cube,red,1\ncube,red,5\n", EItemType.cube, EColorType.red, new[] { 1, 0 })]
    [InlineData("cube,red,5\nballoon,autoMax,1\n", EItemType.balloon, EColorType.blue, new[] { 0, 1 })]
    [InlineData("balloon,none,1\nballoon,autoMax,1\n", EItemType.balloon, EColorType.none, new[] { 1, 0 })]
    [InlineData("cube,blue,1\nballoon,autoMax,1\n", EItemType.balloon, EColorType.blue, new[] { 0, 1 })]
    [InlineData("cake,none,2\n", EItemType.oven, EColorType.none, new[] { 1 }, EItemType.oven)]
    [InlineData("flyBird,none,2\n", EItemType.birdHouse, EColorType.none, new[] { 1 }, EItemType.birdHouse)]
    [InlineData("cube,red,2\n", EItemType.bear, EColorType.none, new[] { 0 })]
    public void RemovedItemsCountTowardTheirGoal(string targets, EItemType kind, EColorType color, int[] removed,
        EItemType machine = EItemType.none)
    {
        // In the rows above, an autoMax goal takes a blue balloon, while a balloon without colour
        // fills the earlier "none" goal. An oven counts for cake and a bird house for flyBird. A
        // bear matches no goal and changes nothing.
        var h = Board(targets, machine);
        h.Game.CollectTarget(kind, color, 1, EDir.none, 0, 0, fly: true);
        Assert.Equal(removed, Removed(h));
    }

    [Fact]
    public void Removed_count_runs_ahead_of_the_shown_count_until_the_flight_lands()
    {
        var h = Board("cube,red,1\ncube,red,5\n");
        h.Game.CollectTarget(EItemType.cube, EColorType.red, 1, EDir.none, 0, 0, fly: true);
        h.Game.CollectTarget(EItemType.cube, EColorType.red, 1, EDir.none, 0, 0, fly: true);
        // The first goal still shows 0, so it takes the second unit too.
        Assert.Equal(new[] { 2, 0 }, Removed(h));
        Assert.Equal(0, h.Game.mTargetList[0].shownCount);
        // Long enough for both flights to land; only then does the shown count catch up with the
        // removed count.
        h.Host.RunFrames(40);
        Assert.Equal(2, h.Game.mTargetList[0].shownCount);

        // The first goal now shows 2 of 1, so this cube goes to the second goal. Without a flight
        // the shown count rises at once, and the number of flights started stays at 2.
        h.Game.CollectTarget(EItemType.cube, EColorType.red, 1, EDir.none, 0, 0, fly: false);
        Assert.Equal(1, h.Game.mTargetList[1].shownCount);
        Assert.Equal(2, h.Views.FlightsStarted);
    }

    [Fact]
    public void Gold_pieces_count_down()
    {
        var h = Board("gold_element,none,0\ncube,red,1\n");
        h.Game.CollectTarget(EItemType.gold_element, EColorType.none, 1, EDir.none, 0, 0, fly: false);
        // Gold starts at 0 and goes down to -1, in both counts at once because nothing flies.
        Assert.Equal((-1, -1), (h.Game.mTargetList[0].removedCount, h.Game.mTargetList[0].shownCount));
        Assert.False(h.Game.AreTargetsComplete());
        // Only the removed count is set, so completion depends on it and not on the shown count.
        // The gold goal at -1 does not stand in the way.
        h.Game.mTargetList[1].removedCount = 1;
        Assert.True(h.Game.AreTargetsComplete());
    }

    [Fact]
    public void Shelf_group_goes_once_every_shelf_is_down_to_its_last_hit()
    {
        var file = BoardPicture.Parse("..\nRB", targets: "shelf,none,2\n");
        foreach (var x in new[] { 0, 1 })
        {
            var c = file.cells.First(r => r.x == x && r.y == 1);
            c.itemType = (int)EItemType.shelf;
            c.count = 2;
        }
        var h = new BoardHarness();
        Assert.True(h.Load(file));
        h.Views.Record = new List<string>();
        // One shelf at its last hit is not enough: the other still has 2, so after the step both
        // must stand.
        h.Game.ElementAt(0, 1)!.count = 1;
        h.Host.Step();
        Assert.NotNull(h.Game.ElementAt(0, 1));
        h.Game.ElementAt(1, 1)!.count = 1;
        h.Host.Step();
        Assert.Null(h.Game.ElementAt(0, 1));
        Assert.Null(h.Game.ElementAt(1, 1));
        // The group breaks with one sound, yet counts one per shelf toward the goal.
        Assert.Single(h.Views.Record, r => r == "sound qm_sound_oven_destroy");
        Assert.Equal(2, h.Game.mTargetList[0].removedCount);
    }
}

public class BoardQueryTests
{
    [Fact]
    public void Counters_and_lookups_stay_in_range()
    {
        var h = new BoardHarness();
        // A pair, so the board does not shuffle its cubes away from their ids.
        Assert.True(h.Load("RR"));
        // Ending a hold that was never begun must leave the counter at 0. Were it to drop to -1,
        // the two begins and one end below would give 0 instead of 1.
        h.Game.EndBusy();
        Assert.Equal(0, h.Status.busyCount);
        h.Game.BeginBusy();
        h.Game.BeginBusy();
        h.Game.EndBusy();
        Assert.Equal(1, h.Status.busyCount);
        h.Game.EndComboBusy();
        Assert.Equal(0, h.Status.comboBusyCount);

        Assert.Null(h.Game.GetElementData(-1));
        // Two cells have the ids 0 and 1, so -1 and 2 are the nearest ids outside the range. An id
        // whose element was removed gives null as well.
        Assert.Null(h.Game.GetElementData(2));
        h.Game.RemoveElementAt(0, 0);
        Assert.Null(h.Game.GetElementData(0));
        Assert.Equal(PortalKind.none, h.Game.GetPortalKind(new GridPos(40, 40)));
    }
}
