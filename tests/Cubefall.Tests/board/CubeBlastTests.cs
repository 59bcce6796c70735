/*
 * Checks what a tap on a group of equal cubes does: which special it makes, what it scores, how
 * long it holds the board, and how chains, bubbles, the move limit and big rockets react. Boards
 * come from small text pictures, with a second picture for covers, and (0, 0) is the bottom left
 * cell. Most state is read straight after h.Tap, before flights and refill have finished; tests
 * that need the later state run frames or wait with RunUntilSettled.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class CubeBlastTests
{
    /// <summary>A two-row board: n reds from the left on the bottom row, colours that never join around them.</summary>
    private static string RedRun(int n)
    {
        // Must be at least the largest n that Sizes gives, which is 12; there the whole bottom row
        // is red.
        const int width = 12;
        // The blue pair at the top right keeps the board from being stuck (a stuck board shuffles).
        var top = string.Concat(Enumerable.Range(0, width).Select(i => i % 2 == 0 || i == width - 1 ? 'B' : 'Y'));
        // For n = 3 this gives RRRPGPGPGPGP under BYBYBYBYBYBB. Neither filler colour occurs in
        // the other row, so the red group has exactly n cubes.
        var bottom = new string('R', n) + string.Concat(Enumerable.Range(n, width - n).Select(i => i % 2 == 0 ? 'G' : 'P'));
        return top + "\n" + bottom;
    }

    public static TheoryData<int, bool, EItemType> Sizes()
    {
        var data = new TheoryData<int, bool, EItemType>();
        for (int n = 1; n <= 12; n++)
        {
            // The expected special comes from the code under test, so these rows check that a tap
            // follows SpecialFor; the sizes themselves are pinned by Special_by_size.
            data.Add(n, true, CubeBlast.SpecialFor(n));
            data.Add(n, false, EItemType.none);
        }
        return data;
    }

    [Fact]
    public void Special_by_size()
    {
        // The index is the group size and the value picks from the four types below: size 7 holds
        // 2, a bomb. The steps lie at 5, 7 and 9 cubes.
        var expected = new[] { 0, 0, 0, 0, 0, 1, 1, 2, 2, 3, 3, 3, 3 };
        for (int n = 0; n <= 12; n++)
            Assert.Equal(new[] { EItemType.none, EItemType.rocket, EItemType.bomb, EItemType.colorBall }[expected[n]], CubeBlast.SpecialFor(n));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Tap_on_group_of_size(int n, bool specialsEnabled, EItemType special)
    {
        var h = new BoardHarness();
        Assert.True(h.Load(RedRun(n)));
        h.Status.specialsEnabled = specialsEnabled;
        // No targets are passed to Load, yet the board has a first goal that red cubes fill.
        var goal = h.Game.mTargetList[0];

        bool used = h.Tap(0, 0);

        Assert.Equal(n >= 2, used);
        Assert.Equal(n >= 2 ? 1 : 0, h.Status.movesUsed);
        if (n < 2)
        {
            // A lone cube answers the tap with one wobble and costs no move.
            Assert.Equal(1, ((HeadlessElementView)h.Game.elementObjects[h.Game.ElementAt(0, 0)!.id]!).Wobbles);
            Assert.Equal(0, goal.removedCount);
            return;
        }
        Assert.Equal(n, goal.removedCount);
        // Ten points per cube and nothing extra for the special: five cubes give 50.
        Assert.Equal(10 * n, h.Status.score);
        var made = h.Game.ElementAt(0, 0);
        if (special == EItemType.none)
        {
            // The cubes left and the refill waits for the blast's hold.
            Assert.True(made == null || made.itemType == EItemType.cube);
            Assert.False(h.Status.animationLock);
            return;
        }
        Assert.NotNull(made);
        Assert.Equal(special, made!.itemType);
        // The special is ready at once in the tapped cell although the animation lock is still on.
        Assert.True(made.specialReady);
        Assert.True(h.Status.animationLock);
        Assert.Equal(1, h.Status.specialsCreated);
        if (special == EItemType.colorBall) Assert.Equal(EColorType.red, made.colorType);
        // With a special the cubes count at once; without one they fly to the goal panel first.
        Assert.Equal(n, goal.shownCount);
    }

    [Fact]
    public void Without_special_each_cube_flies_before_it_shows()
    {
        var h = new BoardHarness();
        Assert.True(h.Load(RedRun(3)));
        h.Tap(0, 0);
        var goal = h.Game.mTargetList[0];
        Assert.Equal(3, goal.removedCount);
        Assert.Equal(0, goal.shownCount);
        // The flights have to land first; until then only the removed count has moved.
        Assert.True(h.RunUntilSettled());
        Assert.Equal(3, goal.shownCount);
    }

    [Fact]
    public void Blast_holds_the_board_for_its_times()
    {
        var h = new BoardHarness();
        Assert.True(h.Load(RedRun(3)));
        h.Tap(0, 0);
        Assert.Equal(1, h.Status.busyCount);
        // Without a special the hold lasts 12 frames: after 11 the board is still busy and the
        // tapped cell still empty, and one more frame frees it.
        h.Host.RunFrames(11);
        Assert.Equal(1, h.Status.busyCount);
        Assert.Null(h.Game.ElementAt(0, 0));
        h.Host.RunFrames(1);
        Assert.Equal(0, h.Status.busyCount);

        // Five cubes make a rocket, which adds the animation lock. The busy hold is over by frame
        // 24, but the lock outlasts it and ends within the next three frames.
        Assert.True(h.Load(RedRun(5)));
        h.Tap(0, 0);
        Assert.True(h.Status.animationLock);
        h.Host.RunFrames(24);
        Assert.Equal(0, h.Status.busyCount);
        Assert.True(h.Status.animationLock);
        h.Host.RunFrames(3);
        Assert.False(h.Status.animationLock);
    }

    [Fact]
    public void Chained_member_stays_loses_one_layer_and_still_counts_for_the_special()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RRRRR", covers: "....k"));
        h.Game.CellAt(4, 0)!.chains = 2;
        Assert.True(h.Tap(0, 0));
        // Only four cubes leave, and four would make no special; the rocket shows that the chained
        // fifth cube is counted in the group.
        Assert.Equal(EItemType.rocket, h.Game.ElementAt(0, 0)!.itemType);
        Assert.Equal(EItemType.cube, h.Game.ElementAt(4, 0)!.itemType);
        Assert.Equal(1, h.Game.CellAt(4, 0)!.chains);
        Assert.Equal(4, h.Game.mTargetList[0].removedCount);
    }

    [Fact]
    public void Chains_lose_at_most_one_layer_per_frame()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RR\nRR", covers: "..\n.k"));
        var cell = h.Game.CellAt(1, 0)!;
        cell.chains = 3;
        // Marks the coming frame as one in which this cell was already hit, so the tap's own hit
        // finds it used up and all three layers stay.
        cell.lastCoverHitFrame = h.Game.FrameNumber + 1;
        Assert.True(h.Tap(0, 0));
        Assert.Equal(3, cell.chains);
    }

    [Fact]
    public void Last_chain_layer_counts_toward_chain_goals()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RR", covers: ".k", targets: "chains,none,1\n"));
        Assert.True(h.Tap(0, 0));
        Assert.Equal(0, h.Game.CellAt(1, 0)!.chains);
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        // 10 for the free cube and 50 for the chain. The chained cube stays on the board and
        // scores nothing.
        Assert.Equal(10 + 50, h.Status.score);
    }

    [Fact]
    public void Bubble_under_a_blasted_cube_pops()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("RRB", covers: "u..", targets: "bubble,none,1\n"));
        // The tap is on the neighbour, so the bubble pops because a cube of the group left its
        // cell, not because the cell was tapped.
        Assert.True(h.Tap(1, 0));
        Assert.Equal(0, h.Game.CellAt(0, 0)!.bubble);
        Assert.Equal(1, h.Game.mTargetList[0].removedCount);
        Assert.Equal(20 + 20, h.Status.score);
    }

    [Fact]
    public void Taps_without_moves_left_do_nothing()
    {
        var h = new BoardHarness();
        Assert.True(h.Load("BB\nRR", moves: 1));
        Assert.True(h.Tap(0, 0));
        Assert.True(h.RunUntilSettled());
        var before = h.Dump();
        // Two cells and a line break come first, so 3 to 5 is the bottom row. The blue pair has
        // fallen there, so the next tap hits a valid group and only the used-up move can refuse
        // it.
        Assert.Equal("BB", before[3..5]);
        Assert.False(h.Tap(0, 0));
        Assert.Equal(before, h.Dump());
        Assert.Equal(1, h.Status.movesUsed);
    }

    [Fact]
    public void Big_rocket_charges_go_to_the_upper_rocket_of_the_colour()
    {
        var file = BoardPicture.Parse("..\n..\n..\n..\nRR");
        void BigRocket(int x, int y, int count)
        {
            // The picture leaves these cells empty, so the rockets are written into the file
            // before loading. The count is the number of charges a rocket still needs.
            var c = file.cells.First(r => r.x == x && r.y == y);
            c.itemType = (int)EItemType.big_rocket;
            c.colorType = (byte)EColorType.red;
            c.dir = (byte)EDir.up;
            c.count = (byte)count;
        }
        BigRocket(0, 1, 5);
        BigRocket(0, 3, 1);
        BigRocket(1, 3, 0);
        var h = new BoardHarness();
        Assert.True(h.Load(file));
        Assert.True(h.Tap(0, 0));
        // Two red cubes give two charges. The first goes to the upper rocket at (0, 3), from 1 to
        // 0; the second passes to the lower one, from 5 to 4.
        Assert.Equal(5 - 1, h.Game.ElementAt(0, 1)!.count);
        Assert.Equal(0, h.Game.ElementAt(0, 3)!.count);
        // The rocket loaded from the start fired at the first turn end.
        Assert.Null(h.Game.ElementAt(1, 3));
    }
}
