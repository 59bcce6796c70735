using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// A dated ranking event that collects marked cubes: while one of its legs runs, bells (or the New-Year items) cleared
/// on the frontier level count when the level is won and are uploaded as the player's score in the bell ranking. Three
/// personal prizes pay at their step targets, and after the leg's end the final place in the bell ranking claims its
/// prize, which closes the leg. Every field is kept in its preference key the moment it changes. The two members
/// never run together and share the bell ranking, its rank id and its files.
/// </summary>
public abstract partial class CollectActivityBase : RankedCollectEvent
{
    public const int LockLevel = FeatureLevels.Tournaments;

    public float CashNum { get; private set; }
    public int RuleContinue { get; private set; }
    public int ShowRuleCount { get; private set; }

    public CollectedCounter Pending { get; } = new();
    public List<int> StepTargets { get; } = new();
    public List<CollectActivityPrize> RankPrizes { get; } = new();

    /// <summary>The manager's name, as it ends its keys.</summary>
    public abstract string Name { get; }
    protected abstract IReadOnlyList<EventPeriod> Legs { get; }
    /// <summary>The other member is valid: this one does not open.</summary>
    protected abstract bool TwinValid { get; }
    /// <summary>The tip kind of a collected item.</summary>
    public abstract AchievementType TipKind { get; }
    protected abstract int[] Targets { get; }
    protected abstract CollectActivityPrize[] Personal { get; }
    /// <summary>The personal prizes' timed boosters are paid.</summary>
    protected abstract bool PaysTimedBoosters { get; }
    /// <summary>Opening a leg clears the bell ranking.</summary>
    protected abstract bool OpenClearsRanking { get; }
    /// <summary>The expiry close and the rank claim also reset the leg and clear the bell ranking.</summary>
    protected abstract bool CloseClearsLeg { get; }

    /// <summary>Told when a purchase added progress (the windows refresh their ranking).</summary>
    public event Action? ProgressBought;

    private static readonly CollectActivityPrize[] RankTable =
    [
        new(1000), new(500), new(250), new() { Hammer = 3 }, new() { Hammer = 3 },
        new() { Hammer = 1 }, new() { Hammer = 1 }, new() { Hammer = 1 }, new() { Hammer = 1 }, new() { Hammer = 1 },
    ];

    /// <summary>The attribution tokens: leg opened, first rules continue, personal prizes 1 to 3, places 1, 2, 3, 4-5, 6-10, beyond.</summary>
    public static readonly string[] Tokens = ["c0lo9e", "c1ru2k", "c2pp1a", "c3pp2b", "c4pp3c", "c5rk1a", "c6rk2b", "c7rk3c", "c8rk4e", "c9rk6j", "cark11"];

    public string KeyOf(string field) => field switch
    {
        nameof(CashNum) or nameof(PopCountResetTime) => "qm_Key" + field + "_" + Name,
        nameof(OpenStatus) => "qm_KeyOpenStatus_" + Name + "_20201013",
        _ => "vopMap_Key" + field + "_" + Name,
    };

    protected override string FieldKey(string field) => KeyOf(field);

    // The tables hold from the start, before the load reads the stored fields.
    protected CollectActivityBase() => BuildPrizes();

    protected static DateTime Now => Services.Clock.LocalNow;

    protected bool GateOpen => EventGates.IsOpen(Name, LockLevel);

    public void Load()
    {
        BuildPrizes();
        LoadFields();
        if (Progress <= 0) CheckExpiry();
        BellRankingDataManager.GetInstance().Load();
    }

    private void BuildPrizes()
    {
        StepTargets.Clear();
        StepTargets.AddRange(Targets);
        PersonalPrizes.Clear();
        PersonalPrizes.AddRange(Personal);
        RankPrizes.Clear();
        RankPrizes.AddRange(RankTable);
    }

    /// <summary>Reads every stored field again; a time that does not read is the minimum.</summary>
    public void LoadFields()
    {
        var p = Services.Prefs;
        IsValid = p.GetInt(KeyOf(nameof(IsValid)));
        EndTime = ReadTime(nameof(EndTime));
        OpenStatus = p.GetString(KeyOf(nameof(OpenStatus)));
        Pops.Load();
        RuleContinue = p.GetInt(KeyOf(nameof(RuleContinue)));
        ShowRuleCount = p.GetInt(KeyOf(nameof(ShowRuleCount)));
        Progress = p.GetInt(KeyOf(nameof(Progress)));
        GetPersonalPrizeCount = p.GetInt(KeyOf(nameof(GetPersonalPrizeCount)));
        CashNum = p.GetFloat(KeyOf(nameof(CashNum)));
    }


