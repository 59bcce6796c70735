/*
 * Checks the season pass's rules without opening a window: ticket and stage arithmetic, the
 * opening and ending of a season, what claims pay and what the preference store keeps. The
 * constructor sets the clock to 10 May 2023 and calls Start, so a test begins with a season that
 * runs until 1 June UTC. Tests then move the clock, set tickets or claim prizes, and call Start
 * again to see what a new process reads back.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The season pass's stages, season, claims and bank, on a clock the tests set.</summary>
public class PassManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public PassManagerTests()
    {
        _w.Clock.SetUtc(new DateTime(2023, 5, 10, 10, 0, 0, DateTimeKind.Utc));
        Start();
    }

    public void Dispose() => _w.Dispose();

    private static PassManager Pass => PassManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    // A new process on the same folder, loaded as the start-up does, then a map start.
    private void Start(int level = 40)
    {
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = level;
        PlayerDataManager.GetInstance().Load();
        Pass.Load();
        // Expiry comes before opening. A finished season with nothing left to pay is closed by
        // CheckExpiry, which leaves IsValid at 0, and TryOpenSeason can then open the next one in
        // the same start.
        Pass.CheckExpiry();
        Pass.TryOpenSeason();
    }

    /// <summary>
    /// Stage n needs n tickets, so stage 30 begins at 1 + 2 + ... + 29 = 435, and 464 tickets are
    /// 29 into it. From 465 the stage reads 31, but the count inside still runs from 435 against a
    /// need of 30: 30 at 465, 39 at 474.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(1, 2, 0, 2)]
    [InlineData(3, 3, 0, 3)]
    [InlineData(464, 30, 29, 30)]
    [InlineData(465, 31, 30, 30)]
    [InlineData(474, 31, 39, 30)]
    public void A_ticket_count_reaches_its_stages(int tickets, int stage, int inside, int need) =>
        Assert.Equal((stage, inside, need), Pass.GetStageOfTickets(tickets));

    [Fact]
    public void The_stage_table_runs_through_the_bonus_stages_and_answers_the_default_outside()
    {
        // The first 465 records cover stages 1 to 30, then bonus stages take 10 each. Record 1465
        // opens stage 131 (465 + 100 × 10), and its ten records bring the table to 1475. Unlike
        // GetStageOfTickets, the record at 465 starts again at 0 of 10.
        Assert.Equal(1475, Pass.StageTableSize);
        Assert.Equal((1, 0, 1), (Pass.GetStageRecord(0).stageIndex, Pass.GetStageRecord(0).heldInStage, Pass.GetStageRecord(0).stageNeed));
        Assert.Equal((2, 1), (Pass.GetStageRecord(2).stageIndex, Pass.GetStageRecord(2).heldInStage));
        Assert.Equal((31, 0, 10), (Pass.GetStageRecord(465).stageIndex, Pass.GetStageRecord(465).heldInStage, Pass.GetStageRecord(465).stageNeed));
        Assert.Equal((131, 0), (Pass.GetStageRecord(1465).stageIndex, Pass.GetStageRecord(1465).heldInStage));
        foreach (var outside in new[] { -1, 1475 })
            Assert.Equal((0, 1, 0f), (Pass.GetStageRecord(outside).stageIndex, Pass.GetStageRecord(outside).stageNeed, Pass.GetStageRecord(outside).fillRatio));
    }

    [Fact]
    public void A_season_opens_from_level_33_and_a_fresh_one_offers_stage_0()
    {
        // The constructor has already opened a season at level 40, so the store is emptied and
        // saved before the new start; otherwise that season would be read back and the level gate
        // would go untested.
        Services.Prefs.DeleteAll();
        Services.Prefs.Save();
        Start(level: 31);
        Assert.Equal(0, Pass.IsValid);
        Assert.Equal(-1, Pass.GetRemainingSeconds());
        ProgressManager.GetInstance().CurrentLevel = 32;
        Pass.TryOpenSeason();
        Assert.Equal(1, Pass.IsValid);
        Assert.Equal(new DateTime(2023, 6, 1, 0, 0, 0, DateTimeKind.Utc), Pass.EndTime);
        Assert.Equal(1, Pass.CountClaimablePrizes());
        Pass.BuyPass();
        Assert.Equal(2, Pass.CountClaimablePrizes());
        Assert.Equal(PlayerDataManager.DefaultMaxLives, PlayerDataManager.GetMaxLives());
        var prize = Pass.ClaimCashPrize(0);
        Assert.Equal(1, prize.maxLives8);
        Assert.Equal(8, PlayerDataManager.GetMaxLives());
        Assert.Equal(new DateTime(2023, 6, 1, 0, 0, 0, DateTimeKind.Utc), PlayerProfileFields.GoldPortraitEnd());
    }

    /// <summary>
    /// The first case is already 1 June at local +14, so a local calendar would answer 1 July; the
    /// last is still 30 November at -12 and would answer 1 December.
    /// </summary>
    [Theory]
    [InlineData("2023-05-31T23:30:00", 14, "2023-06-01")]
    [InlineData("2023-05-31T11:00:00", -12, "2023-06-01")]
    [InlineData("2023-12-31T23:59:00", 14, "2024-01-01")]
    [InlineData("2023-12-01T00:00:00", -12, "2024-01-01")]
    public void The_season_ends_at_the_next_first_of_a_month_in_utc_whatever_the_local_zone(string utc, int offsetHours, string end)
    {
        _w.Clock.SetUtc(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture));
        _w.Clock.LocalOffset = TimeSpan.FromHours(offsetHours);
        Assert.Equal(DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture), Pass.ComputeSeasonEndTime());
    }

    [Fact]
    public void The_remaining_time_reads_days_hours_or_the_countdown_and_the_end_survives_a_restart_in_another_zone()
    {
        var end = Pass.EndTime;
        // 90000 s is 86400 + 3600, a day and an hour; one second less drops the hour part instead
        // of showing 0h. Below a day the text becomes a clock, which leaves out the hours when
        // they are zero.
        foreach (var (left, text) in new[] { (90000, "1d 1h"), (89999, "1d"), (86400, "1d"), (86399, "23:59:59"), (1, "00:01") })
        {
            _w.Clock.SetUtc(end.AddSeconds(-left));
            Assert.Equal((left, text), (Pass.GetRemainingSeconds(), Pass.GetRemainingTimeText()));
        }
        _w.Clock.LocalOffset = TimeSpan.FromHours(-12);
        _w.Clock.SetUtc(end.AddSeconds(-1));
        Start();
        Assert.Equal(end, Pass.EndTime);
        _w.Clock.SetUtc(end);
        Assert.True(Pass.IsSeasonOver());
        Assert.Equal((-1, "00:00"), (Pass.GetRemainingSeconds(), Pass.GetRemainingTimeText()));
    }

    [Fact]
    public void Tickets_stop_at_the_cap()
    {
        Pass.SetTickets(1463);
        Pass.AddTickets(5);
        Assert.Equal(1465, Pass.GetTickets());
        Assert.True(Pass.IsTicketCountFull());
        Assert.Equal(0, Pass.TicketsForFirstWin(5));
    }

    /// <summary>
    /// The bank pays 10 gold for each whole ten tickets past 465. 474 is 9 past and pays nothing,
    /// so the tickets stay; 478 is 13 past and pays one step, after which the count falls to 465
    /// and the odd 3 go too; 1465 pays 1000.
    /// </summary>
    [Theory]
    [InlineData(474, 0, 474)]
    [InlineData(478, 10, 465)]
    [InlineData(1465, 1000, 465)]
    public void The_season_end_pays_a_buyer_everything_and_the_bank(int tickets, int bank, int left)
    {
        Pass.BuyPass();
        Pass.SetTickets(tickets);
        var gold = Data.GetGold();
        _w.Clock.SetUtc(Pass.EndTime.AddMinutes(1));
        var sum = Pass.ClaimAll();
        Assert.Equal(bank, sum.bonusBankGold);
        var stageGold = PassTracks.BuildFree().Sum(p => p.goldCount) + PassTracks.BuildCash().Sum(p => p.goldCount);
        Assert.Equal(stageGold, sum.goldCount);
        Assert.Equal(gold + stageGold + bank, Data.GetGold());
        Assert.Equal(left, Pass.GetTickets());
        Assert.True(Pass.AreAllPrizesClaimed());
        Assert.Equal(PassManager.MaxLivesWithPass, PlayerDataManager.GetMaxLives());
        // Nothing is left: the next map start closes the season and opens the next one, lives back at 5.
        Start();
        Assert.Equal((1, 0, 0), (Pass.IsValid, Pass.GetTickets(), Pass.HasBuy));
        Assert.Equal(PlayerDataManager.DefaultMaxLives, PlayerDataManager.GetMaxLives());
        Assert.Equal(DateTime.MinValue, PlayerProfileFields.GoldPortraitEnd());
    }

    [Fact]
    public void A_non_buyer_gets_the_free_track_only_and_the_bonus_tickets_go_unpaid()
    {
        // 135 tickets past 465 would be 130 gold in a buyer's bank. Without the pass ClaimAll
        // leaves them in the count, and CheckExpiry then closes the season and clears them.
        Pass.SetTickets(600);
        _w.Clock.SetUtc(Pass.EndTime);
        var sum = Pass.ClaimAll();
        Assert.Equal(PassTracks.BuildFree().Sum(p => p.goldCount), sum.goldCount);
        Assert.Equal(0, sum.bonusBankGold);
        Assert.Equal(600, Pass.GetTickets());
        Pass.CheckExpiry();
        Assert.Equal((0, 0), (Pass.IsValid, Pass.GetTickets()));
    }

    [Fact]
    public void A_season_stays_open_past_its_end_while_a_buyers_bank_holds_gold()
    {
        Pass.BuyPass();
        Pass.SetTickets(465);
        // The stage prizes are taken first, so that the ten tickets added afterwards, worth 10
        // gold in the bank, are what is still owed when CheckExpiry decides.
        for (var s = 0; s < PassManager.StageCount; s++) { Pass.ClaimFreePrize(s); Pass.ClaimCashPrize(s); }
        Pass.SetTickets(475);
        _w.Clock.SetUtc(Pass.EndTime);
        Pass.CheckExpiry();
        Assert.Equal(1, Pass.IsValid);
        Assert.Equal(new DateTime(2023, 6, 1, 0, 0, 0, DateTimeKind.Utc), Pass.GetBoughtPassEndTime());
        Assert.False(Pass.ShowsGoldFrame());
    }

    [Fact]
    public void A_claim_pays_once_and_reaches_the_file_with_its_flag()
    {
        Pass.SetTickets(10);
        var bombs = Data.GetRandomBombCount();
        Assert.Equal(1, Pass.ClaimFreePrize(0).bombCount);
        Assert.True(Pass.ClaimFreePrize(0).IsEmpty);
        Assert.True(Pass.ClaimFreePrize(9).IsEmpty); // not reached with 10 tickets
        Assert.True(Pass.ClaimCashPrize(1).IsEmpty); // not bought
        Assert.Single(_w.Events("match_pass"));
        Start();
        Assert.Equal(bombs + 1, Data.GetRandomBombCount());
        Assert.Equal(1, Pass.GetFreeClaimFlags()[0]);
        Assert.True(Pass.ClaimFreePrize(0).IsEmpty);
        Assert.Equal(bombs + 1, Data.GetRandomBombCount());
    }

    [Fact]
    public void A_claim_is_on_disk_when_it_returns_even_where_saves_run_in_the_background()
    {
        // The desktop game writes most saves on a worker; a prize the player sees granted must not wait for it.
        Pass.SetTickets(10);
        Services.Prefs.SavesInBackground = true;
        try
        {
            Assert.Equal(1, Pass.ClaimFreePrize(0).bombCount);
            // A second store opened on the same folder sees what was written, not the live store's
            // memory. The flags are a comma-separated list, so a leading 1 is stage 0.
            var onDisk = new Cubefall.Engine.PrefStore(_w.Folder);
            Assert.StartsWith("1", onDisk.GetString(PassManager.KeyFreeClaimed));
        }
        finally
        {
            Services.Prefs.WaitForBackgroundSaves();
            Services.Prefs.SavesInBackground = false;
        }
    }

    [Fact]
    public void A_claim_cut_short_leaves_neither_grant_nor_flag()
    {
        Pass.SetTickets(10);
        var bombs = Data.GetRandomBombCount();
        // The exception leaves the held block after the claim was made, so the restart shows what
        // reached the store: the old bomb count and a flag of 0. The prize can then still be
        // claimed.
        Assert.Throws<InvalidOperationException>(() => HeldSave.Run(() =>
        {
            Pass.ClaimFreePrize(0);
            throw new InvalidOperationException("cut");
        }));
        Start();
        Assert.Equal((bombs, 0), (Data.GetRandomBombCount(), Pass.GetFreeClaimFlags()[0]));
        Assert.Equal(1, Pass.ClaimFreePrize(0).bombCount);
    }

    [Fact]
    public void Damaged_stored_values_read_as_zero_or_over_without_a_rewrite()
    {
        var p = Services.Prefs;
        // Entry 1 is not a number and entry 2 is blank; both read as 0 while entry 3 keeps its
        // place, and stages past the end of the text are 0 too.
        p.SetString(PassManager.KeyFreeClaimed, "1,x,,1");
        p.SetString(PassManager.KeyEndTime, "someday");
        p.Save();
        _w.Restart();
        // The first use reads the store.
        Assert.Equal(new[] { 1, 0, 0, 1, 0 }, Pass.GetFreeClaimFlags().Take(5));
        Assert.True(Pass.IsSeasonOver());
        Assert.Equal("someday", p.GetString(PassManager.KeyEndTime));
        var lines = Cubefall.Engine.Log.RecentLines();
        Assert.Single(lines, l => l.Contains(PassManager.KeyFreeClaimed + ": flag 1"));
        Assert.Single(lines, l => l.Contains(PassManager.KeyEndTime + ": \"someday\""));
    }
}
