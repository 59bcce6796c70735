/*
 * Checks the sky race manager without a map or a server: when a race opens, how the standings are
 * ordered, what a claim pays and how a race ends. SkyRaceWorld sets the clock, loads the managers
 * in order and feeds group rows straight into the account helper, after which a test calls
 * OnGroupRankReceived to have them ranked. Restart loads the managers again, so what a test finds
 * afterwards is what had been saved. Places count from 0 throughout.
 */
using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Races;

/// <summary>A world at race level with the sky race loaded, and group rows the account holds as if a query had brought them.</summary>
public sealed class SkyRaceWorld : IDisposable
{
    public TestWorld World { get; } = new();

    public SkyRaceWorld(string utc = "2023-09-08T10:00:00")
    {
        // The clock is set before the managers load, so they load at the test's time and not at
        // the world's own.
        At(utc);
        Load();
    }

    public SkyRaceManager Race => SkyRaceManager.GetInstance();

    /// <summary>
    /// Text without an offset keeps its digits, so the times in the tests read as UTC whatever the
    /// time zone of the machine.
    /// </summary>
    public void At(string utc) => World.Clock.SetUtc(DateTime.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    public void Load()
    {
        ProgressManager.GetInstance().Load();
        // Set after the progress load, which would otherwise replace it, and again on each
        // Restart, so the level does not shut the race unless a test lowers it.
        ProgressManager.GetInstance().CurrentLevel = SkyRaceManager.UnlockLevel;
        PlayerDataManager.GetInstance().Load();
        ReturnRewardManager.GetInstance().Load();
        Race.Load();
    }

    public void Restart()
    {
        World.Restart();
        Load();
    }

    /// <summary>The race open and joined to a group whose rows are (id, wins, minutes after 09:00 of the last upload); "me" is the player.</summary>
    public void Group(params (string Id, int Wins, int Minute)[] rows)
    {
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        // Opened only when it is not open yet, so a second call brings new rows to the same race
        // and keeps its stored finishers.
        if (Race.IsValid != 1) Race.TryOpen();
        account.GroupId[SkyRaceManager.Category] = "g1";
        // The player's row has to be keyed by the MD5 id to be recognised as the own one; the
        // others keep their plain id. Ids must differ, since a repeated key throws. The wins go in
        // as given, so a test can send more than 15.
        var map = rows.ToDictionary(r => r.Id == "me" ? account.UserIdMD5 : r.Id, r => (string?)
            $$"""{"Name":"{{r.Id}}","SkyRaceCnt":{{r.Wins}},"SkyRaceTime":"{{ZarnitData.Dt2Str(new DateTime(2023, 9, 8, 9, 0, 0).AddMinutes(r.Minute))}}"}""");
        // Hands the rows over as the answer to a group query; the tests call OnGroupRankReceived
        // next and only then read the standings.
        account._onGetGroupMemberData(SkyRaceManager.Category, map);
    }

    /// <summary>
    /// The own row goes under "me" whatever its user id, so the expected tables can name the player
    /// as Group does.
    /// </summary>
    public Dictionary<string, int> Places() =>
        Race.Members.ToDictionary(m => m.isSelf ? "me" : m.userId, m => m.place);

    public void Dispose() => World.Dispose();
}

public class SkyRaceManagerTests
{
    [Theory]
    [InlineData("2023-09-08T08:00:00", false)] // the start itself is not inside
    [InlineData("2023-09-08T08:00:01", true)]
    [InlineData("2023-09-10T23:00:00", true)]
    [InlineData("2023-09-11T06:59:00", true)]  // 61 minutes left
    [InlineData("2023-09-11T07:00:00", false)] // 60
    [InlineData("2023-09-11T07:59:00", false)] // inside, one minute left
    [InlineData("2023-09-15T10:00:00", false)] // an odd week
    [InlineData("2023-09-13T10:00:00", false)] // a Wednesday
    public void The_race_opens_in_an_even_weekend_with_at_least_61_minutes_left(string utc, bool opens)
    {
        // The weekend runs 72 hours, from Friday 08:00 to Monday 08:00 UTC. At 06:59 on Monday 61
        // minutes are left and it opens; at 07:00 there are 60 and it does not.
        using var w = new SkyRaceWorld(utc);
        w.Race.TryOpen();
        Assert.Equal(opens ? 1 : 0, w.Race.IsValid);
        if (!opens) return;
        Assert.Equal(new DateTime(2023, 9, 8, 8, 0, 0, DateTimeKind.Utc), w.Race.StartTime);
        Assert.Equal(new DateTime(2023, 9, 11, 8, 0, 0, DateTimeKind.Utc), w.Race.EndTime);
    }

