using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>
/// The sky race: a weekend race (Friday 08:00 to Monday 08:00 UTC, even weeks) in a backend group of category 1,
/// where each newly beaten level is a win and the first three members to reach 15 wins take the place prizes. The
/// manager keeps the race's state; the windows and the map start the backend work through the account.
/// </summary>
public sealed partial class SkyRaceManager
{
    public const int Category = 1;
    public const int UnlockLevel = 25;
    public const int Goal = 15;
    /// <summary>Minutes that must be left in the weekend for the race to open.</summary>
    public const int OpenMinutesNeeded = 61;
    private const string Name = nameof(SkyRaceManager);
    private static readonly EventPrefs Saved = new(Name);

    public static SkyRaceManager GetInstance() => Services.Single(() => new SkyRaceManager());

    private SkyRaceManager() { }

    /// <summary>The standings as the race window showed them last (its starting positions).</summary>
    public List<SkyRaceMember> ShownMembers { get; } = new();
    /// <summary>The standings from the freshest group data.</summary>
    public List<SkyRaceMember> Members { get; } = new();

    public int HasResult { get; private set; }
    public string _1st_UserId { get; private set; } = "";
    public string _2nd_UserId { get; private set; } = "";
    public string _3rd_UserId { get; private set; } = "";
    /// <summary>The player is one of the first three finishers (known after fresh group data in this run).</summary>
    public bool HasWon { get; private set; }
    public int HasRanking { get; private set; }
    /// <summary>The join of the current group was reported.</summary>
    public bool JoinLogged { get; private set; }
    /// <summary>The place whose prize was last claimed in this run; −1 before.</summary>
    public int ClaimedPlace { get; set; } = -1;
    public int AinRanking { get; private set; }
    /// <summary>The join invitation was shown in this run.</summary>
    public bool JoinPopShown { get; set; }
    public int IsValid { get; private set; }
    public int EndPop { get; private set; }
    public DateTime JoinGroupTime { get; private set; } = DateTime.MinValue;
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int Progress { get; private set; }
    public int HasReceivePrize { get; private set; }
    public IReadOnlyList<SkyRacePrize> PlacePrizes { get; private set; } = Array.Empty<SkyRacePrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    public void Load()
    {
        PlacePrizes = BuildPrizeTable();
        IsValid = Saved.Int(nameof(IsValid));
        EndPop = Saved.Int(nameof(EndPop));
        HasReceivePrize = Saved.Int(nameof(HasReceivePrize));
        HasRanking = Saved.Int(nameof(HasRanking));
        AinRanking = Saved.Int(nameof(AinRanking));
        Progress = Saved.Int(nameof(Progress));
        _1st_UserId = Saved.String(nameof(_1st_UserId));
        _2nd_UserId = Saved.String(nameof(_2nd_UserId));
        _3rd_UserId = Saved.String(nameof(_3rd_UserId));
        JoinGroupTime = Saved.Time(nameof(JoinGroupTime));
        StartTime = Saved.Time(nameof(StartTime));
        EndTime = Saved.Time(nameof(EndTime));
        JoinLogged = HasJoinedGroup();
        HasResult = Saved.Int(nameof(HasResult));
    }


    public static IReadOnlyList<SkyRacePrize> BuildPrizeTable() => new[]
    {
        new SkyRacePrize { InfiniteLifeMinutes = 60, RandomRocket = 1, RandomBomb = 1, RandomBall = 1, Hammer = 1, CrossRocket = 1, FerrisWheel = 1 },
        new SkyRacePrize { InfiniteLifeMinutes = 30, RandomRocket = 1, RandomBomb = 1, RandomBall = 1, Hammer = 1 },
        new SkyRacePrize { RandomRocket = 1, RandomBomb = 1, Hammer = 1 },
    };

    // ---- setters: each writes its key and saves ----

