using Cubefall.Analytics;
using Cubefall.Player;

namespace Cubefall.Events;

// Counting on the board and committing on a win.
public abstract partial class StagedCollectEvent
{
    /// <summary>How many a collected item counts for in the level being played (1 unless the event weighs levels).</summary>
    protected virtual int CollectFactor() => 1;

    /// <summary>Reports the stage the level just completed.</summary>
    protected virtual void ReportStageFinished(DateTime now) =>
        AnalyticsSdk.TrackEvent("winLevel_finish", new Dictionary<string, object>
        {
            ["winLevel_stage"] = CurStage + 1,
            ["UI_showTimeToday"] = PopCount,
            ["winLevel_spendTime"] = (int)(now - StartTime).TotalDays + 1,
        });

    /// <summary>Adds the won level's count to the stage (twice in double-prize time) and completes the stage at its goal.</summary>
    public void CommitLevelProgress()
    {
        if (IsValid == 0 || PendingCount < 1 || PendingCommitted) return;
        var progress = ProgressInCurStage + PendingCount;
        if (GetDoubleSecondsLeft() > 0) progress += PendingCount;
        Write(nameof(ProgressInCurStage), ProgressInCurStage = progress);
        if (ProgressInCurStage >= CurrentGoal && CurStageCompleted == 0)
        {
            var now = Now;
            Write(nameof(CurStageCompleted), CurStageCompleted = 1);
            Write(nameof(CompletedTime), CompletedTime = now);
            ReportStageFinished(now);
        }
        MarkPendingCommitted();
        Save();
    }

    /// <summary>The persisted count was already added to the stage (the claim after it did not finish).</summary>
    protected virtual bool PendingCommitted => false;

    /// <summary>Marks, in the commit's save, that the persisted count was added.</summary>
    protected virtual void MarkPendingCommitted() { }
}
