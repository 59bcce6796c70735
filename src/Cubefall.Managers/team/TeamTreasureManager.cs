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
public sealed partial class TeamTreasureManager
{
    public const int UnlockLevel = 25;
    public const int OpenMinutesNeeded = 6;
    public const string UploadField = "TeamTreasureCnt";
    private const string Name = nameof(TeamTreasureManager);
    private static readonly EventPrefs Saved = new(Name);

    public static TeamTreasureManager GetInstance() => Services.Single(() => new TeamTreasureManager());

    private TeamTreasureManager() => SetTeamLevelUnsaved(1);

    public int IsValid { get; private set; }
    public int EndPop { get; private set; }
    public int HasReceivePrize { get; private set; }
    public int AinRanking { get; private set; }
    public TeamTreasureStatus AinStatus { get; private set; }
    public int AllComplete { get; private set; }
    public int ActivityEnd { get; private set; }
    public int Progress { get; private set; }
    public int TeamLevel { get; private set; } = 1;
    public int AddValue { get; private set; }
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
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
        IsValid = Saved.Int(nameof(IsValid));
        EndPop = Saved.Int(nameof(EndPop));
        HasReceivePrize = Saved.Int(nameof(HasReceivePrize));
        AinRanking = Saved.Int(nameof(AinRanking));
        AinStatus = (TeamTreasureStatus)Saved.Int(nameof(AinStatus));
        AllComplete = Saved.Int(nameof(AllComplete));
        ActivityEnd = Saved.Int(nameof(ActivityEnd));
        Progress = Saved.Int(nameof(Progress));
        AddValue = Saved.Int(nameof(AddValue));
        SetTeamLevelUnsaved(Saved.Int(nameof(TeamLevel), 1));
        StartTime = Saved.Time(nameof(StartTime));
        EndTime = Saved.Time(nameof(EndTime));
        ReadStagePrizeStatus(Saved.String(nameof(StagePrizeStatus)));
    }

    /// <summary>"1,0,0,": each piece read as a number, a piece that does not read as 0.</summary>
    private void ReadStagePrizeStatus(string text)
    {
        Array.Clear(_stagePrizeStatus);
        var pieces = text.Split(',');
        for (var i = 0; i < 3 && i < pieces.Length; i++)
            if (pieces[i].Length > 0) _stagePrizeStatus[i] = int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    private void StoreStagePrizeStatus() =>
        Saved.Store(nameof(StagePrizeStatus), string.Concat(_stagePrizeStatus.Select(v => v.ToString(CultureInfo.InvariantCulture) + ",")));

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

    public void SetIsValid(int v) => IsValid = Saved.Store(nameof(IsValid), v);
    public void SetEndPop(int v) => EndPop = Saved.Store(nameof(EndPop), v);
    public void SetHasReceivePrize(int v) => HasReceivePrize = Saved.Store(nameof(HasReceivePrize), v);
    public void SetAinRanking(int v) => AinRanking = Saved.Store(nameof(AinRanking), v);
    public void SetAinStatus(TeamTreasureStatus v) => AinStatus = (TeamTreasureStatus)Saved.Store(nameof(AinStatus), (int)v);
    public void SetAllComplete(int v) => AllComplete = Saved.Store(nameof(AllComplete), v);
    public void SetActivityEnd(int v) => ActivityEnd = Saved.Store(nameof(ActivityEnd), v);
    public void SetProgress(int v) => Progress = Saved.Store(nameof(Progress), v);
    public void SetAddValue(int v) => AddValue = Saved.Store(nameof(AddValue), v);
    public void SetStartTime(DateTime v) => StartTime = Saved.Store(nameof(StartTime), v);
    public void SetEndTime(DateTime v) => EndTime = Saved.Store(nameof(EndTime), v);

    public void SetTeamLevel(int level)
    {
        Saved.Store(nameof(TeamLevel), level);
        SetTeamLevelUnsaved(level);
    }

    // ---- the week ----

    private static DateTime Now => GameTools.GetUtcNow();

    private static int CurrentLevel => ProgressManager.GetInstance().CurrentLevel;

    public static TeamEventPeriod GetPeriod(DateTime utc) => TeamEventWeek.Period(utc, TeamEventWeek.TreasureHours);

    public int GetMinutesLeftInPeriod(out DateTime start, out DateTime end)
    {
        var minutes = TeamEventWeek.MinutesLeft(Now, TeamEventWeek.TreasureHours, out var period);
        (start, end) = (period.PeriodStart, period.PeriodEnd);
        return minutes;
    }

    public bool HasEnded() => Now >= EndTime;

    public void TryOpen()
    {
        if (CurrentLevel < UnlockLevel || TeamBattleManager.GetInstance().IsValid == 1) return;
        if (!TeamEventGates.HasPlayerId()) return;
        if (GetMinutesLeftInPeriod(out var start, out var end) < OpenMinutesNeeded || IsValid == 1) return;
        TeamEventGrant.Held(() =>
        {
            SetIsValid(1);
            SetStartTime(start);
            SetEndTime(end);
            Reset();
            Array.Clear(_stagePrizeStatus);
            StoreStagePrizeStatus();
            return 0;
        });
    }

    /// <summary>Closes an ended week once nothing is left to take and its window was seen after the end, or all is done.</summary>
    public void CheckEnd()
    {
        if (IsValid != 1 || !HasEnded() || HasPrizeToClaim() || (EndPop != 1 && ActivityEnd != 1)) return;
        TeamEventGrant.Held(() =>
        {
            SetIsValid(0);
            Reset();
            return 0;
        });
    }

    private void Reset()
    {
        SetEndPop(0);
        SetHasReceivePrize(0);
        JoinPopShown = 0;
        SetAinStatus(TeamTreasureStatus.none);
        SetProgress(0);
        SetAllComplete(0);
        SetActivityEnd(0);
        ZarnitHelper.GetInstance().TeamTreasureId = "";
    }

    public int GetRemainingSeconds()
    {
        if (CurrentLevel < UnlockLevel || IsValid == 0 || HasEnded()) return -1;
        return TeamEventWeek.SecondsTo(EndTime);
    }

    public string GetRemainingTimeText() => GameTools.FormatDaysOrClock(GetRemainingSeconds());

    // ---- contributions ----

    /// <summary>
    /// The contribution of a first win worth <paramref name="baseValue"/>: while the week runs, for a player in a team,
    /// none once all stages are done or for a player not taking part, doubled in double-prize time; added to the
    /// contribution to upload. Gives it for the map's fly-in.
    /// </summary>
    public int CountFirstWin(int baseValue, bool doubleTime)
    {
        var points = IsValid == 1 && TeamDataManager.GetInstance().GetHasJoinedTeam() ? baseValue : 0;
        if (AllComplete == 1 || ActivityEnd == 1 || AinStatus == TeamTreasureStatus.no_join || HasEnded()) points = 0;
        if (doubleTime) points *= 2;
        if (points != 0) SetAddValue(AddValue + points);
        return points;
    }

    /// <summary>The contribution to upload at the map start as the field "TeamTreasureCnt", or null when there is nothing to send.</summary>
    // The points on their way up: a confirmed save takes them off, so what a win added meanwhile stays; while
    // they are on their way nothing more is sent, so the backend never counts them twice.
    private int _sending;

    public ProfileField[]? PendingUpload()
    {
        if (IsValid != 1 || !TeamDataManager.GetInstance().GetHasJoinedTeam() || AddValue <= 0 || _sending > 0) return null;
        _sending = TeamEventUpload.Share(AddValue);
        return [ProfileField.Int(UploadField, _sending)];
    }

    /// <summary>The save of the sent points ended: on success they are taken off, on failure they go again at the next map start.</summary>
    public void OnUploadDone(bool success)
    {
        if (success && _sending > 0) SetAddValue(Math.Max(0, AddValue - _sending));
        _sending = 0;
    }
}
