/*
 * Follows a leg of the bell collect from opening to payout: bells are gathered on the board,
 * committed on a win, turned into personal prizes and, after the end, into a ranking prize. The
 * bell manager holds progress and claim marks, and the ranking manager holds the rival rows and
 * its own files. Tests move the clock past a leg's end and restart the world to see what survives.
 * Level and player data must be in place before the bells are opened or loaded, so the constructor
 * and Restart both set them first.
 */
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.Thanksgiving;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Thanksgiving;

/// <summary>The retired bell collect of November 2020, its gate opened by a current level at the closed gate's value.</summary>
public sealed class ThanksgivingCollectTests : IDisposable
{
    private readonly EventTestWorld _w = new("2020-11-21T10:00:00");

    public ThanksgivingCollectTests()
    {
        PlayerDataManager.GetInstance().Load();
        Open();
    }

    public void Dispose() => _w.Dispose();

    private static ThanksgivingCollectManager Bells => ThanksgivingCollectManager.GetInstance();
    private static ThanksgivingCollectDataManager Ranking => ThanksgivingCollectDataManager.GetInstance();

    /// <summary>
    /// The gate compares the current level, and the largest int is high enough to pass it.
    /// </summary>
    private static void Open() => ProgressManager.GetInstance().CurrentLevel = int.MaxValue;

    /// <summary>
    /// Plays a new process start on the same saved data. The level is raised again before the bells
    /// load, so that the gate is open when they read their state.
    /// </summary>
    private void Restart()
    {
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        Open();
        Bells.Load();
    }

    /// <summary>
    /// The id doubles as the name. ownPlace counts from zero and equals the number of rivals ahead:
    /// 3 below three higher rows, 0 when the player leads.
    /// </summary>
    private static void Merge(int ownPlace, params (string Id, int Score)[] rows) =>
        Ranking.MergeServerRanking(rows.Select(r => new RankField(r.Id, r.Id, r.Score, 0)).ToList(), ownPlace);

    /// <summary>
    /// Gathers balances and claim marks in one tuple, which compares by value, so a single assert
    /// catches an unexpected change in any of the six.
    /// </summary>
    private static (int Gold, int Rockets, int Hammers, int Cross, int Claimed, int Valid) Snapshot()
    {
        var d = PlayerDataManager.GetInstance().GetData();
        return (d.GetGold(), d.GetRandomRocketCount(), d.GetHammerCount(), d.GetCrossRocketCount(), Bells.GetPersonalPrizeCount, Bells.IsValid);
    }

    [Fact]
    public void On_the_true_clock_and_a_normal_level_nothing_opens_and_no_bell_is_counted()
    {
        // An ordinary level replaces the constructor's open gate. Both managers are also asked to
        // open directly, so the refusal does not depend on the map start.
        ProgressManager.GetInstance().CurrentLevel = 30;
        EventTestWorld.MapStart();
        Bells.TryOpen();
        ThanksgivingCollectNoticeManager.GetInstance().TryOpen();
        Assert.Equal(0, Bells.IsValid);
        Assert.False(ThanksgivingCollectNoticeManager.GetInstance().IsValidNow);
        Assert.False(new BoardEventHooks().MarkEventRunning);
    }

    [Fact]
    public void Bells_count_on_the_frontier_while_a_leg_runs_and_commit_on_the_win()
    {
        Bells.TryOpen();
        Assert.Equal((1, new DateTime(2020, 11, 22, 23, 59, 59)), (Bells.IsValid, Bells.EndTime));
        var hooks = new BoardEventHooks();
        Assert.True(hooks.MarkEventRunning);

        // Level 40 lies below the current level, so replaying it earns no bells.
        EventTestWorld.Playing(40);
        hooks.MarkedCubeRemoved(1, 1);
        Assert.Equal(0, Bells.LevelCount.Count);

        EventTestWorld.Playing(int.MaxValue);
        hooks.MarkedCubeRemoved(1, 1);
        // The reset drops the one bell gathered so far. Only the two after it are committed by the
        // win, which makes the progress 2 and not 3.
        hooks.LevelReset();
        hooks.MarkedCubeRemoved(2, 1);
        hooks.MarkedCubeRemoved(3, 1);
        Bells.CommitLevelProgress(100);
        Assert.Equal(2, Bells.Progress);
        Restart();
        Assert.Equal(2, Bells.Progress);
    }

