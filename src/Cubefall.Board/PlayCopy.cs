using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Board;

/// <summary>
/// The whole play state of a board at rest: cells, elements with every counter, goals, drop list, moves, the
/// status with its waiting elements, and the refill random state. It shares nothing with the board it came
/// from; <see cref="GamePlay.RestorePlay"/> puts a fresh copy of it on a board, as often as asked.
/// </summary>
public sealed class PlayCopy
{
    internal readonly List<CellData> cells = new();
    internal readonly List<ElementData?> elements = new();
    internal byte[,] shelfMask = null!;
    internal byte[,] wallMask = null!;
    internal readonly List<List<int>> shelfGroups = new();
    internal readonly List<List<int>> wallGroups = new();
    internal readonly int[][] edges = new int[4][];
    internal BoardBounds border;
    internal readonly List<LevelItemRecord> targets = new();
    internal readonly List<DropItemInfo> dropList = new();
    internal readonly int[] weights = new int[6];
    internal readonly List<EColorType> colorsInPlay = new();
    internal GameStatus status = null!;
    internal SeededRandom? random;
    internal bool outOfTaps;
    internal BoardMood pandaMood;
    internal GamePlay.StartStage stage;
    internal float contentY;
    internal readonly List<string> opened = new();
    internal MascotMood mood;
    internal int livesLost;

    /// <summary>Moves used when the copy was taken.</summary>
    public int MovesUsed => status.movesUsed;

    internal static LevelItemRecord Copy(LevelItemRecord t) => new()
    {
        itemType = t.itemType, colorType = t.colorType, removedCount = t.removedCount, shownCount = t.shownCount, targetCount = t.targetCount,
    };

    internal static DropItemInfo Copy(DropItemInfo d) => new(d.itemType, d.colorType, d.count, d.weight) { spriteName = d.spriteName, label = d.label };
}
