/*
 * Tests the player's lives, infinite lives, gold and props, and how they are saved and merged with
 * server copies. Each test gets a TestWorld with a clock it can move, loads the managers through
 * Loaded, changes the record and checks the result. Tests of persistence call Restart and then
 * Loaded again, because only a fresh load shows what was really stored. Fragments holds the JSON
 * pieces sent to the server, and is cleared before a step whose own output is compared exactly.
 */
using System.Globalization;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Tests.Player;

public class PlayerDataManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Call it again after a restart: an instance held from before would still show its old values
    /// in memory and prove nothing about storage.
    /// </summary>
    private static PlayerDataManager Loaded()
    {
        var m = PlayerDataManager.GetInstance();
        ProgressManager.GetInstance().Load();
        m.Load();
        return m;
    }

    [Theory]
    [InlineData(3, 900, 3, 0)]       // exactly one period: nothing yet
    [InlineData(3, 901, 4, 900)]
    [InlineData(3, 1850, 5, 1800)]   // two lives, restore time moves by two periods
    [InlineData(1, 3 * 3600, 5, 10800)] // twelve periods, clamped to the maximum
    [InlineData(5, 5000, 5, 0)]      // full: the restore time stays
    [InlineData(8, 5000, 8, 0)]      // above the maximum from prizes: nothing
    public void Lives_regenerate_one_per_900_seconds(int lives, int secondsAgo, int expectedLives, int restoreMovedBy)
    {
        var m = Loaded();
        m.GetData().Live = lives;
        var restore = _w.Clock.UtcNow.AddSeconds(-secondsAgo);
        // For 1850 s, two whole periods of 900 s give two lives and move the restore time by 1800
        // s, so the remaining 50 s count towards the next life. With 10800 s the twelve periods
        // are all used up although only four lives fit.
        m.mLiveRestoreTime = restore;

        m.TickLives();

        Assert.Equal(expectedLives, m.GetData().Live);
        Assert.Equal(restore.AddSeconds(restoreMovedBy), m.mLiveRestoreTime);
    }

    [Fact]
    public void Regenerated_lives_and_restore_time_survive_a_restart()
    {
        var m = Loaded();
        m.GetData().Live = 3;
        m.mLiveRestoreTime = _w.Clock.UtcNow.AddSeconds(-1850);
        m.TickLives();
        var restore = m.mLiveRestoreTime;

        _w.Restart();
        var again = Loaded();
        // The clock stands still over the restart, so the load has no further period to pay out
        // and both values must come back as saved.
        Assert.Equal(5, again.GetData().Live);
        Assert.Equal(restore, again.mLiveRestoreTime);
    }

    [Fact]
    public void A_clock_set_back_gives_no_lives_until_it_passes_the_restore_time()
    {
        var m = Loaded();
        m.GetData().Live = 2;
        m.mLiveRestoreTime = _w.Clock.UtcNow.AddHours(1);
        m.TickLives();
        Assert.Equal(2, m.GetData().Live);
    }

    [Theory]
    [InlineData(5, 4, true)]
    [InlineData(4, 3, false)]
    [InlineData(0, 0, false)]
    public void Lose_life_takes_one_and_restarts_regeneration_from_a_full_stock(int lives, int after, bool restartsRestore)
    {
        var m = Loaded();
        m.GetData().Live = lives;
        var old = _w.Clock.UtcNow.AddMinutes(-3);
        m.mLiveRestoreTime = old;
        // The old restore time is now 190 s back, less than one period, so no life regenerates and
        // blurs the count.
        _w.Clock.AdvanceSeconds(10);

        m.LoseLife();

        Assert.Equal(after, m.GetData().Live);
        // From a full stock the wait for the next life starts now. Below it the old time stays, so
        // that losing another life does not throw away waiting time already served.
        Assert.Equal(restartsRestore ? _w.Clock.UtcNow : old, m.mLiveRestoreTime);
    }

    [Fact]
    public void Infinite_lives_extend_a_running_period_or_restart_an_ended_one()
    {
        var m = Loaded();
        m.GetData().Live = 2;
        m.AddInfiniteLivesHours(0.5f);
        Assert.Equal(5, m.GetData().Live);
        m.LoseLife();
        Assert.Equal(5, m.GetData().Live); // no life lost while infinite lives run

        m.AddInfiniteLivesHours(1f);
        // The clock has not moved since the first half hour was added, so the running period grows
        // to 30 + 60 = 90 minutes from now.
        Assert.Equal(_w.Clock.UtcNow.AddMinutes(90), m.GetInfiniteLivesEndTime());

        // Three hours go well past the 90 minutes, so the next hour counts from now and not from
        // the old end.
        _w.Clock.AdvanceSeconds(3 * 3600);
        Assert.Equal(0, m.GetInfiniteLivesMinutesLeft());
        m.AddInfiniteLivesHours(1f);
        Assert.Equal(_w.Clock.UtcNow.AddMinutes(60), m.GetInfiniteLivesEndTime());
        Assert.Contains(_w.Fragments, f => f.StartsWith("{\"LifeTime\":\"", StringComparison.Ordinal));

        _w.Clock.AdvanceSeconds(1);
        Assert.Equal(59, m.GetInfiniteLivesMinutesLeft()); // 59 min 59 s left
    }

    [Fact]
    public void Infinite_lives_end_when_the_clock_is_set_back_before_their_start()
    {
        var m = Loaded();
        m.AddInfiniteLivesHours(2f);
        Assert.True(m.IsInfiniteLivesRunning());
        _w.Clock.AdvanceSeconds(-60);
        Assert.False(m.IsInfiniteLivesRunning());
        // A period that has not started yet by the clock is ended, and its end reads as one second
        // before now, so setting the clock back cannot stretch it.
        Assert.Equal(_w.Clock.UtcNow.AddSeconds(-1), m.GetInfiniteLivesEndTime());
    }

    [Fact]
    public void Infinite_lives_survive_a_restart()
    {
        var m = Loaded();
        m.AddInfiniteLivesHours(1f);
        var end = m.GetInfiniteLivesEndTime();
        _w.Restart();
        Assert.Equal(end, Loaded().GetInfiniteLivesEndTime());
    }

    [Fact]
    public void A_level_left_by_killing_the_process_costs_one_life_at_the_next_start()
    {
        var m = Loaded();
        m.GetData().Live = 4;
        // Live was set directly on the record and needs this Save. The in-game flag below has none
        // after it, so SetPlayerIsInGame must store itself to survive a kill.
        m.Save();
        m.SetPlayerIsInGame(1);

        _w.Restart(); // killed: nothing else saved
        var again = Loaded();
        Assert.Equal(3, again.GetData().Live);
        // The load that takes the life also clears the flag, and stores that, or the second
        // restart below would take another life.
        Assert.Equal(0, again.PlayerIsInGame);

        _w.Restart();
        Assert.Equal(3, Loaded().GetData().Live); // only once
    }

    [Theory]
    [InlineData(1000, 2, 100, 5, 900)]
    [InlineData(800, 2, 0, 5, 800)] // short of the price: held at 0, the lives still given
    public void BuyLivesWithGold_sets_the_gold_once_never_below_zero(int gold, int lives, int goldAfter, int livesAfter, int costReported)
    {
        var m = Loaded();
        m.GetData().Gold = gold;
        m.GetData().Live = lives;
        _w.Fragments.Clear();
        var shown = new List<int>();
        m.mAc_RefreshGold += shown.Add;

        // The arguments are the price and the lives. With 1000 gold 100 is left; with 800 the gold
        // stops at 0 and the reported cost is the 800 really taken, not 900. Lives go from 2 to 5,
        // not to 7.
        m.BuyLivesWithGold(900, 5);

        Assert.Equal(goldAfter, m.GetData().Gold);
        Assert.Equal(livesAfter, m.GetData().Live);
        // Exactly one fragment may go out, holding the final gold; a purchase that set the gold in
        // two steps would send an intermediate value as well.
        Assert.Equal(new[] { $"{{\"GoldCount\":{goldAfter}}}" }, _w.Fragments);
        Assert.All(_w.UserSets("current_gold"), e => Assert.True(int.Parse(e.Text("current_gold"), CultureInfo.InvariantCulture) >= 0));
        Assert.Equal(new[] { goldAfter }, shown);
        Assert.Equal(costReported.ToString(CultureInfo.InvariantCulture), Assert.Single(_w.Events("coin_cost")).Text("amount"));
        _w.Restart();
        Assert.Equal(goldAfter, Loaded().GetData().Gold);
    }

    [Fact]
    public void Merging_cloud_values_keeps_the_larger_and_sends_back_the_local_one()
    {
        var m = Loaded();
        var d = m.GetData();
        d.Gold = 500;
        d.HammerNum = 1;
        _w.Fragments.Clear();

        // Only gold is larger locally, 500 against 300, so it is the one value sent back. The
        // larger cloud values, such as 9 hammers against 1, are taken over and saved without a
        // fragment.
        m.MergeCloudValues(gold: 300, randomRocket: 4, randomBomb: 1, randomBall: 1, hammer: 9,
            crossRocket: 1, ferrisWheel: 1, hasRated: 0, adsRemoved: 0, collectedStars: 7, level: 0);

        Assert.Equal(500, d.Gold);
        Assert.Equal(9, d.HammerNum);
        Assert.Equal(4, d.RandomPosRocket);
        Assert.Equal(7, d.CollectStarNum);
        Assert.Equal(new[] { "{\"GoldCount\":500}" }, _w.Fragments);
        _w.Restart();
        Assert.Equal(9, Loaded().GetData().HammerNum);
    }

    [Fact]
    public void Merging_an_archive_takes_equal_or_larger_values_and_a_later_infinite_end()
    {
        var m = Loaded();
        m.GetData().Gold = 100;
        var end = _w.Clock.UtcNow.AddHours(3);
        // Coin 250 beats 100, while Prop1 of 0 loses to the default single hammer. Life 9 is taken
        // although regeneration stops at 5, and CurLevel 4 lifts GoldLevelMark to 5.
        m.MergeArchive(new PlayerArchive { Coin = 250, Prop1 = 0, Life = 9, CurLevel = 4, Life_Infinite = end });
        Assert.Equal(250, m.GetData().Gold);
        Assert.Equal(1, m.GetData().HammerNum);
        Assert.Equal(9, m.GetData().Live);
        Assert.Equal(5, m.GetData().GoldLevelMark);
        Assert.Equal(end, m.GetInfiniteLivesEndTime());
    }

    [Fact]
    public void Stored_times_read_back_in_any_culture_and_junk_reads_as_missing()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // This culture uses a non-Gregorian calendar by default, so a time written or read
            // with the current culture would come back as another date or not at all.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            var m = Loaded();
            m.AddInfiniteLivesHours(1f);
            var end = m.GetInfiniteLivesEndTime();
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            _w.Restart();
            Assert.Equal(end, Loaded().GetInfiniteLivesEndTime());
        }
        finally
        {
            // The culture belongs to the thread and not to the TestWorld, so it has to be put back
            // even when an assertion fails, or later tests on this thread would inherit it.
            CultureInfo.CurrentCulture = saved;
        }

        Services.Prefs.SetString(PlayerDataManager.KeyLiveRestoreTime, "03/10/2026 9:00:00 PM");
        Services.Prefs.SetString(PlayerDataManager.KeyLiveInfiniteTime, "garbage");
        // The clock moves so that "now" differs from the restore time of the earlier load;
        // otherwise a load that kept the old value would pass too.
        _w.Clock.AdvanceSeconds(100);
        var fresh = PlayerDataManager.GetInstance();
        fresh.Load();
        Assert.Equal(_w.Clock.UtcNow, fresh.mLiveRestoreTime); // unparsable: now
        Assert.False(fresh.IsInfiniteLivesRunning());
    }

    [Fact]
    public void A_first_start_uses_the_record_defaults_and_writes_the_restore_time()
    {
        var m = Loaded();
        var d = m.GetData();
        Assert.Equal((100, 5, 1, 0), (d.Gold, d.Live, d.HammerNum, d.RocketVNum));
        Assert.True(Services.Prefs.HasKey(PlayerDataManager.KeyLiveRestoreTime));
        Assert.False(m.IsInfiniteLivesRunning());
    }
}
