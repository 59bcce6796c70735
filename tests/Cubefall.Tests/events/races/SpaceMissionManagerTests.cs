/*
 * Tests the space mission's rules without any window: when it opens, how stages advance, how
 * streaks reset, how standings pick a first finisher and how a prize is paid and saved.
 * SpaceMissionWorld sets the clock, loads the managers and feeds group rows to the account; the
 * tests then call the manager and often restart the world to see what was really saved. The usual
 * path is TryOpen, Group, OnGroupRankReceived, ClaimPrize, then CheckEnd, which closes a finished
 * round so the next TryOpen can start another.
 */
using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>A world at mission level with the space mission loaded, and group rows the account holds as if a query had brought them.</summary>
public sealed class SpaceMissionWorld : IDisposable
{
    public TestWorld World { get; } = new();

    public SpaceMissionWorld(string utc = "2023-09-15T10:00:00")
    {
        // The clock is set first, so the managers load at the test's time.
        At(utc);
        Load();
    }

    public SpaceMissionManager Mission => SpaceMissionManager.GetInstance();

    /// <summary>
    /// The strings name no zone, so the parse converts nothing and the hours reach the clock as
    /// written, whatever the machine's own zone.
    /// </summary>
    public void At(string utc) => World.Clock.SetUtc(DateTime.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    public void Load()
    {
        ProgressManager.GetInstance().Load();
        // Set after the progress has loaded, and again on each restart, so the player stands at
        // the unlock level whatever was saved.
        ProgressManager.GetInstance().CurrentLevel = SpaceMissionManager.UnlockLevel;
        PlayerDataManager.GetInstance().Load();
        ReturnRewardManager.GetInstance().Load();
        SkyRaceManager.GetInstance().Load();
        Mission.Load();
    }

    /// <summary>
    /// Loads the managers again in the restarted world, so values read afterwards come from the
    /// save and not from memory.
    /// </summary>
    public void Restart()
    {
        World.Restart();
        Load();
    }

    /// <summary>The mission open and joined to a group whose rows are (id, streak, minutes after 09:00 of the last upload); "me" is the player.</summary>
    public void Group(params (string Id, int Streak, int Minute)[] rows)
    {
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        // An open mission is left alone, so a stage set with SetLevel survives and a second call
        // only replaces the rows.
        if (Mission.IsValid != 1) Mission.TryOpen();
        account.GroupId[SpaceMissionManager.Category] = "g2";
        // The player's row is keyed by UserIdMD5 so that it is recognised as their own. Minute 30
        // is written as an upload at 09:30.
        var map = rows.ToDictionary(r => r.Id == "me" ? account.UserIdMD5 : r.Id, r => (string?)
            $$"""{"Name":"{{r.Id}}","SpaceMissionCnt":{{r.Streak}},"SpaceMissionTime":"{{ZarnitData.Dt2Str(new DateTime(2023, 9, 15, 9, 0, 0).AddMinutes(r.Minute))}}"}""");
        account._onGetGroupMemberData(SpaceMissionManager.Category, map);
    }

    /// <summary>The player joined and first at the target of the current stage, with the prize claimable.</summary>
    public void WinStage()
    {
        // Read before Group can open the mission, so a caller going for a later stage opens it
        // first, as the claim rounds do.
        var target = Mission.GetStageTarget();
        Group(("me", target, 0), ("a", 1, 0));
        Mission.SetProgress(target);
        // Comes last: it turns the rows into standings and stores the first finisher, which a
        // claim depends on.
        Mission.OnGroupRankReceived();
    }

    public void Dispose() => World.Dispose();
}

/// <summary>
/// The stage targets behind the numbers below are 3 wins in a row at the moon, 5 at mars and 7 at
/// saturn.
/// </summary>
public class SpaceMissionManagerTests
{
    /// <summary>
    /// The weekend runs from Friday 08:00 to Monday 08:00, and more than an hour must be left:
    /// Monday 06:59 leaves 61 minutes and opens, 07:00 leaves exactly 60 and does not.
    /// </summary>
    [Theory]
    [InlineData("2023-09-15T08:00:00", false)] // the start itself is not inside
    [InlineData("2023-09-15T08:00:01", true)]
    [InlineData("2023-09-18T06:59:00", true)]  // 61 minutes left
    [InlineData("2023-09-18T07:00:00", false)]
    [InlineData("2023-09-08T10:00:00", false)] // an even week: the sky race's
    [InlineData("2023-09-20T10:00:00", false)] // a Wednesday
    public void The_mission_opens_at_the_moon_in_an_odd_weekend(string utc, bool opens)
    {
        using var w = new SpaceMissionWorld(utc);
        w.Mission.TryOpen();
        Assert.Equal(opens ? 1 : 0, w.Mission.IsValid);
        if (!opens) return;
        Assert.Equal((int)SpaceMissionDestination.moon, w.Mission.Level);
        Assert.Equal(new DateTime(2023, 9, 15, 8, 0, 0, DateTimeKind.Utc), w.Mission.StartTime);
        Assert.Equal(new DateTime(2023, 9, 18, 8, 0, 0, DateTimeKind.Utc), w.Mission.EndTime);
    }

