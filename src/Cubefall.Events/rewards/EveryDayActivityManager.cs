using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events.Rewards;

/// <summary>
/// The daily task: one task a calendar day, chosen by the weekday, with three milestones that pay gold. The board
/// counts during a play, a won new level commits the count, the task window pays the milestones. Behind its level
/// gate the activity never opens and every query answers as closed.
/// </summary>
public sealed partial class EveryDayActivityManager
{
    public const string KeyCurrentID = "vopMap_KeyCurrentID_EveryDayActivityManager";
    public const string KeyCurrentProgress = "vopMap_KeyCurrentProgress_EveryDayActivityManager";
    public const string KeyHasGetPrizeCount = "vopMap_KeyHasGetPrizeCount_EveryDayActivityManager";
    public const string KeyActivityEndTime = "vopMap_KeyActivityEndTime_EveryDayActivityManager";
    public const int MilestoneCount = 3;
    /// <summary>A task's day ends this long after 23:59:59.</summary>
    public static readonly TimeSpan EndGrace = TimeSpan.FromSeconds(10);

    private List<EveryDayTask> _tasks = EveryDayTasks.Build();
    private int _currentId = -1;
    private int _progress;
    private int _shownProgress;
    private int _paidCount;
    private DateTime _endTime = DateTime.MinValue;

    public static EveryDayActivityManager GetInstance() => Services.Single(() => new EveryDayActivityManager());

    private EveryDayActivityManager() { }

    public static bool GateOpen => EventGates.IsOpen(nameof(EveryDayActivityManager), FeatureLevels.EveryDayActivity);

    private static DateTime Now => Services.Clock.LocalNow;

    public IReadOnlyList<EveryDayTask> Tasks => _tasks;
    public int Progress => _progress;
    public int ShownProgress => _shownProgress;
    public int PaidCount => _paidCount;
    public DateTime EndTime => _endTime;

    /// <summary>Builds the task table, reads the stored task and drops it when its day is over.</summary>
    public void Load()
    {
        _tasks = EveryDayTasks.Build();
        var prefs = Services.Prefs;
        _currentId = prefs.GetInt(KeyCurrentID, -1);
        if (_currentId != -1 && (_currentId < 0 || _currentId >= _tasks.Count))
        {
            Log.Dev($"daily task: stored task {_currentId} is not in the table, read as none");
            _currentId = -1;
        }
        _progress = Math.Max(0, prefs.GetInt(KeyCurrentProgress, 0));
        _paidCount = prefs.GetInt(KeyHasGetPrizeCount, 0);
        if (_paidCount is < 0 or > MilestoneCount)
        {
            Log.Dev($"daily task: {_paidCount} milestones paid is outside 0 to {MilestoneCount}, read as 0");
            _paidCount = 0;
        }
        _endTime = TimeText.GetLocal(prefs, KeyActivityEndTime) ?? DateTime.MinValue;
        _shownProgress = _progress;
        _levelCounters.Clear();
        CheckExpiry();
    }

    /// <summary>The running task, or null.</summary>
    public EveryDayTask? GetCurrentTask() => _currentId >= 0 && _currentId < _tasks.Count ? _tasks[_currentId] : null;

    /// <summary>Opens today's task at a map start, behind the gate, when none runs and the last one's day is over.</summary>
    public void TryOpen()
    {
        if (!GateOpen || GetCurrentTask() != null) return;
        var now = Now;
        if (now < _endTime) return;
        var task = _tasks.FirstOrDefault(t => t.weekday == now.DayOfWeek);
        if (task == null) return;
        _currentId = task.id;
        _progress = 0;
        _shownProgress = 0;
        _paidCount = 0;
        _endTime = now.Date.AddDays(1).AddSeconds(-1) + EndGrace;
        Persist();
        Services.Prefs.Save();
    }

    /// <summary>
    /// A task stays while its day runs or a milestone waits to be paid, and until its third milestone is paid;
    /// then it ends.
    /// </summary>
    public void CheckExpiry()
    {
        if (GetCurrentTask() == null) return;
        if ((Now < _endTime || CanReachUnpaid()) && _paidCount < MilestoneCount) return;
        _currentId = -1;
        _progress = 0;
        _shownProgress = 0;
        _paidCount = 0;
        Persist();
        Services.Prefs.Save();
    }

    /// <summary>Whole seconds to the end of the task's day; −1 when closed or over.</summary>
    public int GetRemainingSeconds()
    {
        if (!GateOpen || GetCurrentTask() == null) return -1;
        var now = Now;
        if (now >= _endTime) return -1;
        return (int)(_endTime - now).TotalSeconds;
    }

    /// <summary>The kind of the running task's first prize (gold for every task), or none.</summary>
    public RewardKind GetPrizeKind() => GetCurrentTask() is { } task ? task.prizes[0].kind : RewardKind.none;

    /// <summary>How far the home bar still has to move: the kind and the progress not yet shown.</summary>
    public bool GetPendingProgress(out DailyTaskKind kind, out int delta)
    {
        var task = GetCurrentTask();
        kind = task?.kind ?? DailyTaskKind.autoMax;
        delta = task == null ? 0 : _progress - _shownProgress;
        return delta > 0;
    }

    public void MarkProgressShown() => _shownProgress = _progress;

    private void Persist()
    {
        var prefs = Services.Prefs;
        prefs.SetInt(KeyCurrentID, _currentId);
        prefs.SetInt(KeyCurrentProgress, _progress);
        prefs.SetInt(KeyHasGetPrizeCount, _paidCount);
        TimeText.Set(prefs, KeyActivityEndTime, _endTime);
    }
}
