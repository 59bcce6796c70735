using Cubefall.Backend.Account;
using Cubefall.Board;
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>
/// One after-level fly-in of the map's first phase: what the won level earned for an event flies from the map to
/// that event's widget. <paramref name="Count"/> reads the count the victory left in the game status,
/// <paramref name="Valid"/> whether the event still runs, <paramref name="FlyIn"/> the live widget's fly-in (null when
/// the widget is not there) and <paramref name="Done"/> what follows a fly-in (the count is taken).
/// </summary>
public sealed record MapCollectRow(int Number, string Name, Func<GameStatus, int> Count, Func<bool> Valid,
    Func<Action<int>?> FlyIn, Action<GameStatus> Done)
{
    /// <summary>A race's ranking, asked again from its widget once the new progress has flown in.</summary>
    public static void QueryGroupAfter(Engine.Behaviour widget, int category) =>
        widget.StartRoutine(ZarnitHelper.GetInstance().QueryGroupMember(category));
}

public static class MapCollectSteps
{
    /// <summary>A registration's fly-in at its number.</summary>
    public static void Add(this PlacedTable<MapCollectRow> table, MapCollectRow row) => table.Add(row.Number, row.Name, row);
}
