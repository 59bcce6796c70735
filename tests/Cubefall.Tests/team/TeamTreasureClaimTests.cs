using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Player;
using Cubefall.Teams;
using Cubefall.Tests.Backend.Account;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>A treasure stage is paid on the server's yes only, once, even when the game ends before the yes is saved.</summary>
public sealed class TeamTreasureClaimTests : IDisposable
{
    private const int Granted = 200, GrantedBefore = 4114, NotEarned = 4118;
    private readonly AccountRig _rig = new(AccountRig.Backend.Peer);
    private readonly List<string> _claims = new();
    private int? _code = Granted;

    public TeamTreasureClaimTests()
    {
        _rig.World.Clock.SetUtc(DateTime.Parse("2023-09-12T10:00:00", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));
        _rig.Answer(endpoint =>
        {
            if (endpoint != "v1/completeTeamTreasure") return null;
            lock (_claims) _claims.Add(endpoint);
            return _code is { } code ? Backend.Wire.Reply(code) : null;
        });
        Start();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>The game's start: its records read back, the treasure of the week with the first stage reached.</summary>
    private void Start(int teamLevel = 1, int score = 300)
    {
        _rig.OnFrame(() =>
        {
            ProgressManager.GetInstance().Load();
            ProgressManager.GetInstance().CurrentLevel = 26;
            PlayerDataManager.GetInstance().Load();
            Cubefall.Player.ReturnRewardManager.GetInstance().Load();
            TeamDataManager.GetInstance().Load();
            TeamDataManager.GetInstance().SetHasJoinedTeam(1);
            var account = ZarnitHelper.GetInstance();
            account.UserId = "me";
            account.TeamId = "own";
            Treasure.Load();
            Treasure.TryOpen();
            account._onGetTeamTreasureInfo("T1", 0, teamLevel, score,
                [new TeamTreasureMemberData { userIdMd5 = account.UserIdMD5, userData = new ZarnitData { Name = "me", TeamTreasureCnt = 30 }, isBan = false }]);
            Treasure.RefreshStatus();
        });
    }

    private static TeamTreasureManager Treasure => TeamTreasureManager.GetInstance();
    private static int LifeMinutes => Math.Max(0, PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft());
    private int Claims { get { lock (_claims) return _claims.Count; } }

    private (TeamTreasureClaimAnswer answer, TeamTreasurePrize prize) ClaimStage(int stage = 0)
    {
        Task<(TeamTreasureClaimAnswer, TeamTreasurePrize)>? claim = null;
        _rig.OnFrame(() => claim = Treasure.ClaimStageChecked(stage));
        _rig.Until(() => claim!.IsCompleted, "the claim never ended");
        return claim!.Result;
    }

    [Theory]
    [InlineData(Granted, TeamTreasureClaimAnswer.Paid, 15, 1, "")]
    [InlineData(GrantedBefore, TeamTreasureClaimAnswer.Refused, 0, 1, "")]
    [InlineData(NotEarned, TeamTreasureClaimAnswer.Refused, 0, 1, "")]
    [InlineData(null, TeamTreasureClaimAnswer.NoAnswer, 0, 0, "T1:0@1")]
    public void A_stage_pays_only_on_the_servers_yes(int? code, TeamTreasureClaimAnswer answer, int minutes, int mark, string pending)
    {
        _code = code;
        var before = LifeMinutes;
        var (got, prize) = ClaimStage();
        Assert.Equal((answer, minutes), (got, prize.InfiniteLifeMinutes));
        Assert.InRange(LifeMinutes - before, minutes - 1, minutes);
        Assert.Equal(mark, Treasure.StagePrizeStatus[0]);
        Assert.Equal(pending, _rig.World.Set.Prefs.GetString(TeamTreasureManager.KeyOf("PendingStageClaims")));
    }

    [Fact]
    public void A_game_ended_between_the_servers_yes_and_the_save_pays_once_at_its_next_start()
    {
        // The yes never reached the game: the claim is written down, nothing is paid.
        _code = null;
        var before = LifeMinutes;
        Assert.Equal(TeamTreasureClaimAnswer.NoAnswer, ClaimStage().answer);

        // The server had granted it; at the next start the treasure query asks again and the answer pays.
        _code = GrantedBefore;
        _rig.Restart();
        Start();
        _rig.Until(() => Treasure.StagePrizeStatus[0] == 1, "the unsettled claim was never asked again");
        Assert.InRange(LifeMinutes - before, 14, 15);
        Assert.Equal(2, Claims);

        // A start after that asks nothing and pays nothing.
        _rig.Restart();
        Start();
        _rig.Host.RunFrames(30);
        Assert.Equal((2, 1), (Claims, Treasure.StagePrizeStatus[0]));
        Assert.InRange(LifeMinutes - before, 14, 15);
    }

    /// <summary>The player moves to another team: its treasure is not known until the next query.</summary>
    private void ChangeTeam() => _rig.OnFrame(() =>
    {
        ZarnitHelper.GetInstance().TeamTreasureId = "";
        Treasure.SetProgress(0);
        Treasure.SetAllComplete(0);
        Treasure.RefreshStatus();
    });

    /// <summary>A week on: the old week, its window seen, closes, and the next opens with the team at <paramref name="teamLevel"/>.</summary>
    private void NextWeek(int teamLevel)
    {
        _rig.World.Clock.SetUtc(DateTime.Parse("2023-09-19T10:00:00", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));
        _rig.OnFrame(() =>
        {
            Treasure.SetEndPop(1);
            Treasure.CheckEnd();
            Treasure.TryOpen();
            var account = ZarnitHelper.GetInstance();
            account._onGetTeamTreasureInfo("T2", 0, teamLevel, 0,
                [new TeamTreasureMemberData { userIdMd5 = account.UserIdMD5, userData = new ZarnitData { Name = "me" }, isBan = false }]);
            Treasure.RefreshStatus();
        });
        Assert.Equal((teamLevel, "T2"), (Treasure.TeamLevel, ZarnitHelper.GetInstance().TeamTreasureId));
    }

    private string Pending => _rig.World.Set.Prefs.GetString(TeamTreasureManager.KeyOf("PendingStageClaims"));

    [Theory]
    [InlineData(GrantedBefore, 15, "")]
    [InlineData(NotEarned, 0, "")]
    [InlineData(null, 0, "T1:0@1")]
    public void An_unsettled_claim_outlives_a_team_change_and_the_close_of_its_week(int? code, int minutes, string pending)
    {
        _code = null;
        var before = LifeMinutes;
        Assert.Equal(TeamTreasureClaimAnswer.NoAnswer, ClaimStage().answer);

        // The player moves to another team: its treasure is not known until the next query, and the window, shown
        // meanwhile, ranks nothing.
        ChangeTeam();
        Assert.Equal("T1:0@1", Pending);

        // The week ends with nothing the new team can take; once its window was seen it closes, and the next opens.
        _code = code;
        NextWeek(teamLevel: 1);

        // The claim of the closed week is asked again; the server's word settles it, and this week's stages stay open.
        _rig.Until(() => Claims == 2 && Pending == pending && LifeMinutes - before >= minutes - 1, "the closed week's claim was not settled");
        _rig.Host.RunFrames(30);
        Assert.Equal((2, pending), (Claims, Pending));
        Assert.InRange(LifeMinutes - before, minutes - 1, minutes);
        Assert.Equal([0, 0, 0], Treasure.StagePrizeStatus);
    }

    /// <summary>
    /// The third stage's gold grows with the team level. A claim of the closed week, answered in a week when the team
    /// stands higher, pays what the stage held when it was claimed; a claim an older game wrote down without its level
    /// is paid from the table of the level now.
    /// </summary>
    [Theory]
    [InlineData(null, "T1:2@3", 50)]
    [InlineData("T1:2", "T1:2", 80)]
    public void A_closed_weeks_stage_pays_from_the_table_of_the_level_it_was_claimed_at(string? oldRecord, string pending, int gold)
    {
        Start(teamLevel: 3, score: 3000);
        _code = null;
        if (oldRecord == null) Assert.Equal(TeamTreasureClaimAnswer.NoAnswer, ClaimStage(2).answer);
        else _rig.OnFrame(() => _rig.World.Set.Prefs.SetString(TeamTreasureManager.KeyOf("PendingStageClaims"), oldRecord));
        Assert.Equal(pending, Pending);
        var before = PlayerDataManager.GetInstance().GetData().GetGold();

        // The player moves to a team two levels up, whose third stage pays 80; the week closes and the next opens.
        ChangeTeam();
        _code = GrantedBefore;
        NextWeek(teamLevel: 5);

        _rig.Until(() => Pending.Length == 0, "the closed week's claim was not settled");
        Assert.Equal(gold, PlayerDataManager.GetInstance().GetData().GetGold() - before);
    }
}
