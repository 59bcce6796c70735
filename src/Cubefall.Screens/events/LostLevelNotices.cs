using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// The events told that a level was lost: the board's fail, a quit from a level, and a start after the app was
/// closed inside a level. Each event that reacts to a loss joins with its line, in the game's order: the push-level
/// streak first (<see cref="First"/>, before the strategy counts the loss); then, after it (<see cref="Rest"/>), the
/// series, the New-Year series, the Thanksgiving series, the luck draw, the deep sea, the cube party, the space
/// mission and the lava race. Each line carries its place and comes from its event's registration
/// (<see cref="EventTables.LostLevelFirst"/>, <see cref="EventTables.LostLevelRest"/>).
/// </summary>
public static class LostLevelNotices
{
    private static IReadOnlyList<(string Name, Action Notice)>? _first, _rest;

    public static IReadOnlyList<(string Name, Action Notice)> First => _first ??= Lines(EventFeatures.Tables.LostLevelFirst);

    public static IReadOnlyList<(string Name, Action Notice)> Rest => _rest ??= Lines(EventFeatures.Tables.LostLevelRest);

    private static IReadOnlyList<(string Name, Action Notice)> Lines(PlacedTable<Action> table) =>
        table.Named();

    public static void RunFirst() => Run(First);

    public static void RunRest() => Run(Rest);

    /// <summary>Both lists in order, where no strategy step stands between them (a start after a killed level).</summary>
    public static void RunAll()
    {
        Run(First);
        Run(Rest);
    }

    /// <summary>Tells each line in order; a throwing line is logged and the next one is still told.</summary>
    public static void Run(IReadOnlyList<(string Name, Action Notice)> lines)
    {
        foreach (var (name, notice) in lines)
        {
            try { notice(); }
            catch (Exception e) { Log.Error($"lost level: {name} failed: {e}"); }
        }
    }
}
