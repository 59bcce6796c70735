using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.Events.Thanksgiving;

/// <summary>
/// The retired Thanksgiving bell collect of November 2020, in four legs: bells cleared on the frontier level count
/// when it is won and go up as the player's score in the collect ranking; three personal prizes pay at 100, 300 and
/// 600 bells, and after a leg's end places 1 to 10 claim a ranking prize, which closes the leg. Its gate stays
/// closed, so no leg opens in this build; a stored leg still loads and closes.
/// </summary>
public sealed partial class ThanksgivingCollectManager : RankedCollectEvent
{
    public const string Dates = "11.20~11.29";
    public const int ProgressCap = 1_000_000_000;

    private static readonly EventPeriod[] Legs =
    [
        new(new DateTime(2020, 11, 20, 0, 0, 0), new DateTime(2020, 11, 22, 23, 59, 59), "rq_CollectActivity_2020_11_20_to_11_22"),
        new(new DateTime(2020, 11, 23, 0, 0, 0), new DateTime(2020, 11, 24, 23, 59, 59), "rq_CollectActivity_2020_11_23_to_11_24"),
        new(new DateTime(2020, 11, 25, 0, 0, 0), new DateTime(2020, 11, 26, 23, 59, 59), "rq_CollectActivity_2020_11_25_to_11_26"),
        new(new DateTime(2020, 11, 27, 0, 0, 0), new DateTime(2020, 11, 29, 23, 59, 59), "rq_CollectActivity_2020_11_27_to_11_29"),
    ];

    /// <summary>The attribution tokens: leg opened, personal prizes 1 to 3, places 1, 2, 3, 4-5 and 6-10.</summary>
    public static readonly string[] Tokens = ["tc0leg", "tc1pp1", "tc2pp2", "tc3pp3", "tc4rk1", "tc5rk2", "tc6rk3", "tc7rk4", "tc8rk6"];

    public const CollectItemType Kind = CollectItemType.bell;


    /// <summary>Bells cleared in the level being played, not yet committed.</summary>
    public CollectedCounter LevelCount { get; } = new();
    public List<int> Goals { get; } = new();
    public List<CollectActivityPrize> RankingPrizes { get; } = new();

    public static ThanksgivingCollectManager GetInstance() => Services.Single(() => new ThanksgivingCollectManager());

    private ThanksgivingCollectManager() => BuildPrizes();

    public string Name => nameof(ThanksgivingCollectManager);

    public string KeyOf(string field) =>
        field == nameof(OpenStatus) ? "rq_KeyOpenStatus_" + Name + "_20201026" : "rq_Key" + field + "_" + Name;

    private static DateTime Now => Services.Clock.LocalNow;
    protected override string FieldKey(string field) => KeyOf(field);
    private bool GateOpen => EventGates.IsOpen(Name, FeatureLevels.ThanksgivingCollect);
    private static ThanksgivingCollectDataManager Ranking => ThanksgivingCollectDataManager.GetInstance();

    public void Load()
    {
        BuildPrizes();
        LoadFields();
        if (Progress < 1) CheckExpiry();
        TryOpen();
        Ranking.Load();
    }

    private void BuildPrizes()
    {
        Goals.Clear();
        Goals.AddRange([100, 300, 600]);
        PersonalPrizes.Clear();
        PersonalPrizes.Add(new(25) { RandomRocket = 1 });
        PersonalPrizes.Add(new(50) { RandomRocket = 1, Hammer = 1 });
        PersonalPrizes.Add(new(100) { RandomRocket = 1, Hammer = 1, CrossRocket = 1 });
        RankingPrizes.Clear();
        RankingPrizes.AddRange([new(1000), new(500), new(250)]);
        for (var i = 3; i < 10; i++) RankingPrizes.Add(new() { Hammer = 3 });
        while (RankingPrizes.Count < 51) RankingPrizes.Add(new());
    }

    /// <summary>Reads every stored field; a time that does not read is the minimum, counts out of range are held to it.</summary>
    public void LoadFields()
    {
        var p = Services.Prefs;
        IsValid = CheckedPrefs.Int(p, KeyOf(nameof(IsValid)), 0, 0, 1);
        EndTime = ReadTime(nameof(EndTime));
        OpenStatus = p.GetString(KeyOf(nameof(OpenStatus)));
        Pops.Load(checkedRead: true);
        Progress = CheckedPrefs.Int(p, KeyOf(nameof(Progress)), 0, 0, ProgressCap);
        GetPersonalPrizeCount = CheckedPrefs.Int(p, KeyOf(nameof(GetPersonalPrizeCount)), 0, 0, 3);
    }

    public bool FindPeriod(out DateTime end, out string id) => EventPeriod.Find(Legs, Now, out end, out id);

    /// <summary>Opens the running leg when it was never opened and no leg is valid.</summary>
    public void TryOpen()
    {
        if (!GateOpen) return;
        if (!FindPeriod(out var end, out var id) || OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        Write(nameof(IsValid), IsValid = 1);
        Write(nameof(EndTime), EndTime = end);
        Services.Prefs.SetString(KeyOf(nameof(OpenStatus)), OpenStatus += id + ",");
        Pops.Clear();
        Write(nameof(Progress), Progress = 0);
        Write(nameof(GetPersonalPrizeCount), GetPersonalPrizeCount = 0);
        Save();
        NativeBridge.SetAdjustEvent(Tokens[0]);
    }

    /// <summary>Closes an ended leg that has nothing left to claim, with its ranking.</summary>
    public void CheckExpiry()
    {
        if (IsValid == 0 || Now < EndTime || CanClaimPersonalPrize() || CanClaimRankingPrize()) return;
        Write(nameof(IsValid), IsValid = 0);
        Write(nameof(Progress), Progress = 0);
        Write(nameof(GetPersonalPrizeCount), GetPersonalPrizeCount = 0);
        Save();
        CloudData.ClearRankId(RankingActivityType.collect_activity);
        Ranking.ClearData();
    }

    /// <summary>The pop-up count goes back to 0 at the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (GateOpen && IsValid != 0) Pops.ResetDaily(Now);
    }

    public void AddPopCount() => Pops.Add();

    public bool ShouldPop() => GateOpen && IsValid == 1 && PopCount < 1;

    /// <summary>Whole seconds to the leg's end; −1 below the unlock level, when not valid or after the end.</summary>
    public int GetSecondsLeft() => EventPeriod.SecondsLeft(GateOpen && IsValid != 0, Now, EndTime);

    // ---- collecting ----

    /// <summary>A bell cleared at cell (x, y): counted on the frontier level while a leg is valid, with its fly-in.</summary>
    public void OnBoardItemCollected(CollectItemType kind, int count, int x, int y)
    {
        if (IsValid == 0 || kind != Kind || !FrontierLevel.IsPlaying()) return;
        LevelCount.Count += count;
        EventEnvironment.Current.ShowTip(AchievementType.bell, count, x, y);
    }

    public void ClearLevelCount() => LevelCount.Reset();

    /// <summary>Adds the won level's bells to the leg and uploads the progress.</summary>
    public void CommitLevelProgress(int levelIndex) => AddWonProgress(LevelCount.Count, levelIndex, ProgressCap);

    /// <summary>Sets and keeps the progress (the developer's window and the checks).</summary>
    public void SetProgress(int value)
    {
        Write(nameof(Progress), Progress = Math.Clamp(value, 0, ProgressCap));
        Save();
    }
}
