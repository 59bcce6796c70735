using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events;

/// <summary>
/// What the live events do at each map start, row by row in the game's numbering, each row's calls in order (the
/// closing step before the opening step). A row that throws is logged and the next row still runs. An event joins
/// with its row at its number; the numbers between stay free for the events still to come.
/// </summary>
public static class MapStartEvents
{
    /// <summary>One row: its number, its manager and the calls made on it, in order.</summary>
    public sealed record Row(int Number, string Manager, params (string Name, Action Run)[] Calls);

    public static readonly IReadOnlyList<Row> Table =
    [
        new(1, nameof(SevenDayPrize), ("CountMapLoad", () => SevenDayPrize.GetInstance().CountMapLoad())),
        new(33, nameof(LevelModes.GoldLevelActivityManager),
            ("CheckExpiry", () => LevelModes.GoldLevelActivityManager.GetInstance().CheckExpiry()),
            ("TryOpen", () => LevelModes.GoldLevelActivityManager.GetInstance().TryOpen())),
        new(34, nameof(LevelModes.GoldLevelActivityNoticeManager),
            ("CheckExpiry", () => LevelModes.GoldLevelActivityNoticeManager.GetInstance().CheckExpiry()),
            ("TryOpen", () => LevelModes.GoldLevelActivityNoticeManager.GetInstance().TryOpen())),
        new(42, nameof(EveryDayActivityManager),
            ("CheckExpiry", () => EveryDayActivityManager.GetInstance().CheckExpiry()),
            ("TryOpen", () => EveryDayActivityManager.GetInstance().TryOpen())),
        new(49, nameof(Anniversary2022Manager),
            ("CheckExpiry", () => Anniversary2022Manager.GetInstance().CheckExpiry()),
            ("TryOpen", () => Anniversary2022Manager.GetInstance().TryOpen()),
            ("ResetDailyPopCount", () => Anniversary2022Manager.GetInstance().ResetDailyPopCount())),
        new(50, nameof(Anniversary2022_NewYear_2023),
            ("CheckExpiry", () => Anniversary2022_NewYear_2023.GetInstance().CheckExpiry()),
            ("TryOpen", () => Anniversary2022_NewYear_2023.GetInstance().TryOpen()),
            ("ResetDailyPopCount", () => Anniversary2022_NewYear_2023.GetInstance().ResetDailyPopCount())),
    ];

    public static void RunAll() => Run(Table);

    /// <summary>Runs <paramref name="rows"/> in order; a throwing row is logged and skipped, the next one runs.</summary>
    public static void Run(IReadOnlyList<Row> rows)
    {
        foreach (var row in rows)
        {
            try
            {
                foreach (var (_, run) in row.Calls) run();
            }
            catch (Exception e)
            {
                Log.Error($"map start: event row {row.Number} ({row.Manager}) failed: {e}");
            }
        }
    }
}
