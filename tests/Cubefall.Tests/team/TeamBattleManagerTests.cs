/*
 * Checks the rules of the team battle without a window: earning points from first wins, sending
 * them, ranking teams and members, claiming prizes and closing. Each test but the last, which
 * looks at a prize alone, builds a TeamEventWorld, opens the battle with TryOpen, and then feeds
 * data through BattleData or moves the clock with At. Points won collect in AddValue and leave it
 * through PendingUpload and OnUploadDone. After the end, ClaimAll pays the prizes and CheckEnd
 * closes the battle.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Teams;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

public class TeamBattleManagerTests
{
    /// <summary>
    /// The own team stands second, so it has a team prize, but not the highest.
    /// </summary>
    private static readonly (string, int)[] TwoTeams = [("other", 10), ("own", 3)];

    /// <summary>
    /// CountFirstWin returns the points it added: 3 doubled is 6, then a plain 5 brings AddValue to
    /// 11. The second call still counts although FirstWin is already 1, so the method does not use
    /// that mark as a lock.
    /// </summary>
    [Fact]
    public void A_first_win_earns_points_only_while_the_battle_runs_for_a_player_in_a_team()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        Assert.Equal(6, w.Battle.CountFirstWin(3, doubleTime: true));
        Assert.Equal(5, w.Battle.CountFirstWin(5, doubleTime: false));
        Assert.Equal((11, 1), (w.Battle.AddValue, w.Battle.FirstWin));

        // Below the member minimum, nothing; the first win is still marked.
        ZarnitHelper.GetInstance().SetUserTeamData(new UserTeamData { isBattleLessMinMember = true });
        // Cleared so that the 1 read below must come from a call that earned nothing.
        w.Battle.SetFirstWin(0);
        Assert.Equal(0, w.Battle.CountFirstWin(3, false));
        Assert.Equal(1, w.Battle.FirstWin);
        // Barred from this battle (joined the team after it began), nothing either.
        ZarnitHelper.GetInstance().SetUserTeamData(new UserTeamData { isBattleBan = true });
        Assert.Equal(0, w.Battle.CountFirstWin(5, true));
        ZarnitHelper.GetInstance().SetUserTeamData(null);
        // Without a team, nothing; after the end, nothing.
        TeamDataManager.GetInstance().SetHasJoinedTeam(0);
        Assert.Equal(0, w.Battle.CountFirstWin(3, false));
        TeamDataManager.GetInstance().SetHasJoinedTeam(1);
        // This is the end time itself, and it already counts as over.
        w.At("2023-09-11T08:00:00");
        Assert.Equal(0, w.Battle.CountFirstWin(3, true));
        Assert.Equal(11, w.Battle.AddValue);
    }

    /// <summary>
    /// PendingUpload hands out an increment, not a total, and gives null until OnUploadDone reports
    /// how the save went. A failed save keeps the points and frees the way for another try.
    /// </summary>
    [Fact]
    public void Sent_points_come_off_only_when_their_save_is_confirmed()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        w.Battle.CountFirstWin(3, false);
        var sent = Assert.Single(w.Battle.PendingUpload()!);
        Assert.Equal(("BattleCnt", 3), (sent.Key, sent.IntValue));
        Assert.Null(w.Battle.PendingUpload()); // one increment on its way at a time
        w.Battle.OnUploadDone(false);
        Assert.Equal(3, w.Battle.AddValue);
        Assert.NotNull(w.Battle.PendingUpload());
        // AddValue is now 4, of which 3 are on their way, so the confirmation takes off 3 and
        // leaves 1.
        w.Battle.CountFirstWin(1, false); // won while the save was on its way
        w.Battle.OnUploadDone(true);
        Assert.Equal(1, w.Battle.AddValue);
    }

    /// <summary>
    /// Each win stays a portion of its own: 5, 5 and 3 doubled go up as 10, 10 and 6 in the order
    /// won, not as one 26. Without OnUploadDone in its body the loop would end after one portion.
    /// </summary>
    [Fact]
    public void Points_of_several_levels_go_up_one_levels_worth_a_save_until_none_are_left()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        foreach (var points in new[] { 5, 5, 3 }) w.Battle.CountFirstWin(points, true);
        Assert.Equal(26, w.Battle.AddValue);
        var sent = new List<int>();
        while (w.Battle.PendingUpload() is { } upload)
        {
            sent.Add(Assert.Single(upload).IntValue);
            w.Battle.OnUploadDone(true);
        }
        Assert.Equal(new[] { 10, 10, 6 }, sent);
        Assert.Equal(0, w.Battle.AddValue);
    }

    /// <summary>
    /// The raw contribution decides the order, while the shown score is at least 1: "zero" reads 1
    /// like a1 and b1 but stays behind them. Places count from 0, so the leading team has place 0
    /// and row offset 0.
    /// </summary>
    [Fact]
    public void Teams_rank_by_score_with_a_contribution_of_0_shown_as_1_after_the_teams_with_1()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        w.BattleData([("zero", 0), ("a1", 1), ("own", 7), ("b1", 1)]);
        Assert.Equal(["own", "a1", "b1", "zero"], w.Battle.Teams.Select(t => t.TeamId));
        Assert.Equal([7, 1, 1, 1], w.Battle.Teams.Select(t => t.Score));
        Assert.Equal((TeamBattleStatus.normal, 0, 0f, 600), (w.Battle.MyTeamStatus, w.Battle.Ranking_Team, w.Battle.OwnTeamOffset, w.Battle.OwnTeam.Prize.Gold));
        Assert.True(w.Battle.Teams[3].Prize.Gold == 150);
    }

    [Fact]
    public void Members_fall_into_three_lists_with_places_prizes_and_the_own_offset()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        w.BattleData(TwoTeams, ("x", 4, false), ("y", 4, false), ("z", 4, false), ("q", 0, false), ("me", 9, true), ("late", 2, true));
        var lists = w.Battle.MemberLists;
        Assert.Equal(["x", "y", "z"], lists.Contributors.Select(m => m.Name));
        // Each contributor gets two items in all; the next line tells which kind belongs to which
        // of the first three places.
        Assert.Equal([2, 2, 2], lists.Contributors.Select(m => m.Prize.RandomColorBall + m.Prize.RandomBomb + m.Prize.RandomRocket));
        Assert.Equal((2, 2, 2), (lists.Contributors[0].Prize.RandomColorBall, lists.Contributors[1].Prize.RandomBomb, lists.Contributors[2].Prize.RandomRocket));
        Assert.Equal(3, lists.NoContribution.Single().Place);
        Assert.True(lists.NoContribution.Single().Prize.IsEmpty);
        // The barred player has points but no prize, ranked in its list by points.
        Assert.Equal(["me", "late"], lists.NotParticipating.Select(m => m.Name));
        // Above the own row lie four rows of 120 (x, y, z, q) and two section headings of 70. In
        // the second set of data one row and one heading remain, 120 + 70.
        Assert.Equal((TeamBattleStatus.no_join, 4, 4 * 120f + 140), (w.Battle.AinStatus, w.Battle.Ranking_InMyTeam, w.Battle.OwnMemberOffset));
        Assert.False(w.Battle.CanClaimMemberPrize());

        w.BattleData(TwoTeams, ("x", 4, false), ("me", 0, false));
        Assert.Equal((TeamBattleStatus.no_contribution, 1, 120f + 70), (w.Battle.AinStatus, w.Battle.Ranking_InMyTeam, w.Battle.OwnMemberOffset));
    }

    [Fact]
    public void The_prizes_are_claimed_once_in_one_save_and_the_battle_closes_after_its_window_was_seen()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        w.BattleData([("own", 50), ("other", 10)], ("me", 20, false), ("x", 5, false));
        Assert.False(w.Battle.HasPrizeToClaim()); // not before the end
        w.At("2023-09-11T09:00:00");
        Assert.True(w.Battle.HasPrizeToClaim());
        var gold = w.Gold;
        var balls = PlayerDataManager.GetInstance().GetData().GetRandomBallCount();
        // One call pays both parts: 600 gold for the first team and 2 colour balls for its top
        // contributor.
        var prize = w.Battle.ClaimAll();
        Assert.Equal((600, 2), (prize.Gold, prize.RandomColorBall));
        Assert.Equal((gold + 600, balls + 2), (w.Gold, PlayerDataManager.GetInstance().GetData().GetRandomBallCount()));
        Assert.False(w.Battle.HasPrizeToClaim());

        // The claim has to survive the restart, or the second ClaimAll would pay the same prizes
        // again.
        w.Restart();
        Assert.False(w.Battle.HasPrizeToClaim());
        Assert.True(w.Battle.ClaimAll().HasNothing);
        Assert.Equal(gold + 600, w.Gold);

        // Closing needs the prizes claimed and EndPop set; with EndPop still unset, CheckEnd
        // leaves the battle valid.
        w.Battle.CheckEnd();
        Assert.Equal(1, w.Battle.IsValid); // the window was not seen after the end
        w.Battle.SetEndPop(1);
        w.Battle.CheckEnd();
        Assert.Equal((0, ""), (w.Battle.IsValid, ZarnitHelper.GetInstance().TeamBattleId));
    }

    [Fact]
    public void An_unclaimed_prize_keeps_the_battle_ended_and_the_next_weekend_closed()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        w.BattleData(TwoTeams, ("me", 1, false));
        // Friday of the following weekend, inside a new battle period. The unclaimed prize stops
        // CheckEnd from closing the old battle, and TryOpen must then leave its dates alone.
        w.At("2023-09-15T09:00:00");
        w.Battle.SetEndPop(1);
        w.Battle.CheckEnd();
        w.Battle.TryOpen();
        Assert.Equal((1, new DateTime(2023, 9, 11, 8, 0, 0)), (w.Battle.IsValid, w.Battle.EndTime));
        Assert.True(w.Battle.HasPrizeToClaim()); // second place of two teams: 300 gold and the member's colour balls
    }

    [Fact]
    public void A_top_contributor_of_the_sixth_team_claims_the_member_prize_alone()
    {
        using var w = new TeamEventWorld();
        w.Battle.TryOpen();
        // Sixth place brings no gold, so the member's part is the whole prize, and the displayed
        // items leave the empty gold out.
        w.BattleData([("a", 90), ("b", 80), ("c", 70), ("d", 60), ("e", 50), ("own", 40)], ("me", 8, false));
        w.At("2023-09-11T09:00:00");
        var prize = w.Battle.ClaimAll();
        Assert.Equal((0, 2), (prize.Gold, prize.RandomColorBall));
        Assert.Equal([("qm_shopItem_ColorBall", "×2")], prize.DisplayItems().Select(i => (i.SpriteName, i.CountText)));
    }

    /// <summary>
    /// Hours are cut, not rounded: 90 minutes read "1h", while 59 stay minutes. Amounts of zero
    /// give no item.
    /// </summary>
    [Fact]
    public void Prize_items_list_infinite_lives_first_in_hours_from_an_hour()
    {
        var items = new TeamBattlePrize { Gold = 5, InfiniteLifeMinutes = 90, TimedBombMinutes = 15 }.DisplayItems();
        Assert.Equal([("qm_heart_Infinite", "1h"), ("qm_coin2", "×5"), ("qm_shopItem_Bomb", "15m")], items.Select(i => (i.SpriteName, i.CountText)));
        Assert.Equal("59m", new TeamBattlePrize { InfiniteLifeMinutes = 59 }.DisplayItems()[0].CountText);
    }
}
