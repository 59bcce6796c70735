using System.Collections;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Events;

namespace Cubefall.Map;

/// <summary>
/// The fly-ins of the map's first phase after the won level's stars and the cube party's claim (which runs on its
/// own bar, see <see cref="LongMapLoaded.StepCommitCubeParty"/>), in the game's order: the pass, the cup race, the two
/// team events, the sky race and the space mission. Each event adds its row with its number from its registration.
/// </summary>
public static class MapCollectRows
{
    /// <summary>The registered fly-ins (<see cref="EventTables.MapCollect"/>), by number.</summary>
    public static IReadOnlyList<MapCollectRow> Table => EventFeatures.Tables.MapCollect.Items;

    /// <summary>
    /// Runs the rows in order: a row with something to fly, its event running and its widget there flies (its count
    /// taken once the items have landed), asks the marker to wait its items' time and waits 0.3 s; any other row goes
    /// on at once.
    /// </summary>
    public static IEnumerator Run(IReadOnlyList<MapCollectRow> rows, GameStatus status, Action<float> extendWait)
    {
        foreach (var row in rows)
        {
            var count = row.Count(status);
            if (count < 1 || !row.Valid() || row.FlyIn() is not { } flyIn) continue;
            flyIn(count, () => row.Done(status));
            extendWait(count * LongMapLoaded.CollectSecondsPerItem);
            yield return Wait.Seconds(LongMapLoaded.CollectStagger);
        }
    }
}
