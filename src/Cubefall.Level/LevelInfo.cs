using Cubefall.Engine;

namespace Cubefall.Level;

public enum LevelDifficulty
{
    normal = 0,
    hard = 1,
    veryHard = 2,
}

/// <summary>One level that the game can show or play, on the main line or in an event.</summary>
public sealed class LevelInfo
{
    public int index;
    public string numberText = "";
    public int stars;
    public int bestScore;
    public int failCount;
    public bool unlocked;
    public string fileName = "";
    public string guideFileName = "";
    public List<int> reviseThresholds = new();
    public bool hasTreasureBox;
    public LevelKind levelKind = LevelKind.normal;
    public LevelDifficulty difficulty = LevelDifficulty.normal;
    public int timeLimit = -1;

    /// <summary>Answers whether a level file of that name exists; the resources by default, the editor folder in editor mode.</summary>
    public static Func<string, bool> FileExists { get; set; } = LevelFiles.Exists;

    /// <summary>The level file to load: the revision variant chosen by the fail count, else the base name.</summary>
    public string GetLevelFileName()
    {
        var chosen = FindRevisedFileName() ?? fileName;
        Log.Dev("仅在编辑器下输出，加载关卡：" + chosen);
        return chosen;
    }

    /// <summary>Whether a revision variant applies to this record.</summary>
    public bool HasRevisedLevelFile() => FindRevisedFileName() != null;

    // The walk follows the order of the revision table, not the size of the thresholds.
    private string? FindRevisedFileName()
    {
        for (int i = reviseThresholds.Count - 1; i >= 0; i--)
        {
            int t = reviseThresholds[i];
            if (failCount < t) continue;
            var candidate = LevelFiles.RevisionName(fileName, t);
            if (FileExists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>A main-line record with its file names set: level number = index + 1.</summary>
    public static LevelInfo MainLine(int index) => new()
    {
        index = index,
        numberText = (index + 1).ToString(),
        fileName = LevelFiles.LevelFileName(index + 1),
        guideFileName = LevelFiles.GuideFileName(index + 1),
    };
}
