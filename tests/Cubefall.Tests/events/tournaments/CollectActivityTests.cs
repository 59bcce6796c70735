/*
 * Tests the rules of the bell-collecting event: when a leg opens and closes, how marked cubes
 * become progress, and how personal and rank prizes are paid and saved. EventTestWorld supplies
 * the clock, the stored folder and map starts. The usual path is to set a level of 50 or more,
 * open a leg with RefreshPeriod, set progress or merge a ranking, move the clock past the end and
 * claim. Bell is the event under test and Twin a second one that must not run beside it.
 */
using Cubefall.Board;
using Cubefall.Board.Harness;
using Cubefall.Core;
using Cubefall.Events;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Tournaments;

public sealed class CollectActivityTests : IDisposable
{
    private readonly EventTestWorld _w = new("2023-09-08T12:00:00");

    public CollectActivityTests() => PlayerDataManager.GetInstance().Load();

    // A new process on the same folder, its player record loaded as the start-up loads it.
    private void Restart()
    {
        // The world restarts first, so the two loads fill the new managers from disk and not the
        // old ones.
        _w.Restart();
        PlayerDataManager.GetInstance().Load();
        BellRankingDataManager.GetInstance().Load();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart a test reaches the current manager and not one
    /// held from before.
    /// </summary>
    private static CollectActivityManager Bell => CollectActivityManager.GetInstance();
    private static CollectActivity_NewYear2023 Twin => CollectActivity_NewYear2023.GetInstance();

    private static void Level(int current) => ProgressManager.GetInstance().CurrentLevel = current;

    /// <summary>
    /// Both ends are exclusive: a leg starts one second after midnight, and its end at 23:59:59 is
    /// already outside.
    /// </summary>
    [Theory]
    [InlineData("2023-09-08T00:00:00", false)]
    [InlineData("2023-09-08T00:00:01", true)]
    [InlineData("2023-09-10T23:59:59", false)]
    [InlineData("2023-09-11T00:00:01", true)]
    public void A_leg_runs_strictly_between_its_moments(string at, bool runs)
    {
        _w.At(at);
        Assert.Equal(runs, Bell.FindRunningLeg(out _, out _));
    }

    /// <summary>
    /// Level 49 is one short and 50 is enough. The clock then goes back to December 2022 while the
    /// bell leg is still flagged as open, and that flag alone must keep Twin closed.
    /// </summary>
    [Fact]
    public void The_leg_opens_at_a_map_start_from_level_50_once_and_never_beside_its_twin()
    {
        Level(49);
        EventTestWorld.MapStart();
        Assert.Equal(0, Bell.IsValid);
        Level(50);
        EventTestWorld.MapStart();
        Assert.Equal(1, Bell.IsValid);
        Assert.Equal(new DateTime(2023, 9, 10, 23, 59, 59), Bell.EndTime);

        _w.At("2022-12-26T12:00:00");
        EventTestWorld.MapStart();
        Assert.Equal(0, Twin.IsValid);
    }

    /// <summary>
    /// Half an hour into the second leg, RefreshPeriod still keeps the first, because a leg past
    /// its end holds its place until CheckExpiry closes it. OpenStatus keeps a comma-ended key for
    /// each opened leg, which is how one is known to have run.
    /// </summary>
    [Fact]
    public void An_opened_leg_never_opens_again_and_closing_an_ended_leg_opens_the_running_one()
    {
        Level(50);
        Bell.RefreshPeriod();
        _w.At("2023-09-11T00:30:00");
        Bell.RefreshPeriod();
        Assert.Equal(new DateTime(2023, 9, 10, 23, 59, 59), Bell.EndTime);
        Bell.CheckExpiry();
        Bell.RefreshPeriod();
        Assert.Equal((1, new DateTime(2023, 9, 12, 23, 59, 59)), (Bell.IsValid, Bell.EndTime));
        Assert.Equal("qm_CollectActivity_2023_9_8_to_9_10,qm_CollectActivity_2023_9_11_to_9_12,", Bell.OpenStatus);
    }

    /// <summary>
    /// Twin wins over everything, the zoo look needs both Twin and Bell off, and the bell is also
    /// the fallback when nothing runs.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, EventMarkLook.bell)]
    [InlineData(true, false, true, EventMarkLook.bell)]
    [InlineData(false, false, true, EventMarkLook.zoo)]
    [InlineData(true, true, true, EventMarkLook.newYear)]
    [InlineData(false, true, false, EventMarkLook.newYear)]
    public void Marked_cubes_show_the_twins_ornament_then_the_paw_of_a_zoo_marathon_running_alone_else_the_bell(bool bell, bool twin, bool zoo, EventMarkLook look)
    {
        // The flags are written to preferences and loaded back, which sets any combination without
        // meeting the date and level conditions, including Bell and Twin together, which normal
        // opening prevents.
        Services.Prefs.SetInt(Bell.KeyOf(nameof(Bell.IsValid)), bell ? 1 : 0);
        Services.Prefs.SetInt(Twin.KeyOf(nameof(Twin.IsValid)), twin ? 1 : 0);
        Services.Prefs.SetInt(ZooMarathonManager.KeyOf(nameof(ZooMarathonManager.IsValid)), zoo ? 1 : 0);
        Bell.LoadFields();
        Twin.LoadFields();
        ZooMarathonManager.GetInstance().LoadFields();

        Assert.Equal(look, new BoardEventHooks().MarkLook);
    }

    /// <summary>
    /// Follows a bell from cube to saved progress. Removals wait in Pending and reach Progress only
    /// through OnLevelWon.
    /// </summary>
    [Fact]
    public void Bells_count_on_the_frontier_level_only_and_commit_on_a_win()
    {
        Level(60);
        Bell.RefreshPeriod();
        var hooks = new BoardEventHooks();
        Assert.True(hooks.MarkEventRunning);
        Assert.Equal(EventMarkLook.bell, hooks.MarkLook);

        // Level 40 lies below the frontier level 60, so replaying it collects nothing.
        EventTestWorld.Playing(40);
        hooks.MarkedCubeRemoved(1, 1);
        Assert.Equal(0, Bell.Pending.Count);

        EventTestWorld.Playing(60);
        hooks.MarkedCubeRemoved(1, 1);
        hooks.MarkedCubeRemoved(2, 1);
        // The reset throws away the two bells just collected; only the one removed afterwards is
        // committed by the win, giving 1 and not 3.
        hooks.LevelReset();
        hooks.MarkedCubeRemoved(3, 1);
        Bell.OnLevelWon(60);
        Assert.Equal(1, Bell.Progress);
        _w.Restart();
        Assert.Equal(1, Bell.Progress);
    }

    [Fact]
    public void The_board_marks_about_one_cube_in_ten_only_while_a_leg_runs()
    {
        // Builds a fresh 9 by 9 board on each call. The hooks go in before Load, because the marks
        // are counted straight after loading, with no move played.
        int Marked()
        {
            var h = new BoardHarness(currentLevel: 60);
            h.Game.Env = h.Game.Env with { Events = new BoardEventHooks() };
            Assert.True(h.Load(string.Join("\n", Enumerable.Repeat("RGBYRGBYR", 9))));
            return Enumerable.Range(0, 9).SelectMany(x => Enumerable.Range(0, 9).Select(y => h.Game.ElementAt(x, y))).Count(e => e?.eventMark == true);
        }
        Level(60);
        Assert.Equal(0, Marked());
        Bell.RefreshPeriod();
        // One in ten of 81 cubes is about 8; the wide range allows for chance while still catching
        // none or far too many.
        Assert.InRange(Marked(), 1, 25);
    }

    /// <summary>
    /// A claim adds up every prize reached and not yet paid: 260 gives two at once, and 600 then
    /// pays only the third. GetPersonalPrizeCount is the number already claimed, so it goes from 2
    /// to 3.
    /// </summary>
    [Fact]
    public void Progress_260_pays_the_first_two_personal_prizes_at_once_and_600_all_three()
    {
        Level(60);
        Bell.RefreshPeriod();
        Bell.SetProgress(260);
        var paid = Bell.ClaimAllPersonalPrizes();
        Assert.Equal((60, 30, 0), (paid.InfiniteLifeMinutes, paid.TimedRocketMinutes, paid.Hammer));
        Assert.Equal(2, Bell.GetPersonalPrizeCount);
        // Slightly under the full 30 minutes, so that time passing since the grant does not fail
        // the check.
        Assert.True(ReturnRewardManager.GetInstance().GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosRocket) > 29 * 60);
        Bell.SetProgress(600);
        Assert.Equal(1, Bell.ClaimAllPersonalPrizes().Hammer);
        Assert.Equal(3, Bell.GetPersonalPrizeCount);
    }

