/*
 * Checks the places where the rest of the game reaches the series. LevelWonBookkeeping.Run adds a
 * win, LostLevelNotices.RunRest reports a loss, and the two tables StartupManagers and
 * MapStartEvents fix when managers load, expire and open. The first test runs the bookkeeping and
 * watches Progress; the second compares the tables row by row, so a change to their order has to
 * be made here as well.
 */
using Cubefall.App;
using Cubefall.Core.Dev;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.InGame.Endings;
using Cubefall.Level;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Events.LevelModes;

/// <summary>Where the game tells the series: the victory's bookkeeping, the loss notices, the start-up and the map start.</summary>
public class SeriesWinTests : EndingsFixture
{
    /// <summary>
    /// The launch options come before TryOpen because they lift the gate, here for
    /// SeriesPushLvManager alone. Without that the series would stay closed and no win would count.
    /// </summary>
    public SeriesWinTests()
    {
        Host.Clock.SetUtc(new DateTime(2022, 12, 18, 10, 0, 0));
        LaunchOptions.Current = new LaunchOptions { Dev = true, LiftGates = [nameof(SeriesPushLvManager)] };
        Series.Load();
        Series.TryOpen();
    }

    public override void Dispose()
    {
        // The options are static and outlive the test, so a fresh set is put back to keep the
        // lifted gate out of later tests.
        LaunchOptions.Current = new LaunchOptions();
        base.Dispose();
    }

    private static SeriesPushLvManager Series => SeriesPushLvManager.GetInstance();

    [Fact]
    public void Only_a_first_win_of_a_main_line_level_counts_once()
    {
        Assert.Equal(1, Series.IsValid);
        var info = UseLevel(Progress.CurrentLevel);
        Assert.True(LevelWonBookkeeping.Run(info, Status, 0.8f).FirstWin);
        // The same level is won again with the win record still in place, so Progress stays at 1.
        LevelWonBookkeeping.Run(info, Status, 0.8f);
        Assert.Equal(1, Series.Progress);

        var replay = UseLevel(0);
        // Clearing the record lets the next run count as a new victory. What refuses it is then
        // the level itself: an old one here, a level of another kind below.
        Status.winRecord = null;
        LevelWonBookkeeping.Run(replay, Status, 0.8f);
        var copy = UseLevel(Progress.CurrentLevel);
        copy.levelKind = LevelKind.mother_day_level;
        Status.winRecord = null;
        LevelWonBookkeeping.Run(copy, Status, 0.8f);
        Assert.Equal(1, Series.Progress);

        // Progress is 1 at this point, so the 0 that follows comes from the loss notice.
        LostLevelNotices.RunRest();
        Assert.Equal(0, Series.Progress);
    }

    [Fact]
    public void The_series_load_before_the_player_data_and_join_the_map_start_at_their_rows()
    {
        // Only the relative order is checked, so other managers may be placed between these rows.
        var names = StartupManagers.Table.Select(r => r.Name).ToList();
        int At(string name) => names.IndexOf(name);
        Assert.True(At("PushLevelStreakManager.Load") < At("SeriesPushLvNoticeManager.Load"));
        Assert.True(At("SeriesPushLvNoticeManager.Load") < At("SeriesPushLvManager.Load"));
        Assert.True(At("SeriesPushLvManager.Load") < At("SeriesPushLv_NewYear_2023.Load"));
        Assert.True(At("SeriesPushLv_NewYear_2023.Load") < At("PlayerDataManager.Load"));
        Assert.True(At("EasterPushLvManager.Load") < At("MotherDayPushLvNoticeManager.Load"));
        Assert.True(At("MotherDayPushLvNoticeManager.Load") < At("MotherDayPushLvManager.Load"));

        // The filter takes names containing "PushLv", which leaves PushLevelStreakManager out. In
        // each row CheckExpiry stands before TryOpen, so a day that has ended makes room for the
        // next within one map start.
        var rows = MapStartEvents.Table.Where(r => r.Manager.Contains("PushLv", StringComparison.Ordinal)).Select(r => (r.Number, r.Manager, string.Join(",", r.Calls.Select(c => c.Name))));
        Assert.Equal(
        [
            (4, "SeriesPushLvNoticeManager", "CheckExpiry,TryOpen,ResetDailyPopCount"),
            (5, "SeriesPushLvManager", "CheckExpiry,TryOpen,ResetDailyPopCount"),
            (6, "SeriesPushLv_NewYear_2023", "CheckExpiry,TryOpen,ResetDailyPopCount"),
            (10, "EasterPushLvManager", "CheckExpiry,TryOpen"),
            (13, "MotherDayPushLvNoticeManager", "CheckExpiry,TryOpen"),
            (14, "MotherDayPushLvManager", "CheckExpiry,TryOpen,ResetDailyPopCount"),
        ], rows);
        // The complete list is compared in order, so a notice that is added, removed or moved
        // fails here.
        Assert.Equal(["SeriesPushLvManager.ResetProgressOnFail", "SeriesPushLv_NewYear_2023.ResetProgressOnFail",
                "ThanksgivingSeriesManager.ResetProgressOnFail", "LuckDrawManager.ResetWinProgress",
                "DeepSeaManager.FailRun", "CubePartyManager.SetTempNum", "SpaceMissionManager.OnLevelFailed", "LavaActivityManager.OnLevelFailed"],
            LostLevelNotices.Rest.Select(l => l.Name));
    }
}
