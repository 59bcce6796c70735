using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>
/// The lava race: a daily knock-out race on the device's own clock. The player and 99 seeded rivals cross seven
/// stones; each first win moves the player one stone on, a lost or abandoned level drops the player into the lava
/// (a new run waits 30 minutes), and a player who crosses all seven shares the 1,000-coin pool with the survivors.
/// Every persisted field is written and saved as it is set.
/// </summary>
public sealed partial class LavaActivityManager
{
    public const int UnlockLevel = FeatureLevels.Races;
    public const int PrizePool = 1000;
    public const int PlayerCount = 100;
    public const int StageCount = 7;
    public const int CooldownMinutes = 30;
    public const int SeedLimit = 99999;
    private const string Name = nameof(LavaActivityManager);

    public static LavaActivityManager GetInstance() => Services.Single(() => new LavaActivityManager());

    private LavaActivityManager() { }

    public static string KeyOf(string field) => "qm_Key" + field + "_" + Name;

    public IReadOnlyList<int> WinnerCounts { get; private set; } = Array.Empty<int>();
    public IReadOnlyList<int> WinnerWeights { get; private set; } = Array.Empty<int>();
    public List<LavaActivityPlayer> Players { get; } = new();

    public int StartCount { get; private set; }
    public List<List<int>> PassIds { get; private set; } = EmptyStages();
    public List<List<int>> KnockOutIds { get; private set; } = EmptyStages();
    public int HasGuide { get; private set; }
    /// <summary>The map scene showed the start window in this run of the app.</summary>
    public bool StartPopShown { get; set; }
    public int IsValid { get; private set; }
    public int IsStart { get; private set; }
    public int Seed { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public DateTime CDTime { get; private set; } = DateTime.MinValue;
    /// <summary>The stage the race window showed last; the hand-over between its showings.</summary>
    public int ShownProgress { get; set; }
    public int IsFail { get; private set; }
    public int Progress { get; private set; }
    public int HasReceivePrize { get; private set; }

    private static List<List<int>> EmptyStages() => Enumerable.Range(0, StageCount).Select(_ => new List<int>()).ToList();

    private static DateTime Now => GameTools.GetNow();

    private static int CurrentLevel => ProgressManager.GetInstance().CurrentLevel;

    private static bool Unlocked => EventGates.IsOpen(Name, UnlockLevel);

    public void Load()
    {
        BuildTables();
        var p = Services.Prefs;
        IsValid = p.GetInt(KeyOf(nameof(IsValid)));
        HasReceivePrize = p.GetInt(KeyOf(nameof(HasReceivePrize)));
        Progress = Math.Clamp(p.GetInt(KeyOf(nameof(Progress))), 0, StageCount);
        ShownProgress = Progress;
        IsStart = p.GetInt(KeyOf(nameof(IsStart)));
        HasGuide = p.GetInt(KeyOf(nameof(HasGuide)));
        Seed = p.GetInt(KeyOf(nameof(Seed)));
        IsFail = p.GetInt(KeyOf(nameof(IsFail)));
        EndTime = ReadTime(nameof(EndTime));
        CDTime = ReadTime(nameof(CDTime));
        StartCount = p.GetInt(KeyOf(nameof(StartCount)));
        PassIds = ReadStages(p.GetString(KeyOf(nameof(PassIds))));
        KnockOutIds = ReadStages(p.GetString(KeyOf(nameof(KnockOutIds))));
        BuildPlayers();
    }

    // Empty keeps the minimum; a text that does not read as a time is the minimum too (the race counts as ended).
    private static DateTime ReadTime(string field) => TimeText.GetLocal(Services.Prefs, KeyOf(field)) ?? DateTime.MinValue;

    public void BuildTables()
    {
        WinnerCounts = Enumerable.Range(1, 15).ToArray();
        WinnerWeights = new[] { 13, 13, 13, 13, 13, 13, 63, 63, 63, 125, 250, 250, 63, 38, 13 };
    }

    // ---- persisting setters ----

    private static void Put(string field, int value)
    {
        Services.Prefs.SetInt(KeyOf(field), value);
        Services.Prefs.Save();
    }

    private static void PutTime(string field, DateTime value)
    {
        TimeText.Set(Services.Prefs, KeyOf(field), value);
        Services.Prefs.Save();
    }

    public void SetStartCount(int v) => Put(nameof(StartCount), StartCount = v);
    public void SetHasGuide(int v) => Put(nameof(HasGuide), HasGuide = v);
    public void SetIsValid(int v) => Put(nameof(IsValid), IsValid = v);
    public void SetIsStart(int v) => Put(nameof(IsStart), IsStart = v);
    public void SetSeed(int v) => Put(nameof(Seed), Seed = v);
    public void SetIsFail(int v) => Put(nameof(IsFail), IsFail = v);
    public void SetProgress(int v) => Put(nameof(Progress), Progress = v);
    public void SetHasReceivePrize(int v) => Put(nameof(HasReceivePrize), HasReceivePrize = v);
    public void SetEndTime(DateTime v) => PutTime(nameof(EndTime), EndTime = v);
    public void SetCDTime(DateTime v) => PutTime(nameof(CDTime), CDTime = v);

    // ---- opening and closing ----

    /// <summary>Opens today's race at a map start of a new day, from level 25, until shortly before midnight.</summary>
    public void TryOpen()
    {
        if (!Unlocked) return;
        if (SocialIdEmpty() && string.IsNullOrEmpty(NativeBridge.GetUniqueId())) return;
        var now = Now;
        var endOfDay = now.Date.AddDays(1).AddSeconds(-1);
        var minutes = (int)Math.Floor((endOfDay - now).TotalMinutes);
        if (minutes < 1 || IsValid == 1) return;
        // The day's opening in one save on the worker: made again the same way at the next start when a game ended at once loses it.
        var prefs = Services.Prefs;
        prefs.Hold();
        try
        {
            SetIsValid(1);
            SetEndTime(now.AddMinutes(minutes));
            ResetDay();
        }
        finally { prefs.Release(keep: true, soon: true); }
    }

    private static bool SocialIdEmpty() => !NativeBridge.GetFacebookUser(out _, out var id) || string.IsNullOrEmpty(id);

    /// <summary>Closes the day's race once it ended, unless it is won and waits for its claim.</summary>
    public void CheckEnd()
    {
        if (IsValid != 1 || Now < EndTime || HasWon()) return;
        SetIsValid(0);
        ResetDay();
    }

    // What a new day starts from. The cool-down, the seed, the stages and the guide flag are kept.
    private void ResetDay()
    {
        HasReceivePrize = 0;
        StartPopShown = false;
        Progress = 0;
        ShownProgress = 0;
        IsStart = 0;
        IsFail = 0;
        StartCount = 0;
        var p = Services.Prefs;
        p.SetInt(KeyOf(nameof(HasReceivePrize)), 0);
        p.SetInt(KeyOf(nameof(Progress)), 0);
        p.SetInt(KeyOf(nameof(IsStart)), 0);
        p.SetInt(KeyOf(nameof(IsFail)), 0);
        p.SetInt(KeyOf(nameof(StartCount)), 0);
        p.Save();
    }

    public bool HasEnded() => Now >= EndTime;

    /// <summary>Whole seconds of the 30-minute cool-down after a knock-out; −1 once it is over.</summary>
    public int GetCooldownSeconds()
    {
        var end = CDTime == DateTime.MinValue ? DateTime.MinValue : CDTime.AddMinutes(CooldownMinutes);
        var now = Now;
        if (end < now) return -1;
        return (int)Math.Min(CooldownMinutes * 60, Math.Floor((end - now).TotalSeconds));
    }

    /// <summary>A run started after the cool-down would end no sooner than the race.</summary>
    public bool IsTooLateToRestart() => Now.AddSeconds(GetCooldownSeconds()) >= EndTime;

    /// <summary>Whole seconds to the race's end; −1 when locked, closed or ended.</summary>
    public int GetRemainingSeconds()
    {
        if (!Unlocked || IsValid == 0 || HasEnded()) return -1;
        return (int)Math.Floor((EndTime - Now).TotalSeconds);
    }

    public string GetRemainingTimeText()
    {
        var s = GetRemainingSeconds();
        return s < 1 ? LanguageTexts.Get("Finished", "Finished") : GameTools.FormatCountdown(s);
    }

    /// <summary>All seven stones crossed without a fall, and the prize still to claim.</summary>
    public bool HasWon() => Unlocked && IsValid == 1 && Progress > StageCount - 1 && IsFail == 0 && HasReceivePrize != 1;

    // ---- a run ----

    /// <summary>Starts a run when the race is open, no run is on and the cool-down is over; else nothing.</summary>
    public void StartRace()
    {
        if (!Unlocked || IsValid != 1 || IsStart == 1 || GetCooldownSeconds() >= 1) return;
        SetIsStart(1);
        SetIsFail(0);
        SetStartCount(StartCount + 1);
        SetProgress(0);
        ShownProgress = 0;
        SetSeed(Services.Random.Range(0, SeedLimit));
        BuildPlayers();
        BuildStages();
        Report("marsh_join", ("marsh_join_num", StartCount));
    }

    /// <summary>A first win moves the player one stone on.</summary>
    public void OnLevelWon()
    {
        if (!InRun()) return;
        if (Progress > StageCount - 1) return;
        SetProgress(Progress + 1);
        Report("marsh_pass", ("marsh_num", GetPassIds(Progress - 1).Count), ("marsh_stage", Progress));
    }

    /// <summary>A lost or abandoned level knocks the player out of the run in progress.</summary>
    public void OnLevelFailed()
    {
        // Across all seven stones the race is won: a later loss takes nothing away.
        if (!InRun() || Progress > StageCount - 1 || IsFail == 1) return;
        SetIsFail(1);
        Report("marsh_fail", ("marsh_num", GetPassIds(Progress).Count), ("marsh_stage", Progress));
    }

    private bool InRun() => Unlocked && IsValid == 1 && IsStart == 1;

    /// <summary>
    /// The race window shows a knock-out: the player falls at the next stone, the run ends and the cool-down starts.
    /// Only once per run: later showings find the run already over.
    /// </summary>
    public void EndFailedRun()
    {
        if (IsFail != 1 || IsStart != 1) return;
        var p = Services.Prefs;
        p.Hold();
        var done = false;
        try
        {
            SetProgress(Math.Min(StageCount, Progress + 1));
            SetIsStart(0);
            StartPopShown = false;
            SetCDTime(Now);
            done = true;
        }
        finally { p.Release(keep: done); }
    }

    /// <summary>
    /// Pays the winner's share of the pool once: the gold and the marks go into one save, so a stop on the way leaves
    /// either both or neither. Answers the coins granted, 0 when nothing.
    /// </summary>
    public int ClaimPrize()
    {
        if (!HasWon()) return 0;
        var survivors = Math.Max(1, GetPassIds(StageCount - 1).Count);
        var coins = (int)Math.Ceiling(PrizePool / (double)survivors);
        var players = PlayerDataManager.GetInstance();
        var prefs = Services.Prefs;
        prefs.Hold();
        var paid = false;
        try
        {
            var data = players.GetData();
            data.SetGold(data.GetGold() + coins);
            PlayerData.LogCoinGain(CoinSource.activity, coins);
            players.SetData(data);
            players.NotifyGoldChanged(data.GetGold());
            SetHasReceivePrize(1);
            SetIsStart(0);
            paid = true;
        }
        finally
        {
            prefs.Release(keep: paid);
            if (!paid)
            {
                players.ReloadRecord();
                Load();
            }
        }
        PlayerData.LogResourceChange(new ResourceDelta { goldDelta = coins }, ResourceChangeReason.LavaActivity);
        Report("marsh_win", ("marsh_num", survivors), ("marsh_stage", Progress), ("marsh_win_coins", coins));
        return coins;
    }

    private static void Report(string name, params (string Key, int Value)[] values)
    {
        var data = new Dictionary<string, object>
        {
            ["level_id"] = CurrentLevel,
            ["current_gold"] = PlayerDataManager.GetInstance().GetData().GetGold(),
        };
        foreach (var (k, v) in values) data[k] = v;
        data["level_type"] = LevelSetConfig.GetInstance().GetConfigType() == 2 ? "B" : "A";
        AnalyticsSdk.TrackEvent(name, data);
    }

    // ---- the race's people and stages ----

    /// <summary>The participant at an index (0 is the player), or an empty record outside the list.</summary>
    public LavaActivityPlayer GetRivalByIndex(int index) => index >= 0 && index < Players.Count ? Players[index] : new LavaActivityPlayer();

    public IReadOnlyList<LavaActivityPlayer> GetPlayers() => Players;

    /// <summary>The players still in the race after a stage (0 to 6), or an empty list outside them.</summary>
    public List<int> GetPassIds(int stage) => stage >= 0 && stage < PassIds.Count ? PassIds[stage] : new List<int>();

    /// <summary>The players who fall out at a stage (0 to 6), or an empty list outside them.</summary>
    public List<int> GetKnockOutIds(int stage) => stage >= 0 && stage < KnockOutIds.Count ? KnockOutIds[stage] : new List<int>();

    /// <summary>The players standing at a stage's start: those who fall there and those who pass it.</summary>
    public int PlayersAt(int stage) => GetKnockOutIds(stage).Count + GetPassIds(stage).Count;

    public static string FormatCount(float n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
