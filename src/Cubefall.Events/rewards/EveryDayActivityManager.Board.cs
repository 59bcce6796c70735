using Cubefall.Core;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

// Counting on the board during a play, and committing it when a new level is won.
public sealed partial class EveryDayActivityManager
{
    private readonly EveryDayTaskProgress _levelCounters = new();
    private int? _frontierAtReset;

    /// <summary>A new play starts: the last play's counters go, and the level it starts from is noted.</summary>
    public void ResetLevelCounters()
    {
        _levelCounters.Clear();
        _frontierAtReset = ProgressManager.GetInstance().CurrentLevel;
    }

    /// <summary>
    /// Counts <paramref name="count"/> of <paramref name="kind"/> for the running task, in a main-line level that is
    /// not a replay (three stars count in a replay too, to be dropped by the commit), and shows its tip rising from
    /// cell (x, y).
    /// </summary>
    public void AddTaskProgress(DailyTaskKind kind, int count, int x, int y)
    {
        if (PlayContext.Level is not { levelKind: LevelKind.normal } info) return;
        // The win moves the current level on before the end bonus counts its moves, so a replay is told by the
        // level the play started from.
        var frontier = _frontierAtReset ?? ProgressManager.GetInstance().CurrentLevel;
        if (kind != DailyTaskKind.getStar_3 && info.index < frontier) return;
        if (!GateOpen || GetCurrentTask() is not { } task || task.kind != kind) return;
        _levelCounters.Add(kind, count);
        var tip = EveryDayTasks.TipOf(kind);
        if (tip != AchievementType.none) EventEnvironment.Current.ShowTip(tip, count, x, y);
    }

    /// <summary>What this play counted for <paramref name="kind"/>.</summary>
    public int GetLevelCount(DailyTaskKind kind) => _levelCounters[kind];

    /// <summary>The running task's kind and what this play counted for it; true when it counted any.</summary>
    public bool GetLevelCounter(out DailyTaskKind kind, out int count)
    {
        var task = GetCurrentTask();
        kind = task?.kind ?? DailyTaskKind.autoMax;
        count = task == null ? 0 : _levelCounters[task.kind];
        return count > 0;
    }

    /// <summary>A won new level adds what the play counted for the running task.</summary>
    public void CommitLevelProgress()
    {
        if (GetCurrentTask() is { } task) _progress += _levelCounters[task.kind];
        _levelCounters.Clear();
        Services.Prefs.SetInt(KeyCurrentProgress, _progress);
        Services.Prefs.Save();
    }
}
