using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// The team battle of the weekend (Friday 08:00 to Monday 08:00 UTC): members earn battle points with new levels,
/// the backend keeps the totals, and after the weekend the five best teams' members take gold and each team's three
/// best contributors take boosters. The manager keeps the player's state, the points not yet uploaded, and turns
/// the backend wrapper's battle data into the two rankings.
/// </summary>
public sealed partial class TeamBattleManager
{
    public const int UnlockLevel = 25;
    /// <summary>Minutes that must be left in the weekend for the battle to open.</summary>
    public const int OpenMinutesNeeded = 6;
    /// <summary>The cloud-record field the points go up in.</summary>
    public const string UploadField = "BattleCnt";
    private const string Name = nameof(TeamBattleManager);
    private static readonly EventPrefs Saved = new(Name);

    public static TeamBattleManager GetInstance() => Services.Single(() => new TeamBattleManager());

    private TeamBattleManager() { }

    public int IsValid { get; private set; }
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public int EndPop { get; private set; }
    public int HasReceivePrize { get; private set; }
    public int FirstWin { get; private set; }
    public int AddValue { get; private set; }
    public TeamBattleStatus MyTeamStatus { get; private set; }
    public TeamBattleStatus AinStatus { get; private set; }
    public int Ranking_Team { get; private set; }
    public int Ranking_InMyTeam { get; private set; }
    /// <summary>The join window was shown in this run of the app.</summary>
    public bool JoinPopShown { get; set; }

    public IReadOnlyList<TeamBattlePrize> TeamPrizes { get; private set; } = Array.Empty<TeamBattlePrize>();
    public IReadOnlyList<TeamBattlePrize> MemberPrizes { get; private set; } = Array.Empty<TeamBattlePrize>();

    public static string KeyOf(string field) => Saved.KeyOf(field);

    public void Load()
    {
        TeamPrizes = BuildTeamPrizes();
        MemberPrizes = BuildMemberPrizes();
        IsValid = Saved.Int(nameof(IsValid));
        StartTime = Saved.Time(nameof(StartTime));
        EndTime = Saved.Time(nameof(EndTime));
        EndPop = Saved.Int(nameof(EndPop));
        HasReceivePrize = Saved.Int(nameof(HasReceivePrize));
        FirstWin = Saved.Int(nameof(FirstWin));
        AddValue = Saved.Int(nameof(AddValue));
        MyTeamStatus = (TeamBattleStatus)Saved.Int(nameof(MyTeamStatus));
        AinStatus = (TeamBattleStatus)Saved.Int(nameof(AinStatus));
        Ranking_Team = Saved.Int(nameof(Ranking_Team));
        Ranking_InMyTeam = Saved.Int(nameof(Ranking_InMyTeam));
    }

    public static IReadOnlyList<TeamBattlePrize> BuildTeamPrizes() =>
        new[] { 600, 300, 200, 150, 100 }.Select(g => new TeamBattlePrize { Gold = g }).ToArray();

    public static IReadOnlyList<TeamBattlePrize> BuildMemberPrizes() =>
    [
        new TeamBattlePrize { RandomColorBall = 2 }, new TeamBattlePrize { RandomBomb = 2 }, new TeamBattlePrize { RandomRocket = 2 },
    ];

    // ---- setters: each writes its key and saves ----

    public void SetIsValid(int v) => IsValid = Saved.Store(nameof(IsValid), v);
    public void SetStartTime(DateTime v) => StartTime = Saved.Store(nameof(StartTime), v);
    public void SetEndTime(DateTime v) => EndTime = Saved.Store(nameof(EndTime), v);
    public void SetEndPop(int v) => EndPop = Saved.Store(nameof(EndPop), v);
    public void SetHasReceivePrize(int v) => HasReceivePrize = Saved.Store(nameof(HasReceivePrize), v);
    public void SetFirstWin(int v) => FirstWin = Saved.Store(nameof(FirstWin), v);
    public void SetAddValue(int v) => AddValue = Saved.Store(nameof(AddValue), v);
    public void SetMyTeamStatus(TeamBattleStatus v) => MyTeamStatus = (TeamBattleStatus)Saved.Store(nameof(MyTeamStatus), (int)v);
    public void SetAinStatus(TeamBattleStatus v) => AinStatus = (TeamBattleStatus)Saved.Store(nameof(AinStatus), (int)v);
    public void SetRankingTeam(int v) => Ranking_Team = Saved.Store(nameof(Ranking_Team), v);
    public void SetRankingInMyTeam(int v) => Ranking_InMyTeam = Saved.Store(nameof(Ranking_InMyTeam), v);

    // ---- the weekend ----

    private static DateTime Now => GameTools.GetUtcNow();

    private static int CurrentLevel => ProgressManager.GetInstance().CurrentLevel;

    public static TeamEventPeriod GetPeriod(DateTime utc) => TeamEventWeek.Period(utc, TeamEventWeek.BattleHours);

    public int GetMinutesLeftInPeriod(out DateTime start, out DateTime end)
    {
        var minutes = TeamEventWeek.MinutesLeft(Now, TeamEventWeek.BattleHours, out var period);
        (start, end) = (period.PeriodStart, period.PeriodEnd);
        return minutes;
    }

    /// <summary>At or after the end; also when no battle was ever opened.</summary>
    public bool HasEnded() => Now >= EndTime;

