using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>Names and lookup of level files, guide files and the level tables under the level folder.</summary>
public static class LevelFiles
{
    public const string Folder = "LevelData/";
    public const string LevelFilePrefix = "qm_level_";
    public const string GuideFilePrefix = "guide_";
    public const string ReviseTableName = "difficulty_revise_txt";
    public const string HardTableName = "level_hard_txt";
    public const int MainLineCount = 3675;
    /// <summary>The file numbers of the time-limited levels: 21001 and the one after it.</summary>
    public const int TimeLimitedFirst = 21001, TimeLimitedCount = 2;

    public static bool IsTimeLimitedNumber(int fileNumber) => fileNumber >= TimeLimitedFirst && fileNumber < TimeLimitedFirst + TimeLimitedCount;

    /// <summary>The copy levels of the holiday events: 10001 to 10030 and 11001 to 11030.</summary>
    public static bool IsCopyNumber(int fileNumber) => fileNumber is >= 10001 and <= 10030 or >= 11001 and <= 11030;

    /// <summary>The gold pool's file numbers run from 20001 without a gap; the gold levels reuse them in order.</summary>
    public const int GoldPoolFirst = 20001, GoldPoolLast = 20999;

    public static bool IsGoldPoolNumber(int fileNumber) => fileNumber >= GoldPoolFirst && fileNumber <= GoldPoolLast;

    /// <summary>How many gold pool files ship, counted from the first until one is missing.</summary>
    public static int GoldPoolSize()
    {
        int n = 0;
        while (GoldPoolFirst + n <= GoldPoolLast && Exists(LevelFileName(GoldPoolFirst + n))) n++;
        return n;
    }

    /// <summary>The folder level files are read from; the level-set configuration sets it.</summary>
    public static string ResPath { get; set; } = Folder;

    /// <summary>"qm_level_" and the file number with at least four digits.</summary>
    public static string LevelFileName(int fileNumber) => LevelFilePrefix + FileNumber(fileNumber);

    public static string GuideFileName(int fileNumber) => GuideFilePrefix + FileNumber(fileNumber);

    /// <summary>The revision variant of a level file for a fail-count threshold: base name, "_" and the threshold.</summary>
    public static string RevisionName(string baseName, int threshold) => baseName + "_" + threshold.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string FileNumber(int fileNumber) => fileNumber.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether a level or guide file of that name exists: shipped, or in the editor folder in editor mode.</summary>
    public static bool Exists(string name) =>
        EditorMode.IsEditorMode ? EditorMode.IsPlainFileName(name) && File.Exists(EditorMode.LevelFilePath(name)) : Resources.Exists(Folder + name);

    /// <summary>The bytes of a level or guide file by name, or null when it is missing.</summary>
    public static byte[]? LoadBytes(string name) =>
        EditorMode.IsEditorMode ? EditorFile(name) : Resources.LoadBytes(Folder + name);

    public static string? LoadTable(string tableName)
    {
        if (!EditorMode.IsEditorMode) return Resources.LoadText(Folder + tableName);
        var bytes = EditorMode.IsPlainFileName(tableName) ? EditorMode.ReadFile(EditorMode.TablePath(tableName)) : null;
        return bytes == null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// The bytes of a resource by its full name ("LevelData/qm_level_0001"); in editor mode the file of the same name
    /// in the editor folder, whatever resource folder is named.
    /// </summary>
    public static byte[]? LoadResource(string resourceName) =>
        EditorMode.IsEditorMode ? EditorFile(resourceName[(resourceName.LastIndexOf('/') + 1)..]) : Resources.LoadBytes(resourceName);

    private static byte[]? EditorFile(string name) =>
        EditorMode.IsPlainFileName(name) ? EditorMode.ReadFile(EditorMode.LevelFilePath(name)) : null;
}
