using Cubefall.Level;

namespace Cubefall.Editor;

/// <summary>The settings of the level being edited, as the editor window and its dialogs show and change them.</summary>
public sealed class EditorLevelInfo
{
    public const int DefaultTotalScore = 100;
    public const int DefaultMoveLimit = 10;
    public const byte DefaultTimeBombCount = 10;

    public int levelId = 1;
    /// <summary>The goal lines as last read or saved; a save rebuilds them from <see cref="targets"/>.</summary>
    public string targetsText = "";
    public List<EditorTarget> targets = new();
    public int totalScore = DefaultTotalScore;
    public int scoreTarget1;
    public int scoreTarget2;
    public int scoreTarget3;
    public int moveLimit = DefaultMoveLimit;
    /// <summary>The weighted drop lines as last read or saved; a save rebuilds them from <see cref="dropList"/>.</summary>
    public string dropListText = "";
    public List<DropItemInfo> dropList = new();
    public int openingMoves;
    /// <summary>The counter each time bomb gets when it is placed.</summary>
    public byte timeBombCount = DefaultTimeBombCount;
    public int gravityDir = (int)EDir.down;
    /// <summary>Blocks of 9 extra rows above the board.</summary>
    public int dropGroups;
    /// <summary>Blocks of 4 extra rows below the board.</summary>
    public int scrollGroups;
    /// <summary>The smallest and largest x and y of the on-board cells, recomputed every frame.</summary>
    public BoardBounds bounds;
}
