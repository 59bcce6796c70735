/*
 * Builds small in-memory level files for tests. Rect makes the board, and the extension methods
 * then find cells by coordinates and edit them in place, so they work only on cells the file
 * already holds.
 */
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Level;

/// <summary>Small level files for tests.</summary>
internal static class LevelFixtures
{
    /// <summary>A full rectangle of random-colour cubes with one cube goal and a three-colour drop list.</summary>
    public static LevelFile Rect(int x0, int y0, int w, int h, string targets = "cube,red,10\n")
    {
        var f = new LevelFile
        {
            targetsText = targets,
            dropText = "cube,red,1,100\ncube,blue,1,100\ncube,green,1,100\n",
            moveLimit = 20,
            scoreTarget1 = 1000,
            scoreTarget2 = 2000,
            scoreTarget3 = 3000,
            openingMoves = 2,
        };
        for (int x = x0; x < x0 + w; x++)
            for (int y = y0; y < y0 + h; y++)
                f.cells.Add(new LevelCellInfo(x, y) { itemType = (int)EItemType.cube, colorType = (byte)EColorType.autoMax });
        return f;
    }

    /// <summary>
    /// First throws when no cell has these coordinates, so a wrong position fails the test at once.
    /// </summary>
    public static LevelCellInfo At(this LevelFile f, int x, int y) =>
        f.cells.First(c => c.x == x && c.y == y);

    /// <summary>
    /// Unnamed arguments also overwrite: colour falls back to 0, count and size to 1.
    /// </summary>
    public static LevelCellInfo Place(this LevelFile f, int x, int y, EItemType kind, byte color = 0, byte count = 1, byte size = 1)
    {
        var c = f.At(x, y);
        c.itemType = (int)kind;
        c.colorType = color;
        c.count = count;
        c.size = size;
        return c;
    }

    /// <summary>
    /// The cell stays in the list and keeps its colour, count and size.
    /// </summary>
    public static void Clear(this LevelFile f, int x, int y) => f.At(x, y).itemType = 0;
}
