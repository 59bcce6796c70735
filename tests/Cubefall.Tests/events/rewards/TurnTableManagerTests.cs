/*
 * Checks the lucky wheel's rules without its window: daily counters, the wait between video spins,
 * sector choice, prices and grants. Each test sets the fake clock or stored preferences, has
 * TurnTableManager read them through Load or a full Start, and then calls the manager directly. A
 * spin can be taken apart into BeginSpin, which charges and leaves a pending spin, and FinishSpin,
 * which books it, while GrantPrize pays a given sector at once. Preferences outlive the restart in
 * Start, and several tests rely on that to hand over stored state.
 */
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Core.Texts;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Tests.Board;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The lucky wheel's rules on a fake clock: the day's counters, the video spins' waiting time, the draw and the grant.</summary>
public class TurnTableManagerTests : IDisposable
{
    private readonly TestWorld _w = new();

    public TurnTableManagerTests()
    {
        At("2026-03-02T10:00:00");
        Start();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The time is set as UTC, and the tests expect the manager's stored local time to show the
    /// same hour. The invariant culture keeps parsing independent of the machine.
    /// </summary>
    private void At(string local) => _w.Clock.SetUtc(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture));
    private static TurnTableManager Table => TurnTableManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Acts as a new process at level 20. The random source is chosen before the restart, with null
    /// when no rolls are given, and the player data is loaded before the wheel.
    /// </summary>
    private void Start(params int[] rolls)
    {
        _w.Random = rolls.Length > 0 ? new ScriptedRandom(rolls) : null;
        _w.Restart();
        ProgressManager.GetInstance().CurrentLevel = 20;
        PlayerDataManager.GetInstance().Load();
        Table.Load();
    }

