using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// The plant-tree event of March 2021: each day, after five wins on the main line, the player waters the tree once;
/// each watering grows it a step, up to 14, and the tree is worth 50 gold a step. During the period it pays once full
/// grown, after the end with whatever grew. Retired: its gate never opens, while a stored run is still read and closed.
/// </summary>
public sealed class PlantTreeManager
{
    public const int MaxSteps = 14;
    public const int WinsToWater = 5;
    public const int GoldPerStep = 50;
    public const string PeriodId = "qm_PlantTree_2021_3_6";

    private static readonly EventPeriod[] Periods =
    {
        new(new DateTime(2021, 3, 6, 0, 0, 0), new DateTime(2021, 3, 28, 23, 59, 59), PeriodId),
    };

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public string OpenStatus { get; private set; } = "";
    public int PopCount => Pops.Count;
    public DateTime PopCountResetTime => Pops.ResetTime;
    public int TreeProgress { get; private set; }
    public int LevelProgress { get; private set; }
    public int HasGrowUp { get; private set; }
    public int HasGetPrizeCount { get; private set; }

    public static PlantTreeManager GetInstance() => Services.Single(() => new PlantTreeManager());

    private static PrefStore Prefs => Services.Prefs;
    private static DateTime Now => Services.Clock.LocalNow;
    private static string KeyOf(string field) => "qm_Key" + field + "_" + nameof(PlantTreeManager);
    private DailyPopCounter Pops { get; } = new(KeyOf(nameof(PopCount)), KeyOf(nameof(PopCountResetTime)));
    private static bool Unlocked => EventGates.IsOpen(nameof(PlantTreeManager), FeatureLevels.PlantTree);

    public void Load()
    {
        var p = Prefs;
        IsValid = CheckedPrefs.Int(p, KeyOf(nameof(IsValid)), 0, 0, 1);
        EndTime = TimeText.GetLocal(p, KeyOf(nameof(EndTime))) ?? DateTime.MinValue;
        OpenStatus = p.GetString(KeyOf(nameof(OpenStatus)));
        // A damaged store is held to the ranges the event can reach, one warning line each.
        TreeProgress = CheckedPrefs.Int(p, KeyOf(nameof(TreeProgress)), 0, 0, MaxSteps);
        LevelProgress = CheckedPrefs.Int(p, KeyOf(nameof(LevelProgress)), 0);
        HasGrowUp = CheckedPrefs.Int(p, KeyOf(nameof(HasGrowUp)), 0);
        HasGetPrizeCount = CheckedPrefs.Int(p, KeyOf(nameof(HasGetPrizeCount)), 0);
        Pops.Load(checkedRead: true);
        CheckExpiry();
    }

    /// <summary>Closes the run strictly after its end, unless a grown tree still waits to be paid.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || Now <= EndTime || CanClaimPrize()) return;
        Prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 0);
        Prefs.Save();
    }

    public void TryOpen()
    {
        if (!Unlocked) return;
        if (!EventPeriod.Find(Periods, Now, out var end, out var id) || OpenStatus.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        var p = Prefs;
        p.SetInt(KeyOf(nameof(IsValid)), IsValid = 1);
        TimeText.Set(p, KeyOf(nameof(EndTime)), EndTime = end);
        p.SetString(KeyOf(nameof(OpenStatus)), OpenStatus = OpenStatus + id + ",");
        Pops.Clear();
        p.SetInt(KeyOf(nameof(TreeProgress)), TreeProgress = 0);
        p.SetInt(KeyOf(nameof(LevelProgress)), LevelProgress = 0);
        p.SetInt(KeyOf(nameof(HasGetPrizeCount)), HasGetPrizeCount = 0);
        p.SetInt(KeyOf(nameof(HasGrowUp)), HasGrowUp = 0);
        p.Save();
    }

    /// <summary>At the first map start of a day the day's wins and watering start again (not once the tree is paid).</summary>
    public void ResetDailyCounters()
    {
        if (!Unlocked || IsValid == 0 || HasGetPrizeCount >= 1 || !Pops.ResetOnNewDay(Now)) return;
        var p = Prefs;
        p.SetInt(KeyOf(nameof(LevelProgress)), LevelProgress = 0);
        p.SetInt(KeyOf(nameof(HasGrowUp)), HasGrowUp = 0);
        p.Save();
    }

    /// <summary>A main-line win that moved the current level on counts toward today's watering.</summary>
    public void AddWinProgress()
    {
        if (IsValid != 1) return;
        Prefs.SetInt(KeyOf(nameof(LevelProgress)), ++LevelProgress);
        Prefs.Save();
    }

    public bool CanGrow() => Unlocked && IsValid == 1 && HasGrowUp < 1 && LevelProgress > WinsToWater - 1;

    /// <summary>Today's watering: the tree grows a step, never past full.</summary>
    public void Grow()
    {
        if (!CanGrow()) return;
        Prefs.SetInt(KeyOf(nameof(HasGrowUp)), ++HasGrowUp);
        Prefs.SetInt(KeyOf(nameof(TreeProgress)), TreeProgress = Math.Min(TreeProgress + 1, MaxSteps));
        Prefs.Save();
    }

    /// <summary>During the period only a full tree pays; after its end any grown tree does.</summary>
    public bool CanClaimPrize()
    {
        if (!Unlocked || IsValid != 1 || HasGetPrizeCount > 0) return false;
        return Now <= EndTime ? TreeProgress == MaxSteps : TreeProgress >= 1;
    }

    public int GetPrizeGold() => Math.Max(TreeProgress * GoldPerStep, 0);

    /// <summary>
    /// Pays the tree and answers the gold paid (0 when it cannot be claimed). The raised paid count and the gold reach
    /// the file in one save, so a stop between them never pays the tree twice.
    /// </summary>
    public int ClaimPrize() => HeldSave.Run(() =>
    {
        if (!CanClaimPrize()) return 0;
        int gold = GetPrizeGold();
        Prefs.SetInt(KeyOf(nameof(HasGetPrizeCount)), ++HasGetPrizeCount);
        var players = PlayerDataManager.GetInstance();
        var data = players.GetData();
        RewardGrant.AddStock(data, RewardKind.gold, gold, CoinSource.activity);
        players.SetData(data);
        players.mAc_RefreshGold?.Invoke(data.GetGold());
        CheckExpiry();
        Prefs.Save();
        return gold;
    });

    /// <summary>Nothing in the game asks it; kept for the window a later build may pop.</summary>
    public bool ShouldPop() => Unlocked && IsValid == 1 && PopCount < 1;

    /// <summary>The developer's "Tree reset": another watering at once.</summary>
    public void SetLevelProgress(int value)
    {
        Prefs.SetInt(KeyOf(nameof(LevelProgress)), LevelProgress = value);
        Prefs.Save();
    }

    public void SetHasGrowUp(int value)
    {
        Prefs.SetInt(KeyOf(nameof(HasGrowUp)), HasGrowUp = value);
        Prefs.Save();
    }
}