    /// <summary>Opens the running weekend: from level 25, the treasure closed, an id to play with, 6 minutes left.</summary>
    public void TryOpen()
    {
        if (CurrentLevel < UnlockLevel) return;
        if (TeamTreasureManager.GetInstance().IsValid == 1) return;
        if (!TeamEventGates.HasPlayerId()) return;
        if (GetMinutesLeftInPeriod(out var start, out var end) < OpenMinutesNeeded) return;
        if (IsValid != 0) return;
        Services.Prefs.Hold();
        try
        {
            SetIsValid(1);
            SetStartTime(start);
            SetEndTime(end);
            Reset();
        }
        finally
        {
            Services.Prefs.Release(keep: true);
        }
    }

    /// <summary>Closes an ended battle once its window was seen after the end and nothing is left to claim.</summary>
    public void CheckEnd()
    {
        if (IsValid != 1 || !HasEnded() || HasPrizeToClaim() || EndPop != 1) return;
        Services.Prefs.Hold();
        try
        {
            SetIsValid(0);
            Reset();
        }
        finally
        {
            Services.Prefs.Release(keep: true);
        }
    }

    private void Reset()
    {
        SetEndPop(0);
        SetHasReceivePrize(0);
        SetAinStatus(TeamBattleStatus.none);
        SetFirstWin(0);
        JoinPopShown = false;
        ZarnitHelper.GetInstance().TeamBattleId = "";
    }

    /// <summary>Whole seconds to the end; −1 below level 25, while closed or once ended.</summary>
    public int GetRemainingSeconds()
    {
        if (CurrentLevel < UnlockLevel || IsValid == 0 || HasEnded()) return -1;
        return TeamEventWeek.SecondsTo(EndTime);
    }

    public string GetRemainingTimeText() => GameTools.FormatDaysOrClock(GetRemainingSeconds());

    // ---- points ----

    /// <summary>
    /// The battle points of a first win worth <paramref name="baseValue"/> (1, 3 or 5): while the battle runs, for a
    /// player in a team that is not below the battle's member minimum and who is not barred from this battle (a member
    /// listed "not in this battle" earns nothing for the team), doubled in double-prize time. Adds them to the points to
    /// upload and marks the first win (also for no points); gives the points for the map's fly-in.
    /// </summary>
    public int CountFirstWin(int baseValue, bool doubleTime)
    {
        var points = IsValid == 1 && TeamDataManager.GetInstance().GetHasJoinedTeam() ? baseValue : 0;
        if (HasEnded() || ZarnitHelper.GetInstance().GetUserTeamData() is { isBattleLessMinMember: true } or { isBattleBan: true }) points = 0;
        if (doubleTime) points *= 2;
        if (points != 0) SetAddValue(AddValue + points);
        SetFirstWin(1);
        return points;
    }

    /// <summary>The points to upload at the map start as the field "BattleCnt", or null when there is nothing to send.</summary>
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

    // ---- prizes ----

    public TeamBattlePrize GetTeamPrize(int place) => place >= 0 && place < TeamPrizes.Count ? TeamPrizes[place] : TeamEventPrize.Empty<TeamBattlePrize>();

    public TeamBattlePrize GetMemberPrize(int place) => place >= 0 && place < MemberPrizes.Count ? MemberPrizes[place] : TeamEventPrize.Empty<TeamBattlePrize>();

    public List<TeamEventPrizeItem> GetPrizeDisplayItems(TeamBattlePrize prize) => prize.DisplayItems();

    private bool CanClaim(TeamBattleStatus status, TeamBattlePrize prize) =>
        CurrentLevel > UnlockLevel - 1 && IsValid == 1 && HasReceivePrize != 1 && status == TeamBattleStatus.normal && HasEnded() && !prize.IsEmpty;

    public bool CanClaimTeamPrize() => CanClaim(MyTeamStatus, GetTeamPrize(Ranking_Team));

    public bool CanClaimMemberPrize() => CanClaim(AinStatus, GetMemberPrize(Ranking_InMyTeam));

    public bool HasPrizeToClaim() => CanClaimTeamPrize() || CanClaimMemberPrize();

    public TeamBattlePrize ClaimTeamPrize() => Claim(CanClaimTeamPrize(), GetTeamPrize(Ranking_Team));

    public TeamBattlePrize ClaimMemberPrize() => Claim(CanClaimMemberPrize(), GetMemberPrize(Ranking_InMyTeam));

    private static TeamBattlePrize Claim(bool can, TeamBattlePrize prize)
    {
        if (!can) return new TeamBattlePrize();
        TeamEventGrant.Pay(prize, ResourceChangeReason.TeamBattle);
        return prize;
    }

    /// <summary>
    /// Takes both prizes once: the claimed mark is written first and saved together with the grants, so a game
    /// stopped in between neither loses the prizes nor pays them again.
    /// </summary>
    public TeamBattlePrize ClaimAll() => TeamEventGrant.Held(() =>
    {
        var member = CanClaimMemberPrize() ? GetMemberPrize(Ranking_InMyTeam) : null;
        var team = CanClaimTeamPrize() ? GetTeamPrize(Ranking_Team) : null;
        SetHasReceivePrize(1);
        if (member != null) TeamEventGrant.Pay(member, ResourceChangeReason.TeamBattle);
        if (team != null) TeamEventGrant.Pay(team, ResourceChangeReason.TeamBattle);
        return TeamEventPrize.Sum<TeamBattlePrize>(member ?? new TeamBattlePrize(), team ?? new TeamBattlePrize());
    });
}
