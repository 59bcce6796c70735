using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.MiniGames;

/// <summary>The two levels played against a clock (60 and 90 seconds), the time-limit small games.</summary>
public sealed class TimeLimitedLevelManager
{
    public const string KeyProgress = "adv_KeyProgress_TimeLimitedLevelManager";
    public const int FirstFileNumber = LevelFiles.TimeLimitedFirst;
    public static readonly int[] TimeLimits = { 60, 90 };

    private readonly List<LevelInfo> _levels = new();

    public int Progress { get; private set; }

    public static TimeLimitedLevelManager GetInstance() => Services.Single(() => new TimeLimitedLevelManager());

    public void Load()
    {
        _levels.Clear();
        for (int i = 0; i < TimeLimits.Length; i++) _levels.Add(Record(i));
        Progress = Services.Prefs.GetInt(KeyProgress, 0);
    }

    /// <summary>The record of a time-limited level by index: its file and guide, kind and time limit.</summary>
    public static LevelInfo Record(int index) => new()
    {
        index = index,
        numberText = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        fileName = LevelFiles.LevelFileName(FirstFileNumber + index),
        guideFileName = LevelFiles.GuideFileName(FirstFileNumber + index),
        levelKind = LevelKind.time_limited_level,
        timeLimit = TimeLimits[index],
    };

    /// <summary>The record at <paramref name="index"/>, or null outside the table.</summary>
    public LevelInfo? GetLevel(int index) => index >= 0 && index < _levels.Count ? _levels[index] : null;

    public IReadOnlyList<LevelInfo> GetLevels() => _levels;

    public int GetProgress() => Progress;

    public void SetProgress(int progress)
    {
        Progress = progress;
        Services.Prefs.SetInt(KeyProgress, progress);
        Services.Prefs.Save();
    }

    /// <summary>Whether the level file of that name ships with the game.</summary>
    public static bool CheckLevelFile(string name, bool log)
    {
        if (LevelFiles.Exists(name)) return true;
        if (log) Log.Warn("time-limited level file missing: " + name);
        return false;
    }
}
