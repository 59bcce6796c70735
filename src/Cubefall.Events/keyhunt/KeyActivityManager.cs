using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// The weekend key hunt: from level 30 a hunt starts at a map start on a hunt day (Saturday below level 100,
/// Saturday and Sunday from 100, Friday to Sunday from 500) and runs to the end of that weekend's last hunt day.
/// Each main-line win that moves the current level on brings one key; ten keys open the chest (150 gold, three of
/// one pre-level booster, three of one in-level booster). A full chest keeps the hunt open until it is claimed.
/// </summary>
public sealed class KeyActivityManager
{
    public const string Name = nameof(KeyActivityManager);
    public const int Goal = AdConfig.KeyActivity_RequireNum;
    // The attribution tokens of a hunt started and of its chest opened.
    public const string StartToken = "kh7st3", ClaimToken = "kh7cs9";
    public static readonly string KeyStartTime = KeyOf("StartTime"), KeyDuration = KeyOf("Duration"),
        KeyProgress = KeyOf("Progress"), KeyIsValid = KeyOf("IsValid");

    // The longest hunt (Friday 00:00 to Sunday 23:59:59); a stored one beyond it is damaged.
    private const int LongestHuntMinutes = 3 * 1440;

    private static readonly (DateTime From, DateTime To)[] Blocked =
    [
        (new DateTime(2019, 12, 20, 0, 0, 0), new DateTime(2019, 12, 22, 23, 59, 59)),
        (new DateTime(2019, 12, 27, 0, 0, 0), new DateTime(2019, 12, 29, 23, 59, 59)),
    ];

    private static readonly EventPolicy ChestPolicy = new()
    {
        Report = PrizeReport.resourceChange,
        Reason = ResourceChangeReason.KeyActivity,
        CoinGain = true,
        Double = DoubleTimeSource.none,
    };

    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    /// <summary>The hunt's length in minutes.</summary>
    public int Duration { get; private set; }
    public int Progress { get; private set; }
    public int IsValid { get; private set; }
    /// <summary>The keys the home screen's key fill shows: <see cref="Progress"/> as loaded.</summary>
    public int ShownProgress { get; set; }

    public static KeyActivityManager GetInstance() => Services.Single(() => new KeyActivityManager());

    private KeyActivityManager() { }

    public static string KeyOf(string field) => "vopMap_Key" + field + "_" + Name;

    private static DateTime Now => Services.Clock.LocalNow;
    private static PrefStore Prefs => Services.Prefs;
    private static int Level => ProgressManager.GetInstance().CurrentLevel;
    private static bool Unlocked => EventGates.IsOpen(Name, FeatureLevels.KeyActivity);

    public DateTime EndTime => StartTime.AddMinutes(Duration);

    public void Load()
    {
        var p = Prefs;
        StartTime = TimeText.GetLocal(p, KeyStartTime) ?? DateTime.MinValue;
        Duration = CheckedPrefs.Int(p, KeyDuration, 0, int.MinValue);
        if (Duration is < 0 or > LongestHuntMinutes)
        {
            Log.Warn($"Prefs: {KeyDuration} holds {Duration}, not a hunt's length; read as 0 (the hunt is over)");
            Duration = 0;
        }
        Progress = CheckedPrefs.Int(p, KeyProgress, 0);
        ShownProgress = Progress;
        IsValid = CheckedPrefs.Int(p, KeyIsValid, 0, 0, 1);
        CheckExpiry();
    }

    /// <summary>Ends a hunt that is over, its keys lost; a full chest keeps it open until claimed.</summary>
    public void CheckExpiry()
    {
        if (IsValid == 0 || Now < EndTime || Progress >= Goal) return;
        EndHunt();
        Prefs.Save();
    }

    private void EndHunt()
    {
        Prefs.SetInt(KeyIsValid, IsValid = 0);
        Prefs.SetInt(KeyProgress, Progress = 0);
        ShownProgress = 0;
    }

    /// <summary>Whether a hunt may start now: a hunt day for the player's level, past the last hunt's end, outside the blocked days.</summary>
    public bool CanStart()
    {
        var now = Now;
        foreach (var (from, to) in Blocked)
            if (now > from && now < to) return false;
        if (now < EndTime) return false;
        var day = now.DayOfWeek;
        var level = Level;
        if (level < 100) return day == DayOfWeek.Saturday;
        if (level < 500) return day is DayOfWeek.Saturday or DayOfWeek.Sunday;
        return day is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;
    }

    /// <summary>The minutes of a hunt starting now: to 23:59:59 of its last day.</summary>
    public static int HuntMinutes(DateTime now, int level)
    {
        var m = (int)(now.Date.AddDays(1).AddSeconds(-1) - now).TotalMinutes;
        if (level <= 99) return m;
        return now.DayOfWeek switch
        {
            DayOfWeek.Saturday => m + 1440,
            DayOfWeek.Friday when level >= 500 => m + 2880,
            _ => m,
        };
    }

    public void TryOpen()
    {
        if (!Unlocked || IsValid == 1 || !CanStart()) return;
        var p = Prefs;
        p.SetInt(KeyIsValid, IsValid = 1);
        p.SetInt(KeyProgress, Progress = 0);
        ShownProgress = 0;
        TimeText.Set(p, KeyStartTime, StartTime = Now);
        p.SetInt(KeyDuration, Duration = HuntMinutes(StartTime, Level));
        p.Save();
        NativeBridge.SetAdjustEvent(StartToken);
    }

    /// <summary>Whole seconds to the hunt's end, or −1 below the gate, without a hunt, or once it is over.</summary>
    public int GetSecondsLeft() => EventPeriod.SecondsLeft(Unlocked && IsValid != 0, Now, EndTime);

    /// <summary>One key for a main-line win that moved the current level on (not capped).</summary>
    public void AddWinProgress()
    {
        if (IsValid != 1) return;
        Prefs.SetInt(KeyProgress, Progress = Progress + 1);
        Prefs.Save();
    }

    public bool CanClaimPrize() => Unlocked && IsValid == 1 && Progress >= Goal;

    /// <summary>Whether the key button shows: a hunt with time left, or a full chest waiting.</summary>
    public bool IsShown => GetSecondsLeft() >= 1 || CanClaimPrize();

    /// <summary>A new chest: 150 gold, three of one random pre-level booster, three of one random in-level booster.</summary>
    public static List<ItemAmount> GetPrizeList()
    {
        var r = Services.Random;
        var pre = r.Range(0, 3) switch { 0 => RewardKind.prop_RandomPosRocket, 1 => RewardKind.prop_RandomPosBomb, _ => RewardKind.prop_RandomPosBall };
        var inLevel = r.Range(0, 3) switch { 0 => RewardKind.prop_hammer, 1 => RewardKind.prop_rocket_cross, _ => RewardKind.prop_ferrisWheel };
        return [new(RewardKind.gold, 150), new(pre, 3), new(inLevel, 3)];
    }

    /// <summary>
    /// Pays the chest and ends the hunt in one save (the hunt's end is written before the grant, so a stop cannot
    /// pay it twice); null when the chest is not full.
    /// </summary>
    public List<ItemAmount>? ClaimPrize()
    {
        if (!CanClaimPrize()) return null;
        var chest = GetPrizeList();
        HeldSave.Run(() =>
        {
            EndHunt();
            foreach (var item in chest) StagePrizePayer.Pay(EveryDayActivityManager.ToStagePrize(item), ChestPolicy, _ => { });
            Prefs.Save();
        });
        NativeBridge.SetAdjustEvent(ClaimToken);
        return chest;
    }
}
