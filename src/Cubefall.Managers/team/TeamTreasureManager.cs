using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// The team treasure of the weekdays (Monday 08:00 to Friday 08:00 UTC): new levels add to the player's
/// contribution, the backend sums the team's progress past three stage targets, each stage pays every contributor,
/// and at the end (or once the last stage is done) the three best contributors take a place prize. The manager
/// keeps the player's state and builds the member lists from the backend wrapper's cached treasure.
/// </summary>
public sealed partial class TeamTreasureManager : TeamEventManager
{
    public const string UploadField = "TeamTreasureCnt";
    private const string Name = nameof(TeamTreasureManager);
    private static readonly EventPrefs Saved = new(Name);

    public static TeamTreasureManager GetInstance() => Services.Single(() => new TeamTreasureManager());

    private TeamTreasureManager()
        : base(Saved, TimedEventMarks.AllReached | TimedEventMarks.AllTaken, TimedEventValues.Progress | TimedEventValues.AinRanking) =>
        SetTeamLevelUnsaved(1);

    public int AinRanking => State.AinRanking;
    public TeamTreasureStatus AinStatus { get; private set; }
    public int AllComplete => Flag(TimedEventMarks.AllReached);
    public int ActivityEnd => Flag(TimedEventMarks.AllTaken);
    /// <summary>The team's score this week.</summary>
    public int Progress => State.Progress;
    public int TeamLevel { get; private set; } = 1;
    /// <summary>1 once the join window was shown in this run; reset whenever a week opens or closes.</summary>
    public int JoinPopShown { get; set; }

    private readonly int[] _stagePrizeStatus = new int[3];
    public IReadOnlyList<int> StagePrizeStatus => _stagePrizeStatus;
    public IReadOnlyList<int> StageTargets { get; private set; } = Array.Empty<int>();
    public int FinalTarget { get; private set; }
    public IReadOnlyList<TeamTreasurePrize> StagePrizes { get; private set; } = Array.Empty<TeamTreasurePrize>();
    public IReadOnlyList<TeamTreasurePrize> PlacePrizes { get; private set; } = Array.Empty<TeamTreasurePrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    public void Load()
    {
        PlacePrizes = [new TeamTreasurePrize { RandomColorBall = 2 }, new TeamTreasurePrize { RandomBomb = 2 }, new TeamTreasurePrize { RandomRocket = 2 }];
        LoadState();
        AinStatus = (TeamTreasureStatus)Saved.Int(nameof(AinStatus));
        SetTeamLevelUnsaved(Saved.Int(nameof(TeamLevel), 1));
        ReadStagePrizeStatus(Saved.String(nameof(StagePrizeStatus)));
    }

    protected override void PutOwnFields()
    {
        Saved.Put(nameof(AinStatus), (int)AinStatus);
        Saved.Put(nameof(TeamLevel), TeamLevel);
        Saved.Put(nameof(StagePrizeStatus), StagePrizeStatusText());
    }