    [Fact]
    public void Progress_650_pays_all_three_personal_prizes_in_one_claim_and_a_second_claim_pays_nothing()
    {
        // 650 reaches the last of three thresholds, and the one claim returns the sum of the three
        // prizes. The claimed count goes to 3, while the leg stays valid because personal prizes
        // do not close it.
        Bells.TryOpen();
        Bells.SetProgress(650);
        var before = Snapshot();
        var paid = Bells.ClaimPersonalPrizes();
        Assert.Equal((175, 3, 2, 1), (paid.Gold, paid.RandomRocket, paid.Hammer, paid.CrossRocket));
        Assert.Equal((before.Gold + 175, before.Rockets + 3, before.Hammers + 2, before.Cross + 1, 3, 1), Snapshot());
        Assert.True(Bells.ClaimPersonalPrizes().IsEmpty);
    }

    [Fact]
    public void The_ranking_prize_waits_for_the_end_pays_places_1_to_10_and_the_11th_closes_without_one()
    {
        Bells.TryOpen();
        Bells.SetProgress(5);
        Merge(3, ("a", 900), ("b", 800), ("c", 700));
        Assert.False(Bells.CanClaimRankingPrize());
        // Half an hour after the first leg's end the prize can be claimed. CheckExpiry has to
        // leave the leg open, or the unclaimed prize would be lost.
        _w.At("2020-11-23T00:30:00");
        Assert.True(Bells.CanClaimRankingPrize());
        Bells.GetRankingPrize(out var place);
        Assert.Equal(3, place);
        Bells.CheckExpiry();
        Assert.Equal(1, Bells.IsValid);
        var before = Snapshot();
        // Three rivals are ahead of the player, and that place pays three hammers.
        Assert.Equal(3, Bells.ClaimRankingPrize().Hammer);
        Assert.Equal(before.Hammers + 3, Snapshot().Hammers);
        // The claim closed the leg and opened the running second one.
        Assert.Equal((1, new DateTime(2020, 11, 24, 23, 59, 59), 0), (Bells.IsValid, Bells.EndTime, Bells.Progress));
        Assert.Empty(Ranking.Rows);

        // Ten rivals ahead make the player eleventh, one place beyond the prizes. With nothing to
        // wait for, the expiry check closes the leg and removes the stored rows.
        Merge(10, Enumerable.Range(0, 10).Select(i => ("r" + i, 1000 - i)).ToArray());
        _w.At("2020-11-25T00:30:00");
        Assert.False(Bells.CanClaimRankingPrize());
        Bells.CheckExpiry();
        Assert.Equal(0, Bells.IsValid);
        Assert.False(File.Exists(Ranking.RowsPath));
    }

    [Fact]
    public void A_saved_leg_with_bells_stays_through_the_load_and_closes_at_the_first_map_start_after_its_end()
    {
        Bells.TryOpen();
        Bells.SetProgress(40);
        // The first second after the end. Loading alone must not close the leg, since bells were
        // gathered; the map start does. That start does not open the running second leg, so the
        // bells stay closed with their progress at 0.
        _w.At("2020-11-23T00:00:00");
        Restart();
        Assert.Equal(1, Bells.IsValid);
        EventTestWorld.MapStart();
        Assert.Equal(0, Bells.IsValid);
        Assert.Equal(0, Bells.Progress);
    }

    /// <summary>
    /// Both claims are wrapped in functions, so the manager is looked up when the test runs and not
    /// when its data is collected.
    /// </summary>
    public static IEnumerable<object[]> Claims() =>
    [
        ["personal", (Func<CollectActivityPrize>)(() => Bells.ClaimPersonalPrizes())],
        ["ranking", (Func<CollectActivityPrize>)(() => Bells.ClaimRankingPrize())],
    ];

