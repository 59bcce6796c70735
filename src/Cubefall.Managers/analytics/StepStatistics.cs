using System.Globalization;
using System.Text;
using Cubefall.Core;

namespace Cubefall.Analytics;

/// <summary>
/// The first wins of levels 4 to 15: once all twelve are known, their total score and total moves left tell
/// skilled beginners from struggling ones (features 19 and 20 of the feature table).
/// </summary>
public sealed class StepStatistics
{
    public const int FirstIndex = 3, LastIndex = 14;

    private readonly List<UseStepStatisticsVo> _records = new();

    public static StepStatistics GetInstance() => Services.Single(() => new StepStatistics());

    public IReadOnlyList<UseStepStatisticsVo> Records => _records;

    public void Build()
    {
        _records.Clear();
        for (var i = FirstIndex; i <= LastIndex; i++) _records.Add(new UseStepStatisticsVo(i));
    }

    /// <summary>The first win of an early level keeps its score and moves; later wins change nothing.</summary>
    public void RecordWin(int levelIndex, int score, int movesLeft)
    {
        var record = _records.Find(r => r.LevelIndex == levelIndex);
        if (record == null || record.GetPassed() == 1) return;
        record.SetVictoryScore(score);
        record.SetRemainingMoves(movesLeft);
        record.SetPassed(1);
    }

    public bool IsComplete() => _records.Count > 0 && _records.TrueForAll(r => r.GetPassed() == 1);

    public int GetTotalScore() => IsComplete() ? _records.Sum(r => r.GetVictoryScore()) : -1;

    public int GetTotalRemainingMoves() => IsComplete() ? _records.Sum(r => r.GetRemainingMoves()) : -1;

    public string Describe()
    {
        var b = new StringBuilder();
        foreach (var r in _records)
            b.Append(CultureInfo.InvariantCulture, $"level {r.LevelIndex + 1}: passed {r.GetPassed()}, score {r.GetVictoryScore()}, moves {r.GetRemainingMoves()}\n");
        b.Append(CultureInfo.InvariantCulture, $"score sum {_records.Sum(r => r.GetVictoryScore())}, moves sum {_records.Sum(r => r.GetRemainingMoves())}");
        return b.ToString();
    }
}