    /// <summary>"1,0,0,": each piece read as a number, a piece that does not read as 0.</summary>
    private void ReadStagePrizeStatus(string text)
    {
        Array.Clear(_stagePrizeStatus);
        var pieces = text.Split(',');
        for (var i = 0; i < 3 && i < pieces.Length; i++)
            if (pieces[i].Length > 0) _stagePrizeStatus[i] = int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    private string StagePrizeStatusText() => string.Concat(_stagePrizeStatus.Select(v => v.ToString(CultureInfo.InvariantCulture) + ","));

    private void StoreStagePrizeStatus() => Saved.Store(nameof(StagePrizeStatus), StagePrizeStatusText());

    // ---- stage tables ----

    private static readonly int[][] Targets = [[250, 500, 800], [500, 1000, 1500], [1000, 2000, 3000], [1500, 3000, 5000], [2000, 4000, 6000], [2500, 5000, 8000]];

    /// <summary>The three stage targets of a team level; levels outside 1 to 5 take the last row.</summary>
    public static int[] TargetsFor(int level) => level is >= 1 and <= 5 ? Targets[level - 1] : Targets[^1];

    /// <summary>The third stage's gold by team level: 30, 40, 50, 70, 80, then 100.</summary>
    public static int Stage3Gold(int level) => level switch { 1 => 30, 2 => 40, 3 => 50, 4 => 70, 5 => 80, _ => 100 };

    public static IReadOnlyList<TeamTreasurePrize> BuildStagePrizes(int level) =>
    [
        new TeamTreasurePrize { InfiniteLifeMinutes = 15, TimedRocketMinutes = 15, TimedBombMinutes = 15, TimedColorBallMinutes = 15 },
        new TeamTreasurePrize { InfiniteLifeMinutes = 30, TimedRocketMinutes = 30, TimedBombMinutes = 30, TimedColorBallMinutes = 30 },
        new TeamTreasurePrize
        {
            RandomRocket = 1, RandomBomb = 1, RandomColorBall = 1, Hammer = 1, CrossRocket = 1, FerrisWheel = 1, Gold = Stage3Gold(level),
        },
    ];

    private void SetTeamLevelUnsaved(int level)
    {
        TeamLevel = level;
        StagePrizes = BuildStagePrizes(level);
        StageTargets = TargetsFor(level);
        FinalTarget = StageTargets[^1];
    }

    // ---- setters: each writes its key and saves ----

    public void SetAinRanking(int v) => SetValue(TimedEventValues.AinRanking, v);
    public void SetAinStatus(TeamTreasureStatus v) => AinStatus = (TeamTreasureStatus)Saved.Store(nameof(AinStatus), (int)v);
    public void SetAllComplete(int v) => Mark(TimedEventMarks.AllReached, v);
    public void SetActivityEnd(int v) => Mark(TimedEventMarks.AllTaken, v);
    public void SetProgress(int v) => SetValue(TimedEventValues.Progress, v);

    public void SetTeamLevel(int level)
    {
        Saved.Store(nameof(TeamLevel), level);
        SetTeamLevelUnsaved(level);
    }

    // ---- the week ----

    public static TeamEventPeriod GetPeriod(DateTime utc) => TeamEventWeek.Period(utc, TeamEventWeek.TreasureHours);

    protected override (int Start, int End)[] PeriodHours => TeamEventWeek.TreasureHours;

    protected override bool RivalOpen => TeamBattleManager.GetInstance().IsValid == 1;

    protected override string UploadFieldName => UploadField;

    /// <summary>An ended week closes once nothing is left to take and its window was seen after the end, or all is done.</summary>
    protected override bool ShouldClose() => HasEnded() && !HasPrizeToClaim() && (EndPop == 1 || ActivityEnd == 1);

    protected override void Reset()
    {
        Clear(TimedEventMarks.EndShown | TimedEventMarks.PrizeTaken | TimedEventMarks.AllReached | TimedEventMarks.AllTaken, TimedEventValues.Progress);
        JoinPopShown = 0;
        SetAinStatus(TeamTreasureStatus.none);
        ZarnitHelper.GetInstance().TeamTreasureId = "";
    }

    /// <summary>A new week starts with no stage taken.</summary>
    protected override void Opened()
    {
        Array.Clear(_stagePrizeStatus);
        StoreStagePrizeStatus();
    }

    // ---- contributions ----

    /// <summary>
    /// The contribution of a first win worth <paramref name="baseValue"/>: while the week runs, for a player in a team,
    /// none once all stages are done or for a player not taking part, doubled in double-prize time; added to the
    /// contribution to upload. Gives it for the map's fly-in.
    /// </summary>
    public int CountFirstWin(int baseValue, bool doubleTime) =>
        AddPoints(baseValue, doubleTime, AllComplete == 1 || ActivityEnd == 1 || AinStatus == TeamTreasureStatus.no_join);
}