    [Fact]
    public void A_running_sky_race_keeps_the_mission_shut_and_a_running_mission_keeps_the_sky_race_shut()
    {
        // Each half has its own world, disposed of before the next begins, because the managers
        // are singletons. The rival is switched on by SetIsValid, as its own calendar would not
        // open it that week.
        using (var w = new SpaceMissionWorld("2023-09-15T10:00:00"))
        {
            SkyRaceManager.GetInstance().SetIsValid(1);
            w.Mission.TryOpen();
            Assert.Equal(0, w.Mission.IsValid);
        }
        using (var w = new SpaceMissionWorld("2023-09-08T10:00:00"))
        {
            w.Mission.SetIsValid(1);
            SkyRaceManager.GetInstance().TryOpen();
            Assert.Equal(0, SkyRaceManager.GetInstance().IsValid);
        }
    }

    [Fact]
    public void Each_claim_moves_the_same_weekend_on_a_stage_saturn_stays_and_the_next_weekend_starts_at_the_moon()
    {
        using var w = new SpaceMissionWorld();
        var stages = new List<int>();
        for (var round = 0; round < 4; round++)
        {
            w.Mission.TryOpen();
            stages.Add(w.Mission.Level);
            w.WinStage();
            Assert.False(w.Mission.ClaimPrize().IsEmpty);
            // The claim only marks the prize as taken; this call closes the round and drops the
            // group, so the next TryOpen in the same weekend starts the following stage.
            w.Mission.CheckEnd();
            Assert.Equal(0, w.Mission.IsValid);
            Assert.False(w.Mission.HasJoinedGroup());
        }
        Assert.Equal(new[] { 0, 1, 2, 2 }, stages);

        // Two weeks on is the next odd weekend; the move-on mark is back at zero and the climb
        // starts over.
        w.At("2023-09-29T10:00:00");
        w.Mission.TryOpen();
        Assert.Equal((int)SpaceMissionDestination.moon, w.Mission.Level);
        Assert.Equal(0, w.Mission.LevelAdd);
    }

    /// <summary>
    /// Below the target the whole streak is at risk and a loss clears it: 4 of 5 at mars gives 4 at
    /// risk, then 0. At the target nothing is at risk and the loss changes nothing. The kept column
    /// is read after a restart, so it shows that the reset was saved.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0, 0, 2)]
    [InlineData(0, 3, 3, 3, 0)] // at the target the streak is safe
    [InlineData(1, 4, 0, 0, 4)]
    [InlineData(2, 6, 0, 0, 6)]
    [InlineData(5, 6, 0, 0, 6)] // an unreadable stage asks for 7
    [InlineData(5, 7, 7, 7, 0)]
    public void A_lost_level_resets_a_streak_below_the_target(int stage, int streak, int afterLoss, int kept, int atRisk)
    {
        using var w = new SpaceMissionWorld();
        w.Mission.SetLevel(stage);
        w.Mission.SetProgress(streak);
        // Asked before the loss, which would already have cleared the streak.
        Assert.Equal(atRisk, w.Mission.GetProgressAtRisk());
        w.Mission.OnLevelFailed();
        Assert.Equal(afterLoss, w.Mission.Progress);
        w.Restart();
        Assert.Equal(kept, w.Mission.Progress);
    }

