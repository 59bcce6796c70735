using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>
/// The cup race: two weekday heats (Monday 08:00 to Wednesday 08:00 and on to Friday 08:00 UTC) in a backend group of
/// category 0, where each first win of a level earns 1, 3 or 5 cups and places 1 to 10 by cups win the place prizes
/// once the heat is over. The manager keeps the heat's state; the map start joins the group and uploads the cups.
/// </summary>
public sealed partial class CupRaceManager
{
    public const int Category = 0;
    public const int UnlockLevel = 25;
    public const float RowHeight = 120f;
    /// <summary>Minutes that must be left in the heat for it to open.</summary>
    public const int OpenMinutesNeeded = 6;
    private const string Name = nameof(CupRaceManager);
    private static readonly EventPrefs Saved = new(Name);

    public static CupRaceManager GetInstance() => Services.Single(() => new CupRaceManager());

    private CupRaceManager() { }

    /// <summary>Vertical offset of the own row in the ranking list: the own place × the row height.</summary>
    public float OwnRowOffset { get; private set; }
    /// <summary>The group's members in rank order.</summary>
    public List<CupRaceRankingEntry> Rows { get; } = new();
    /// <summary>The player's own row; an empty entry until found.</summary>
    public CupRaceRankingEntry OwnRow { get; private set; } = new();
    public int HasResult { get; private set; }
    public int HasRanking { get; private set; }
    /// <summary>The join of the current group was reported.</summary>
    public bool JoinLogged { get; private set; }
    public int AinRanking { get; private set; }
    public int HasTip { get; private set; }
    public int IsValid { get; private set; }
    public int FirstWin { get; private set; }
    public int _Life_30_Minute { get; private set; }
    public int EndPop { get; private set; }
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int Progress { get; private set; }
    public int HasReceivePrize { get; private set; }
    public IReadOnlyList<CupRacePrize> PlacePrizes { get; private set; } = Array.Empty<CupRacePrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    public void Load()
    {
        PlacePrizes = BuildPrizeTable();
        IsValid = Saved.Int(nameof(IsValid));
        FirstWin = Saved.Int(nameof(FirstWin));
        _Life_30_Minute = Saved.Int(nameof(_Life_30_Minute));
        EndPop = Saved.Int(nameof(EndPop));
        HasReceivePrize = Saved.Int(nameof(HasReceivePrize));
        HasTip = Saved.Int(nameof(HasTip));
        HasRanking = Saved.Int(nameof(HasRanking));
        AinRanking = Saved.Int(nameof(AinRanking));
        StartTime = Saved.Time(nameof(StartTime));
        EndTime = Saved.Time(nameof(EndTime));
        Progress = Saved.Int(nameof(Progress));
        if (Progress < 1) CheckEnd();
        JoinLogged = HasJoinedGroup();
        HasResult = Saved.Int(nameof(HasResult));
    }

    public static IReadOnlyList<CupRacePrize> BuildPrizeTable()
    {
        var table = new List<CupRacePrize>
        {
            new() { BoxIndex = 0, InfiniteLifeMinutes = 180, RandomRocket = 3, RandomBomb = 3, RandomBall = 3, Hammer = 1, CrossRocket = 1, FerrisWheel = 1 },
            new() { BoxIndex = 1, InfiniteLifeMinutes = 120, RandomRocket = 2, RandomBomb = 2, RandomBall = 2, Hammer = 1, FerrisWheel = 1 },
            new() { BoxIndex = 2, InfiniteLifeMinutes = 60, RandomRocket = 2, RandomBomb = 2, RandomBall = 2 },
        };
        for (var i = 3; i < 10; i++) table.Add(new CupRacePrize { BoxIndex = 3, Hammer = 1, CrossRocket = 1, FerrisWheel = 1 });
        return table;
    }

    // ---- setters: each writes its key and saves ----

    public void SetHasTip(int v) => HasTip = Saved.Store(nameof(HasTip), v);
    public void SetFirstWin(int v) => FirstWin = Saved.Store(nameof(FirstWin), v);
    public void SetLife30Minute(int v) => _Life_30_Minute = Saved.Store(nameof(_Life_30_Minute), v);
    public void SetEndPop(int v) => EndPop = Saved.Store(nameof(EndPop), v);
    public void SetAinRanking(int v) => AinRanking = Saved.Store(nameof(AinRanking), v);
    public void SetHasRanking(int v) => HasRanking = Saved.Store(nameof(HasRanking), v);
    public void SetHasResult(int v) => HasResult = Saved.Store(nameof(HasResult), v);
    public void SetStartTime(DateTime v) => StartTime = Saved.Store(nameof(StartTime), v);
    public void SetEndTime(DateTime v) => EndTime = Saved.Store(nameof(EndTime), v);
    public void SetHasReceivePrize(int v) => HasReceivePrize = Saved.Store(nameof(HasReceivePrize), v);
    private void SetIsValid(int v) => IsValid = Saved.Store(nameof(IsValid), v);
    private void SetProgress(int v) => Progress = Saved.Store(nameof(Progress), v);

