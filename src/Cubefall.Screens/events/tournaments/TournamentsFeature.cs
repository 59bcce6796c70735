/*
 * Hooks four tournaments and the bell notice into the game by filling the shared event tables.
 * Register stores window types and delegates, and each delegate fetches its manager through the
 * private properties below when its row is run. One manager is therefore reached through several
 * separate rows, each keyed by a number and a name. The bell, New-Year and zoo collects have rows
 * for running marks, removed cubes, level resets and wins; the star collect counts wins without
 * touching the board, and the notice has neither board nor win rows.
 */
using Cubefall.Board;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// Where the ranking tournaments join the game: the bell collect with its notice, its New-Year twin, the zoo marathon
/// and the star collect; their loads, their period checks at each map start, the marked cubes they count on the
/// board with their look and what every win brings them.
/// </summary>
public sealed class TournamentsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        // Types are handed over under this feature's name, so no window is built by this call.
        tables.Windows.Add(nameof(TournamentsFeature),
            typeof(StarCollectWindow), typeof(CollectActivityWindow), typeof(StarCollectActivityWindow),
            typeof(StarRankingWindow), typeof(StarCollectNoticeWindow), typeof(CollectActivityNoticeWindow),
            typeof(CollectActivityNotice_NewYear_2023), typeof(NewYear2023ZooWindow), typeof(StarRewardTipWindow),
            typeof(StarCollectZooWindow), typeof(ChrismasZooWindow), typeof(ZooMarathonNoticeWindow),
            typeof(CollectActivityBellLoginPanel), typeof(CollectFlowersRulePanel));

        // Here and in the tables below, the numbers rise in the written order and none repeats
        // within its table; keep that when adding a row.
        tables.Startup.Add(62, "CollectActivityManager.Load", () => Bells.Load());
        tables.Startup.Add(63, "CollectActivityNoticeManager.Load", () => BellsNotice.Load());
        tables.Startup.Add(64, "CollectActivity_NewYear2023.Load", () => NewYear.Load());
        tables.Startup.Add(65, "ZooMarathonManager.Load", () => Zoo.Load());
        tables.Startup.Add(70, "StarCollectActivityManager.Load", () => Stars.Load());

        // The period refresh is listed ahead of the daily reset, the same order in the three cube
        // collects' rows.
        tables.MapStart.Add(new MapStartEvents.Row(26, nameof(CollectActivityManager),
            ("RefreshPeriod", () => Bells.RefreshPeriod()),
            ("ResetDailyPopCount", () => Bells.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(27, nameof(CollectActivity_NewYear2023),
            ("RefreshPeriod", () => NewYear.RefreshPeriod()),
            ("ResetDailyPopCount", () => NewYear.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(29, nameof(ZooMarathonManager),
            ("RefreshPeriod", () => Zoo.RefreshPeriod()),
            ("ResetDailyPopCount", () => Zoo.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(30, nameof(StarCollectActivityManager),
            ("RefreshPeriod", () => Stars.RefreshPeriod())));
        // The notice lists an end check ahead of its period refresh, a step the other rows do not
        // have.
        tables.MapStart.Add(new MapStartEvents.Row(31, nameof(CollectActivityNoticeManager),
            ("CheckEnd", () => BellsNotice.CheckEnd()),
            ("RefreshPeriod", () => BellsNotice.RefreshPeriod()),
            ("ResetDailyPopCount", () => BellsNotice.ResetDailyPopCount())));

        // IsValid is a number and 1 alone means running here; with any other value this row
        // answers false.
        tables.Board.MarkRunning.Add(10, nameof(CollectActivityManager), () => Bells.IsValid == 1);
        tables.Board.MarkRunning.Add(20, nameof(CollectActivity_NewYear2023), () => NewYear.IsValid == 1);
        tables.Board.MarkRunning.Add(40, nameof(ZooMarathonManager), () => Zoo.IsValid == 1);
        // The marked cubes show the New-Year twin's ornament while the twin runs, the paw while only the zoo marathon does.
        tables.Board.MarkLook.Add(10, nameof(CollectActivity_NewYear2023), () => NewYear.IsValid == 1 ? EventMarkLook.newYear : null);
        // The bell collect has no look of its own, but it holds the paw back: with bells and zoo
        // both running and the twin stopped, both rows answer null. With the twin and the zoo
        // running without the bells, both rows answer a look, so their numbers matter.
        tables.Board.MarkLook.Add(20, nameof(ZooMarathonManager), () => Bells.IsValid != 1 && Zoo.IsValid == 1 ? EventMarkLook.zoo : null);
        // No running check stands in these three rows: one removed cube is offered to each collect
        // as a count of 1, and whether it is taken is left to AddCollected.
        tables.Board.MarkedCubeRemoved.Add(10, nameof(CollectActivityManager), (x, y) => Bells.AddCollected(1, x, y));
        tables.Board.MarkedCubeRemoved.Add(20, nameof(CollectActivity_NewYear2023), (x, y) => NewYear.AddCollected(1, x, y));
        tables.Board.MarkedCubeRemoved.Add(40, nameof(ZooMarathonManager), (x, y) => Zoo.AddCollected(1, x, y));
        // The same three collects that count removed cubes are reset here, so a collect added
        // above needs its row here too.
        tables.Board.LevelReset.Add(50, nameof(CollectActivityManager), () => Bells.ResetPending());
        tables.Board.LevelReset.Add(60, nameof(CollectActivity_NewYear2023), () => NewYear.ResetPending());
        tables.Board.LevelReset.Add(80, nameof(ZooMarathonManager), () => Zoo.ResetPending());

        // Every win counts, a replay too: the stars it adds over the level's best, and the level won for the collects.
        tables.WinCounts.Add(10, nameof(StarCollectActivityManager), new WinCount(FirstWinOnly: false, r => Stars.OnLevelWon(r.NewStars, r.LevelIndex)));
        tables.WinCounts.Add(30, nameof(CollectActivityManager), new WinCount(FirstWinOnly: false, r => Bells.OnLevelWon(r.LevelIndex)));
        tables.WinCounts.Add(40, nameof(CollectActivity_NewYear2023), new WinCount(FirstWinOnly: false, r => NewYear.OnLevelWon(r.LevelIndex)));
        tables.WinCounts.Add(50, nameof(ZooMarathonManager), new WinCount(FirstWinOnly: false, r => Zoo.OnLevelWon(r.LevelIndex)));
    }

    /// <summary>
    /// The body runs on each read, so a delegate gets the instance of that moment; a static field
    /// would fix it when the type is initialized.
    /// </summary>
    private static CollectActivityManager Bells => CollectActivityManager.GetInstance();
    private static CollectActivityNoticeManager BellsNotice => CollectActivityNoticeManager.GetInstance();
    private static CollectActivity_NewYear2023 NewYear => CollectActivity_NewYear2023.GetInstance();
    private static ZooMarathonManager Zoo => ZooMarathonManager.GetInstance();
    private static StarCollectActivityManager Stars => StarCollectActivityManager.GetInstance();
}