    [Fact]
    public void Standings_cap_at_the_stage_target_and_only_the_earlier_of_two_finishers_is_stored()
    {
        using var w = new SpaceMissionWorld();
        w.Mission.TryOpen();
        w.Mission.SetLevel((int)SpaceMissionDestination.mars);
        w.Group(("a", 9, 30), ("b", 5, 10), ("me", 2, 5), ("c", 0, 0));
        w.Mission.OnGroupRankReceived();
        // The reported 9 is cut to mars's target of 5, which ties "a" with "b" and leaves the
        // upload time to decide.
        Assert.Equal(5, w.Mission.Members.Single(m => m.userId == "a").progress);
        // "b" uploaded its 5 earlier than "a": "b" is first and the only finisher.
        Assert.Equal("b", w.Mission._1st_UserId);
        Assert.Equal(0, w.Mission.Members.Single(m => m.userId == "b").place);
        // Reaching the target is not enough for a prize; "a" did so second and gets none.
        Assert.True(w.Mission.Members.Single(m => m.userId == "a").prize.IsEmpty);
        Assert.False(w.Mission.Members.Single(m => m.userId == "b").prize.IsEmpty);
        // Counted from zero: "b", "a", then the player.
        Assert.Equal(2, w.Mission.AinRanking);

        // Later rows where "a" looks earlier keep the stored finisher first, with its bonus of 3.
        w.Group(("a", 5, 1), ("b", 5, 10), ("me", 2, 5), ("c", 0, 0));
        w.Mission.OnGroupRankReceived();
        Assert.Equal(0, w.Mission.Members.Single(m => m.userId == "b").place);
        Assert.Equal(3, w.Mission.Members.Single(m => m.userId == "b").finishBonus);
        Assert.Equal("b", w.Mission._1st_UserId);

        // The standings were received twice, but the join and the failure are each logged once.
        var join = Assert.Single(w.World.Events("spacemission_join"));
        Assert.Equal("1", join.Data["race_stage"]?.ToString());
        var fail = Assert.Single(w.World.Events("spacemission_fail"));
        // The 4 matches the number of rows in the group; the player's own place is 2, counted from
        // zero.
        Assert.Equal("4", fail.Data["race_rank_num"]?.ToString());
        Assert.Empty(w.World.Events("spacemission_win"));
        Assert.False(w.Mission.CanClaimPrize());
    }

    [Fact]
    public void A_row_that_does_not_read_or_has_no_time_becomes_an_empty_member_that_sorts_first_on_ties()
    {
        using var w = new SpaceMissionWorld();
        w.Group(("me", 1, 5));
        var account = ZarnitHelper.GetInstance();
        // The unreadable row logs this error, which is expected only while the reply is being
        // taken in.
        using (Cubefall.Testing.LoggedErrors.Expect("转换排行榜数据异常，data:not json"))
            account._onGetGroupMemberData(SpaceMissionManager.Category, new Dictionary<string, string?>
            {
                [account.UserIdMD5] = $$"""{"SpaceMissionCnt":1,"SpaceMissionTime":"{{ZarnitData.Dt2Str(new DateTime(2023, 9, 15, 9, 5, 0))}}"}""",
                ["broken"] = "not json",
                ["untimed"] = """{"SpaceMissionCnt":1,"SpaceMissionTime":"soon"}""",
            });
        w.Mission.OnGroupRankReceived();
        Assert.Equal(0, w.Mission.Members.Single(m => m.userId == "broken").progress);
        var untimed = w.Mission.Members.Single(m => m.userId == "untimed");
        // The time "soon" does not parse and becomes the earliest possible date. At one win each,
        // that beats the player's 09:05, so "untimed" takes place 0 and the player place 1.
        Assert.Equal(DateTime.MinValue, untimed.lastUpdateTime);
        Assert.Equal(0, untimed.place);
        Assert.Equal(1, w.Mission.AinRanking);
    }

