/*
 * Enters the Thanksgiving managers and windows in the game's event tables through one Register
 * call. The rows hold lambdas that fetch the manager when they run, so registering neither loads
 * nor creates one. Bells pass through several rows: removed cubes add to a level count, a level
 * reset clears it, and a first win commits it.
 */
using Cubefall.Events.Tournaments;

namespace Cubefall.Events.Thanksgiving;

/// <summary>
/// Where the Thanksgiving series and collect, with their notices, join the game: their loads, their period checks
/// at each map start, the bells the collect counts on the board, the series a lost level ends and what first wins
/// bring them.
/// </summary>
public sealed class ThanksgivingFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(ThanksgivingFeature),
            typeof(ThanksgivingCollectNoticeWindow), typeof(ThanksgivingCollectWindow),
            typeof(ThanksgivingSeriesNoticeWindow), typeof(ThanksgivingSeriesWindow));

        tables.Startup.Add(28, "ThanksgivingSeriesManager.Load", () => Series.Load());
        tables.Startup.Add(29, "ThanksgivingSeriesNoticeManager.Load", () => SeriesNotice.Load());
        tables.Startup.Add(68, "ThanksgivingCollectManager.Load", () => Collect.Load());
        tables.Startup.Add(69, "ThanksgivingCollectNoticeManager.Load", () => CollectNotice.Load());

        // CheckExpiry is listed before TryOpen so that an ended period is closed before a new one
        // is tried.
        tables.MapStart.Add(new MapStartEvents.Row(7, nameof(ThanksgivingSeriesNoticeManager),
            ("CheckExpiry", () => SeriesNotice.CheckExpiry()),
            ("TryOpen", () => SeriesNotice.TryOpen())));
        tables.MapStart.Add(new MapStartEvents.Row(8, nameof(ThanksgivingSeriesManager),
            ("CheckExpiry", () => Series.CheckExpiry()),
            ("TryOpen", () => Series.TryOpen())));
        // This row has no TryOpen: the collect's legs are opened from its notice's Close and from
        // the collect window's CloseOrOpenPeriod.
        tables.MapStart.Add(new MapStartEvents.Row(28, nameof(ThanksgivingCollectManager),
            ("CheckExpiry", () => Collect.CheckExpiry()),
            ("ResetDailyPopCount", () => Collect.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(32, nameof(ThanksgivingCollectNoticeManager),
            ("CheckExpiry", () => CollectNotice.CheckExpiry()),
            ("TryOpen", () => CollectNotice.TryOpen())));

        // The collect's marked cubes count as bells.
        tables.Board.MarkRunning.Add(30, nameof(ThanksgivingCollectManager), () => Collect.IsValid == 1);
        // Each removed marked cube counts as one bell, passed on with its board position.
        tables.Board.MarkedCubeRemoved.Add(30, nameof(ThanksgivingCollectManager), (x, y) => Collect.OnBoardItemCollected(CollectItemType.bell, 1, x, y));
        tables.Board.LevelReset.Add(70, nameof(ThanksgivingCollectManager), () => Collect.ClearLevelCount());

        // Together with the win row below this keeps the series a run of wins: a first win adds a
        // step, a lost level resets the progress.
        tables.LostLevelRest.Add(30, "ThanksgivingSeriesManager.ResetProgressOnFail", () => Series.ResetProgressOnFail());

        // The level index goes along with the commit, while the series ignores the result and only
        // counts the win. FirstWinOnly keeps replays of won levels out of both.
        tables.WinCounts.Add(175, nameof(ThanksgivingCollectManager), new WinCount(FirstWinOnly: true, r => Collect.CommitLevelProgress(r.LevelIndex)));
        tables.WinCounts.Add(150, nameof(ThanksgivingSeriesManager), new WinCount(FirstWinOnly: true, _ => Series.AddWinProgress()));
    }

    private static ThanksgivingSeriesManager Series => ThanksgivingSeriesManager.GetInstance();
    private static ThanksgivingSeriesNoticeManager SeriesNotice => ThanksgivingSeriesNoticeManager.GetInstance();
    private static ThanksgivingCollectManager Collect => ThanksgivingCollectManager.GetInstance();
    private static ThanksgivingCollectNoticeManager CollectNotice => ThanksgivingCollectNoticeManager.GetInstance();
}
