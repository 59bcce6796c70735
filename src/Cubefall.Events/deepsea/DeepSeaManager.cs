using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// The deep-sea expedition of September 2023: a run started once a day for free (else for a video or 200 gold) goes
/// one step deeper with each main-line win that moves the current level, down to 30 steps, each step holding a
/// prize. The player cashes the run in at any time after the first step; a lost or quit level ends it with nothing.
/// </summary>
public sealed class DeepSeaManager
{
    public const string Name = nameof(DeepSeaManager);
    public const string DateText = "9.1~9.17";
    public const int GoldCost = 200;
    public const int MaxSteps = DeepSeaTables.Steps;
    public const string KeyIsValid = "qm_KeyIsValid_DeepSeaManager", KeyEndTime = "qm_KeyEndTime_DeepSeaManager",
        KeyProgress = "qm_KeyProgress_DeepSeaManager", KeyPrizeType = "qm_KeyPrizeType_DeepSeaManager",
        KeyFreeCount = "qm_KeyFreeCount_DeepSeaManager", KeyLastResetTime = "qm_KeyLastResetTime_DeepSeaManager",
        KeyOpenStatus = "qm_KeyOpenStatus_DeepSeaManager";

    public static readonly EventPeriod Period =
        new(new DateTime(2023, 9, 1, 0, 0, 0), new DateTime(2023, 9, 17, 23, 59, 59), "qm_DeepSeaManager_2023_9_1_to_9_17");

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int Progress { get; private set; }
    /// <summary>The step the expedition window has shown the dive down to (not stored).</summary>
    public int ShownProgress { get; set; }
    public int PrizeType { get; private set; } = 1;
    public int FreeCount { get; private set; }
    public DateTime LastResetTime { get; private set; } = DateTime.MinValue;
    public string OpenStatus { get; private set; } = "";

    private List<DeepSeaStepPrize> _steps = DeepSeaTables.For(1);
    private readonly List<DeepSeaPrizeItem> _display = new();

    public IReadOnlyList<DeepSeaStepPrize> Steps => _steps;
    /// <summary>One row per step, step 1 first.</summary>
    public IReadOnlyList<DeepSeaPrizeItem> DisplayItems => _display;

    public static DeepSeaManager GetInstance() => Services.Single(() => new DeepSeaManager());

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;
    private static bool Unlocked => EventGates.IsOpen(Name, FeatureLevels.DeepSea);
    private bool Closed => OpenStatus.Contains(Period.Id, StringComparison.Ordinal);

    public bool IsActive => IsValid == 1;

    public void Load()
    {
        var p = Prefs;
        IsValid = CheckedPrefs.Int(p, KeyIsValid, 0, 0, 1);
        EndTime = TimeText.GetLocal(p, KeyEndTime) ?? DateTime.MinValue;
        OpenStatus = p.GetString(KeyOpenStatus);
        Progress = CheckedPrefs.Int(p, KeyProgress, 0, 0, MaxSteps);
        ShownProgress = Progress;
        PrizeType = CheckedPrefs.Int(p, KeyPrizeType, 1, int.MinValue);
        BuildPrizeTable();
        FreeCount = CheckedPrefs.Int(p, KeyFreeCount, 0);
        LastResetTime = TimeText.GetLocal(p, KeyLastResetTime) ?? DateTime.MinValue;
    }

    private void BuildPrizeTable()
    {
        _steps = DeepSeaTables.For(PrizeType);
        _display.Clear();
        foreach (var step in _steps) _display.AddRange(step.ToDisplayItems());
    }

    public bool IsInPeriod() => Period.Contains(Now);

    public bool IsRunTimeOver() => Now >= EndTime;

    /// <summary>The first map start after the period closes it for good, also with the clock set back later.</summary>
    public void ClosePeriodWhenOver()
    {
        if (Now <= Period.End || Closed) return;
        Prefs.SetString(KeyOpenStatus, OpenStatus = OpenStatus + Period.Id + ",");
        // Closed again the same way at the next start when a game ended at once loses it: saved on the worker.
        Prefs.SaveSoon();
    }

