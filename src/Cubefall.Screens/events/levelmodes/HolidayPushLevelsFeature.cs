/*
 * Registers the holiday push levels' windows, their managers' loads and their map-start checks in
 * the shared event tables. Register only stores callbacks; the managers are fetched through the
 * private properties when a callback runs.
 */
namespace Cubefall.Events.LevelModes;

/// <summary>
/// Where the holiday push levels join the game: the Easter levels, the Mother's Day levels and their notice, with
/// their loads and their period checks at each map start.
/// </summary>
public sealed class HolidayPushLevelsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(HolidayPushLevelsFeature),
            typeof(EasterPushLvWindow), typeof(MotherDayPushLvWindow), typeof(MotherDayPushLvNoticeWindow));

        // Each load is wrapped in a lambda, so the manager's instance is asked for when the load
        // runs and not while the tables are being filled.
        tables.Startup.Add(50, "EasterPushLvManager.Load", () => Easter.Load());
        tables.Startup.Add(76, "MotherDayPushLvNoticeManager.Load", () => MotherDayNotice.Load());
        tables.Startup.Add(79, "MotherDayPushLvManager.Load", () => MotherDay.Load());

        // In each row CheckExpiry stands before TryOpen, so a period that has run out is dealt
        // with before a new one may open.
        tables.MapStart.Add(new MapStartEvents.Row(10, nameof(EasterPushLvManager),
            ("CheckExpiry", () => Easter.CheckExpiry()),
            ("TryOpen", () => Easter.TryOpen())));
        tables.MapStart.Add(new MapStartEvents.Row(13, nameof(MotherDayPushLvNoticeManager),
            ("CheckExpiry", () => MotherDayNotice.CheckExpiry()),
            ("TryOpen", () => MotherDayNotice.TryOpen())));
        // Unlike the other two rows, this one also resets the daily pop count, listed after the
        // period checks.
        tables.MapStart.Add(new MapStartEvents.Row(14, nameof(MotherDayPushLvManager),
            ("CheckExpiry", () => MotherDay.CheckExpiry()),
            ("TryOpen", () => MotherDay.TryOpen()),
            ("ResetDailyPopCount", () => MotherDay.ResetDailyPopCount())));
    }

    private static EasterPushLvManager Easter => EasterPushLvManager.GetInstance();
    private static MotherDayPushLvNoticeManager MotherDayNotice => MotherDayPushLvNoticeManager.GetInstance();
    private static MotherDayPushLvManager MotherDay => MotherDayPushLvManager.GetInstance();
}