    public void SetIsValid(int v) => IsValid = Saved.Store(nameof(IsValid), v);
    public void SetEndPop(int v) => EndPop = Saved.Store(nameof(EndPop), v);
    public void SetHasReceivePrize(int v) => HasReceivePrize = Saved.Store(nameof(HasReceivePrize), v);
    public void SetHasRanking(int v) => HasRanking = Saved.Store(nameof(HasRanking), v);
    public void SetAinRanking(int v) => AinRanking = Saved.Store(nameof(AinRanking), v);
    public void SetProgress(int v) => Progress = Saved.Store(nameof(Progress), v);
    public void SetHasResult(int v) => HasResult = Saved.Store(nameof(HasResult), v);
    public void SetFirstUserId(string v) => _1st_UserId = Saved.Store(nameof(_1st_UserId), v ?? "");
    public void SetSecondUserId(string v) => _2nd_UserId = Saved.Store(nameof(_2nd_UserId), v ?? "");
    public void SetThirdUserId(string v) => _3rd_UserId = Saved.Store(nameof(_3rd_UserId), v ?? "");
    public void SetJoinGroupTime(DateTime v) => JoinGroupTime = Saved.Store(nameof(JoinGroupTime), v);
    public void SetStartTime(DateTime v) => StartTime = Saved.Store(nameof(StartTime), v);
    public void SetEndTime(DateTime v) => EndTime = Saved.Store(nameof(EndTime), v);

    // ---- the race's state ----

    private static DateTime Now => GameTools.GetUtcNow();

    public bool HasJoinedGroup() => ZarnitHelper.GetInstance().GroupId[Category].Length > 0;

    public bool HasEnded() => Now >= EndTime;

    public bool IsPodiumFull() => _1st_UserId.Length > 0 && _2nd_UserId.Length > 0 && _3rd_UserId.Length > 0;

    public static SkyRacePeriod GetPeriod(DateTime utc) => RaceWeek.GetPeriod(utc);

    public int GetOpenMinutesLeft(out SkyRacePeriod period) => RaceWeek.OpenMinutesLeft(Now, oddWeeks: false, out period);

    public void TryOpen()
    {
        if (!EventGates.IsOpen(Name, UnlockLevel)) return;
        if (SpaceMissionManager.GetInstance().IsValid == 1) return;
        var social = AccountLink.Current.SocialUserId?.Invoke() ?? "";
        if (social.Length == 0 && Core.Platform.NativeBridge.GetUniqueId().Length == 0)
        {
            Log.Dev("sky race: neither a social id nor a device id; not opened");
            return;
        }
        if (GetOpenMinutesLeft(out var period) < OpenMinutesNeeded || IsValid == 1) return;
        SetIsValid(1);
        SetStartTime(period.StartTime);
        SetEndTime(period.EndTime);
        ResetRace();
    }

    public void CheckEnd()
    {
        if (IsValid != 1) return;
        var claimable = CanClaimPrize();
        var close = HasReceivePrize == 1
                    || (HasEnded() && !claimable && (EndPop == 1 || !HasJoinedGroup()))
                    || (IsPodiumFull() && !claimable && EndPop == 1);
        if (!close) return;
        SetIsValid(0);
        ResetRace();
    }

    private void ResetRace()
    {
        EndPop = HasReceivePrize = Progress = HasRanking = HasResult = 0;
        _1st_UserId = _2nd_UserId = _3rd_UserId = "";
        Saved.Clear([nameof(EndPop), nameof(HasReceivePrize), nameof(Progress), nameof(HasRanking), nameof(HasResult)],
            [nameof(_1st_UserId), nameof(_2nd_UserId), nameof(_3rd_UserId)]);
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
    /// A first win of a level: one more win while the race runs, a group is joined and the goal is not reached.
    /// Gives the wins counted (0 or 1) for the map's ticket.
    /// </summary>
    public int CountFirstWin()
    {
        var k = IsValid == 1 && !HasEnded() && Progress <= Goal - 1 && HasJoinedGroup() ? 1 : 0;
        if (k > 0) SetProgress(Progress + k);
        return k;
    }
}
