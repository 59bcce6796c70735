/*
 * Fills the shared event tables in a single Register call and runs no event work itself. Each
 * entry holds a lambda that fetches its manager singleton only when the entry is invoked. The
 * notice manager gets a load and a map-start row, while the two series also get a reset for lost
 * levels and a count for wins.
 */
namespace Cubefall.Events.LevelModes;

/// <summary>
/// Where the push-level series, its notice and its New-Year twin join the game: their loads, their period checks at
/// each map start, the progress a lost level ends and the step a first win takes.
/// </summary>
public sealed class SeriesLevelsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        // The key is this feature's own name, and the window types are listed under it together.
        tables.Windows.Add(nameof(SeriesLevelsFeature),
            typeof(SeriesPushLvWindow), typeof(SeriesPushLv_NewYear_2023_Window), typeof(SeriesPushLvNoticeWindow));

        tables.Startup.Add(24, "SeriesPushLvNoticeManager.Load", () => Notice.Load());
        tables.Startup.Add(25, "SeriesPushLvManager.Load", () => Series.Load());
        tables.Startup.Add(26, "SeriesPushLv_NewYear_2023.Load", () => NewYear.Load());

        // Each map-start row lists its manager's three steps in one order: expiry, then opening,
        // then the daily pop count. Keep the three rows alike when changing one.
        tables.MapStart.Add(new MapStartEvents.Row(4, nameof(SeriesPushLvNoticeManager),
            ("CheckExpiry", () => Notice.CheckExpiry()),
            ("TryOpen", () => Notice.TryOpen()),
            ("ResetDailyPopCount", () => Notice.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(5, nameof(SeriesPushLvManager),
            ("CheckExpiry", () => Series.CheckExpiry()),
            ("TryOpen", () => Series.TryOpen()),
            ("ResetDailyPopCount", () => Series.ResetDailyPopCount())));
        tables.MapStart.Add(new MapStartEvents.Row(6, nameof(SeriesPushLv_NewYear_2023),
            ("CheckExpiry", () => NewYear.CheckExpiry()),
            ("TryOpen", () => NewYear.TryOpen()),
            ("ResetDailyPopCount", () => NewYear.ResetDailyPopCount())));

        tables.LostLevelRest.Add(10, "SeriesPushLvManager.ResetProgressOnFail", () => Series.ResetProgressOnFail());
        tables.LostLevelRest.Add(20, "SeriesPushLv_NewYear_2023.ResetProgressOnFail", () => NewYear.ResetProgressOnFail());

        // The win's argument is ignored, so a counted win is one AddWinProgress call whatever the
        // level gave.
        tables.WinCounts.Add(130, nameof(SeriesPushLvManager), new WinCount(FirstWinOnly: true, _ => Series.AddWinProgress()));
        tables.WinCounts.Add(140, nameof(SeriesPushLv_NewYear_2023), new WinCount(FirstWinOnly: true, _ => NewYear.AddWinProgress()));
    }

    /// <summary>
    /// These are properties rather than fields, so building the feature creates no manager.
    /// </summary>
    private static SeriesPushLvNoticeManager Notice => SeriesPushLvNoticeManager.GetInstance();
    private static SeriesPushLvManager Series => SeriesPushLvManager.GetInstance();
    private static SeriesPushLv_NewYear_2023 NewYear => SeriesPushLv_NewYear_2023.GetInstance();
}
