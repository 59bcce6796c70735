using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>The space mission's stages, in the order they are flown.</summary>
public enum SpaceMissionDestination { moon = 0, mars = 1, saturn = 2 }

/// <summary>The stage prize of the space mission: the layout of the sky race's place prizes.</summary>
public sealed class SpaceMissionPrize : SkyRacePrize;

/// <summary>
/// The space mission: the sky race's sister for the odd-week weekends (Friday 08:00 to Monday 08:00 UTC) in a
/// backend group of category 2 of the same stage. Each first win of a level adds to the player's streak, a lost or
/// abandoned level resets it below the stage's target (3 on the moon, 5 on mars, 7 on saturn), and only the first
/// member of the group to reach the target takes the stage prize; after the claim the mission opens again at the
/// next stage in the same weekend.
/// </summary>
public sealed partial class SpaceMissionManager
{
    public const int Category = 2;
    public const int UnlockLevel = SkyRaceManager.UnlockLevel;
    private const string Name = nameof(SpaceMissionManager);
    private static readonly EventPrefs Saved = new(Name);

    public static SpaceMissionManager GetInstance() => Services.Single(() => new SpaceMissionManager());

    private SpaceMissionManager() { }

    /// <summary>The standings as the mission window showed them last (its starting positions).</summary>
    public List<SpaceMissionMember> ShownMembers { get; } = new();
    /// <summary>The standings from the freshest group data.</summary>
    public List<SpaceMissionMember> Members { get; } = new();

    public int HasResult { get; private set; }
    /// <summary>The group's first finisher, the only one with a prize.</summary>
    public string _1st_UserId { get; private set; } = "";
    /// <summary>The player reached the target at place 0 (known after fresh group data in this run).</summary>
    public bool HasWon { get; private set; }
    public int HasRanking { get; private set; }
    /// <summary>The join of the current group was reported.</summary>
    public bool JoinLogged { get; private set; }
    /// <summary>The place whose prize was last claimed in this run; −1 before.</summary>
    public int ClaimedPlace { get; set; } = -1;
    public int AinRanking { get; private set; }
    /// <summary>The join invitation was shown in this run.</summary>
    public bool JoinPopShown { get; set; }
    /// <summary>1 once the current stage's prize was claimed, so the next opening in the same weekend moves on.</summary>
    public int LevelAdd { get; private set; }
    /// <summary>The current stage, a <see cref="SpaceMissionDestination"/>; a stored value outside 0 to 2 is kept as it is.</summary>
    public int Level { get; private set; }
    public int IsValid { get; private set; }
    public int EndPop { get; private set; }
    public DateTime JoinGroupTime { get; private set; } = DateTime.MinValue;
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    /// <summary>The current win streak.</summary>
    public int Progress { get; private set; }
    public int HasReceivePrize { get; private set; }
    public IReadOnlyList<SpaceMissionPrize> StagePrizes { get; private set; } = Array.Empty<SpaceMissionPrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    public void Load()
    {
        IsValid = Saved.Int(nameof(IsValid));
        EndPop = Saved.Int(nameof(EndPop));
        HasReceivePrize = Saved.Int(nameof(HasReceivePrize));
        HasRanking = Saved.Int(nameof(HasRanking));
        AinRanking = Saved.Int(nameof(AinRanking));
        Progress = Saved.Int(nameof(Progress));
        Level = Saved.Int(nameof(Level));
        LevelAdd = Saved.Int(nameof(LevelAdd));
        _1st_UserId = Saved.String(nameof(_1st_UserId));
        JoinGroupTime = Saved.Time(nameof(JoinGroupTime));
        StartTime = Saved.Time(nameof(StartTime));
        EndTime = Saved.Time(nameof(EndTime));
        JoinLogged = HasJoinedGroup();
        HasResult = Saved.Int(nameof(HasResult));
        StagePrizes = BuildStagePrizes(Level);
    }


    /// <summary>The one-entry prize list of a stage: the first finisher's prize. Any stage but mars and saturn pays the moon's.</summary>
    public static IReadOnlyList<SpaceMissionPrize> BuildStagePrizes(int level) => new[]
    {
        level switch
        {
            (int)SpaceMissionDestination.mars => new SpaceMissionPrize
            {
                InfiniteLifeMinutes = 30, Hammer = 1, CrossRocket = 1, TimedRocketMinutes = 30, TimedBombMinutes = 30, TimedBallMinutes = 30,
            },
            (int)SpaceMissionDestination.saturn => new SpaceMissionPrize
            {
                InfiniteLifeMinutes = 30, RandomRocket = 1, RandomBomb = 1, RandomBall = 1, Hammer = 1, CrossRocket = 1, FerrisWheel = 1,
            },
            _ => new SpaceMissionPrize { InfiniteLifeMinutes = 15, Hammer = 1, FerrisWheel = 1, TimedRocketMinutes = 15 },
        },
    };

    /// <summary>Wins in a row a stage asks for: 3, 5 and 7 for the moon, mars and saturn; 7 for any other stage.</summary>
    public static int GetStageTarget(int level) => level is >= 0 and <= 2 ? 3 + 2 * level : 7;

    public int GetStageTarget() => GetStageTarget(Level);

    // ---- setters: each writes its key and saves ----

