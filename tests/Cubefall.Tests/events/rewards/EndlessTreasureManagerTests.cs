/*
 * Checks the endless treasure's rules with no window, on a world whose clock moves only when a
 * test sets it. The constructor opens a run at level 30 on 2 March 2026 at 10:00, and the later
 * dates are measured from that moment. Start rebuilds the world and reloads the player and the
 * treasure from the stored preferences, while MapStart alone repeats what entering the map does to
 * a running treasure.
 */
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The endless treasure's run on a fake clock: opening, the paid stages blocking the chain, the end and the next run.</summary>
public class EndlessTreasureManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public EndlessTreasureManagerTests()
    {
        At("2026-03-02T10:00:00");
        Start(30);
    }

    public void Dispose() => _w.Dispose();

    private void At(string local) => _w.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));
    private static EndlessTreasureManager Treasure => EndlessTreasureManager.GetInstance();

    private void Start(int level)
    {
        // The restart comes first, because the level and the loads must reach the new instances
        // and not the ones it replaces.
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = level;
        PlayerDataManager.GetInstance().Load();
        Treasure.Load();
        MapStart();
    }

    /// <summary>
    /// Expiry is checked before opening, so a run past its time is closed by the time TryOpen
    /// looks.
    /// </summary>
    private static void MapStart() { Treasure.CheckExpiry(); Treasure.TryOpen(); }

    [Theory]
    [InlineData(29, false)]
    [InlineData(30, true)]
    public void A_run_opens_from_level_thirty(int level, bool opens)
    {
        // The constructor has already opened a run at level 30; without this wipe the level 29
        // case would find it still valid.
        Services.Prefs.DeleteAll();
        Services.Prefs.Save();
        Start(level);
        Assert.Equal(opens, Treasure.IsValid == 1);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 3)]
    [InlineData(12, 3)]
    public void A_paid_stage_blocks_the_free_ones_after_it(int progress, int free)
    {
        // Stage 3 is paid, so nothing free lies ahead of it. From 4 three free stages follow
        // before the next block, and from 12 the three last stages, 12 to 14, end the table.
        Treasure.SetProgress(progress);
        Assert.Equal(free, Treasure.CountFreeStagesAhead());
    }

    [Fact]
    public void The_last_stage_closes_the_run_and_the_next_waits_for_the_five_days()
    {
        // Stages count from 0, so 14 is the last of fifteen. Claiming it moves the progress to 15
        // and closes the run, after which a further claim gives an empty reward.
        Treasure.SetProgress(14);
        Assert.False(Treasure.ClaimCurrentStage().IsEmpty);
        Assert.Equal((0, 15), (Treasure.IsValid, Treasure.Progress));
        Assert.True(Treasure.ClaimCurrentStage().IsEmpty);
        // Exactly five days after the opening is still too early; one second more lets the next
        // run open at stage 0.
        At("2026-03-07T10:00:00");
        MapStart();
        Assert.Equal(0, Treasure.IsValid);
        At("2026-03-07T10:00:01");
        MapStart();
        Assert.Equal((1, 0), (Treasure.IsValid, Treasure.Progress));
    }

    [Fact]
    public void A_run_out_of_time_closes_at_the_next_map_start_with_its_paid_money_cleared()
    {
        Treasure.SetProgress(5);
        Treasure.SetPayCashNum(2.99f);
        // Expiry includes the exact five-day moment, unlike the opening of a next run, which needs
        // a second more.
        At("2026-03-07T10:00:00");
        Treasure.CheckExpiry();
        Assert.Equal((0, 0f), (Treasure.IsValid, Treasure.PayCashNum));
    }

    [Theory]
    [InlineData("2026-03-02T10:00:00", 1)]
    [InlineData("2026-03-03T09:59:59", 1)]
    [InlineData("2026-03-06T10:00:00", 5)]
    [InlineData("2026-03-07T09:59:59", 5)]
    public void The_day_counts_from_one(string now, int day)
    {
        // Days are full 24-hour spans since the opening plus one: 23:59:59 later is still day 1,
        // and exactly four days later is day 5.
        At(now);
        Assert.Equal(day, Treasure.GetDayNumber());
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void The_paid_total_is_reported_to_the_even_whole_number(float paid, int reported)
    {
        Treasure.SetPayCashNum(paid);
        // Halves go to the even neighbour, so 2.5 gives 2 where rounding up would give 3.
        Assert.Equal(reported, Treasure.PayAmountReported);
    }

    [Fact]
    public void Stage_rows_list_the_counted_prizes_in_order()
    {
        var rows = Treasure.GetStages()[3].GetPrizeRows();
        Assert.Equal([("qm_coin2", "×300"), ("qm_shopItem_Bomb", "×1"), ("qm_shopItem_Hammer", "×1")], rows.Select(r => (r.Icon, r.Text)));
    }

    [Fact]
    public void A_progress_stored_beyond_the_table_reads_as_a_finished_run()
    {
        Services.Prefs.SetInt(EndlessTreasureManager.KeyProgress, 40);
        Services.Prefs.Save();
        // The stored 40 is cut to the table's 15 on loading. The map start within Start must not
        // open a new run at once, even though the level allows it.
        Start(30);
        Assert.Equal((0, 15), (Treasure.IsValid, Treasure.Progress));
    }
}
