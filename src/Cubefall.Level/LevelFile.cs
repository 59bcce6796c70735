namespace Cubefall.Level;

/// <summary>
/// The contents of one level file, in file order: goal list text, cell records, drop list text, move limit,
/// three score targets, opening moves, gravity direction, and the chain, grass and chain-net layers of the cells.
/// </summary>
public sealed class LevelFile
{
    public string targetsText = "";
    public List<LevelCellInfo> cells = new();
    public string dropText = "";
    public int moveLimit;
    public int scoreTarget1;
    public int scoreTarget2;
    public int scoreTarget3;
    public int openingMoves;
    /// <summary>Stored as an <see cref="EDir"/> and ignored: gravity is always down.</summary>
    public int gravityDir = (int)EDir.down;

    public List<LevelItemRecord> ParseTargets() => LevelTexts.ParseTargets(targetsText);
    public List<DropItemInfo> ParseDropList() => LevelTexts.ParseDropList(dropText);
    public BoardBounds Bounds => BoardBounds.Of(cells);
    public IEnumerable<LevelCellInfo> BoardCells => cells.Where(c => c.IsOnBoard);

    /// <summary>The on-board record at (x, y), or null.</summary>
    public LevelCellInfo? CellAt(int x, int y) => cells.FirstOrDefault(c => c.IsOnBoard && c.x == x && c.y == y);
}