    [Fact]
    public void The_first_reset_writes_the_day_and_the_same_day_or_a_clock_set_back_changes_nothing()
    {
        Services.Prefs.SetInt(TurnTableManager.KeyFreeCount, 2);
        Services.Prefs.SetInt(TurnTableManager.KeyAdsCountInDay, 4);
        Services.Prefs.Save();
        // Loading by itself resets nothing: the stored 2 free spins are still there until
        // ResetDailyCounters runs.
        Start();
        Assert.Equal(2, Table.FreeCount);
        Table.ResetDailyCounters();
        Assert.Equal((0, 0), (Table.AdsCountInDay, Table.FreeCount));
        // The first 19 characters are the date and time down to the second; whatever follows in
        // the stored text is not compared.
        Assert.Equal("2026-03-02T10:00:00", Services.Prefs.GetString(TurnTableManager.KeyLastResetTime)[..19]);
        // The renewal reaches the file.
        Services.Prefs.WaitForBackgroundSaves();
        // A second store over the same folder reads what reached the disk. The default of -1 tells
        // a missing key from a stored 0.
        var stored = new PrefStore(Services.Prefs.Folder);
        Assert.Equal((0, 0), (stored.GetInt(TurnTableManager.KeyAdsCountInDay, -1), stored.GetInt(TurnTableManager.KeyFreeCount, -1)));

        Services.Prefs.SetInt(TurnTableManager.KeyFreeCount, 1);
        Services.Prefs.Save();
        Start();
        // Later on the same day and a whole day back both leave the count at 1. It drops to 0 at
        // one second past the next midnight.
        At("2026-03-02T23:59:00");
        Table.ResetDailyCounters();
        At("2026-03-01T12:00:00");
        Table.ResetDailyCounters();
        Assert.Equal(1, Table.FreeCount);
        At("2026-03-03T00:00:01");
        Table.ResetDailyCounters();
        Assert.Equal(0, Table.FreeCount);
    }

    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(2, 0, false, 0)]
    [InlineData(3, 1799, false, 1)]
    [InlineData(3, 1800, false, 0)]
    [InlineData(5, 3600, false, -1800)]
    [InlineData(6, 3600, true, -1800)]
    public void Video_spins_wait_half_an_hour_from_the_fourth_and_stop_after_six(int adsToday, int secondsAgo, bool limit, int wait)
    {
        // The wait is 1800 seconds minus the time since the last video: 1799 seconds ago leaves 1,
        // and 3600 ago gives -1800, as the result is not cut at zero. Below three videos the exact
        // value is left open, as long as it is not positive.
        Services.Prefs.SetInt(TurnTableManager.KeyAdsCountInDay, adsToday);
        TimeText.Set(Services.Prefs, TurnTableManager.KeyLastAdsTime, Services.Clock.LocalNow.AddSeconds(-secondsAgo));
        Table.Load();
        Assert.Equal(limit, Table.IsAdLimitReached());
        if (adsToday < 3) Assert.True(Table.GetAdCooldownSeconds() <= 0);
        else Assert.Equal(wait, Table.GetAdCooldownSeconds());
    }

    [Fact]
    public void A_free_spin_clears_the_video_wait_and_a_gold_spin_touches_no_video_counter()
    {
        Services.Prefs.SetInt(TurnTableManager.KeyAdsCountInDay, 3);
        Services.Prefs.SetInt(TurnTableManager.KeyFreeCount, 1);
        TimeText.Set(Services.Prefs, TurnTableManager.KeyLastAdsTime, Services.Clock.LocalNow);
        Table.Load();
        // With three videos counted and the last one just now, a wait is running. The gold spin
        // must leave it alone, while the free spin uses up the stored one and ends the wait.
        Table.GrantPrize(2, TurnTableSpinKind.gold);
        Assert.Equal(3, Table.AdsCountInDay);
        Assert.True(Table.GetAdCooldownSeconds() > 0);
        Table.GrantPrize(2, TurnTableSpinKind.free);
        Assert.Equal(0, Table.FreeCount);
        Assert.True(Table.GetAdCooldownSeconds() <= 0);
    }

    [Fact]
    public void Rolls_pick_sectors_by_the_thresholds_and_lives_stop_at_the_maximum()
    {
        // The rolls are used in order: 100 gives sector 7, 4 still falls in sector 0, and 5 is the
        // first roll of sector 1.
        Start(100, 4, 5);
        Assert.Equal([7, 0, 1], new[] { Table.PickSector(), Table.PickSector(), Table.PickSector() });
        Data.Live = 3;
        // Sector 5 pays lives; starting from 3, the total stops at 5.
        Table.GrantPrize(5, TurnTableSpinKind.gold);
        Assert.Equal(5, Data.Live);
    }

    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(49, 49, false)]
    public void A_gold_spin_needs_fifty_gold(int gold, int left, bool spins)
    {
        Data.SetGold(gold);
        // A refused spin returns a negative sector, takes no gold and leaves nothing pending, so
        // 49 gold stays 49.
        Assert.Equal(spins, Table.BeginSpin(TurnTableSpinKind.gold) >= 0);
        Assert.Equal(left, Data.GetGold());
        Assert.Equal(spins, Table.HasPendingSpin);
    }

    /// <summary>
    /// The home tab renews the day's counters every second, under the wheel too: a spin that began before midnight and
    /// stops after it is booked to the day it began in, and the new day starts with all its spins.
    /// </summary>
    [Theory]
    [InlineData(TurnTableSpinKind.ads)]
    [InlineData(TurnTableSpinKind.free)]
    public void A_spin_turning_across_midnight_counts_in_the_day_it_began(TurnTableSpinKind kind)
    {
        Services.Prefs.SetInt(TurnTableManager.KeyAdsCountInDay, 5);
        Services.Prefs.SetInt(TurnTableManager.KeyFreeCount, 1);
        // Marks today as already renewed, so that the stored 5 videos and 1 free spin hold until
        // the date changes.
        TimeText.Set(Services.Prefs, TurnTableManager.KeyLastResetTime, Services.Clock.LocalNow);
        Table.Load();
        At("2026-03-02T23:59:58");
        Assert.True(Table.BeginSpin(kind) >= 0);

        At("2026-03-03T00:00:01");
        // A reset runs on both sides of the finish, as the home tab would do it. The test doesn't
        // fix which of them clears the counters, just that the old day's spin leaves nothing in
        // the new one.
        Table.ResetDailyCounters();
        Assert.NotNull(Table.FinishSpin());
        Table.ResetDailyCounters();
        Assert.Equal((0, 0), (Table.AdsCountInDay, Table.FreeCount));
        Assert.False(Table.IsAdLimitReached());
        Assert.StartsWith("2026-03-03", Services.Prefs.GetString(TurnTableManager.KeyLastResetTime), StringComparison.Ordinal);
    }
}
