using Cubefall.Board;
using Cubefall.Level;
using Cubefall.LevelTool;

namespace Cubefall.Tests.Level;

/// <summary>A piece that neither falls nor breaks from the side may not sit where a column refills from.</summary>
public class EntryCellRuleTests
{
    [Theory]
    [InlineData("RmYB\nBGYR\nRBGY", true)]    // a metal box on a column's first cell
    [InlineData("RGYB\nBmYR\nRBGY", false)]   // one row lower: its column's cubes fall past nothing, it only waits for a special
    [InlineData("RwYB\nBGYR\nRBGY", false)]   // a box breaks from its neighbours' blasts
    [InlineData("R-YB\nBmYR\nRBGY", true)]    // under a gap the metal box is that column's first cell
    public void The_shipping_rules_refuse_a_blocker_on_a_columns_first_cell(string picture, bool refused)
    {
        var faults = ShipRules.Check("test", BoardPicture.Parse(picture, originX: 47, originY: 80));
        Assert.Equal(refused, faults.Any(f => f.Contains("first cell of a column")));
    }

    [Theory]
    [InlineData(EColorType.none, true)]     // the empty frame: no colour until the first move
    [InlineData(EColorType.purple, true)]   // a colour the cubes never drop in
    [InlineData(EColorType.autoMax, true)]
    [InlineData(EColorType.blue, false)]
    public void The_shipping_rules_want_a_colour_change_block_in_a_dropped_colour(EColorType colour, bool refused)
    {
        var f = BoardPicture.Parse("RGYB\nBGYR\nRBGY\nGYRB", originX: 47, originY: 80);
        var c = f.cells.Single(c => c.x == 47 && c.y == 80);
        c.itemType = (int)EItemType.colorChange_3_3;
        c.size = 3;
        c.count = 8;
        c.colorType = (byte)colour;
        var faults = ShipRules.Check("test", f);
        Assert.Equal(refused, faults.Any(x => x.Contains("colour-change block")));
    }
}
