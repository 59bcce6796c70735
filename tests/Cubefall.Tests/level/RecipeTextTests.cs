/*
 * Checks the text form of a level recipe, which Parse turns into a level file with an optional
 * guide and Print writes out again. The shared Recipe constant feeds both the picture test and the
 * round trip, so an edit to it changes the expected coordinates below. The round trip compares the
 * bytes of the file writers, and the last test expects a FormatException for each mistake.
 */
using Cubefall.Board;
using Cubefall.Level;
using Cubefall.LevelTool;

namespace Cubefall.Tests.Level;

public class RecipeTextTests
{
    /// <summary>
    /// The two numbers after board place the top left entry of the picture. Columns add to x and
    /// rows take away from y, so SO in the third row lands on (10, 19). A dot makes no cell, while
    /// a colon makes a cell with no item.
    /// </summary>
    private const string Recipe = """
        moves 25
        scores 100 200 300
        opening 2
        goal box none 2
        goal bubble none 1
        drop cube red 1 100
        drop cube blue 1 50
        board 10 21
          .   BX2 r+u
          :   :   x+c2+g1
          SO  :   _+p1
        end
        offboard 10 18
          x . y
        end
        guide 5 -60
        cells 10,21 11,21
        text en Hello, board
        text ja こんにちは
        """;

    [Fact]
    public void A_recipe_becomes_the_level_it_pictures()
    {
        var r = RecipeText.Parse(Recipe);
        var f = r.file;
        Assert.Equal(("box,none,2\nbubble,none,1\n", "cube,red,1,100\ncube,blue,1,50\n", 25, 2), (f.targetsText, f.dropText, f.moveLimit, f.openingMoves));
        Assert.Null(f.CellAt(10, 21));
        Assert.Equal((EItemType.box, (byte)2), (f.CellAt(11, 21)!.Kind, f.CellAt(11, 21)!.count));
        var soda = f.CellAt(10, 19)!;
        Assert.Equal(EItemType.none, f.CellAt(11, 20)!.Kind);
        Assert.Equal((EItemType.soda, (byte)2), (soda.Kind, soda.size));
        var layered = f.CellAt(12, 20)!;
        // This is x+c2+g1 from the picture: x gives colour 7, c2 a cage of 2 and g1 one layer of
        // grass.
        Assert.Equal(((byte)7, (byte)2, 1), (layered.colorType, layered.cage, layered.grass));
        Assert.Equal((byte)1, f.CellAt(12, 19)!.portalPair);
        var off = f.cells.Where(c => !c.IsOnBoard).ToList();
        // The dot between x and y makes no cell here either, so x = 11 is missing.
        Assert.Equal(new[] { (10, 18), (12, 18) }, off.Select(c => (c.x, c.y)));
        Assert.Equal((5, -60, "こんにちは"), (r.guide!.tipX, r.guide.tipY, r.guide.guideText.GetText(8)));
        Assert.Equal(new[] { new GridPos(10, 21), new GridPos(11, 21) }, r.guide.cells);
    }

    [Fact]
    public void Printing_and_parsing_keep_every_field()
    {
        var r = RecipeText.Parse(Recipe);
        var c = r.file.CellAt(12, 21)!;
        // The recipe text sets none of these fields, so they are filled by hand to make Print and
        // Parse carry them as well.
        c.dir = 4; c.counter = 9; c.rocketType = 2; c.openStatus = 2; c.chains = 2; c.chainNet = 3;
        var again = RecipeText.Parse(RecipeText.Print(r));
        Assert.Equal(LevelFileWriter.Write(r.file), LevelFileWriter.Write(again.file));
        Assert.Equal(GuideFile.Write(r.guide!), GuideFile.Write(again.guide!));
    }

    /// <summary>
    /// Each expected text is only a fragment of the message. Line numbers in it count from one.
    /// </summary>
    [Theory]
    [InlineData("board 0 0\n  QQ\nend\n", "unknown kind code")]
    [InlineData("board 0 0\n  r+z\nend\n", "bad modifiers")]
    [InlineData("board 0 0\n  r\n", "picture without end")]
    [InlineData("goal cube red\n", "line 1")]
    [InlineData("moves many\n", "line 1")]
    [InlineData("speed 3\n", "unknown line")]
    [InlineData("text xx hello\n", "unknown language")]
    public void Mistakes_in_a_recipe_are_reported_with_their_line(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => RecipeText.Parse(text));
        Assert.Contains(message, e.Message);
    }
}
