using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// The snowman of winter 2020: ten stages counted in first wins, each paying a prize and growing the snowman a step;
/// what goes beyond a stage's goal carries into the next. Goals follow the current level. Retired: its gate wants the
/// largest current level, so it never opens nor offers a claim, while a stored run is still read, counted and closed.
/// </summary>
public sealed class SnowmanManager
{
    public const int StageCount = 10;
    public const string PeriodId = "vopMap_Snowman_2020_12_21_To_1_3";
    /// <summary>From this current level on the goals are the short ones.</summary>
    public const int ShortGoalsFrom = 1100;

    private static readonly EventPeriod[] Periods =
    {
        new(new DateTime(2020, 12, 21, 0, 0, 0), new DateTime(2021, 1, 3, 23, 59, 59), PeriodId),
    };

    private static readonly int[] ShortGoals = [3, 5, 8, 10, 10, 10, 10, 15, 15, 15];
    private static readonly int[] LongGoals = [3, 5, 10, 15, 20, 25, 25, 30, 30, 35];

    private static readonly EventStagePrize[] Prizes =
    [
        new() { gold = 15, infiniteLifeMinutes = 30 },
        new() { gold = 25, randomPosRocket = 1 },
        new() { gold = 50, randomPosBomb = 1 },
        new() { gold = 75, randomPosBall = 1 },
        new() { gold = 100, infiniteLifeMinutes = 30 },
        new() { gold = 125, randomPosRocket = 1, randomPosBall = 1 },
        new() { gold = 125, randomPosBomb = 1, randomPosBall = 1 },
        new() { gold = 150, infiniteLifeMinutes = 30 },
        new() { gold = 150, randomPosRocket = 2, randomPosBall = 2 },
        new() { gold = 200, randomPosBomb = 2, randomPosBall = 2 },
    ];

    // The snow on the map: from 10 December 2021 to 2 January 2022.
    private static readonly EventPeriod SnowSeason = new(new DateTime(2021, 12, 10, 0, 0, 0), new DateTime(2022, 1, 2, 23, 59, 59), "");

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int CurStage { get; private set; }
    public int ProgressInCurStage { get; private set; }
    public int PopCount => Pops.Count;
    public DateTime LastPopResetTime => Pops.ResetTime;
    public string OpenStatus { get; private set; } = "";

    public static SnowmanManager GetInstance() => Services.Single(() => new SnowmanManager());

    private SnowmanManager() { }

    private static PrefStore Prefs => Services.Prefs;
    private static DateTime Now => Services.Clock.LocalNow;
    private DailyPopCounter Pops { get; } = new(KeyOf(nameof(PopCount)), KeyOf(nameof(LastPopResetTime)));
    public static string KeyOf(string field) => "vopMap_Key" + field + "_" + nameof(SnowmanManager);
    private static bool Unlocked => EventGates.IsOpen(nameof(SnowmanManager), FeatureLevels.Snowman);

    public void Load()
    {
        var p = Prefs;
        IsValid = p.GetInt(KeyOf(nameof(IsValid)));
        EndTime = TimeText.GetLocal(p, KeyOf(nameof(EndTime))) ?? DateTime.MinValue;
        CurStage = CheckedPrefs.Clamp(KeyOf(nameof(CurStage)), p.GetInt(KeyOf(nameof(CurStage))), 0, StageCount);
        ProgressInCurStage = p.GetInt(KeyOf(nameof(ProgressInCurStage)));
        Pops.Load();
        OpenStatus = p.GetString(KeyOf(nameof(OpenStatus)));
        CheckExpiry();
        ResetDailyPopCount();
    }

    /// <summary>The wins stage <paramref name="stage"/> needs at the current level; the last goal outside the ten.</summary>
    public static int GoalOf(int stage)
    {
        var goals = ProgressManager.GetInstance().CurrentLevel >= ShortGoalsFrom ? ShortGoals : LongGoals;
        return stage >= 0 && stage < goals.Length ? goals[stage] : goals[^1];
    }

    public int GetStageGoal() => GoalOf(CurStage);

    /// <summary>The prize of stage <paramref name="stage"/>, or an empty one outside the ten.</summary>
    public static EventStagePrize PrizeOf(int stage) => stage >= 0 && stage < Prizes.Length ? Prizes[stage] : new EventStagePrize();

    /// <summary>Closes the run strictly after its end, unless a completed stage waits for its prize.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || Now <= EndTime || HasPrizeToClaim()) return;
        Write(nameof(IsValid), IsValid = 0);
        Prefs.Save();
    }

    public bool FindPeriod(out DateTime end, out string id) => EventPeriod.Find(Periods, Now, out end, out id);

    public void TryOpen()
    {
        if (!Unlocked) return;
        if (!FindPeriod(out var end, out var id) || OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        Write(nameof(IsValid), IsValid = 1);
        TimeText.Set(Prefs, KeyOf(nameof(EndTime)), EndTime = end);
        Pops.Clear();
        Write(nameof(ProgressInCurStage), ProgressInCurStage = 0);
        Write(nameof(CurStage), CurStage = 0);
        Prefs.SetString(KeyOf(nameof(OpenStatus)), OpenStatus = OpenStatus + id + ",");
        Prefs.Save();
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(AnniversaryCollectEvent.OpenTokenName));
    }

    public void ResetDailyPopCount()
    {
        if (Unlocked && CurStage <= StageCount - 1 && IsValid == 1) Pops.ResetDaily(Now);
    }

    public bool ShouldPop() => Unlocked && IsValid == 1 && PopCount < 1;

    public void AddPopCount() => Pops.Add();

    /// <summary>A first win of a main-line level: one more win in the current stage while a run is stored.</summary>
    public void AddWinProgress()
    {
        if (IsValid != 1 || CurStage >= StageCount) return;
        Write(nameof(ProgressInCurStage), ProgressInCurStage = ProgressInCurStage + 1);
        Prefs.Save();
    }

    public bool HasPrizeToClaim() => Unlocked && IsValid == 1 && CurStage < StageCount && ProgressInCurStage >= GetStageGoal();

    /// <summary>
    /// Pays the current stage and moves to the next with the wins beyond the goal. The next stage is written before
    /// the grant, so the one save holds both: a claim cut off half-way pays once or not at all.
    /// </summary>
    public EventStagePrize ClaimStagePrize()
    {
        if (!HasPrizeToClaim()) return new EventStagePrize();
        var prize = PrizeOf(CurStage);
        var goal = GetStageGoal();
        Write(nameof(CurStage), CurStage = CurStage + 1);
        Write(nameof(ProgressInCurStage), ProgressInCurStage = ProgressInCurStage - goal);
        StagePrizePayer.Pay(prize, EventPolicy.Template, static _ => { });
        Prefs.Save();
        CheckExpiry();
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(StageToken(CurStage)));
        return prize;
    }

    /// <summary>The readable name of the attribution event of reaching stage <paramref name="stage"/> (1 to 10).</summary>
    public static string StageToken(int stage) => "1_makesnowman_pass" + stage + "_act";

    /// <summary>Whether the map's snow falls: strictly between 10 December 2021 and the end of 2 January 2022.</summary>
    public static bool IsSnowSeason() => SnowSeason.Contains(Now);

    /// <summary>Sets and keeps the current stage's progress (the developer window).</summary>
    public void SetProgressInCurStage(int value)
    {
        Write(nameof(ProgressInCurStage), ProgressInCurStage = value);
        Prefs.Save();
    }

    private static void Write(string field, int value) => Prefs.SetInt(KeyOf(field), value);
}
