using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events;

// Opening, closing and the daily pop-up count.
public abstract partial class StagedCollectEvent
{
    /// <summary>The first period holding now (both bounds strict): its end and id.</summary>
    public bool FindPeriod(out DateTime end, out string id) => EventPeriod.Find(Periods, Now, out end, out id);

    /// <summary>Opens a period that holds now and was never opened before, unless the twin runs.</summary>
    public void TryOpen()
    {
        if (!GateOpen || TwinRunning || IsValid == 1) return;
        if (!FindOpening(out var end, out var id)) return;
        Write(nameof(IsValid), IsValid = 1);
        Write(nameof(EndTime), EndTime = end);
        Pops.Clear();
        Write(nameof(ProgressInCurStage), ProgressInCurStage = 0);
        Write(nameof(CurStage), CurStage = 0);
        if (id != null) Write(nameof(OpenStatus), OpenStatus = OpenStatus + id + ",");
        Write(nameof(CurStageCompleted), CurStageCompleted = 0);
        Write(nameof(CurStageReceivePrize), CurStageReceivePrize = 0);
        Write(nameof(StartTime), StartTime = Now);
        OnOpened();
        // An opening is made again the same way at the next start when a game ended at once loses it: saved on the worker.
        Services.Prefs.SaveSoon();
        if (OpenToken.Length > 0) NativeBridge.SetAdjustEvent(OpenToken);
    }

    /// <summary>
    /// Whether a period opens now, its end and the id kept in <see cref="OpenStatus"/> (null keeps none): by default
    /// the first period of the table holding now that was never opened.
    /// </summary>
    protected virtual bool FindOpening(out DateTime end, out string? id)
    {
        var found = FindPeriod(out end, out var period);
        id = period;
        return found && !OpenStatus.Contains(period, StringComparison.Ordinal);
    }

    /// <summary>Runs inside the opening's save, after the common fields were set.</summary>
    protected virtual void OnOpened() { }

    /// <summary>Runs inside the expiry's save, after the event was switched off.</summary>
    protected virtual void OnExpired() { }

    /// <summary>Closes a running period that is over, unless a completed stage still waits for its prize.</summary>
    public void CheckExpiry()
    {
        if (IsValid == 0) return;
        var now = Now;
        var over = Policy.ExpiryAtEnd ? now >= EndTime : now > EndTime;
        if (!over || Policy.UnpaidHoldsOpen && HasPrizeToClaim()) return;
        Write(nameof(IsValid), IsValid = 0);
        OnExpired();
        Save();
    }

    /// <summary>Puts the pop-up count back to 0 at the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (GateOpen && IsValid != 0 && !LastPrizePaid) Pops.ResetDaily(Now);
    }

    public bool ShouldPop() => GateOpen && IsValid == 1 && PopCount < PopLimit;

    public void AddPopCount() => Pops.Add();

    /// <summary>Whole seconds to the period's end, or −1 when not running or over.</summary>
    public int GetSecondsLeft() => SecondsTo(EndTime);

    /// <summary>Whole seconds of double-prize time left, or −1 when none runs.</summary>
    public int GetDoubleSecondsLeft() => Policy.Double switch
    {
        DoubleTimeSource.own => SecondsTo(DoubleEndTime),
        DoubleTimeSource.doublePrizeManager => GateOpen && IsValid == 1 ? DoublePrizeManager.GetInstance().GetSecondsLeft() : -1,
        _ => -1,
    };

    private int SecondsTo(DateTime end) => EventPeriod.SecondsLeft(GateOpen && IsValid == 1, Now, end);
}
