/*
 * Holds the generator's levels against coordinates written out by hand: tap groups, special cells
 * and guide cells. Everything comes from LevelSetGenerator.Make, whose result carries the level
 * file and, for some levels, a guide. GroupAt works out a tap group from the file alone, and the
 * theory compares it with the TapGroups table. A change of layout or colours in the generator
 * therefore has to be matched here.
 */
using Cubefall.Board;
using Cubefall.Level;
using Cubefall.LevelTool;

namespace Cubefall.Tests.Level;

/// <summary>The hand-made first levels fit the cells that the tutorials point at by level index.</summary>
public class TutorialLevelTests
{
    private static LevelFile Level(int n) => LevelSetGenerator.Make(n).file;

    // The same-colour group a tap on (x, y) would take, on the colours fixed by the file.
    private static HashSet<(int, int)> GroupAt(LevelFile f, int x, int y)
    {
        // The start must be a cube with a fixed colour. With autoMax the fill would join cells
        // that merely share that marker, so the case fails here instead.
        var start = f.CellAt(x, y)!;
        Assert.Equal(EItemType.cube, start.Kind);
        Assert.NotEqual((byte)EColorType.autoMax, start.colorType);
        var group = new HashSet<(int, int)> { (x, y) };
        var todo = new Stack<(int, int)>(group);
        while (todo.Count > 0)
        {
            var (cx, cy) = todo.Pop();
            foreach (var (nx, ny) in new[] { (cx + 1, cy), (cx - 1, cy), (cx, cy + 1), (cx, cy - 1) })
            {
                var n = f.CellAt(nx, ny);
                // Add comes last because it both records the cell and rejects one already seen.
                // From (50, 84) in level 1, (50, 85) is added and pushed, and on its turn (50, 84)
                // is refused, which ends the walk. A null cell bounds the fill.
                if (n == null || n.Kind != EItemType.cube || n.colorType != start.colorType || !group.Add((nx, ny))) continue;
                todo.Push((nx, ny));
            }
        }
        return group;
    }

    /// <summary>
    /// The first cell of a row seeds the fill; the order of the others does not matter.
    /// </summary>
    public static TheoryData<int, (int, int)[]> TapGroups => new()
    {
        { 1, new[] { (50, 84), (50, 85) } },
        { 2, new[] { (49, 48), (49, 49), (50, 48), (50, 49), (51, 48) } },
        { 3, new[] { (49, 49), (49, 50), (50, 48), (50, 49), (50, 50), (51, 49), (51, 50) } },
        { 4, new[] { (49, 47), (49, 48), (49, 49), (50, 47), (50, 48), (50, 49), (50, 50), (51, 47), (51, 48), (51, 49) } },
        { 9, new[] { (49, 85), (50, 85), (51, 85) } },
    };

    [Theory]
    [MemberData(nameof(TapGroups))]
    public void The_lit_cells_are_exactly_one_group(int level, (int, int)[] cells)
    {
        var f = Level(level);
        var group = GroupAt(f, cells[0].Item1, cells[0].Item2);
        // A set has no dependable order, so both sides are sorted. The comparison fails on a
        // missing cell as well as on an extra one.
        Assert.Equal(cells.OrderBy(c => c).ToArray(), group.OrderBy(c => c).ToArray());
    }

    [Fact]
    public void Tutorial_targets_hold_what_the_tutorials_expect()
    {
        var five = Level(5);
        // Exactly one rocket and one colour ball; sorting by enum value makes their place on the
        // board irrelevant.
        Assert.Equal(new[] { EItemType.rocket, EItemType.colorBall }, five.BoardCells.Where(c => c.Kind is EItemType.rocket or EItemType.colorBall).Select(c => c.Kind).OrderBy(k => k));
        Assert.Contains(five.BoardCells, c => c.x == 50 && (c.Kind == EItemType.rocket || c.Kind == EItemType.colorBall));

        Assert.Equal(1, Level(6).CellAt(50, 85)!.bubble);
        Assert.Equal(EItemType.box, Level(10).CellAt(50, 84)!.Kind);
        var cross = Level(12).CellAt(50, 86)!;
        Assert.Equal((EItemType.cube, (byte)1), (cross.Kind, cross.bubble));
        Assert.Equal(3, Level(15).BoardCells.Count(c => c.Kind == EItemType.bear));
        Assert.Equal(EItemType.cube, Level(16).CellAt(50, 85)!.Kind);
        Assert.Equal(5, Level(9).BoardCells.Count(c => c.Kind == EItemType.balloon));
    }

    [Fact]
    public void Guides_light_the_taught_cells_in_ten_languages()
    {
        foreach (var level in new[] { 1, 2, 3, 4, 5, 6, 8, 9, 14, 15 })
        {
            var r = LevelSetGenerator.Make(level);
            Assert.NotNull(r.guide);
            Assert.False(r.guide!.guideText.HasMissingText(), $"level {level} guide lacks a language");
            // A guide may light just cells that exist in the level; what they hold is not checked
            // here.
            Assert.All(r.guide.cells, c => Assert.NotNull(r.file.CellAt(c.x, c.y)));
        }
        Assert.Null(LevelSetGenerator.Make(10).guide); // the hammer tutorial takes that level
        Assert.Equal(new[] { new GridPos(50, 84), new GridPos(50, 85) }, LevelSetGenerator.Make(1).guide!.cells);
    }
}
