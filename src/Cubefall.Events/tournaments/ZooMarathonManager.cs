using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// The zoo marathon: a collect-type ranking event kept from earlier releases. This build never opens one; while the
/// stored valid flag is set, marked cubes cleared on the frontier level give zoo targets that count when the level is
/// won and are uploaded as the player's score in the zoo ranking. Three personal steps and a 51-place rank table (places
/// 1 to 10 win) are kept; after the end the rank prize is claimed once, and an ended marathon with nothing to claim
/// closes, resetting its progress and clearing the ranking.
/// </summary>
public sealed partial class ZooMarathonManager : RankedCollectEvent
{
    public static ZooMarathonManager GetInstance() => Services.Single(() => new ZooMarathonManager());

    public const int LockLevel = FeatureLevels.Tournaments;
    public const int PersonalPrizeStepCount = 3;
    public const int RankPlaces = 51;

    public int ShownProgress { get; private set; }

    public CollectedCounter Pending { get; } = new();
    public List<int> StepTargets { get; } = new();
    public List<CollectActivityPrize> RankPrizes { get; } = new();

    private ZooMarathonManager()
    {
        BuildPersonalPrizes();
        BuildRankPrizes();
    }

    public static string KeyOf(string field) => field switch
    {
        nameof(PopCountResetTime) => "qm_KeyPopCountResetTime_ZooMarathonManager",
        nameof(OpenStatus) => "qm_KeyOpenStatus_ZooMarathonManager_20211102",
        _ => "vopMap_Key" + field + "_ZooMarathonManager",
    };

    private static DateTime Now => Services.Clock.LocalNow;
    protected override string FieldKey(string field) => KeyOf(field);
    private static bool GateOpen => EventGates.IsOpen(nameof(ZooMarathonManager), LockLevel);

    public void Load()
    {
        BuildPersonalPrizes();
        BuildRankPrizes();
        LoadFields();
        if (Progress <= 0) CheckExpiry();
        ZooMarathonDataManager.GetInstance().Load();
    }

    /// <summary>Reads every stored field again; a time that does not read is the minimum, which counts as ended.</summary>
    public void LoadFields()
    {
        var p = Services.Prefs;
        IsValid = p.GetInt(KeyOf(nameof(IsValid)));
        EndTime = ReadTime(nameof(EndTime));
        OpenStatus = p.GetString(KeyOf(nameof(OpenStatus)));
        Pops.Load();
        ShownProgress = Progress = p.GetInt(KeyOf(nameof(Progress)));
        GetPersonalPrizeCount = p.GetInt(KeyOf(nameof(GetPersonalPrizeCount)));
    }


    // ---- the period ----

    /// <summary>
    /// Opens the marathon the operators list on the server (kind <see cref="OnlineActivityType.zoo_marathon"/>) while it
    /// runs: its end and id come from the listing, and a period opens once. With nothing listed nothing opens.
    /// </summary>
    public void RefreshPeriod()
    {
        if (!GateOpen || IsValid == 1 || !FindOnlinePeriod(out var end, out var id) || id.Length == 0) return;
        var opened = OpenStatus.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (opened.Contains(id, StringComparer.Ordinal)) return;
        Services.Prefs.SetString(KeyOf(nameof(OpenStatus)), OpenStatus += id + ",");
        Write(nameof(GetPersonalPrizeCount), GetPersonalPrizeCount = 0);
        StoreRunning(end, 0);
        ZooMarathonDataManager.GetInstance().ClearData();
    }

    /// <summary>The marathon's period in the server-listed activity schedule.</summary>
    public bool FindOnlinePeriod(out DateTime end, out string id)
    {
        var now = Now;
        (end, id) = (now, "");
        if (OnlineActivitiesManager.GetInstance().FindActivity(OnlineActivityType.zoo_marathon, now) is not { } a) return false;
        (end, id) = (a.endTime, a.guid);
        return true;
    }

    public bool HasEnded() => Now >= EndTime;

    /// <summary>Closes an ended marathon that has nothing left to claim: its progress, claims and ranking go.</summary>
    public void CheckExpiry()
    {
        if (IsValid == 0 || Now < EndTime || CanClaimPersonalPrize() || CanClaimRankPrize()) return;
        Write(nameof(IsValid), IsValid = 0);
        Write(nameof(Progress), Progress = ShownProgress = 0);
        Write(nameof(GetPersonalPrizeCount), GetPersonalPrizeCount = 0);
        Save();
        CloudData.ClearRankId(RankingActivityType.collect_activity);
        ZooMarathonDataManager.GetInstance().ClearData();
    }

    /// <summary>Puts the pop-up count back to 0 at the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (GateOpen && IsValid != 0) Pops.ResetDaily(Now);
    }

    public void IncrementPopCount() => Pops.Add();

    public bool ShouldAutoPop() => GateOpen && IsValid == 1 && PopCount < 1;

    /// <summary>Whole seconds to the end; −1 below the unlock level, when not valid or after the end.</summary>
    public int GetRemainingSeconds() => EventPeriod.SecondsLeft(GateOpen && IsValid != 0, Now, EndTime);

    // ---- collecting ----

    public void ResetPending() => Pending.Reset();

    /// <summary>A marked cube was cleared at cell (x, y): counted on the frontier level while valid, with its tip.</summary>
    public void AddCollected(int count, int x, int y)
    {
        if (IsValid == 0 || !FrontierLevel.IsPlaying()) return;
        Pending.Count += count;
        EventEnvironment.Current.ShowTip(AchievementType.zoo_target, count, x, y);
    }

    public bool GetPending(out int count)
    {
        count = Pending.Count;
        return count > 0;
    }

    /// <summary>Commits the won level's targets and uploads the whole progress, which mends an upload lost before.</summary>
    public void OnLevelWon(int levelIndex) => AddWonProgress(Pending.Count, levelIndex);

    public bool GetProgressGain(out int gain)
    {
        gain = Progress - ShownProgress;
        return IsValid == 1 && Progress > ShownProgress;
    }

    public void SyncShownProgress() => ShownProgress = Progress;

    /// <summary>Sets and keeps the progress (the developer's window and the window samples).</summary>
    public void SetProgress(int value)
    {
        Write(nameof(Progress), Progress = value);
        Save();
    }

    /// <summary>Stores a running or ended marathon as an earlier release left it (the window samples).</summary>
    public void StoreRunning(DateTime end, int progress)
    {
        Write(nameof(IsValid), IsValid = 1);
        TimeText.Set(Services.Prefs, KeyOf(nameof(EndTime)), EndTime = end);
        Write(nameof(Progress), Progress = ShownProgress = progress);
        Save();
    }
}