    [Fact]
    public void The_moon_prize_pays_once_in_one_save_with_the_move_on_mark_and_the_restart_reopens_at_mars()
    {
        using var w = new SpaceMissionWorld();
        w.WinStage();
        Assert.True(w.Mission.HasWon);
        var players = PlayerDataManager.GetInstance();
        // Counts are taken before the claim, so the checks below measure what was added and not
        // the starting stock.
        var hammers = players.GetData().GetHammerCount();
        var wheels = players.GetData().GetFerrisWheelCount();

        var prize = w.Mission.ClaimPrize();
        Assert.Equal(new[] { "qm_heart_Infinite 15m", "qm_shopItem_Hammer ×1", "qm_shopItem_FerrisWheel ×1", "qm_shopItem_Rocket 15m" },
            SpaceMissionManager.GetPrizeItems(prize).Select(i => i.spriteName + " " + i.countText));
        // Distinct folds the grants together; a single value left means that they all carry the
        // same reason.
        var reasons = w.World.Events("resource_change").Select(e => e.Data["change_reason"]?.ToString()).Distinct();
        Assert.Equal(ResourceChangeReason.SpaceMission.ToString(), Assert.Single(reasons));

        w.Restart();
        // Fetched again, because the reference held from before the restart would not show what
        // was loaded.
        players = PlayerDataManager.GetInstance();
        Assert.Equal(hammers + 1, players.GetData().GetHammerCount());
        Assert.Equal(wheels + 1, players.GetData().GetFerrisWheelCount());
        Assert.Equal(15, players.GetInfiniteLivesMinutesLeft());
        // 14 × 60 = 840 seconds, just under the 900 of a full 15 minutes, so a little elapsed time
        // does no harm.
        Assert.True(ReturnRewardManager.GetInstance().GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosRocket) > 14 * 60);
        Assert.Equal(1, w.Mission.HasReceivePrize);
        Assert.Equal(1, w.Mission.LevelAdd);
        // A second claim returns an empty prize and adds no hammer; the received mark, read back
        // from the save, is what stops it.
        Assert.Equal(0, w.Mission.ClaimPrize().Hammer);
        Assert.Equal(hammers + 1, players.GetData().GetHammerCount());

        w.Mission.CheckEnd();
        w.Mission.TryOpen();
        // The saved move-on mark of 1 is what makes this opening start at mars and not at the
        // moon.
        Assert.Equal((int)SpaceMissionDestination.mars, w.Mission.Level);
        Assert.Equal(30, w.Mission.GetPrizeByPlace(0).TimedBallMinutes);
    }

    [Fact]
    public void A_claim_that_fails_inside_its_save_leaves_neither_the_grants_nor_the_marks()
    {
        using var w = new SpaceMissionWorld();
        w.WinStage();
        var hammers = PlayerDataManager.GetInstance().GetData().GetHammerCount();
        // The callback sets both marks and then throws inside the save, so grants and marks must
        // be dropped together. If only the marks survived, the player would lose the prize; if
        // only the grants did, it could be paid twice.
        Assert.Throws<InvalidOperationException>(() =>
            RacePrizes.PayOnce(w.Mission.GetPrizeByPlace(0), ResourceChangeReason.SpaceMission, () =>
            {
                w.Mission.SetHasReceivePrize(1);
                w.Mission.SetLevelAdd(1);
                throw new InvalidOperationException("stopped");
            }));
        w.Restart();
        Assert.Equal(hammers, PlayerDataManager.GetInstance().GetData().GetHammerCount());
        Assert.Equal(0, w.Mission.HasReceivePrize);
        Assert.Equal(0, w.Mission.LevelAdd);
        w.Mission.CheckEnd();
        // Without a received mark the round is not over, so the mission stays open and the prize
        // can still be claimed.
        Assert.Equal(1, w.Mission.IsValid);
    }

    [Fact]
    public void Another_members_first_finish_leaves_nothing_to_claim_and_closes_once_shown()
    {
        using var w = new SpaceMissionWorld();
        // Both reach the target of 3, but "a" uploaded at 09:01 and the player at 09:20, so "a" is
        // stored as first.
        w.Group(("a", 3, 1), ("me", 3, 20));
        w.Mission.SetProgress(3);
        w.Mission.OnGroupRankReceived();
        Assert.Equal("a", w.Mission._1st_UserId);
        Assert.False(w.Mission.CanClaimPrize());
        Assert.True(w.Mission.ClaimPrize().Hammer == 0);
        w.Mission.CheckEnd();
        // With nothing to claim, the round waits until its end has been shown; only EndPop lets
        // the next CheckEnd close it.
        Assert.Equal(1, w.Mission.IsValid);
        w.Mission.SetEndPop(1);
        w.Mission.CheckEnd();
        Assert.Equal(0, w.Mission.IsValid);
        w.Mission.TryOpen();
        // No claim was made, so no move-on mark was set, and the same weekend reopens at the moon.
        Assert.Equal((int)SpaceMissionDestination.moon, w.Mission.Level);
    }
}