    // ---- the leg ----

    public bool FindRunningLeg(out DateTime end, out string id) => EventPeriod.Find(Legs, Now, out end, out id);

    /// <summary>Opens the running leg when the player may take part and it was never opened.</summary>
    public void RefreshPeriod()
    {
        if (!GateOpen || TwinValid) return;
        if (CloudData.SocialId().Length == 0 && CloudData.DeviceId().Length == 0) return;
        if (!FindRunningLeg(out var end, out var id) || OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        Write(nameof(IsValid), IsValid = 1);
        Write(nameof(EndTime), EndTime = end);
        OpenStatus += id + ",";
        Services.Prefs.SetString(KeyOf(nameof(OpenStatus)), OpenStatus);
        Pops.Clear();
        Write(nameof(RuleContinue), RuleContinue = 0);
        Write(nameof(ShowRuleCount), ShowRuleCount = 0);
        Write(nameof(Progress), Progress = 0);
        Write(nameof(GetPersonalPrizeCount), GetPersonalPrizeCount = 0);
        SetCashNum(0);
        if (OpenClearsRanking) BellRankingDataManager.GetInstance().ClearData();
        NativeBridge.SetAdjustEvent(Tokens[0]);
    }

    /// <summary>Puts the pop-up count back to 0 at the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (GateOpen && IsValid != 0) Pops.ResetDaily(Now);
    }

    /// <summary>Closes an ended leg that has nothing left to claim.</summary>
    public void CheckExpiry()
    {
        if (IsValid == 0 || Now < EndTime || CanClaimPersonalPrize() || CanClaimRankPrize()) return;
        Write(nameof(IsValid), IsValid = 0);
        if (CloseClearsLeg)
        {
            Write(nameof(Progress), Progress = 0);
            Write(nameof(GetPersonalPrizeCount), GetPersonalPrizeCount = 0);
        }
        Save();
        CloudData.ClearRankId(RankingActivityType.collect_activity);
        if (CloseClearsLeg) BellRankingDataManager.GetInstance().ClearData();
    }

    /// <summary>Whole seconds to the leg's end; −1 below the unlock level, when not valid or after the end.</summary>
    public int GetRemainingSeconds() => EventPeriod.SecondsLeft(GateOpen && IsValid != 0, Now, EndTime);

    public bool ShouldAutoPop() => GateOpen && IsValid == 1 && PopCount < 1;

    public void IncrementPopCount() => Pops.Add();

    public void IncrementShowRuleCount()
    {
        Write(nameof(ShowRuleCount), ++ShowRuleCount);
        Save();
    }

    public void SetRuleContinue()
    {
        Write(nameof(RuleContinue), ++RuleContinue);
        Save();
        if (RuleContinue == 1) NativeBridge.SetAdjustEvent(Tokens[1]);
    }

    public void SetCashNum(float value)
    {
        CashNum = value;
        Services.Prefs.SetFloat(KeyOf(nameof(CashNum)), value);
        Save();
    }

    // ---- collecting ----

    public void ResetPending() => Pending.Reset();

    /// <summary>A marked cube was cleared at cell (x, y): counted on the frontier level while the leg is valid, with its tip.</summary>
    public void AddCollected(int count, int x, int y)
    {
        if (IsValid == 0 || !FrontierLevel.IsPlaying()) return;
        Pending.Count += count;
        EventEnvironment.Current.ShowTip(TipKind, count, x, y);
    }

    public bool GetPending(out int count)
    {
        count = Pending.Count;
        return count > 0;
    }

    /// <summary>Commits the won level's items and uploads the progress.</summary>
    public void OnLevelWon(int levelIndex) => AddWonProgress(Pending.Count, levelIndex);

    /// <summary>Adds bought items to the progress, uploads it and places the player in the bell ranking at once.</summary>
    public void AddProgress(int amount)
    {
        if (IsValid == 0) return;
        Progress += amount;
        if (Progress > 0)
            CloudData.GetInstance()?.UploadActivityProgress(Progress, Player.ProgressManager.GetInstance().CurrentLevel - 1, RankingActivityType.collect_activity);
        Write(nameof(Progress), Progress);
        Save();
        BellRankingDataManager.GetInstance().RefreshOwnRow(true);
        ProgressBought?.Invoke();
    }

    /// <summary>Sets and keeps the progress (the developer's window).</summary>
    public void SetProgress(int value)
    {
        Write(nameof(Progress), Progress = value);
        Save();
    }
}
