/*
 * Checks the weekly team treasure by driving it through a TeamEventWorld with a settable clock.
 * Each test opens the treasure inside its running week, then delivers a team snapshot through
 * TreasureData: team level, team progress, and for each member a name, a contribution and a flag
 * for not taking part. The tests then read standings, claim prizes or count wins on the treasure.
 * For closing, the clock is moved past the end before CheckEnd, which decides from the state left
 * by the earlier claims.
 */
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Teams;

namespace Cubefall.Tests.Team;

public class TeamTreasureManagerTests
{
    /// <summary>
    /// One moment inside the week and one past its end; moving the clock to the second is what
    /// makes CheckEnd able to close.
    /// </summary>
    private const string Running = "2023-09-12T10:00:00", Ended = "2023-09-15T09:00:00";

    /// <summary>
    /// Opens the treasure at the running time, before any team data arrives. The caller owns the
    /// world and disposes it.
    /// </summary>
    private static TeamEventWorld Open()
    {
        var w = new TeamEventWorld(Running);
        w.Treasure.TryOpen();
        return w;
    }

    /// <summary>
    /// Levels outside the table read as the top row: 7 and 0 both give the targets and gold of
    /// level 6.
    /// </summary>
    [Theory]
    [InlineData(1, 250, 500, 800, 30)]
    [InlineData(3, 1000, 2000, 3000, 50)]
    [InlineData(6, 2500, 5000, 8000, 100)]
    [InlineData(7, 2500, 5000, 8000, 100)]
    [InlineData(0, 2500, 5000, 8000, 100)]
    public void The_team_level_sets_the_targets_and_the_third_stage_gold(int level, int t1, int t2, int t3, int gold)
    {
        using var w = Open();
        // Progress 10 lies below every first target, so the expected values come from the level
        // alone.
        w.TreasureData(level, 10, ("me", 10, false));
        Assert.Equal([t1, t2, t3], w.Treasure.StageTargets);
        Assert.Equal((t3, gold), (w.Treasure.FinalTarget, w.Treasure.GetStagePrize(2).Gold));
    }

    /// <summary>
    /// At level 3 the last target is 3000, so a delivered 3500 reads as 3000 and all three stages
    /// count as reached.
    /// </summary>
    [Fact]
    public void Progress_above_the_last_target_counts_as_the_last_target_and_completes_the_treasure()
    {
        using var w = Open();
        w.TreasureData(3, 3500, ("me", 40, false));
        Assert.Equal((3000, 1), (w.Treasure.GetCappedProgress(), w.Treasure.AllComplete));
        Assert.All(w.Treasure.GetStages(), s => Assert.True(s.IsReached));
        Assert.Equal(0, w.Treasure.CountFirstWin(3, false)); // nothing more is earned
    }

    [Fact]
    public void Members_keep_the_delivered_order_for_equal_contributions_and_only_three_take_place_prizes()
    {
        using var w = Open();
        // a and b tie at 5 and stay as delivered. A member without contribution leaves the
        // ranking, and the flag keeps "ban" out despite its 50.
        w.TreasureData(1, 100, ("a", 5, false), ("zero", 0, false), ("b", 5, false), ("c", 3, false), ("me", 2, false), ("ban", 50, true));
        var lists = w.Treasure.MemberLists;
        Assert.Equal(["a", "b", "c", "me"], lists.Contributors.Select(m => m.Name));
        Assert.Equal(["zero"], lists.NoContribution.Select(m => m.Name));
        // Places count from zero and run on through the lists: contributors hold 0 to 3, "zero"
        // gets 4 and "ban" 5.
        Assert.Equal((4, 5), (lists.NoContribution[0].Place, lists.NotParticipating[0].Place));
        Assert.True(lists.Contributors[3].Prize.IsEmpty);
        // Ranking 3 is fourth place, and three rows of 120 above the player's own give the offset
        // 360.
        Assert.Equal((TeamTreasureStatus.normal, 3, 360f), (w.Treasure.AinStatus, w.Treasure.AinRanking, w.Treasure.OwnRowOffset));
        Assert.False(w.Treasure.CanClaimPlacePrize());
    }