    /// <summary>A run over with no step reached ends; one with steps waits for its claim.</summary>
    public void CheckRunExpiry()
    {
        if (IsValid == 1 && IsRunTimeOver() && Progress == 0) FailRun();
    }

    /// <summary>The first map start of each day of the period sets one free start, whatever was left.</summary>
    public void ResetDailyFreeCount()
    {
        if (!Unlocked || !IsInPeriod()) return;
        if (Now.Date == LastResetTime.Date) return;
        TimeText.Set(Prefs, KeyLastResetTime, LastResetTime = Now);
        SetFreeCount(1);
    }

    public void SetFreeCount(int count)
    {
        Prefs.SetInt(KeyFreeCount, FreeCount = Math.Max(0, count));
        Prefs.Save();
    }

    public bool CanStart() => Unlocked && IsInPeriod() && IsValid == 0 && !Closed;

    public bool ShouldAutoPopStart() => CanStart() && HolidayPackLink.L.FatherDay.IsValid() && FreeCount >= 1;

    /// <summary>Starts a run; what it cost is taken by the caller inside the same save (see <see cref="TryStart"/>).</summary>
    public void StartRun()
    {
        if (!Unlocked) return;
        if (!EventPeriod.Find([Period], Now, out var end, out _) || Closed || IsValid == 1) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 1);
        TimeText.Set(p, KeyEndTime, EndTime = end);
        p.SetInt(KeyProgress, Progress = 0);
        ShownProgress = 0;
        var level = ProgressManager.GetInstance().CurrentLevel;
        p.SetInt(KeyPrizeType, PrizeType = level < 200 ? 1 : level < 1000 ? 2 : 3);
        BuildPrizeTable();
        p.Save();
    }

    /// <summary>
    /// Spends what a start costs and starts the run in one save: the spend happens only with the run. True when a
    /// run was started.
    /// </summary>
    public bool TryStart(Func<bool> spend)
    {
        if (!CanStart()) return false;
        return HeldSave.Run(() =>
        {
            if (!spend()) return false;
            StartRun();
            if (IsValid == 1) return true;
            throw new InvalidOperationException("deep sea: the run did not start");
        });
    }

    /// <summary>A free start: the day's free count goes with the run.</summary>
    public bool StartFree() => FreeCount >= 1 && TryStart(() => { SetFreeCount(FreeCount - 1); return true; });

    /// <summary>A start for 200 gold: nothing is spent when the gold is short.</summary>
    public bool StartForGold() => TryStart(() =>
    {
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        if (data.GetGold() < GoldCost) return false;
        data.SetGold(data.GetGold() - GoldCost);
        players.SetData(data);
        return true;
    });

    /// <summary>One step deeper for a main-line win that moved the current level; false when no run is active.</summary>
    public bool AddWinProgress()
    {
        if (IsValid == 0) return false;
        Prefs.SetInt(KeyProgress, Progress = Math.Min(Progress + 1, MaxSteps));
        Prefs.Save();
        return true;
    }

    /// <summary>A lost or quit level ends the run with nothing.</summary>
    public void FailRun()
    {
        if (IsValid != 1) return;
        EndRun();
        Prefs.Save();
    }

    private void EndRun()
    {
        Prefs.SetInt(KeyIsValid, IsValid = 0);
        Prefs.SetInt(KeyProgress, Progress = 0);
        ShownProgress = 0;
    }

    /// <summary>The sum of steps 1 to <paramref name="steps"/>: empty for 0 or less, all steps above 30.</summary>
    public DeepSeaStepPrize GetAccumulatedPrize(int steps)
    {
        var sum = new DeepSeaStepPrize();
        for (int i = 0; i < Math.Min(steps, _steps.Count); i++) sum.Add(_steps[i]);
        return sum;
    }

    /// <summary>Pays the run's prize and ends the run, both in one save.</summary>
    public DeepSeaStepPrize ClaimPrize() => HeldSave.Run(() =>
    {
        var prize = GetAccumulatedPrize(Progress);
        EndRun();
        StagePrizePayer.Pay(prize, EventPolicy.Template, _ => { });
        return prize;
    });
}
