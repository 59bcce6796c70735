/*
 * Holds three numbers for one level in memory and mirrors them in Services.Prefs: the constructor
 * loads them, the getters read memory and the setters write through. StepStatistics creates one
 * per tracked level and sets passed last, after score and moves.
 */
using System.Globalization;
using Cubefall.Core;

namespace Cubefall.Analytics;

/// <summary>How the player first won one early level: passed, the moves left and the score, each kept under its key.</summary>
public sealed class UseStepStatisticsVo
{
    /// <summary>
    /// These prefixes are part of the stored keys, so changing one makes saved values read as 0.
    /// </summary>
    public const string KeyHasPass = "_KeyHasPass_StepStatistics_";
    public const string KeyRemainSteps = "_KeyRemainSteps_StepStatistics_";
    public const string KeyVictoryScore = "_KeyVictoryScore_UseStepStatisticsVo_";

    private int _passed, _remainingMoves, _victoryScore;

    /// <summary>
    /// Missing keys load as 0, so a level without a stored win reads as not passed.
    /// </summary>
    public UseStepStatisticsVo(int levelIndex)
    {
        LevelIndex = levelIndex;
        var prefs = Services.Prefs;
        _passed = prefs.GetInt(Key(KeyHasPass), 0);
        _remainingMoves = prefs.GetInt(Key(KeyRemainSteps), 0);
        _victoryScore = prefs.GetInt(Key(KeyVictoryScore), 0);
    }

    /// <summary>The 0-based level index.</summary>
    public int LevelIndex { get; }

    public int GetPassed() => _passed;
    public int GetRemainingMoves() => _remainingMoves;
    public int GetVictoryScore() => _victoryScore;

    public void SetPassed(int value) => Store(ref _passed, KeyHasPass, value);
    public void SetRemainingMoves(int value) => Store(ref _remainingMoves, KeyRemainSteps, value);
    public void SetVictoryScore(int value) => Store(ref _victoryScore, KeyVictoryScore, value);

    /// <summary>
    /// Index 3 gives "_KeyHasPass_StepStatistics_3".
    /// </summary>
    private string Key(string prefix) => prefix + LevelIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Updates the field passed by reference, then saves at once, so recording one win saves three
    /// times.
    /// </summary>
    private void Store(ref int field, string prefix, int value)
    {
        field = value;
        Services.Prefs.SetInt(Key(prefix), value);
        Services.Prefs.Save();
    }
}
