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

    /// <summary>The folder level files are read from; the level-set configuration sets it.</summary>
    public static string ResPath { get; set; } = Folder;

    /// <summary>"qm_level_" and the file number with at least four digits.</summary>
    public static string LevelFileName(int fileNumber) => LevelFilePrefix + FileNumber(fileNumber);

    public static string GuideFileName(int fileNumber) => GuideFilePrefix + FileNumber(fileNumber);

    /// <summary>The revision variant of a level file for a fail-count threshold: base name, "_" and the threshold.</summary>
    public static string RevisionName(string baseName, int threshold) => baseName + "_" + threshold.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string FileNumber(int fileNumber) => fileNumber.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);

    public static bool Exists(string name) => Resources.Exists(Folder + name);

    /// <summary>The bytes of a level or guide file by name, or null when it is missing.</summary>
    public static byte[]? LoadBytes(string name) => Resources.LoadBytes(Folder + name);

    public static string? LoadTable(string tableName) => Resources.LoadText(Folder + tableName);
}
