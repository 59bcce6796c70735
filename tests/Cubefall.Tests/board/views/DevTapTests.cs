/*
 * Covers the text forms of developer taps and puts, and the board calls that place an element or a
 * special into a loaded game. The parsing tests need no board: they feed strings to the parsers
 * and to the launch options. The placing tests each build their own small board, so no state
 * passes between tests, and they check ids cell by cell because one element can span several
 * cells.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Level;
using Cubefall.Tests.Board.Rules;

namespace Cubefall.Tests.Board.Views;

public class DevTapTests
{
    /// <summary>
    /// The whole text must fit X,Y@FRAME, and frames count from 1: "0,0@1" passes while "3,4@0"
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("3,4@120", true, 3, 4, 120)]
    [InlineData("0,0@1", true, 0, 0, 1)]
    [InlineData("3,4", false, 0, 0, 0)]
    [InlineData("3,4@0", false, 0, 0, 0)]
    [InlineData("-1,4@10", false, 0, 0, 0)]
    [InlineData("3;4@10", false, 0, 0, 0)]
    [InlineData("3,4@10@2", false, 0, 0, 0)]
    [InlineData("100,4@10", false, 0, 0, 0)]
    public void Tap_reads_cell_and_frame(string text, bool ok, int x, int y, int frame)
    {
        // The parsed value is compared only on success, so the zeros in the refused rows are
        // fillers.
        Assert.Equal(ok, DevTap.TryParse(text, out var t));
        if (ok) Assert.Equal(new DevTap(x, y, frame), t);
    }

    [Fact]
    public void Taps_are_repeatable_and_need_dev()
    {
        // Both spellings, a separate value and one after an equals sign, add to one list in the
        // order given. A refusal returns null and explains itself through the error text.
        var o = LaunchOptions.Parse(new[] { "--dev", "--level", "12", "--tap", "1,2@100", "--tap=3,4@160" }, out _)!;
        Assert.Equal(new[] { new DevTap(1, 2, 100), new DevTap(3, 4, 160) }, o.Taps);
        Assert.Null(LaunchOptions.Parse(new[] { "--tap", "1,2@100" }, out var error));
        Assert.Contains("--dev", error);
        Assert.Null(LaunchOptions.Parse(new[] { "--dev", "--tap", "x" }, out error));
        Assert.Contains("X,Y@FRAME", error);
    }

    /// <summary>
    /// Names match by exact case, and digits are refused although Enum.TryParse alone would accept
    /// them.
    /// </summary>
    [Theory]
    [InlineData("4,4=colorBall", true)]
    [InlineData("0,3=rocket_v", true)]
    [InlineData("4,4=cube", false)]
    [InlineData("4=bomb", false)]
    [InlineData("4,4", false)]
    [InlineData("3,3=shelf", true)]
    [InlineData("3,3=small_panda_2022_5_17", true)]
    [InlineData("3,3=Shelf", false)]
    [InlineData("3,3=none", false)]
    [InlineData("3,3=37", false)]
    [InlineData("3,3=rocket", false)]
    public void Put_reads_cell_and_special(string text, bool ok) => Assert.Equal(ok, DevPut.TryParse(text, out _));

    [Fact]
    public void Put_element_takes_its_whole_square_and_refuses_one_off_the_board()
    {
        // The four cubes are read before the put, because afterwards their ids must find nothing.
        // The box drops the red it was given and gets count 10 by itself.
        var h = new BoardHarness();
        Assert.True(h.Load("RGB\nGBR\nBRG"));
        var g = h.Game;
        var before = new[] { g.ElementAt(0, 0)!, g.ElementAt(1, 0)!, g.ElementAt(0, 1)!, g.ElementAt(1, 1)! };
        int id = g.PutElementAt(0, 0, EItemType.gold_box, EColorType.red);
        var box = g.GetElementData(id)!;
        Assert.Equal((EItemType.gold_box, 10, EColorType.none), (box.itemType, box.count, box.colorType));
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) }) Assert.Equal(id, g.CellAt(x, y)!.elementId);
        Assert.All(before, e => Assert.Null(g.GetElementData(e.id)));
        Assert.NotNull(g.elementObjects[id]);
        Assert.Equal(EItemType.cube, g.ElementAt(2, 2)!.itemType);

        // Unlike the box, a potion keeps its colour. A refused put returns -1 and leaves the cube
        // in place.
        int potion = g.PutElementAt(2, 0, EItemType.magicPotion, EColorType.blue);
        Assert.Equal(EColorType.blue, g.GetElementData(potion)!.colorType);
        Assert.Equal(-1, g.PutElementAt(2, 2, EItemType.paint_box, EColorType.none));
        Assert.Equal(EItemType.cube, g.ElementAt(2, 2)!.itemType);
    }

    [Fact]
    public void Put_special_on_part_of_a_larger_element_takes_the_whole_element_away()
    {
        // An ice breaker on the top row whose three ice blocks run down column 2.
        var h = RulesBoard.Load("BBRGR\nRG.RY\nGY.YG\nYR.BY\nRBYGB", patch: f => f.Put(2, 4, EItemType.ice_breaker_up, count: 3),
            drop: RulesBoard.OrangeDrop);
        // The bomb lands on the middle ice block, not on the breaker's own cell. Rows 1, 3 and 4
        // must then read (-1, 0), with no hold left, and refill within 120 frames.
        var g = h.Game;
        int breaker = g.CellAt(2, 4)!.elementId;
        int bomb = g.PutSpecialAt(2, 2, EItemType.bomb, EColorType.red);
        Assert.Equal(EItemType.bomb, g.GetElementData(bomb)!.itemType);
        Assert.Null(g.GetElementData(breaker));
        Assert.All(new[] { 1, 2, 3, 4 }, y => Assert.Equal((y == 2 ? bomb : -1, 0), (g.CellAt(2, y)!.elementId, g.CellAt(2, y)!.iceBreakerHold)));
        h.Frames(120);
        Assert.All(new[] { 1, 2, 3, 4 }, y => Assert.NotEqual(-1, g.CellAt(2, y)!.elementId));

        // The box covers columns 3 to 4 and rows 0 to 1, so the rocket at 4,1 takes its far
        // corner.
        int box = g.PutElementAt(3, 0, EItemType.gold_box, EColorType.none);
        int rocket = g.PutSpecialAt(4, 1, EItemType.rocket, EColorType.red);
        Assert.Null(g.GetElementData(box));
        Assert.Equal(rocket, g.CellAt(4, 1)!.elementId);
        Assert.DoesNotContain(g.GetCells().Cast<CellData?>(), c => c?.elementId == box);
    }
}
