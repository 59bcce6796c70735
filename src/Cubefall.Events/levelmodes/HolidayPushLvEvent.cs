using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// A holiday push-level event: when it opens it takes the player's current level as its start, and each time the
/// current level has moved a step's number of levels past it, that step's prize can be claimed, one at a time and in
/// order. Wins and losses are not told: only the current level counts.
/// </summary>
public abstract class HolidayPushLvEvent
{
    public int IsValid;
    public DateTime EndTime = DateTime.MinValue;
    public string OpenStatus = "";
    public int GetPrizeCount;
    public int PopCount => Pops.Count;
    public int StartLv;
    protected List<PushLvStepPrize> Prizes = new();

    /// <summary>The manager's name, which its keys carry.</summary>
    public abstract string Name { get; }
    /// <summary>"qm_" or "vopMap_": the front of every key.</summary>
    protected abstract string KeyPrefix { get; }
    protected abstract IReadOnlyList<EventPeriod> Periods { get; }
    protected abstract int UnlockLevel { get; }
    protected abstract List<PushLvStepPrize> BuildPrizes();
    /// <summary>The current level from which the prize of step <paramref name="index"/> is claimable.</summary>
    protected abstract int NeededLevel(int index);

    protected static DateTime Now => Services.Clock.LocalNow;
    protected static int CurrentLevel => ProgressManager.GetInstance().CurrentLevel;
    protected bool GateOpen => EventGates.IsOpen(Name, UnlockLevel);

    public string KeyOf(string field) => KeyPrefix + "Key" + field + "_" + Name;

    private DailyPopCounter? _pops;
    /// <summary>The pop-ups of the period; a kind that puts them back daily keeps its reset time beside them.</summary>
    protected DailyPopCounter Pops => _pops ??= new(KeyOf(nameof(PopCount)), KeyOf("PopCountResetTime"));

    public IReadOnlyList<PushLvStepPrize> PrizeList => Prizes;

    public virtual void Load()
    {
        var prefs = Services.Prefs;
        Prizes = BuildPrizes();
        IsValid = prefs.GetInt(KeyOf(nameof(IsValid)));
        EndTime = ReadTime(nameof(EndTime));
        OpenStatus = prefs.GetString(KeyOf(nameof(OpenStatus)));
        GetPrizeCount = prefs.GetInt(KeyOf(nameof(GetPrizeCount)));
        Pops.LoadCount();
        StartLv = prefs.GetInt(KeyOf(nameof(StartLv)), CurrentLevel);
    }

    protected DateTime ReadTime(string field) =>
        TimeText.TryParseLocal(Services.Prefs.GetString(KeyOf(field)), out var t) ? t : DateTime.MinValue;

    protected void Write(string field, int value) => Services.Prefs.SetInt(KeyOf(field), value);
    protected void Write(string field, DateTime value) => TimeText.Set(Services.Prefs, KeyOf(field), value);
    protected static void Save() => Services.Prefs.Save();

    public bool FindPeriod(out DateTime end, out string id) => EventPeriod.Find(Periods, Now, out end, out id);

    /// <summary>Closes the event at or after its end, prizes left or not.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || Now < EndTime) return;
        Write(nameof(IsValid), IsValid = 0);
        Save();
    }

    /// <summary>Opens a period that holds now and was never opened, starting from the current level.</summary>
    public void TryOpen()
    {
        if (!GateOpen || !FindPeriod(out var end, out var id)) return;
        if (OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        Write(nameof(IsValid), IsValid = 1);
        Write(nameof(EndTime), EndTime = end);
        Services.Prefs.SetString(KeyOf(nameof(OpenStatus)), OpenStatus = OpenStatus + id + ",");
        Pops.Clear();
        Write(nameof(GetPrizeCount), GetPrizeCount = 0);
        Write(nameof(StartLv), StartLv = CurrentLevel);
        OnOpened();
        Save();
    }

    /// <summary>What an event writes besides when it opens (saved with the rest).</summary>
    protected virtual void OnOpened() { }

    /// <summary>Whole seconds to the end, or −1 when not running or over.</summary>
    public int GetSecondsLeft() => EventPeriod.SecondsLeft(GateOpen && IsValid != 0, Now, EndTime);

    public virtual bool HasPrizeToClaim() => GateOpen && IsValid == 1 && CurrentLevel >= NeededLevel(GetPrizeCount);

    public PushLvStepPrize? GetPrize(int index) => index >= 0 && index < Prizes.Count ? Prizes[index] : null;

    /// <summary>
    /// Pays the next step's prize and answers it (an all-zero prize when none is due). The claim count is written
    /// before the grant and saved with it, so a claim cut off half-way pays once or not at all.
    /// </summary>
    public PushLvStepPrize ClaimPrize()
    {
        if (!HasPrizeToClaim()) return new PushLvStepPrize();
        var prize = GetPrize(GetPrizeCount) ?? new PushLvStepPrize();
        Write(nameof(GetPrizeCount), GetPrizeCount = GetPrizeCount + 1);
        AfterClaimCounted();
        StagePrizePayer.Pay(prize.ToStagePrize(), EventPolicy.Template, static _ => { });
        Save();
        AfterClaimSaved();
        return prize;
    }

    /// <summary>Written with the claim count, before the one save.</summary>
    protected virtual void AfterClaimCounted() { }

    protected virtual void AfterClaimSaved() { }
}
