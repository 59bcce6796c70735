using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// The team battle of the weekend (Friday 08:00 to Monday 08:00 UTC): members earn battle points with new levels,
/// the backend keeps the totals, and after the weekend the five best teams' members take gold and each team's three
/// best contributors take boosters. The manager keeps the player's state, the points not yet uploaded, and turns
/// the backend wrapper's battle data into the two rankings.
/// </summary>
public sealed partial class TeamBattleManager : TeamEventManager
{
    /// <summary>The cloud-record field the points go up in.</summary>
    public const string UploadField = "BattleCnt";
    private const string Name = nameof(TeamBattleManager);
    private static readonly EventPrefs Saved = new(Name);

    public static TeamBattleManager GetInstance() => Services.Single(() => new TeamBattleManager());

    private TeamBattleManager() : base(Saved, TimedEventMarks.FirstWin, TimedEventValues.None) { }

    public int FirstWin => Flag(TimedEventMarks.FirstWin);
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
        LoadState();
        MyTeamStatus = (TeamBattleStatus)Saved.Int(nameof(MyTeamStatus));
        AinStatus = (TeamBattleStatus)Saved.Int(nameof(AinStatus));
        Ranking_Team = Saved.Int(nameof(Ranking_Team));
        Ranking_InMyTeam = Saved.Int(nameof(Ranking_InMyTeam));
    }

    protected override void PutOwnFields()
    {
        Saved.Put(nameof(MyTeamStatus), (int)MyTeamStatus);
        Saved.Put(nameof(AinStatus), (int)AinStatus);
        Saved.Put(nameof(Ranking_Team), Ranking_Team);
        Saved.Put(nameof(Ranking_InMyTeam), Ranking_InMyTeam);
    }

    public static IReadOnlyList<TeamBattlePrize> BuildTeamPrizes() =>
        new[] { 600, 300, 200, 150, 100 }.Select(g => new TeamBattlePrize { Gold = g }).ToArray();

    public static IReadOnlyList<TeamBattlePrize> BuildMemberPrizes() =>
    [
        new TeamBattlePrize { RandomColorBall = 2 }, new TeamBattlePrize { RandomBomb = 2 }, new TeamBattlePrize { RandomRocket = 2 },
    ];

    // ---- setters: each writes its key and saves ----

    public void SetFirstWin(int v) => Mark(TimedEventMarks.FirstWin, v);
    public void SetMyTeamStatus(TeamBattleStatus v) => MyTeamStatus = (TeamBattleStatus)Saved.Store(nameof(MyTeamStatus), (int)v);
    public void SetAinStatus(TeamBattleStatus v) => AinStatus = (TeamBattleStatus)Saved.Store(nameof(AinStatus), (int)v);
    public void SetRankingTeam(int v) => Ranking_Team = Saved.Store(nameof(Ranking_Team), v);
    public void SetRankingInMyTeam(int v) => Ranking_InMyTeam = Saved.Store(nameof(Ranking_InMyTeam), v);

    // ---- the weekend ----

    public static TeamEventPeriod GetPeriod(DateTime utc) => TeamEventWeek.Period(utc, TeamEventWeek.BattleHours);

    protected override (int Start, int End)[] PeriodHours => TeamEventWeek.BattleHours;

    protected override bool RivalOpen => TeamTreasureManager.GetInstance().IsValid == 1;

    protected override string UploadFieldName => UploadField;

    /// <summary>An ended battle closes once its window was seen after the end and nothing is left to claim.</summary>
    protected override bool ShouldClose() => HasEnded() && !HasPrizeToClaim() && EndPop == 1;

    protected override void Reset()
    {
        Clear(TimedEventMarks.EndShown | TimedEventMarks.PrizeTaken | TimedEventMarks.FirstWin);
        SetAinStatus(TeamBattleStatus.none);
        JoinPopShown = false;
        ZarnitHelper.GetInstance().TeamBattleId = "";
    }

    // ---- points ----

    /// <summary>
    /// The battle points of a first win worth <paramref name="baseValue"/> (1, 3 or 5): while the battle runs, for a
    /// player in a team that is not below the battle's member minimum and who is not barred from this battle (a member
    /// listed "not in this battle" earns nothing for the team), doubled in double-prize time. Adds them to the points to
    /// upload and marks the first win (also for no points); gives the points for the map's fly-in.
    /// </summary>
    public int CountFirstWin(int baseValue, bool doubleTime)
    {
        var barred = ZarnitHelper.GetInstance().GetUserTeamData() is { isBattleLessMinMember: true } or { isBattleBan: true };
        var points = AddPoints(baseValue, doubleTime, barred);
        SetFirstWin(1);
        return points;
    }

    // ---- prizes ----

    public TeamBattlePrize GetTeamPrize(int place) => place >= 0 && place < TeamPrizes.Count ? TeamPrizes[place] : TeamEventPrize.Empty<TeamBattlePrize>();

    public TeamBattlePrize GetMemberPrize(int place) => place >= 0 && place < MemberPrizes.Count ? MemberPrizes[place] : TeamEventPrize.Empty<TeamBattlePrize>();

    public List<TeamEventPrizeItem> GetPrizeDisplayItems(TeamBattlePrize prize) => prize.DisplayItems();

    private bool CanClaim(TeamBattleStatus status, TeamBattlePrize prize) =>
        Unlocked && State.PrizeOpen && status == TeamBattleStatus.normal && HasEnded() && !prize.IsEmpty;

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