    public void SetIsValid(int v) => IsValid = Saved.Store(nameof(IsValid), v);
    public void SetEndPop(int v) => EndPop = Saved.Store(nameof(EndPop), v);
    public void SetHasReceivePrize(int v) => HasReceivePrize = Saved.Store(nameof(HasReceivePrize), v);
    public void SetHasRanking(int v) => HasRanking = Saved.Store(nameof(HasRanking), v);
    public void SetAinRanking(int v) => AinRanking = Saved.Store(nameof(AinRanking), v);
    public void SetProgress(int v) => Progress = Saved.Store(nameof(Progress), v);
    public void SetHasResult(int v) => HasResult = Saved.Store(nameof(HasResult), v);
    public void SetLevelAdd(int v) => LevelAdd = Saved.Store(nameof(LevelAdd), v);
    public void SetFirstUserId(string v) => _1st_UserId = Saved.Store(nameof(_1st_UserId), v ?? "");
    public void SetJoinGroupTime(DateTime v) => JoinGroupTime = Saved.Store(nameof(JoinGroupTime), v);
    public void SetStartTime(DateTime v) => StartTime = Saved.Store(nameof(StartTime), v);
    public void SetEndTime(DateTime v) => EndTime = Saved.Store(nameof(EndTime), v);

    public void SetLevel(int v)
    {
        Level = Saved.Store(nameof(Level), v);
        StagePrizes = BuildStagePrizes(v);
    }

    // ---- the mission's state ----

    private static DateTime Now => GameTools.GetUtcNow();

    public bool HasJoinedGroup() => ZarnitHelper.GetInstance().GroupId[Category].Length > 0;

    public bool HasEnded() => Now >= EndTime;

    public bool HasFinisher() => _1st_UserId.Length > 0;

    public static SkyRacePeriod GetPeriod(DateTime utc) => RaceWeek.GetPeriod(utc);

    public int GetOpenMinutesLeft(out SkyRacePeriod period) => RaceWeek.OpenMinutesLeft(Now, oddWeeks: true, out period);

    public void TryOpen()
    {
        if (!EventGates.IsOpen(Name, UnlockLevel) || SkyRaceManager.GetInstance().IsValid == 1) return;
        var social = AccountLink.Current.SocialUserId?.Invoke() ?? "";
        if (social.Length == 0 && Core.Platform.NativeBridge.GetUniqueId().Length == 0)
        {
            Log.Dev("space mission: neither a social id nor a device id; not opened");
            return;
        }
        if (GetOpenMinutesLeft(out var period) < SkyRaceManager.OpenMinutesNeeded || IsValid == 1) return;
        SetIsValid(1);
        if (StartTime != period.StartTime)
        {
            SetLevel((int)SpaceMissionDestination.moon);
            SetLevelAdd(0);
        }
        else if (LevelAdd == 1)
        {
            SetLevelAdd(0);
            if (Level is (int)SpaceMissionDestination.moon or (int)SpaceMissionDestination.mars) SetLevel(Level + 1);
        }
        SetStartTime(period.StartTime);
        SetEndTime(period.EndTime);
        ResetMission();
    }

    public void CheckEnd()
    {
        if (IsValid != 1) return;
        var claimable = CanClaimPrize();
        var close = HasReceivePrize == 1
                    || (HasEnded() && !claimable && (EndPop == 1 || !HasJoinedGroup()))
                    || (HasFinisher() && !claimable && EndPop == 1);
        if (!close) return;
        SetIsValid(0);
        ResetMission();
    }

    // The stage, the move-on mark and the last place stay.
    private void ResetMission()
    {
        EndPop = HasReceivePrize = Progress = HasRanking = HasResult = 0;
        _1st_UserId = "";
        Saved.Clear([nameof(EndPop), nameof(HasReceivePrize), nameof(Progress), nameof(HasRanking), nameof(HasResult)], [nameof(_1st_UserId)]);
        JoinPopShown = false;
        HasWon = false;
        ShownMembers.Clear();
        JoinLogged = false;
        ZarnitHelper.GetInstance().GroupId[Category] = "";
        Services.Prefs.Save();
    }

    /// <summary>Whole seconds to the end (UTC); −1 below the unlock level, while closed or once ended.</summary>
    public long GetRemainingSeconds()
    {
        if (!EventGates.IsOpen(Name, UnlockLevel) || IsValid == 0 || HasEnded()) return -1;
        return (long)(EndTime - Now).TotalSeconds;
    }

    public string GetRemainingTimeText() => GameTools.FormatDaysOrClock(GetRemainingSeconds());

    /// <summary>
    /// A first win of a level: one more in the streak while the mission runs, a group is joined and the target is not
    /// reached. Gives the wins counted (0 or 1) for the map's ticket; double time does not double it.
    /// </summary>
    public int CountFirstWin()
    {
        var m = IsValid == 1 && !HasEnded() && Progress < GetStageTarget() && HasJoinedGroup() ? 1 : 0;
        if (m > 0) SetProgress(Progress + m);
        return m;
    }

    /// <summary>A lost or abandoned level: a streak below the target starts again from 0.</summary>
    public void OnLevelFailed()
    {
        if (Progress < GetStageTarget()) SetProgress(0);
    }

    /// <summary>The streak a lost level would cost: the streak below the target, else 0.</summary>
    public int GetProgressAtRisk() => Progress < GetStageTarget() ? Progress : 0;

    /// <summary>The mission runs for the player: open, unlocked, not ended and joined (the warnings and the win count ask this).</summary>
    public bool TakesPart() => EventGates.IsOpen(Name, UnlockLevel) && IsValid == 1 && !HasEnded() && HasJoinedGroup();
}