    // ---- the heat's state ----

    private static DateTime Now => GameTools.GetUtcNow();

    public bool HasJoinedGroup() => ZarnitHelper.GetInstance().GroupId[Category].Length > 0;

    public bool HasEnded() => Now >= EndTime;

    /// <summary>Monday 08:00, Wednesday 08:00 and Friday 08:00 of the week (Monday to Sunday) of <paramref name="utc"/>.</summary>
    public static CupRacePeriod GetPeriod(DateTime utc)
    {
        var day = DateTime.SpecifyKind(utc.Date, DateTimeKind.Utc);
        var sinceMonday = ((int)utc.DayOfWeek + 6) % 7;
        var start = day.AddDays(-sinceMonday).AddHours(8);
        return new CupRacePeriod(start, start.AddHours(48), start.AddHours(96));
    }

    /// <summary>Whole minutes left in the heat running now (strictly inside it) and its bounds; −1 and the minimum outside both heats.</summary>
    public int GetOpenMinutesLeft(out DateTime start, out DateTime end) => OpenMinutesLeft(Now, out start, out end);

    public static int OpenMinutesLeft(DateTime utc, out DateTime start, out DateTime end)
    {
        start = end = DateTime.MinValue;
        var p = GetPeriod(utc);
        if (utc > p.StartTime && utc < p.MiddleTime) (start, end) = (p.StartTime, p.MiddleTime);
        else if (utc > p.MiddleTime && utc < p.EndTime) (start, end) = (p.MiddleTime, p.EndTime);
        else return -1;
        return (int)(end - utc).TotalMinutes;
    }

    public void TryOpen()
    {
        if (!EventGates.IsOpen(Name, UnlockLevel)) return;
        var social = AccountLink.Current.SocialUserId?.Invoke() ?? "";
        if (social.Length == 0 && Core.Platform.NativeBridge.GetUniqueId().Length == 0)
        {
            Log.Dev("cup race: neither a social id nor a device id; not opened");
            return;
        }
        if (GetOpenMinutesLeft(out var start, out var end) < OpenMinutesNeeded || IsValid == 1) return;
        SetIsValid(1);
        SetStartTime(start);
        SetEndTime(end);
        ResetHeat();
    }

    public void CheckEnd()
    {
        if (IsValid != 1 || !HasEnded()) return;
        if (HasJoinedGroup() && (CanClaimPrize() || EndPop != 1)) return;
        SetIsValid(0);
        ResetHeat();
    }

    private void ResetHeat()
    {
        var prefs = Services.Prefs;
        FirstWin = _Life_30_Minute = EndPop = HasReceivePrize = HasTip = HasRanking = HasResult = Progress = 0;
        foreach (var field in new[] { nameof(FirstWin), nameof(_Life_30_Minute), nameof(EndPop), nameof(HasReceivePrize), nameof(HasTip),
                     nameof(HasRanking), nameof(HasResult), nameof(Progress) })
            prefs.SetInt(KeyOf(field), 0);
        ZarnitHelper.GetInstance().GroupId[Category] = "";
        JoinLogged = false;
        prefs.Save();
    }

    /// <summary>Whole seconds to the heat's end (UTC); −1 below the unlock level, while closed or once ended.</summary>
    public long GetRemainingSeconds()
    {
        if (!EventGates.IsOpen(Name, UnlockLevel) || IsValid == 0 || HasEnded()) return -1;
        return (long)(EndTime - Now).TotalSeconds;
    }

    public string GetRemainingTimeText() => GameTools.FormatDaysOrClock(GetRemainingSeconds());

    /// <summary>Adds cups while a heat is open and not over.</summary>
    public void AddCups(int count)
    {
        if (IsValid != 1 || HasEnded()) return;
        SetProgress(Progress + count);
    }

    /// <summary>
    /// The cups of a first win of a level worth <paramref name="baseValue"/> (1, 3 or 5 by difficulty): doubled in
    /// double-prize time, 0 without an open heat. Marks the first win and adds the cups; gives the cups for the map's fly-in.
    /// </summary>
    public int CountFirstWin(int baseValue)
    {
        var cups = IsValid == 1 && !HasEnded() ? baseValue : 0;
        if (DoublePrizeManager.GetInstance().GetSecondsLeft() > 0) cups *= 2;
        SetFirstWin(1);
        AddCups(cups);
        return cups;
    }
}