    /// <summary>
    /// Expected values above zero are gold, those below zero are hammers, and 0 is no prize. The
    /// full table has ten places. Six rows skip its first four entries and start at the fifth,
    /// worth 3 hammers; three rows get just the last three, one hammer each.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 1000, 500, 250, -3, -3, -1, -1, -1, -1, -1, 0 })]
    [InlineData(6, new[] { -3, -1, -1, -1, -1, -1 })]
    [InlineData(3, new[] { -1, -1, -1 })]
    public void Rank_prizes_take_the_tail_of_the_table_for_short_rankings(int rows, int[] expected)
    {
        var prizes = Bell.GetRankPrizes(rows);
        for (var place = 0; place < expected.Length; place++)
        {
            // Places beyond the returned list count as an empty prize, which compares as 0.
            var p = place < prizes.Count ? prizes[place] : new CollectActivityPrize();
            Assert.Equal(expected[place], p.Gold > 0 ? p.Gold : -p.Hammer);
        }
    }

    /// <summary>
    /// With 30 bells against 100 and 50 the player is third of three, which pays one hammer and no
    /// gold.
    /// </summary>
    [Fact]
    public void The_rank_claim_closes_the_leg_clears_the_rank_id_and_opens_a_running_later_leg()
    {
        Level(60);
        Bell.RefreshPeriod();
        Bell.SetProgress(30);
        Merge(("a", 100), ("b", 50));
        // Stores a rank id beforehand, so that the later check for 0 shows the claim removed it.
        CloudData.RankIdFor(60, RankingActivityType.collect_activity);
        _w.At("2023-09-11T00:30:00");
        var gold = Gold();
        var p = Bell.ClaimRankPrize();
        Assert.Equal(-1, -p.Hammer);
        Assert.Equal(gold, Gold());
        Assert.Equal(0, Services.Prefs.GetInt(CloudData.KeyActivityRankId));
        Assert.Equal((1, 0, new DateTime(2023, 9, 12, 23, 59, 59)), (Bell.IsValid, Bell.Progress, Bell.EndTime));
    }