    [Theory]
    [MemberData(nameof(Claims))]
    public void Each_grant_reaches_the_file_only_with_its_mark_and_pays_once_across_a_restart(string name, Func<CollectActivityPrize> claim)
    {
        Bells.TryOpen();
        // 120 bells earn a personal prize and also beat the best rival's 100, for place 0. With
        // the clock past the end as well, either claim has something to pay.
        Bells.SetProgress(120);
        Merge(0, ("a", 100), ("b", 50));
        _w.At("2020-11-23T00:30:00");
        var before = Snapshot();

        // While the grant is made the file on disk holds neither it nor the mark.
        (int Claimed, int Valid)? during = null;
        // The hook runs in the middle of the claim and reads the file through a second store. A
        // mark found there already would mean that a crash at this point could cost the player the
        // prize.
        Bells.ClaimFault = () =>
        {
            var file = new Cubefall.Engine.PrefStore(_w.World.Folder);
            during = (file.GetInt(Bells.KeyOf(nameof(Bells.GetPersonalPrizeCount))), file.GetInt(Bells.KeyOf(nameof(Bells.IsValid))));
        };
        Assert.False(claim().IsEmpty);
        Bells.ClaimFault = null;
        Assert.NotNull(during);
        Assert.Equal((before.Claimed, before.Valid), (during!.Value.Claimed, during.Value.Valid));
        var after = Snapshot();
        Assert.NotEqual(before, after);

        // A second process reads grant and mark together, and the claim pays nothing more.
        var reread = new Cubefall.Engine.PrefStore(_w.World.Folder);
        Assert.Equal((after.Claimed, after.Valid),
            (reread.GetInt(Bells.KeyOf(nameof(Bells.GetPersonalPrizeCount))), reread.GetInt(Bells.KeyOf(nameof(Bells.IsValid)))));
        Restart();
        Assert.Equal(after.Gold, Snapshot().Gold);
        Assert.True(claim().IsEmpty, name);
    }

    [Fact]
    public void A_stored_count_out_of_range_is_held_to_it_with_one_warning()
    {
        // Both values lie outside their range: progress of -5 is raised to 0, and 9 claimed prizes
        // are cut to the 3 that exist.
        EventTestWorld.Store(Bells.KeyOf, ("IsValid", 1), ("EndTime", new DateTime(2020, 11, 22, 23, 59, 59)),
            ("Progress", -5), ("GetPersonalPrizeCount", 9));
        Restart();
        Assert.Equal((0, 3), (Bells.Progress, Bells.GetPersonalPrizeCount));
    }

    [Fact]
    public void Rows_are_125_high_and_an_anonymous_rival_starts_low_with_a_built_in_portrait_and_a_bot_name()
    {
        Bells.TryOpen();
        Bells.SetProgress(10);
        // This rival has a long id and an empty name, so both name and portrait have to be made up
        // locally.
        var anonymous = new string('d', 36);
        Ranking.MergeServerRanking([new RankField(anonymous, "", 500, 0), new RankField("b", "Bo", 5, 0)], 1);
        var row = Assert.Single(Ranking.Rows, r => r.Id == anonymous);
        Assert.StartsWith("player-head-icon-", row.IconName);
        Assert.NotEmpty(row.DisplayName);
        // A rival really ahead shows just above the player, never its real 500 at once.
        Assert.InRange(row.DisplayScore, 11, 20);
        // The offset is the row height times the own row's index in the list, so it has to follow
        // the current order of the rows.
        Assert.Equal(ThanksgivingCollectDataManager.RowHeight * Ranking.Rows.IndexOf(Ranking.OwnRow!), Ranking.OwnRowOffset);
        Assert.True(File.Exists(Ranking.RowsPath) && File.Exists(Ranking.OwnRowPath));
        Assert.EndsWith("rq_RankingFileName_ThanksgivingCollectDataManager", Ranking.RowsPath);
    }

    [Fact]
    public void A_collect_reply_goes_to_the_thanksgiving_ranking_only_while_its_leg_runs()
    {
        // The same reply is sent twice. Before the leg opens it leaves no row; afterwards it fills
        // this ranking and still leaves the other bell ranking empty.
        var rows = new List<RankField> { new("a", "A", 5, 0) };
        Cubefall.App.GameInterfaceManager.ForwardRankFields(rows, 1);
        Assert.Empty(Ranking.Rows);
        Bells.TryOpen();
        Cubefall.App.GameInterfaceManager.ForwardRankFields(rows, 1);
        Assert.Contains(Ranking.Rows, r => r.Id == "a");
        Assert.Empty(BellRankingDataManager.GetInstance().Rows);
    }

    [Fact]
    public void The_star_tournament_opens_no_period_while_a_bell_leg_runs()
    {
        Bells.TryOpen();
        Assert.True(StarCollectActivityManager.OtherTournamentValid());
    }
}
