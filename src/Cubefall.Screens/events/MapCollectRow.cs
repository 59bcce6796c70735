using Cubefall.Backend.Account;
using Cubefall.Board;
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>
/// One after-level fly-in of the map's first phase: what the won level earned for an event flies from the map to
/// that event's widget. <paramref name="Count"/> reads the count the victory left in the game status,
/// <paramref name="Valid"/> whether the event still runs, <paramref name="FlyIn"/> the live widget's fly-in of a count,
/// which runs its second argument once the last item has landed (null when the widget is not there), and
/// <paramref name="Done"/> what follows the landing (the count is taken). A flight that never lands leaves the count
/// to fly at the next entry.
/// </summary>
public sealed record MapCollectRow(int Number, string Name, Func<GameStatus, int> Count, Func<bool> Valid,
    Func<Action<int, Action>?> FlyIn, Action<GameStatus> Done)
{
    /// <summary>One landing action after the other.</summary>
    public static Action Then(Action first, Action second) => () =>
    {
        first();
        second();
    };

    /// <summary>A race's ranking, asked again from its widget once the new progress has flown in.</summary>
    public static void QueryGroupAfter(Engine.Behaviour widget, int category) =>
        widget.StartRoutine(ZarnitHelper.GetInstance().QueryGroupMember(category));
}

public static class MapCollectSteps
{
    /// <summary>A registration's fly-in at its number.</summary>
    public static void Add(this PlacedTable<MapCollectRow> table, MapCollectRow row) => table.Add(row.Number, row.Name, row);
}