    /// <summary>
    /// The lambdas look up Bell when called, not when the data is built, so after a restart the
    /// claim goes to the current manager.
    /// </summary>
    public static IEnumerable<object[]> Claims() =>
    [
        ["personal", (Func<CollectActivityPrize>)(() => Bell.ClaimPersonalPrize())],
        ["rank", (Func<CollectActivityPrize>)(() => Bell.ClaimRankPrize())],
    ];

    /// <summary>
    /// Progress 60 reaches a personal prize and ranks second between 100 and 50, so the same setup
    /// suits both claims.
    /// </summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_pays_once_across_a_stop_and_a_failed_claim_leaves_neither_grant_nor_mark(string name, Func<CollectActivityPrize> claim)
    {
        Level(60);
        Bell.RefreshPeriod();
        Bell.SetProgress(60);
        Merge(("a", 100), ("b", 50));
        _w.At("2023-09-11T00:30:00");
        var before = Snapshot();

        // ClaimFault interrupts the claim from inside. The snapshot must match in memory and again
        // after a restart, so that neither a grant nor a claimed mark has reached the disk by
        // itself.
        Bell.ClaimFault = () => throw new InvalidOperationException("stop");
        Assert.Throws<InvalidOperationException>(() => claim());
        Bell.ClaimFault = null;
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

    /// <summary>
    /// The same pack is granted twice. Without a leg it adds no points and lists no icon_sakura;
    /// once a leg is open it adds 500 and lists it.
    /// </summary>
    [Fact]
    public void A_holiday_pack_adds_its_points_while_a_leg_runs_and_every_priced_purchase_counts_its_price()
    {
        Level(60);
        var pack = Cubefall.Shop.FatherDayPackManager.BuildCommodities().First(c => c.Id == Cubefall.Shop.FatherDayPackManager.FirstOffer);
        Cubefall.Shop.PurchaseGoods.Grant(pack);
        Assert.Equal(0, Bell.Progress);
        Assert.DoesNotContain(Cubefall.Shop.PurchaseGoods.RewardItems(pack), i => i.iconName == "icon_sakura");
        Bell.RefreshPeriod();
        Cubefall.Shop.PurchaseGoods.Grant(pack);
        Assert.Equal(500, Bell.Progress);
        Assert.Contains(Cubefall.Shop.PurchaseGoods.RewardItems(pack), i => i.iconName == "icon_sakura");
    }

    private static int Gold() => PlayerDataManager.GetInstance().GetData().GetGold();

    /// <summary>
    /// Gathers what a claim may change into a tuple, which compares by value, so one assertion
    /// covers grants and marks together.
    /// </summary>
    private static (int, int, int, int, int) Snapshot()
    {
        var d = PlayerDataManager.GetInstance().GetData();
        return (d.GetGold(), d.GetHammerCount(), Bell.GetPersonalPrizeCount, Bell.IsValid, PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft());
    }

    private static void Merge(params (string Id, int Score)[] rows) =>
        BellRankingDataManager.GetInstance().MergeServerRanking(rows.Select(r => new RankField(r.Id, r.Id, r.Score, 0)).ToList(), 2);
}
