using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// The win streak: every first win of the current level from level 20 on adds one; any lost, quit or interrupted
/// level sets it back to 0. The player sees it as up to three crowns and gets as many free bombs at the next start.
/// </summary>
public sealed class PushLevelStreakManager
{
    public const string KeyWinCount = "vopMap_KeyPushLv_WinCount";
    public const string KeyHasTip = "vopMap_KeyPushLv_HasTip";
    public const string KeyStartTime = "vopMap_KeyPushLv_StartTime";
    /// <summary>The mode opens at this current level.</summary>
    public const int UnlockLevel = FeatureLevels.PushLevelStreak;
    public const int OpenAnswer = 100;
    public const int ClosedAnswer = -1;
    public const int MaxCrowns = 3;

    private int _winCount;
    private int _shownCount;
    private int _hasTip;
    private DateTime _startTime = DateTime.MinValue;

    public static PushLevelStreakManager GetInstance() => Services.Single(() => new PushLevelStreakManager());

    private PushLevelStreakManager() { }

    public DateTime StartTime => _startTime;

    public void Load()
    {
        var prefs = Services.Prefs;
        _startTime = DateTime.MinValue;
        var text = prefs.GetString(KeyStartTime);
        if (!string.IsNullOrEmpty(text) && TimeText.TryParse(text, out var start)) _startTime = start;
        _hasTip = prefs.GetInt(KeyHasTip, 0);
        _winCount = _shownCount = prefs.GetInt(KeyWinCount, 0);
        if (!IsOpen) ResetStreak();
    }

    /// <summary>100 while the mode is open (current level 20 or more), else -1; there is no countdown.</summary>
    public int GetRemainingSeconds() => ProgressManager.GetInstance().CurrentLevel >= UnlockLevel ? OpenAnswer : ClosedAnswer;

    public bool IsOpen => GetRemainingSeconds() >= 1;

    /// <summary>Counts the first win of the current level; while closed it clears the streak instead.</summary>
    public void AddWin()
    {
        if (IsOpen) _winCount++;
        else _winCount = 0;
        Persist();
    }

    public void ResetStreak()
    {
        _winCount = 0;
        Persist();
    }

    /// <summary>Clears the streak while the mode is closed (the home tab's refresh).</summary>
    public void ResetIfClosed()
    {
        if (!IsOpen) ResetStreak();
    }

    public int GetWinCount() => _winCount;

    /// <summary>The win count as the player sees it: 0 to 3 crowns.</summary>
    public int CrownLevel => CrownsOf(_winCount);

    public static int CrownsOf(int winCount) => Math.Clamp(winCount, 0, MaxCrowns);

    /// <summary>Whether a lost level costs crowns now: the mode is open and the streak above 0.</summary>
    public bool CrownsAtRisk => IsOpen && _winCount > 0;

    /// <summary>The free bombs a start of the current level gets: one per win, at most three.</summary>
    public int BombsForStart(int previewedLevel) =>
        IsOpen && previewedLevel == ProgressManager.GetInstance().CurrentLevel ? CrownLevel : 0;

    public int GetShownCount() => _shownCount;
    public void SetShownCount(int value) => _shownCount = value;
    public void SyncShownCount() => _shownCount = _winCount;

    public bool HasTip() => _hasTip != 0;

    public void SetHasTip()
    {
        _hasTip = 1;
        Services.Prefs.SetInt(KeyHasTip, 1);
        Services.Prefs.Save();
    }

    public bool IsEnabled() => true;

    private void Persist()
    {
        Services.Prefs.SetInt(KeyWinCount, _winCount);
        Services.Prefs.Save();
    }
}
