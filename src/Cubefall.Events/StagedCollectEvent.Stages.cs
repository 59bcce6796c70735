using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Events.Rewards;

namespace Cubefall.Events;

// Stages, their prizes and the claim.
public abstract partial class StagedCollectEvent
{
    public int PrizeCount => _prizes.Count;

    /// <summary>The prize of stage <paramref name="index"/>, or an empty prize outside the list.</summary>
    public EventStagePrize GetStagePrize(int index) => index >= 0 && index < _prizes.Count ? _prizes[index] : new EventStagePrize();

    public bool IsAllStagesComplete() => CurStage >= _prizes.Count;

    /// <summary>The last stage's prize is paid: the event has nothing more to give.</summary>
    protected virtual bool LastPrizePaid => CurStage >= _prizes.Count && CurStageReceivePrize == 1;

    /// <summary>The current stage is completed and not yet paid.</summary>
    public bool HasPrizeToClaim() => GateOpen && IsValid == 1 && CurStageCompleted == 1 && CurStageReceivePrize == 0;

    /// <summary>
    /// Pays the current stage's prize, reports it and begins the next stage; answers the paid prize, or an empty one
    /// when nothing waits. The paid flag is written before the grants and saved with them, so a claim cut off
    /// half-way pays once or not at all.
    /// </summary>
    public EventStagePrize ClaimStagePrize()
    {
        if (!HasPrizeToClaim()) return new EventStagePrize();
        // The grants, the paid flag and the next stage reach the file in one save: a stop between them would leave
        // a paid stage that nothing advances.
        return HeldSave.Run(() =>
        {
            var prize = GetStagePrize(CurStage);
            Write(nameof(CurStageReceivePrize), CurStageReceivePrize = 1);
            StagePrizePayer.Pay(prize, Policy, AddDoubleMinutes);
            if (Policy.Report == PrizeReport.stageTokens || Policy.RewardsEvent) ReportClaim();
            if (Policy.AdvanceInClaim) AdvanceStage();
            Save();
            return prize;
        });
    }

    /// <summary>Reports a paid stage: its claim token (stages 1 to 4, with stage tokens) and "winLevel_rewards".</summary>
    protected virtual void ReportClaim()
    {
        if (Policy.Report == PrizeReport.stageTokens && CurStage < 4 && StageClaimToken(CurStage) is { Length: > 0 } token)
            NativeBridge.SetAdjustEvent(token);
        AnalyticsSdk.TrackEvent("winLevel_rewards", new Dictionary<string, object> { ["winLevel_stage"] = CurStage + 1 });
    }

    private void AddDoubleMinutes(int minutes)
    {
        switch (Policy.Double)
        {
            case DoubleTimeSource.own:
                var now = Now;
                var from = DoubleEndTime < now ? now : DoubleEndTime;
                Write(nameof(DoubleEndTime), DoubleEndTime = from.AddMinutes(minutes));
                break;
            case DoubleTimeSource.doublePrizeManager:
                DoublePrizeManager.GetInstance().AddMinutes(minutes);
                break;
        }
    }

    public virtual bool CanAdvanceStage() =>
        GateOpen && CurStage < _prizes.Count && IsValid == 1 && CurStageCompleted == 1 && CurStageReceivePrize == 1;

    /// <summary>Begins the next stage after a paid one; what went beyond the goal is dropped unless the event carries it.</summary>
    public void AdvanceStage()
    {
        if (!CanAdvanceStage()) return;
        var surplus = Policy.CarrySurplus ? Math.Max(0, ProgressInCurStage - CurrentGoal) : 0;
        Write(nameof(CurStage), CurStage = CurStage + 1);
        Write(nameof(ProgressInCurStage), ProgressInCurStage = surplus);
        Write(nameof(CurStageCompleted), CurStageCompleted = 0);
        Write(nameof(CurStageReceivePrize), CurStageReceivePrize = 0);
        Write(nameof(StartTime), StartTime = Now);
        // A carried surplus that already reaches the next goal completes that stage too (its claim follows).
        if (Policy.CarrySurplus && ProgressInCurStage >= CurrentGoal && CurStage < _prizes.Count)
            Write(nameof(CurStageCompleted), CurStageCompleted = 1);
        Save();
    }
}
