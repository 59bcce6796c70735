using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>What a cell view shows: the record's drawn fields, whether it carries the checkerboard, and which neighbours are on the board.</summary>
public readonly record struct CellLook(
    byte OnBoard, int ItemType, byte Colour, byte Count, byte Size, byte Dir, byte Rocket, byte Open, byte Counter,
    byte Cage, byte Bubble, byte Portal, bool Checker, int Neighbours)
{
    public const int L = 1, R = 2, U = 4, D = 8, LU = 16, RU = 32, LD = 64, RD = 128;

    public static CellLook Of(LevelCellInfo c, LevelEditorBoard? board) => new(
        c.onBoard, c.itemType, c.colorType, c.count, c.size, c.dir, c.rocketType, c.openStatus, c.counter,
        c.cage, c.bubble, c.portalPair, board != null && board.CanPlaceAt(c.x, c.y), NeighboursOf(c, board));

    /// <summary>The neighbours on the board: sides when their onBoard is not 0, diagonals when it is 1.</summary>
    public static int NeighboursOf(LevelCellInfo c, LevelEditorBoard? board)
    {
        if (board == null || c.onBoard == 0) return 0;
        int m = 0;
        if (On(board, c.x - 1, c.y, false)) m |= L;
        if (On(board, c.x + 1, c.y, false)) m |= R;
        if (On(board, c.x, c.y + 1, false)) m |= U;
        if (On(board, c.x, c.y - 1, false)) m |= D;
        if (On(board, c.x - 1, c.y + 1, true)) m |= LU;
        if (On(board, c.x + 1, c.y + 1, true)) m |= RU;
        if (On(board, c.x - 1, c.y - 1, true)) m |= LD;
        if (On(board, c.x + 1, c.y - 1, true)) m |= RD;
        return m;
    }

    private static bool On(LevelEditorBoard board, int x, int y, bool diagonal)
    {
        var n = board.CellAt(x, y);
        return n != null && (diagonal ? n.onBoard == 1 : n.onBoard != 0);
    }
}
