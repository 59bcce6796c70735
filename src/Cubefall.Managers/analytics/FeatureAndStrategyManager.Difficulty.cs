using Cubefall.Core;

namespace Cubefall.Analytics;

// The difficulty a level start takes: a reduce strategy helps one start in every few, an increase one every start.
public sealed partial class FeatureAndStrategyManager
{
    private static readonly StrategyId[] DifficultyOrder =
    {
        StrategyId.Reduce_Difficulty_3, StrategyId.Reduce_Difficulty_2, StrategyId.Reduce_Difficulty_1,
        StrategyId.Reduce_Difficulty_1411, StrategyId.Increase_Difficulty_3, StrategyId.Increase_Difficulty_2,
        StrategyId.Increase_Difficulty_1, StrategyId.Increase_Difficulty_1511,
    };

    private static bool IsReduce(int id) => id is >= 1401 and <= 1411;

    /// <summary>The first active difficulty strategy; with none, a reduce id goes back to none and an increase id stays.</summary>
    public void UpdateDifficultyId()
    {
        var active = Array.Find(DifficultyOrder, IsStrategyActive);
        if (active != StrategyId.none) _difficultyId = (int)active;
        else if (_difficultyId <= 1500) _difficultyId = 0;
        Services.Prefs.SetInt(KeyDifficultyId, _difficultyId);
        Services.Prefs.SaveSoon();
    }

    /// <summary>Starts between two helped levels: 3 below level 500, 4 below 1000, else 5.</summary>
    public static int GetIntervalForLevel()
    {
        var level = UserBehaviourInfo.CurrentLevel;
        return level < 500 ? 3 : level < 1000 ? 4 : 5;
    }

    public int GetDifficultyInterval() => _difficultyInterval;

    public void SetDifficultyInterval(int interval)
    {
        _difficultyInterval = Math.Max(0, interval);
        Services.Prefs.SetInt(KeyDifficultyInterval, _difficultyInterval);
        Services.Prefs.SaveSoon();
    }

    /// <summary>The stored id, a reduce id only while no interval runs.</summary>
    public StrategyId GetDifficultyId() =>
        IsReduce(_difficultyId) && _difficultyInterval >= 1 ? StrategyId.none : (StrategyId)_difficultyId;

    public int GetStoredDifficultyId() => _difficultyId;

    /// <summary>A reduce id that has just applied waits a whole interval before it applies again.</summary>
    public void StartDifficultyInterval()
    {
        if (IsReduce(_difficultyId) && _difficultyInterval <= 0) SetDifficultyInterval(GetIntervalForLevel());
    }

    /// <summary>What a level start takes: the strategies weighed afresh, the interval moved on, the id of this start.</summary>
    public StrategyId TakeDifficultyForLevelStart()
    {
        EvaluateStrategies();
        SetDifficultyInterval(_difficultyInterval - 1);
        var id = GetDifficultyId();
        StartDifficultyInterval();
        return id;
    }
}
