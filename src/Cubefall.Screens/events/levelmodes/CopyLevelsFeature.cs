/*
 * Enters the three holiday copy-level events into the tables of windows, startup loads and
 * map-start checks. Register fills all three: the window types, then a Load for each event manager
 * and its notice manager, then one map-start row per manager. The rows come from two helpers, Copy
 * for the events and Notice for their notices, which differ in the steps they list. Nothing is
 * loaded or checked while registering, as the tables receive delegates.
 */
namespace Cubefall.Events.LevelModes;

/// <summary>
/// Where the three holiday copy-level events and their notices join the game: their loads after the jigsaw's and
/// their period checks at each map start.
/// </summary>
public sealed class CopyLevelsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(CopyLevelsFeature),
            typeof(MotherDayCopyNoticeWindow), typeof(MotherDayCopyWindow), typeof(MotherDayCopyGetPrizeWindow),
            typeof(FatherDayCopyNoticeWindow), typeof(FatherDayCopyEntryWindow), typeof(FatherDayCopyWindow),
            typeof(FatherDayCopyGetPrizeWindow), typeof(SummerDayCopyGetPrizeWindow), typeof(SummerDayCopyWindow));

        tables.Startup.Add(17, "MotherDayCopyManager.Load", () => MotherDayCopyManager.GetInstance().Load());
        tables.Startup.Add(18, "MotherDayCopyNoticeManager.Load", () => MotherDayCopyNoticeManager.GetInstance().Load());
        tables.Startup.Add(19, "FatherDayCopyManager.Load", () => FatherDayCopyManager.GetInstance().Load());
        tables.Startup.Add(20, "FatherDayCopyNoticeManager.Load", () => FatherDayCopyNoticeManager.GetInstance().Load());
        tables.Startup.Add(21, "SummerDayCopyManager.Load", () => SummerDayCopyManager.GetInstance().Load());
        tables.Startup.Add(22, "SummerDayCopyNoticeManager.Load", () => SummerDayCopyNoticeManager.GetInstance().Load());

        // The method groups are passed uncalled, so a manager is fetched when its step runs. They
        // fit Func<CopyLevelEvent> and Func<CopyLevelNotice> because a method group may return a
        // derived type.
        tables.MapStart.Add(Copy(15, nameof(MotherDayCopyManager), MotherDayCopyManager.GetInstance));
        tables.MapStart.Add(Notice(16, nameof(MotherDayCopyNoticeManager), MotherDayCopyNoticeManager.GetInstance));
        tables.MapStart.Add(Copy(22, nameof(FatherDayCopyManager), FatherDayCopyManager.GetInstance));
        tables.MapStart.Add(Notice(23, nameof(FatherDayCopyNoticeManager), FatherDayCopyNoticeManager.GetInstance));
        tables.MapStart.Add(Copy(24, nameof(SummerDayCopyManager), SummerDayCopyManager.GetInstance));
        tables.MapStart.Add(Notice(25, nameof(SummerDayCopyNoticeManager), SummerDayCopyNoticeManager.GetInstance));
    }

    /// <summary>
    /// Lists the expiry check ahead of the opening attempt, and the reset of the daily pop count
    /// last. Notice has no such reset.
    /// </summary>
    private static MapStartEvents.Row Copy(int number, string manager, Func<CopyLevelEvent> copy) =>
        new(number, manager,
            ("CheckExpiry", () => copy().CheckExpiry()),
            ("TryOpen", () => copy().TryOpen()),
            ("ResetDailyPopCount", () => copy().ResetDailyPopCount()));

    private static MapStartEvents.Row Notice(int number, string manager, Func<CopyLevelNotice> notice) =>
        new(number, manager,
            ("CheckExpiry", () => notice().CheckExpiry()),
            ("TryOpen", () => notice().TryOpen()));
}
