using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events.Rewards;

namespace Cubefall.Events;

/// <summary>
/// What the live events do at each map start, row by row in the game's numbering, each row's calls in order (the
/// closing step before the opening step). A row that throws is logged and the next row still runs. An event joins
/// with its row at its number, from its registration (<see cref="EventTables.MapStart"/>) or among the rows here;
/// the numbers between stay free for the events still to come.
/// </summary>
public static class MapStartEvents
{
    /// <summary>One row: its number, its manager and the calls made on it, in order.</summary>
    public sealed record Row(int Number, string Manager, params (string Name, Action Run)[] Calls);

    private static IReadOnlyList<Row>? _table;

    public static IReadOnlyList<Row> Table => _table ??= Build(EventFeatures.Tables.MapStart);

    /// <summary>The rows here and the registered <paramref name="eventRows"/>, by number.</summary>
    public static IReadOnlyList<Row> Build(PlacedTable<Row> eventRows)
    {
        var table = new PlacedTable<Row>();
        foreach (var row in OwnRows) table.Add(row);
        return table.With(eventRows).Items;
    }

    /// <summary>A registration's row at its number.</summary>
    public static void Add(this PlacedTable<Row> table, Row row) => table.Add(row.Number, row.Manager, row);

    private static readonly Row[] OwnRows =
    [
        HolidayPack(11, "MotherDayPackManager", () => HolidayPackLink.L.MotherDay),
        HolidayPack(18, "FatherDayPackManager", () => HolidayPackLink.L.FatherDay),
        HolidayPack(19, "ThanksgivingPackManager", () => HolidayPackLink.L.Thanksgiving),
        new(35, "PiggyBankManager",
            ("CheckExpiry", () => Widgets.PiggyBankLink.L.CheckExpiry()),
            ("TryOpen", () => Widgets.PiggyBankLink.L.TryOpen())),
    ];

    private static Row HolidayPack(int number, string manager, Func<HolidayPackLink.Pack> pack) =>
        new(number, manager,
            ("CheckExpiry", () => pack().CheckExpiry()),
            ("TryOpen", () => pack().TryOpen()),
            ("ResetDailyPopCount", () => pack().ResetDailyPopCount()));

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
