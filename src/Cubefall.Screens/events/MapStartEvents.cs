using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// What the live events do at each map start, row by row in the game's numbering, each row's calls in order (the
/// closing step before the opening step). A row that throws is logged and the next row still runs. An event joins
/// with its row at its number, from its registration (<see cref="EventTables.MapStart"/>); the numbers between
/// stay free for the events still to come.
/// </summary>
public static class MapStartEvents
{
    /// <summary>One row: its number, its manager and the calls made on it, in order.</summary>
    public sealed record Row(int Number, string Manager, params (string Name, Action Run)[] Calls);

    private static IReadOnlyList<Row>? _table;

    /// <summary>The registered rows (<see cref="EventTables.MapStart"/>), by number.</summary>
    public static IReadOnlyList<Row> Table => _table ??= EventFeatures.Tables.MapStart.Items;

    /// <summary>A registration's row at its number.</summary>
    public static void Add(this PlacedTable<Row> table, Row row) => table.Add(row.Number, row.Manager, row);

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
