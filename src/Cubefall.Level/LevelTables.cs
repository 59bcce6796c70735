using System.Globalization;
using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>The two text tables beside the level files: revision thresholds and per-level difficulty.</summary>
public static class LevelTables
{
    /// <summary>
    /// Parses lines of two comma-separated decimal integers (CR LF turned into LF, empty lines skipped).
    /// Lines that are not two integers are logged and skipped.
    /// </summary>
    public static List<(int level, int value)> ParsePairs(string? text, string tableName)
    {
        var result = new List<(int, int)>();
        if (string.IsNullOrEmpty(text)) return result;
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (raw.Length == 0) continue;
            var parts = raw.Split(',');
            if (parts.Length < 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                Log.Warn($"{tableName}: line skipped: {raw}");
                continue;
            }
            result.Add((level, value));
        }
        return result;
    }

    /// <summary>Appends each threshold of the revision table to its main-line record, in file order.</summary>
    public static void ApplyReviseTable(IReadOnlyList<LevelInfo> mainLine, string? text)
    {
        foreach (var (level, threshold) in ParsePairs(text, LevelFiles.ReviseTableName))
        {
            if (level < 1 || level > LevelFiles.MainLineCount || level > mainLine.Count) continue;
            mainLine[level - 1].reviseThresholds.Add(threshold);
        }
    }

    /// <summary>Sets the difficulty of each listed main-line record; values above 2 count as very hard.</summary>
    public static void ApplyHardTable(IReadOnlyList<LevelInfo> mainLine, string? text)
    {
        foreach (var (level, value) in ParsePairs(text, LevelFiles.HardTableName))
        {
            if (level < 1 || level > LevelFiles.MainLineCount || level > mainLine.Count) continue;
            mainLine[level - 1].difficulty = value >= 2 ? LevelDifficulty.veryHard : value == 1 ? LevelDifficulty.hard : LevelDifficulty.normal;
        }
    }
}
