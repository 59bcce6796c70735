/*
 * Checks the zoo marathon's rules without any window: opening, counting, prizes, closing and what
 * survives a restart. With no server listing nothing opens a marathon, so most tests write one to
 * the store through Stored, which restarts the world and lets the managers load it, and then add
 * rivals through Ranked. The load itself closes an ended marathon that has no progress and nothing
 * to claim, so tests that need an ended one to stay open store some progress. The upload tests at
 * the end use a scripted ranking service instead.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Tournaments;

public sealed class ZooMarathonTests : IDisposable
{
    // A day when no collect activity runs beside the marathon.
    private readonly EventTestWorld _w = new("2023-10-18T12:00:00");

    public ZooMarathonTests() => PlayerDataManager.GetInstance().Load();

    public void Dispose() => _w.Dispose();

    private static ZooMarathonManager Zoo => ZooMarathonManager.GetInstance();

    private static void Level(int current) => ProgressManager.GetInstance().CurrentLevel = current;

    /// <summary>A marathon as an earlier release left it on the store, read by a fresh start.</summary>
    private void Stored(string end = "2023-10-20T23:59:59", int progress = 0, int claimed = 0)
    {
        // Stored as open whatever the end time is; whether it is still open afterwards is decided
        // by the load in Restart. The default end lies two and a half days after the test clock's
        // start.
        EventTestWorld.Store(ZooMarathonManager.KeyOf, ("IsValid", 1), ("EndTime", DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture)),
            ("Progress", progress), ("GetPersonalPrizeCount", claimed));
        Restart();
    }

    // A new process on the same folder, at the same current level.
    private void Restart()
    {
        // The level is read before the restart and put back before the managers load, so that
        // their start-up checks see the same level.
        var level = ProgressManager.GetInstance().CurrentLevel;
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Level(level);
        // The ranking loads first because Zoo.Load may close an ended marathon, and closing clears
        // the ranking.
        ZooMarathonDataManager.GetInstance().Load();
        Zoo.Load();
    }

    // Rivals around the own progress: `ahead` rows above it and two below.
    private static void Ranked(int ahead)
    {
        // For ahead = 3 the rows are 10000, 9999, 9998, the player, 0 and 0, so the own zero-based
        // place is 3. This holds while the own progress is above 0 and below the rivals' scores.
        var rows = Enumerable.Range(0, ahead).Select(i => new RankField("r" + i, "R" + i, 10_000 - i, 0))
            .Concat([new RankField("low1", "L1", 0, 0), new RankField("low2", "L2", 0, 0)]).ToList();
        // The 3 is the same for every call, while the tests expect own places from 0 to 20: the
        // place follows from the scores, not from this argument.
        ZooMarathonDataManager.GetInstance().MergeServerRanking(rows, 3);
    }

    [Fact]
    public void Nothing_ever_opens_it()
    {
        Level(80);
        EventTestWorld.MapStart();
        Zoo.RefreshPeriod();
        Assert.Equal(0, Zoo.IsValid);
        Assert.False(new BoardEventHooks().MarkEventRunning);
        Assert.Equal(-1, Zoo.GetRemainingSeconds());
    }

    [Fact]
    public void A_stored_marathon_counts_frontier_targets_drops_a_lost_level_and_ignores_older_levels()
    {
        Level(60);
        Stored();
        var hooks = new BoardEventHooks();
        Assert.True(hooks.MarkEventRunning);

        // Level 40 lies below the current level 60, so its target leaves nothing pending.
        EventTestWorld.Playing(40);
        hooks.MarkedCubeRemoved(1, 1);
        Assert.False(Zoo.GetPending(out _));

        EventTestWorld.Playing(60);
        hooks.MarkedCubeRemoved(1, 1);
        hooks.MarkedCubeRemoved(2, 1);
        // The reset drops the two targets counted so far, so the one removed after it makes the
        // pending count 1, not 3. The win then moves that 1 into the saved progress.
        hooks.LevelReset();
        hooks.MarkedCubeRemoved(3, 1);
        Assert.True(Zoo.GetPending(out var pending));
        Assert.Equal(1, pending);
        Zoo.OnLevelWon(60);
        Assert.Equal(1, Zoo.Progress);
        Restart();
        Assert.Equal(1, Zoo.Progress);
    }

    [Theory]
    [InlineData(50, 100, true)]
    [InlineData(50, 99, false)]
    [InlineData(49, 100, false)]
    public void The_first_personal_step_is_claimable_from_progress_100_at_level_50(int level, int progress, bool claimable)
    {
        // The level is set after the load, so the claim check has to read it at the time of the
        // call. Both limits are inclusive: level 50 and progress 100.
        Stored(progress: progress);
        Level(level);
        Assert.Equal(claimable, Zoo.CanClaimPersonalPrize());
    }

    [Fact]
    public void Personal_steps_pay_gold_and_boosters_and_none_after_the_third()
    {
        Level(60);
        Stored(progress: 650);
        var gold = Gold();
        var paid = Zoo.ClaimAllPersonalPrizes();
        Assert.Equal((175, 3, 2, 1), (paid.Gold, paid.RandomRocket, paid.Hammer, paid.CrossRocket));
        Assert.Equal(gold + 175, Gold());
        Assert.Equal(3, Zoo.GetPersonalPrizeCount);
        Assert.True(Zoo.ClaimPersonalPrize().IsEmpty);
        Assert.True(Zoo.GetCurrentPersonalPrize().IsEmpty);
    }

    /// <summary>
    /// Places are zero-based: 3 and 9 are the two ends of the hammer range, and 10 is the first
    /// place without a prize. Place -1 stands for no ranking at all, for which the own place reads
    /// int.MaxValue. The progress of 500 keeps the ended marathon open through the load.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0)]
    [InlineData(2, 250, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(9, 0, 3)]
    [InlineData(10, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void The_own_place_wins_from_the_fixed_table(int place, int gold, int hammers)
    {
        Level(60);
        Stored(end: "2023-10-18T11:00:00", progress: 500);
        if (place >= 0) Ranked(place);
        Assert.Equal(place >= 0 ? place : int.MaxValue, ZooMarathonDataManager.GetInstance().GetOwnPlace());
        var p = Zoo.GetOwnRankPrize(out _);
        Assert.Equal((gold, hammers), (p.Gold, p.Hammer));
        Assert.Equal(gold + hammers > 0, Zoo.CanClaimRankPrize());
    }

    [Theory]
    [InlineData(0, "qm_coin2", 1000)]
    [InlineData(3, "qm_shopItem_Hammer", 3)]
    [InlineData(9, "qm_shopItem_Hammer", 3)]
    [InlineData(10, "", 0)]
    [InlineData(50, "", 0)]
    [InlineData(51, "", 0)]
    public void A_rows_prize_icon_comes_from_its_place(int place, string sprite, int count)
    {
        Zoo.GetRankPrizeIcon(place, out var s, out var n);
        Assert.Equal((sprite, count), (s, n));
        // The table has entries 0 to 50, so place 50 is its last entry and 51 lies past its end;
        // both give an empty icon.
        Assert.Equal(51, Zoo.RankPrizes.Count);
    }

    [Fact]
    public void The_countdown_is_minus_one_at_level_49_while_it_runs()
    {
        Stored();
        Level(49);
        Assert.Equal(-1, Zoo.GetRemainingSeconds());
        Level(50);
        // From noon on the 18th to 23:59:59 on the 20th makes 215999 seconds.
        Assert.Equal((int)(new DateTime(2023, 10, 20, 23, 59, 59) - new DateTime(2023, 10, 18, 12, 0, 0)).TotalSeconds, Zoo.GetRemainingSeconds());
    }

    [Fact]
    public void An_ended_marathon_with_nothing_to_claim_closes_at_start_up_only_without_progress()
    {
        Level(60);
        Ranked(20);
        // Called for its effect on the stored rank id, so that the 0 read below shows the closing
        // has cleared it.
        CloudData.RankIdFor(60, RankingActivityType.collect_activity);
        Stored(end: "2023-10-18T11:00:00", progress: 0);
        Assert.Equal(0, Zoo.IsValid);
        Assert.Equal(0, Services.Prefs.GetInt(CloudData.KeyActivityRankId));
        Assert.Empty(ZooMarathonDataManager.GetInstance().Rows);

        // Progress 50 is too little for a prize but enough to keep the marathon open through the
        // load. CheckExpiry then closes it and resets the counts, and the restart shows that this
        // was saved.
        Stored(end: "2023-10-18T11:00:00", progress: 50, claimed: 1);
        Assert.Equal(1, Zoo.IsValid);
        Zoo.CheckExpiry();
        Assert.Equal((0, 0, 0), (Zoo.IsValid, Zoo.Progress, Zoo.GetPersonalPrizeCount));
        Restart();
        Assert.Equal((0, 0, 0), (Zoo.IsValid, Zoo.Progress, Zoo.GetPersonalPrizeCount));
    }

    [Fact]
    public void An_end_time_that_does_not_read_counts_as_ended()
    {
        Level(60);
        EventTestWorld.Store(ZooMarathonManager.KeyOf, ("IsValid", 1), ("EndTime", "not a time"));
        Restart();
        Assert.Equal(0, Zoo.IsValid);
    }

    [Fact]
    public void A_personal_step_still_to_claim_keeps_an_ended_marathon_open()
    {
        Level(60);
        // Progress 120 covers the first step at 100 and not the second. That unclaimed step holds
        // the marathon open; once it is paid, and with no rank prize, the next check closes it.
        Stored(end: "2023-10-18T11:00:00", progress: 120);
        Zoo.CheckExpiry();
        Assert.Equal(1, Zoo.IsValid);
        Zoo.ClaimPersonalPrize();
        Zoo.CheckExpiry();
        Assert.Equal(0, Zoo.IsValid);
    }

    [Fact]
    public void The_rank_claim_closes_the_marathon_keeps_its_progress_and_clears_the_ranking()
    {
        Level(60);
        Stored(end: "2023-10-18T11:00:00", progress: 500);
        Ranked(0);
        CloudData.RankIdFor(60, RankingActivityType.collect_activity);
        var gold = Gold();
        Assert.Equal(1000, Zoo.ClaimRankPrize().Gold);
        Assert.Equal(gold + 1000, Gold());
        // A rank claim leaves the progress at 500, whereas closing through CheckExpiry sets it to
        // 0.
        Assert.Equal((0, 500), (Zoo.IsValid, Zoo.Progress));
        Assert.Equal(0, Services.Prefs.GetInt(CloudData.KeyActivityRankId));
        Assert.Empty(ZooMarathonDataManager.GetInstance().Rows);
    }

    /// <summary>
    /// Each claim is wrapped in a lambda, so the manager is looked up when the test runs the claim,
    /// not when the cases are listed.
    /// </summary>
    public static IEnumerable<object[]> Claims() =>
    [
        ["personal", (Func<CollectActivityPrize>)(() => Zoo.ClaimPersonalPrize())],
        ["rank", (Func<CollectActivityPrize>)(() => Zoo.ClaimRankPrize())],
    ];

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_pays_once_across_a_stop_and_a_failed_claim_leaves_neither_grant_nor_mark(string name, Func<CollectActivityPrize> claim)
    {
        Level(60);
        Stored(end: "2023-10-18T11:00:00", progress: 150);
        Ranked(1);
        var before = Snapshot();

        // The fault throws in the middle of a claim. The snapshot is compared once in memory and
        // once after a restart, so a half-finished claim would show in either place.
        Zoo.ClaimFault = () => throw new InvalidOperationException("stop");
        Assert.Throws<InvalidOperationException>(() => claim());
        Zoo.ClaimFault = null;
        Assert.Equal(before, Snapshot());
        Restart();
        Assert.Equal(before, Snapshot());

        Assert.False(claim().IsEmpty);
        var after = Snapshot();
        Assert.NotEqual(before, after);
        Restart();
        Assert.Equal(after, Snapshot());
        Assert.True(claim().IsEmpty, name);
        Assert.Equal(after, Snapshot());
    }

    [Fact]
    public void Two_showings_on_one_day_count_two_and_the_next_days_map_start_resets_them()
    {
        Level(60);
        Stored();
        EventTestWorld.MapStart();
        Zoo.IncrementPopCount();
        Zoo.IncrementPopCount();
        EventTestWorld.MapStart();
        Assert.Equal(2, Zoo.PopCount);
        Assert.False(Zoo.ShouldAutoPop());
        _w.At("2023-10-19T08:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Zoo.PopCount);
        // The restart shows that the reset count was saved, not just changed in memory.
        Restart();
        Assert.Equal(0, Zoo.PopCount);
    }

    [Fact]
    public void While_it_is_valid_the_star_tournament_opens_no_period()
    {
        Level(60);
        Stored();
        Assert.True(StarCollectActivityManager.OtherTournamentValid());
    }

    [Fact]
    public void A_marathon_listed_on_the_server_opens_at_the_map_start_with_its_end_and_id_once()
    {
        Level(60);
        Assert.False(Zoo.FindOnlinePeriod(out var end, out var id));
        Assert.Equal(("", Services.Clock.LocalNow), (id, end));

        // Listed from 2023-10-17 00:00 to 2023-10-19 08:00 in the schedule's UTC+8 wall clock; the device now is the 18th, noon.
        var remote = """[{"type":1,"guid":"zoo_2023_10","start_time":1697472000,"end_time":1697673600}]""";
        // Refresh has to follow the installation to read the new listing, and the map start then
        // opens the marathon from it.
        AnalyticsLink.Install(AnalyticsLink.Current with { RemoteString = key => key == OnlineActivitiesManager.RemoteKey ? remote : "" });
        OnlineActivitiesManager.GetInstance().Refresh();
        EventTestWorld.MapStart();
        Assert.Equal(1, Zoo.IsValid);
        Assert.Equal(new DateTime(2023, 10, 19, 8, 0, 0), Zoo.EndTime);
        Assert.Equal("zoo_2023_10,", Zoo.OpenStatus);
        Assert.True(Zoo.GetRemainingSeconds() > 0);

        // Over and closed, the same listing does not open it again.
        _w.At("2023-10-19T09:00:00");
        Zoo.CheckExpiry();
        Assert.Equal(0, Zoo.IsValid);
        // Turned back into the listed time, so the dates alone would allow an opening; the id kept
        // in OpenStatus is what prevents it.
        _w.At("2023-10-18T13:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Zoo.IsValid);
    }

    private static int Gold() => PlayerDataManager.GetInstance().GetData().GetGold();

    /// <summary>
    /// Gold, hammers and infinite lives show what a claim granted; prize count, validity and
    /// progress show what it marked. Tuples compare by value, so two snapshots can be checked with
    /// one assert.
    /// </summary>
    private static (int, int, int, int, int, int) Snapshot()
    {
        var d = PlayerDataManager.GetInstance().GetData();
        return (d.GetGold(), d.GetHammerCount(), Zoo.GetPersonalPrizeCount, Zoo.IsValid, Zoo.Progress, PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft());
    }
}

/// <summary>The marathon's uploads, posted to a scripted ranking service.</summary>
public sealed class ZooMarathonUploadTests : IDisposable
{
    private readonly RankingWorld _rw = new("2023-10-18T12:00:00");

    public void Dispose() => _rw.Dispose();

    [Fact]
    public void A_win_uploads_the_whole_progress_as_the_zoo_ranking_score()
    {
        _rw.Social.In = true;
        ProgressManager.GetInstance().CurrentLevel = 60;
        EventTestWorld.Store(ZooMarathonManager.KeyOf, ("IsValid", 1), ("EndTime", new DateTime(2023, 10, 20, 23, 0, 0)), ("Progress", 40));
        ZooMarathonManager.GetInstance().Load();
        EventTestWorld.Playing(60);
        ZooMarathonManager.GetInstance().AddCollected(1, 0, 0);
        ZooMarathonManager.GetInstance().AddCollected(1, 0, 1);
        ZooMarathonManager.GetInstance().OnLevelWon(60);
        // The upload has to reach the scripted service before the requests are read. The stored 40
        // and two targets make 42: the form carries the total, not the 2 just won.
        _rw.Settle();
        var (url, form) = Assert.Single(_rw.Seen());
        Assert.Contains("uploadUserInfo", url);
        Assert.Contains("activeType=collectbell", form);
        Assert.Contains("progress=42", form);
    }
}
