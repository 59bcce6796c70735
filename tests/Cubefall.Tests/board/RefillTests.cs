/*
 * Checks what fills empty cells: the pick from the drop list, the order in which elements enter a
 * column, and the colour choice by weights and neighbours. Exact picks use ScriptedRandom, which
 * returns a chosen draw and records the range asked for, so a test can check both the result and
 * the odds behind it. The script is installed after the load, so draws made while loading do not
 * use it up.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

/// <summary>A random source that answers integer draws from a script, then the low end of the range.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    /// <summary>
    /// Draws are taken from the front, one for each integer call, and are not checked against the
    /// range asked for.
    /// </summary>
    private readonly Queue<int> _ints;
    public ScriptedRandom(params int[] ints) => _ints = new Queue<int>(ints);
    /// <summary>
    /// Holds the integer ranges in call order, with the upper end exclusive as passed. Float draws
    /// are not recorded.
    /// </summary>
    public List<(int min, int max)> Asked { get; } = new();
    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        // Once the script is used up the low end is returned instead of throwing, so an unexpected
        // extra draw shows only in Asked.
        return _ints.Count > 0 ? _ints.Dequeue() : minInclusive;
    }
    public float Range(float minInclusive, float maxInclusive) => minInclusive;
    public float Value => 0;
}

public class RefillTests
{
    private const string Drop = "cube,red,1,5\ncube,blue,1,3\nballoon,none,1,2\n";

    /// <summary>
    /// Loads one red cube with the given drop list and runs no frame, so no refill has drawn
    /// anything yet. With openingMoves 0 picks are weighted from the start, even though no move has
    /// been used.
    /// </summary>
    private static BoardHarness Board(string drop = Drop, int openingMoves = 0)
    {
        var h = new BoardHarness();
        Assert.True(h.Load(BoardPicture.Parse("R", drop: drop, openingMoves: openingMoves), runFirstFrame: false));
        return h;
    }

    [Theory]
    // Weights 5, 3, 2 run to 5, 8, 10: draws 0 to 5 take the first entry, 6 to 8 the second, 9 and 10 the third.
    [InlineData(0, false, EItemType.cube, EColorType.red)]
    [InlineData(5, false, EItemType.cube, EColorType.red)]
    [InlineData(6, false, EItemType.cube, EColorType.blue)]
    [InlineData(8, false, EItemType.cube, EColorType.blue)]
    [InlineData(9, false, EItemType.balloon, EColorType.none)]
    [InlineData(10, false, EItemType.balloon, EColorType.none)]
    [InlineData(8, true, EItemType.cube, EColorType.blue)]
    public void WeightedPick(int draw, bool cubePartOnly, EItemType kind, EColorType color)
    {
        var h = Board();
        var random = new ScriptedRandom(draw);
        h.Game.Random = random;
        var pick = h.Game.PickDropItem(cubePartOnly);
        Assert.Equal((kind, color), (pick.itemType, pick.colorType));
        // The range runs from 0 to the total weight inclusive: (0, 11) for 5 + 3 + 2, and (0, 9)
        // when only the two cubes with 5 + 3 count. Single shows that one draw decides the pick.
        Assert.Equal((0, (cubePartOnly ? 8 : 10) + 1), random.Asked.Single());
    }

    [Theory]
    // During the opening moves (up to and including the move count) the first three entries are drawn evenly.
    [InlineData(3, 0, false, 3)]
    [InlineData(3, 3, false, 3)]
    // The cube part of the list is the first two entries, in the opening draw too.
    [InlineData(3, 3, true, 2)]
    public void OpeningPickIsEvenAmongTheFirstEntries(int openingMoves, int movesUsed, bool cubePartOnly, int choices)
    {
        var h = Board(openingMoves: openingMoves);
        h.Status.movesUsed = movesUsed;
        // Draws the last allowed index, so a range that is one too short or too long is noticed.
        var random = new ScriptedRandom(choices - 1);
        h.Game.Random = random;
        var pick = h.Game.PickDropItem(cubePartOnly);
        Assert.Equal((0, choices), random.Asked.Single());
        Assert.Same(h.Game.mDropList[choices - 1], pick);
    }

    [Fact]
    public void After_the_opening_moves_the_pick_is_weighted()
    {
        var h = Board(openingMoves: 3);
        // Four moves is the first count past the three opening moves. The draw of 9 lies beyond 5
        // + 3 = 8 and so lands on the balloon; an even draw would have asked for (0, 3).
        h.Status.movesUsed = 4;
        var random = new ScriptedRandom(9);
        h.Game.Random = random;
        Assert.Equal(EItemType.balloon, h.Game.PickDropItem(false).itemType);
        Assert.Equal((0, 11), random.Asked.Single());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Cube_part_of_a_list_without_cubes_answers_yellow_cube(int openingMoves)
    {
        // Neither entry is a cube, so the cube part is empty and a fixed yellow cube is the
        // answer, with or without opening moves.
        var h = Board(drop: "balloon,none,1,2\nbear,none,1,3\n", openingMoves: openingMoves);
        var pick = h.Game.PickDropItem(true);
        Assert.Equal((EItemType.cube, EColorType.yellow), (pick.itemType, pick.colorType));
    }

    [Fact]
    public void Seeded_picks_follow_the_weights()
    {
        var h = Board();
        h.Game.Random = new SeededRandom(11);
        var counts = new Dictionary<EColorType, int>();
        // With 22000 draws the standard deviation of a share is at most about 0.0034, so the
        // margin of 0.02 is wide enough for another seed too.
        const int n = 22000;
        for (int i = 0; i < n; i++)
        {
            var c = h.Game.PickDropItem(false).colorType;
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        // 6, 3 and 2 chances in 11.
        Assert.InRange(counts[EColorType.red] / (double)n, 6 / 11.0 - 0.02, 6 / 11.0 + 0.02);
        Assert.InRange(counts[EColorType.blue] / (double)n, 3 / 11.0 - 0.02, 3 / 11.0 + 0.02);
        Assert.InRange(counts[EColorType.none] / (double)n, 2 / 11.0 - 0.02, 2 / 11.0 + 0.02);
    }

    [Fact]
    public void New_elements_enter_above_the_head_and_fall_to_the_bottom()
    {
        var h = new BoardHarness();
        Assert.True(h.Load(BoardPicture.Parse(".\n.\n.", drop: "cube,green,1,100\n")));
        var first = h.Game.ElementAt(0, 0)!;
        Assert.True(first.isMoving);
        // Position 0 is the head of the path, so -1 is one step above it, outside the board.
        Assert.Equal(-1, first.viewPathPos);
        Assert.True(first.hasFallen);
        var view = (HeadlessElementView)h.Game.elementObjects[first.id]!;
        // The top row is at 0.76 * 2 = 1.52 and the element enters 1.52 above that, at 3.04. The
        // 0.5 allows for what it falls in the first frame, which gives a bound of 2.54.
        Assert.True(view.Y >= 0.76f * 2 + 1.52f - 0.5f);
        Assert.True(h.RunUntilSettled());
        Assert.Equal("G\nG\nG\n", h.Dump());
        Assert.Equal(0f, view.Y, 3);
        Assert.All(h.Game.elements, e => Assert.False(e!.isMoving));
    }

    [Fact]
    public void Waiting_elements_enter_before_drop_items_in_their_order()
    {
        // Records above the board wait in column 0: a bear nearest the board, then a blue cube; a none record is skipped.
        var file = BoardPicture.Parse("R\n.", drop: "cube,green,1,100\n");
        file.cells.Add(new Cubefall.Level.LevelCellInfo(0, 2) { onBoard = 0, itemType = (int)EItemType.bear });
        file.cells.Add(new Cubefall.Level.LevelCellInfo(0, 3) { onBoard = 0, itemType = 0 });
        file.cells.Add(new Cubefall.Level.LevelCellInfo(0, 4) { onBoard = 0, itemType = (int)EItemType.cube, colorType = (byte)EColorType.blue });
        var h = new BoardHarness();
        Assert.True(h.Load(file, runFirstFrame: false));
        // The board's top row is y 1, so y 2 waits at -1 and y 4 at -3. The list holds the
        // farthest first and is taken from its end, so the bear enters before the blue cube.
        Assert.Equal(new[] { -3, -1 }, h.Status.pendingElements.Select(e => e.viewPathPos));
        Assert.True(h.RunUntilSettled());
        // The red cube fell to the bottom and the bear took the one free cell, while the blue cube
        // still waits.
        Assert.Equal("b\nR\n", h.Dump());
        Assert.False(h.Tap(0, 0));
        h.Game.RemoveElementAt(0, 0);
        Assert.True(h.RunUntilSettled());
        // The bear fell onto the bottom row, the exit of its path, and left; the blue cube came in after it.
        Assert.Equal("G\nB\n", h.Dump());
        h.Game.RemoveElementAt(0, 0);
        h.Game.RemoveElementAt(0, 1);
        Assert.True(h.RunUntilSettled());
        // Nothing waits any more, so both cells are filled from the drop list, whose only entry is
        // green.
        Assert.Equal("G\nG\n", h.Dump());
    }
}

public class ColorModelTests
{
    [Theory]
    // Weights 100, 100, 100, 100, 0, 0 with rate 2 and one red neighbour: red's weight becomes 200, T = 500.
    [InlineData(100, EColorType.yellow)]
    [InlineData(101, EColorType.red)]
    [InlineData(300, EColorType.red)]
    [InlineData(301, EColorType.blue)]
    [InlineData(500, EColorType.green)]
    public void NeighbourColoursAreWeightedByTheRate(int draw, EColorType expected)
    {
        var w = new ColorWeights { weightYellow = 100, weightRed = 100, weightBlue = 100, weightGreen = 100 };
        var random = new ScriptedRandom(draw);
        // The neighbour counts are in the order of the weights, so index 1 is red. The sums run
        // 100, 300, 400, 500 and a draw takes the first sum it does not exceed: 300 is still red,
        // 301 is blue.
        Assert.Equal(expected, w.PickColor(2f, new[] { 0, 1, 0, 0, 0, 0 }, random));
        Assert.Equal((0, 501), random.Asked.Single());
    }

    [Fact]
    public void Zero_weights_answer_yellow_and_leading_zeros_are_skipped()
    {
        Assert.Equal(EColorType.yellow, new ColorWeights().PickColor(1f, new int[6], new ScriptedRandom(0)));
        // Yellow's sum is 0 and the draw is 0, so without skipping zero weights yellow would win
        // here.
        Assert.Equal(EColorType.red, new ColorWeights { weightRed = 50 }.PickColor(1f, new int[6], new ScriptedRandom(0)));
        // A weight of 1 under rate 0.5 truncates to 0: that colour is out.
        var w = new ColorWeights { weightYellow = 1, weightRed = 10 };
        // 1 * 0.5 becomes 0, so the draw of 0 passes over yellow and gives red.
        Assert.Equal(EColorType.red, w.PickColor(0.5f, new[] { 1, 0, 0, 0, 0, 0 }, new ScriptedRandom(0)));
    }

    [Theory]
    [InlineData(EColorType.blue, EColorType.purple)]
    [InlineData(EColorType.purple, EColorType.blue)]
    [InlineData(EColorType.yellow, EColorType.blue)]
    [InlineData(EColorType.none, EColorType.blue)]
    public void Next_colour_in_play(EColorType from, EColorType next)
    {
        var set = new LevelColorSet();
        set.Mark(EColorType.blue);
        set.Mark(EColorType.purple);
        // Build comes after the marks and before the first query. The two marked colours then form
        // a ring: blue leads to purple and purple back to blue, while a colour outside the set
        // leads to the first, blue.
        set.Build();
        Assert.Equal(next, set.GetNextColor(from));
    }

    [Fact]
    public void No_colours_in_play_keep_the_colour()
    {
        var set = new LevelColorSet();
        set.Build();
        // With nothing marked there is no next colour, so the given one comes back.
        Assert.Equal(EColorType.red, set.GetNextColor(EColorType.red));
    }
}
