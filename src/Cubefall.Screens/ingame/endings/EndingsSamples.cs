using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.InGame.Endings;

/// <summary>Sample content of the level-end windows when they are looked at alone (development only).</summary>
public static class EndingsSamples
{
    /// <summary>A level to show when no board runs: level 12 with two goals. The player's records stay untouched.</summary>
    public static void EnsureLevel()
    {
        GamePlay.mLevelInfo ??= new LevelInfo { index = 11, numberText = "12" };
        if (GamePlay.Instance == null) return;
        if (GamePlay.Instance.mTargetList.Count > 0) return;
        GamePlay.Instance.mTargetList.Add(new LevelItemRecord(EItemType.cube, EColorType.red, 30));
    }

    /// <summary>The win streak of the data folder, read as at start-up, so a window alone shows its crowns.</summary>
    public static void LoadStreak()
    {
        var progress = Player.ProgressManager.GetInstance();
        if (progress.GetLevels().Count == 0) progress.Load();
        Events.LevelModes.PushLevelStreakManager.GetInstance().Load();
    }
}