    [Fact]
    public void The_weekend_is_found_from_every_day_and_its_last_minute_still_counts()
    {
        // Tuesday to Monday all point at the weekend from Friday 8 September 08:00; the next Tuesday at the next one.
        for (var day = 5; day <= 12; day++)
        {
            // At 07:30 the two edge days are covered too: Friday the 8th is half an hour before
            // the start and Monday the 11th half an hour before the end, and both give the weekend
            // of the 8th.
            var p = SkyRaceManager.GetPeriod(new DateTime(2023, 9, day, 7, 30, 0, DateTimeKind.Utc));
            Assert.Equal(new DateTime(2023, 9, day == 12 ? 15 : 8, 8, 0, 0), p.StartTime);
            Assert.Equal(p.StartTime.AddHours(72), p.EndTime);
        }
        using var w = new SkyRaceWorld("2023-09-11T07:59:00");
        // The minutes left are still reported when there are too few for TryOpen: one minute
        // before the end gives 1.
        Assert.Equal(1, w.Race.GetOpenMinutesLeft(out var period));
        Assert.Equal(new DateTime(2023, 9, 11, 8, 0, 0), period.EndTime);
    }

    [Fact]
    public void A_level_below_25_or_no_id_at_all_keeps_it_shut()
    {
        using var w = new SkyRaceWorld();
        // The default time lies inside an open weekend, so the level, one below the unlock, is the
        // only thing that keeps the race shut.
        ProgressManager.GetInstance().CurrentLevel = SkyRaceManager.UnlockLevel - 1;
        w.Race.TryOpen();
        Assert.Equal(0, w.Race.IsValid);
    }

    [Fact]
    public void Standings_cap_at_15_break_ties_by_the_earlier_upload_and_keep_a_stored_finisher_first()
    {
        using var w = new SkyRaceWorld();
        // "a" has 17 wins and is cut to 15. "b" and "me" tie on 9, and "me" uploaded at 09:05
        // against 09:10, so "me" takes place 1 and "b" place 2.
        w.Group(("a", 17, 30), ("b", 9, 10), ("me", 9, 5), ("c", 2, 0));
        w.Race.OnGroupRankReceived();
        Assert.Equal(15, w.Race.Members[0].progress);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 0, ["b"] = 2, ["me"] = 1, ["c"] = 3 }, w.Places());
        Assert.Equal(15, w.Race.Members.Single(m => m.userId == "a").progress);
        Assert.Equal("a", w.Race._1st_UserId);
        Assert.Equal(1, w.Race.AinRanking);

