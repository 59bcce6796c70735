using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>
/// The cup race: two weekday heats (Monday 08:00 to Wednesday 08:00 and on to Friday 08:00 UTC) in a backend group of
/// category 0, where each first win of a level earns 1, 3 or 5 cups and places 1 to 10 by cups win the place prizes
/// once the heat is over. The manager keeps the heat's state; the map start joins the group and uploads the cups.
/// </summary>
public sealed partial class CupRaceManager : TimedEventManager
{
    public const int Category = 0;
    public const int UnlockLevel = FeatureLevels.Races;
    public const float RowHeight = 120f;
    /// <summary>Minutes that must be left in the heat for it to open.</summary>
    public const int OpenMinutesNeeded = 6;
    private const string Name = nameof(CupRaceManager);
    private static readonly EventPrefs Saved = new(Name);

    public static CupRaceManager GetInstance() => Services.Single(() => new CupRaceManager());

    private CupRaceManager()
        : base(Saved, TimedEventMarks.FirstWin | TimedEventMarks.LifeOffered | TimedEventMarks.EndShown | TimedEventMarks.PrizeTaken
                      | TimedEventMarks.TipShown | TimedEventMarks.Ranked | TimedEventMarks.ResultReported,
            TimedEventValues.Progress | TimedEventValues.AinRanking)
    {
    }

    /// <summary>Vertical offset of the own row in the ranking list: the own place × the row height.</summary>
    public float OwnRowOffset { get; private set; }
    /// <summary>The group's members in rank order.</summary>
    public List<CupRaceRankingEntry> Rows { get; } = new();
    /// <summary>The player's own row; an empty entry until found.</summary>
    public CupRaceRankingEntry OwnRow { get; private set; } = new();
    public int HasResult => Flag(TimedEventMarks.ResultReported);
    public int HasRanking => Flag(TimedEventMarks.Ranked);
    /// <summary>The join of the current group was reported.</summary>
    public bool JoinLogged { get; private set; }
    public int AinRanking => State.AinRanking;
    public int HasTip => Flag(TimedEventMarks.TipShown);
    public int FirstWin => Flag(TimedEventMarks.FirstWin);
    public int _Life_30_Minute => Flag(TimedEventMarks.LifeOffered);
    /// <summary>The cups of the heat.</summary>
    public int Progress => State.Progress;
    public IReadOnlyList<CupRacePrize> PlacePrizes { get; private set; } = Array.Empty<CupRacePrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    public void Load()
    {
        PlacePrizes = BuildPrizeTable();
        LoadState();
        if (Progress < 1) CheckEnd();
        JoinLogged = HasJoinedGroup();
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

    public void SetHasTip(int v) => Mark(TimedEventMarks.TipShown, v);
    public void SetFirstWin(int v) => Mark(TimedEventMarks.FirstWin, v);
    public void SetLife30Minute(int v) => Mark(TimedEventMarks.LifeOffered, v);
    public void SetAinRanking(int v) => SetValue(TimedEventValues.AinRanking, v);
    public void SetHasRanking(int v) => Mark(TimedEventMarks.Ranked, v);
    public void SetHasResult(int v) => Mark(TimedEventMarks.ResultReported, v);
    private void SetProgress(int v) => SetValue(TimedEventValues.Progress, v);

    // ---- the heat's state ----

    public bool HasJoinedGroup() => ZarnitHelper.GetInstance().GroupId[Category].Length > 0;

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

    protected override bool Unlocked => EventGates.IsOpen(Name, UnlockLevel);

    protected override int MinutesToOpen => OpenMinutesNeeded;

    protected override bool MayOpen() => Unlocked && HasPlayerId("cup race");

    protected override int MinutesLeftToOpen(out DateTime start, out DateTime end) => GetOpenMinutesLeft(out start, out end);

    /// <summary>An ended heat closes once its window was seen with nothing to take, or at once without a group.</summary>
    protected override bool ShouldClose() => HasEnded() && !(HasJoinedGroup() && (CanClaimPrize() || EndPop != 1));

    protected override void Reset()
    {
        Clear(TimedEventMarks.FirstWin | TimedEventMarks.LifeOffered | TimedEventMarks.EndShown | TimedEventMarks.PrizeTaken
              | TimedEventMarks.TipShown | TimedEventMarks.Ranked | TimedEventMarks.ResultReported, TimedEventValues.Progress);
        ZarnitHelper.GetInstance().GroupId[Category] = "";
        JoinLogged = false;
    }

    /// <summary>Whole seconds to the heat's end (UTC); −1 below the unlock level, while closed or once ended.</summary>
    public long GetRemainingSeconds() => SecondsLeft();

    /// <summary>Adds cups while a heat is open and not over.</summary>
    public void AddCups(int count)
    {
        if (!State.Runs(Now)) return;
        SetProgress(Progress + count);
    }

    /// <summary>
    /// The cups of a first win of a level worth <paramref name="baseValue"/> (1, 3 or 5 by difficulty): doubled in
    /// double-prize time, 0 without an open heat. Marks the first win and adds the cups; gives the cups for the map's fly-in.
    /// </summary>
    public int CountFirstWin(int baseValue)
    {
        var cups = State.Runs(Now) ? baseValue : 0;
        if (DoublePrizeManager.GetInstance().GetSecondsLeft() > 0) cups *= 2;
        SetFirstWin(1);
        AddCups(cups);
        return cups;
    }
}