    [Fact]
    public void A_stage_is_granted_once_and_its_mark_is_stored_at_the_first_claim_across_a_restart()
    {
        using var w = Open();
        // 300 passes only the first level 1 target of 250; the second, 500, stays out of reach.
        w.TreasureData(1, 300, ("me", 30, false));
        var before = PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft();
        var first = w.Treasure.ClaimStagePrize(0);
        Assert.Equal(15, first.InfiniteLifeMinutes);
        // The mark must already be in the prefs here, before the restart, or the stage could be
        // claimed again afterwards.
        Assert.Equal("1,0,0,", w.World.Set.Prefs.GetString(TeamTreasureManager.KeyOf("StagePrizeStatus")));
        Assert.True(w.Treasure.ClaimStagePrize(0).HasNothing);
        Assert.True(w.Treasure.ClaimStagePrize(1).HasNothing); // not reached
        w.Restart();
        Assert.Equal([1, 0, 0], w.Treasure.StagePrizeStatus);
        Assert.True(w.Treasure.ClaimStagePrize(0).HasNothing);
        // One grant adds 15 minutes, and 14 allows for a minute partly used. A second grant would
        // land near 30. Negative minutes left count as zero.
        Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft() - Math.Max(0, before), 14, 15);
    }

    [Fact]
    public void The_week_is_done_once_every_stage_is_taken_after_completion_and_closes_then()
    {
        using var w = Open();
        // 900 passes the last target of 800, and three larger contributions put the player fourth,
        // outside the place prizes.
        w.TreasureData(1, 900, ("x", 500, false), ("y", 300, false), ("z", 90, false), ("me", 10, false));
        Assert.True(w.Treasure.HasPrizeToClaim());
        var gold = w.Gold;
        var prize = w.Treasure.ClaimAll();
        Assert.Equal((30, 45, 1), (prize.Gold, prize.InfiniteLifeMinutes, prize.Hammer)); // the stages only: fourth place has none
        Assert.Equal(gold + 30, w.Gold);
        Assert.Equal(1, w.Treasure.ActivityEnd);
        w.Treasure.CheckEnd();
        Assert.Equal(1, w.Treasure.IsValid); // the week runs on
        // Only the clock changes between the two CheckEnd calls, so the end time alone decides
        // that the finished week now closes.
        w.At(Ended);
        w.Treasure.CheckEnd(); // done and ended: closed without the window seen
        Assert.Equal((0, ""), (w.Treasure.IsValid, ZarnitHelper.GetInstance().TeamTreasureId));
    }

    [Fact]
    public void The_end_closes_only_after_the_window_was_seen_and_the_place_prize_taken()
    {
        using var w = Open();
        // One stage is reached and the player leads, so both a stage prize and a place prize are
        // outstanding at the end.
        w.TreasureData(1, 300, ("me", 200, false), ("x", 100, false));
        w.At(Ended);
        w.Treasure.CheckEnd();
        Assert.Equal(1, w.Treasure.IsValid);
        // Marks the end window as seen, which is not enough while prizes remain.
        w.Treasure.SetEndPop(1);
        w.Treasure.CheckEnd();
        Assert.Equal(1, w.Treasure.IsValid); // stage 1 and first place still to take
        var prize = w.Treasure.ClaimAll();
        Assert.Equal((2, 15), (prize.RandomColorBall, prize.TimedBombMinutes));
        w.Treasure.CheckEnd();
        Assert.Equal(0, w.Treasure.IsValid);
    }

    [Fact]
    public void A_player_not_taking_part_earns_nothing_and_has_nothing_to_claim()
    {
        using var w = Open();
        // The team's 600 reaches two stages, yet the player's flag bars any claim. The offset is
        // one contributor row of 120 plus 140.
        w.TreasureData(1, 600, ("x", 600, false), ("me", 0, true));
        Assert.Equal((TeamTreasureStatus.no_join, 1 * 120f + 140), (w.Treasure.AinStatus, w.Treasure.OwnRowOffset));
        Assert.Equal(0, w.Treasure.CountFirstWin(5, true));
        Assert.False(w.Treasure.HasPrizeToClaim());
    }

    [Fact]
    public void Contributions_are_doubled_in_double_time_and_a_team_change_resets_the_week_state()
    {
        using var w = Open();
        // The second argument doubles the count: 3 becomes 6, and the same 6 is held in AddValue.
        Assert.Equal(6, w.Treasure.CountFirstWin(3, true));
        Assert.Equal(6, w.Treasure.AddValue);
        // Completes the treasure first, so the zeros after the team change show a real reset.
        w.TreasureData(1, 900, ("me", 6, false));
        ZarnitHelper.GetInstance().OnTeamChanged(ZarnitHelper.TeamChange.Join, false);
        Assert.Equal((0, 0, ""), (w.Treasure.Progress, w.Treasure.AllComplete, ZarnitHelper.GetInstance().TeamTreasureId));
        Assert.Equal(0, w.Battle.FirstWin);
    }

    [Fact]
    public void Unreadable_stored_texts_read_as_zero_and_the_earliest_time()
    {
        using var w = Open();
        // Each mark is read on its own: "x" gives 0, "1" stays 1, and the missing third gives 0.
        // An unreadable end time becomes the earliest time, so the week counts as ended.
        w.World.Set.Prefs.SetString(TeamTreasureManager.KeyOf("StagePrizeStatus"), "x,1,");
        w.World.Set.Prefs.SetString(TeamTreasureManager.KeyOf("EndTime"), "soon");
        w.Treasure.Load();
        Assert.Equal([0, 1, 0], w.Treasure.StagePrizeStatus);
        Assert.True(w.Treasure.HasEnded());
    }
}