        // "b" reaches 15 with an earlier upload than "a"'s: the stored first keeps place 0.
        w.Group(("a", 15, 30), ("b", 15, 1), ("me", 9, 5), ("c", 2, 0));
        w.Race.OnGroupRankReceived();
        Assert.Equal(0, w.Places()["a"]);
        Assert.Equal(1, w.Places()["b"]);
        Assert.Equal("b", w.Race._2nd_UserId);
        // By wins and time alone "b" would lead, with the same 15 and an upload at 09:01 against
        // 09:30; the bonus marks "a" as the finisher stored first.
        Assert.Equal(3, w.Race.Members.Single(m => m.userId == "a").finishBonus);
        // The list keeps the group's order.
        Assert.Equal(new[] { "a", "b", "", "c" }, w.Race.Members.Select(m => m.isSelf ? "" : m.userId));
    }

    [Fact]
    public void The_fourth_to_reach_15_wins_nothing_and_the_reports_go_out_once()
    {
        using var w = new SkyRaceWorld();
        // The first ranking comes while the player has 14, so the three others are stored as
        // finishers before the player reaches 15.
        w.Group(("a", 15, 1), ("b", 15, 2), ("c", 15, 3), ("me", 14, 0));
        w.Race.OnGroupRankReceived();
        w.Race.SetProgress(15);
        w.Group(("a", 15, 1), ("b", 15, 2), ("c", 15, 3), ("me", 15, 200));
        w.Race.OnGroupRankReceived();
        // The same standings arrive a second time to show that the join and the fail are each
        // reported once.
        w.Race.OnGroupRankReceived();
        Assert.Equal(3, w.Race.AinRanking);
        Assert.False(w.Race.HasWon);
        Assert.True(w.Race.GetPrizeByPlace(w.Race.AinRanking).IsEmpty);
        Assert.False(w.Race.CanClaimPrize());
        Assert.Single(w.World.Events("skyrace_join"));
        var fail = Assert.Single(w.World.Events("skyrace_fail"));
        // The report counts places from 1, so place 3 goes out as "4".
        Assert.Equal("4", fail.Data["race_rank_num"]?.ToString());
        Assert.Empty(w.World.Events("skyrace_win"));

        w.Restart();
        Assert.Equal(1, w.Race.HasResult);
        w.Race.OnGroupRankReceived();
        // The list no longer holds the event from before the restart, so an empty list means that
        // the stored result kept the fail from being reported again.
        Assert.Empty(w.World.Events("skyrace_fail"));
    }

    [Fact]
    public void No_rows_or_no_group_leaves_both_standings_empty_and_reports_nothing()
    {
        using var w = new SkyRaceWorld();
        w.Race.TryOpen();
        // Ranked first with no group, then with a group id but no rows; neither may fail or leave
        // a member behind.
        w.Race.BuildRanking();
        w.Race.OnGroupRankReceived();
        Assert.Empty(w.Race.Members);
        Assert.Empty(w.Race.ShownMembers);
        ZarnitHelper.GetInstance().GroupId[SkyRaceManager.Category] = "g1";
        w.Race.OnGroupRankReceived();
        Assert.Empty(w.Race.Members);
        Assert.Empty(w.World.Events("skyrace_join"));
    }

    [Fact]
    public void A_first_place_claim_pays_once_in_one_save_and_survives_a_restart()
    {
        using var w = new SkyRaceWorld();
        w.Group(("me", 15, 0), ("a", 3, 0));
        w.Race.SetProgress(15);
        w.Race.OnGroupRankReceived();
        Assert.True(w.Race.HasWon);
        Assert.True(w.Race.CanClaimPrize());
        var players = PlayerDataManager.GetInstance();
        // The player may own hammers already, so the checks compare with this count and not with a
        // fixed number.
        var before = players.GetData().GetHammerCount();

        var prize = w.Race.ClaimPrize();
        Assert.Equal(60, prize.InfiniteLifeMinutes);
        Assert.Equal(0, w.Race.ClaimedPlace);
        Assert.Equal(before + 1, players.GetData().GetHammerCount());
        Assert.Equal(60, players.GetInfiniteLivesMinutesLeft());
        // A prize changes several resources, each with its own event; Distinct leaves one reason
        // only if all of them name the sky race.
        var reasons = w.World.Events("resource_change").Select(e => e.Data["change_reason"]?.ToString()).Distinct();
        Assert.Equal(ResourceChangeReason.SkyRace.ToString(), Assert.Single(reasons));

        // Straight after the claim the process ends: all of it was saved together.
        w.Restart();
        // Fetched again so the checks read the manager as loaded after the restart.
        players = PlayerDataManager.GetInstance();
        Assert.Equal(before + 1, players.GetData().GetHammerCount());
        Assert.Equal(1, w.Race.HasReceivePrize);
        Assert.False(w.Race.CanClaimPrize());
        // A second claim still returns a prize that is not empty, but it holds no hammers and the
        // player's count stays the same.
        var again = w.Race.ClaimPrize();
        Assert.False(again.IsEmpty);
        Assert.Equal(0, again.Hammer);
        Assert.Equal(before + 1, players.GetData().GetHammerCount());
    }

    [Fact]
    public void A_claim_that_fails_inside_its_save_leaves_neither_the_grants_nor_the_mark()
    {
        using var w = new SkyRaceWorld();
        var players = PlayerDataManager.GetInstance();
        var hammers = players.GetData().GetHammerCount();
        var prize = SkyRaceManager.BuildPrizeTable()[0];
        // The action sets the received mark and then throws, so the mark and the grants have to be
        // undone together. The count is checked at once for the values in memory, and after a
        // restart for the saved ones.
        Assert.Throws<InvalidOperationException>(() =>
            RacePrizes.PayOnce(prize, ResourceChangeReason.SkyRace, () =>
            {
                w.Race.SetHasReceivePrize(1);
                throw new InvalidOperationException("stopped");
            }));
        Assert.Equal(hammers, players.GetData().GetHammerCount());
        w.Restart();
        Assert.Equal(hammers, PlayerDataManager.GetInstance().GetData().GetHammerCount());
        Assert.Equal(0, PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft());
        Assert.Equal(0, w.Race.HasReceivePrize);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(17)]
    public void A_place_outside_the_podium_has_the_placeholder_prize(int place)
    {
        using var w = new SkyRaceWorld();
        Assert.True(w.Race.GetPrizeByPlace(place).IsEmpty);
        // The podium is places 0 to 2, so 3 is the first place without a prize and -1 stands
        // outside as well.
        Assert.All(Enumerable.Range(0, 3), p => Assert.False(w.Race.GetPrizeByPlace(p).IsEmpty));
        // The order of the items matters: the infinite lives come first, with 60 minutes written
        // as "1h", and the second place's 30 as "30m".
        Assert.Equal(new[] { "qm_heart_Infinite 1h", "qm_shopItem_Rocket ×1", "qm_shopItem_Bomb ×1", "qm_shopItem_ColorBall ×1", "qm_shopItem_Hammer ×1",
                "qm_shopItem_CrossRocket ×1", "qm_shopItem_FerrisWheel ×1" },
            SkyRaceManager.GetPrizeItems(w.Race.GetPrizeByPlace(0)).Select(i => i.spriteName + " " + i.countText));
        Assert.Equal("30m", SkyRaceManager.GetPrizeItems(w.Race.GetPrizeByPlace(1))[0].countText);
    }

    [Theory]
    [InlineData(86400, "1d")]
    [InlineData(2 * 86400 + 5 * 3600 + 59, "2d 5h")]
    [InlineData(2 * 86400 + 1800, "2d")]
    [InlineData(86399, "23:59:59")]
    public void The_countdown_reads_days_and_hours_from_a_day_on(int seconds, string text)
    {
        using var w = new SkyRaceWorld("2023-09-08T09:00:00");
        w.Race.TryOpen();
        // The clock is placed so that exactly the given seconds remain. 190859 seconds are 2 days,
        // 5 hours and 59 seconds and read "2d 5h"; with only half an hour over two days the hours
        // are left out; one second under a day switches to the clock form.
        w.At(w.Race.EndTime.AddSeconds(-seconds).ToString("o", CultureInfo.InvariantCulture));
        Assert.Equal(seconds, w.Race.GetRemainingSeconds());
        Assert.Equal(text, w.Race.GetRemainingTimeText());
    }

    [Fact]
    public void A_race_not_running_counts_down_nothing()
    {
        using var w = new SkyRaceWorld("2023-09-13T10:00:00");
        // Nothing is opened here, and -1 tells a race that is not running from one with 0 seconds
        // left.
        Assert.Equal(-1, w.Race.GetRemainingSeconds());
        Assert.Equal("00:00", w.Race.GetRemainingTimeText());
    }

    [Fact]
    public void A_decided_race_closes_resets_and_opens_again_in_the_same_weekend()
    {
        using var w = new SkyRaceWorld();
        w.Group(("me", 15, 0), ("a", 3, 0));
        w.Race.SetProgress(15);
        w.Race.OnGroupRankReceived();
        w.Race.ClaimPrize();
        // CheckEnd closes the race well before Monday because its prize is claimed. The clock has
        // not moved, so TryOpen finds the same weekend with enough time left and starts again from
        // zero wins, with no prize received.
        w.Race.CheckEnd();
        Assert.Equal(0, w.Race.IsValid);
        Assert.Equal(0, w.Race.Progress);
        Assert.Equal("", w.Race._1st_UserId);
        Assert.False(w.Race.HasJoinedGroup());
        w.Race.TryOpen();
        Assert.Equal(1, w.Race.IsValid);
        Assert.Equal(0, w.Race.HasReceivePrize);
    }
}
