using System.Text;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.LevelTool;

internal static partial class LevelSetGenerator
{
    public const int ReserveBand = 4;

    /// <summary>A rare treat: a board that scrolls up through bands of reserve rows, one level in a hundred.</summary>
    public static bool IsTall(int level) => level >= 155 && level % 100 == 55;

    // Only cubes and a falling goal kind, so that the board can scroll whenever the visible goal pieces are gone.
    private static LevelRecipe GenerateTall(int level)
    {
        var rng = RngFor(level);
        // An eased tall level has fewer colours, bands and pieces.
        double d = Strength(level) * LevelTuning.EaseFactor(level);
        var goalKind = level % 200 == 55 ? EItemType.bear : EItemType.balloon;
        var shapeName = rng.Chance(0.5) ? "square9" : "tall7x9";
        var shape = ShapeBook.All.First(s => s.name == shapeName);
        var board = new BoardBuilder(shape, CentreX, CentreY, true, rng);
        var colours = ChooseColours(level, d, rng);
        var f = new LevelFile { cells = board.Records() };
        var b = f.Bounds;
        int bands = d > 0.5 ? 3 : 2;

        // Goal pieces at the top of the visible board and spread through each band below it.
        var visible = f.cells.Where(c => c.y == b.maxY && (Math.Min(c.x, b.maxX - (c.x - b.minX)) - b.minX) % 3 == 1).ToList();
        foreach (var c in visible) MakePiece(c, goalKind);
        for (int band = 0; band < bands; band++)
        {
            for (int row = 0; row < ReserveBand; row++)
            {
                int y = b.minY - 1 - band * ReserveBand - row;
                for (int x = b.minX; x <= b.maxX; x++)
                {
                    var c = new LevelCellInfo(x, y) { onBoard = 0, itemType = (int)EItemType.cube, colorType = (byte)EColorType.autoMax };
                    int mirror = b.maxX - (x - b.minX);
                    if (row == 1 + band % 2 && (Math.Min(x, mirror) - b.minX) % 3 == (band % 2 == 0 ? 1 : 0)) MakePiece(c, goalKind);
                    f.cells.Add(c);
                }
            }
        }

        f.cells = RecipeText.CanonicalOrder(f.cells);
        int pieces = f.cells.Count(c => c.Kind == goalKind);
        var goals = new StringBuilder().Append(goalKind).Append(goalKind == EItemType.balloon ? ",autoMax," : ",none,").Append(pieces).Append('\n');
        f.targetsText = goals.ToString();
        f.dropText = DropText(colours, rng);
        f.moveLimit = MoveLimit(4 + pieces * (goalKind == EItemType.bear ? 2.2 : 1.2) + bands * 2, d, level, rng);
        SetScores(f, rng);
        return new LevelRecipe { title = level.ToString(), file = f, difficulty = Difficulty(level) };
    }

    private static void MakePiece(LevelCellInfo c, EItemType kind)
    {
        c.itemType = (int)kind;
        c.count = 1;
        c.colorType = kind == EItemType.balloon ? (byte)EColorType.autoMax : (byte)0;
    }
}
