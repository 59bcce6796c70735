/*
 * Items earned in a level fly to their map widgets through a table of rows, and this test runs
 * that table with made-up rows. Each row reads its count from the game status, is skipped if it
 * has nothing to show, and clears its count only when its landing callback runs. The test holds
 * those callbacks back to tell take-off from landing.
 */
using System.Collections;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Map;

namespace Cubefall.Tests.Events;

public class MapCollectRowTests
{
    [Fact]
    public void Shown_rows_fly_in_order_and_the_marker_waits_for_the_longest()
    {
        var status = new GameStatus { passTicketsGained = 3, cupRaceGained = 7, skyRaceGained = 5 };
        var flown = new List<string>();
        var landings = new List<Action>();
        // The helper logs each flight and keeps its landing callback instead of calling it, so the
        // test decides when items arrive. A null widget stands for one that is not on the map.
        MapCollectRow Row(int n, string name, Func<GameStatus, int> count, Action<GameStatus> done, bool valid = true, bool widget = true) =>
            new(n, name, count, () => valid, () => widget ? (c, landed) => { flown.Add($"{name} {c}"); landings.Add(landed); } : null,
                s => { flown.Add(name + " done"); done(s); });
        var rows = new[]
        {
            Row(3, "pass", s => s.passTicketsGained, s => s.passTicketsGained = 0),
            Row(4, "cups", s => s.cupRaceGained, s => s.cupRaceGained = 0),
            Row(5, "team", s => s.teamTreasureGained, s => s.teamTreasureGained = 0),           // nothing earned
            Row(7, "sky", s => s.skyRaceGained, s => s.skyRaceGained = 0, widget: false),       // no widget
            Row(8, "space", s => 2, _ => { }, valid: false),                                   // not running
        };
        var wait = 0f;
        var waits = 0;
        IEnumerator run = MapCollectRows.Run(rows, status, s => wait = Math.Max(wait, s));
        // The coroutine is stepped by hand without a host, so the waits are counted but not spent:
        // one for each of the two rows that fly.
        while (run.MoveNext())
        {
            Assert.IsAssignableFrom<WaitInstruction>(run.Current);
            waits++;
        }
        Assert.Equal(["pass 3", "cups 7"], flown);
        Assert.Equal(2, waits);
        // The marker waits for the longest flight, 7 items, and not for the sum of 3 and 7.
        Assert.Equal(7 * LongMapLoaded.CollectSecondsPerItem, wait, 3);

        // A count is taken when its items have landed, not when they take off: until then it is still to fly.
        Assert.Equal((3, 7), (status.passTicketsGained, status.cupRaceGained));
        // The landings are called in reverse order, which shows that each clears only its own
        // count. The sky count stays 5 because that row never flew.
        landings[1]();
        Assert.Equal((3, 0), (status.passTicketsGained, status.cupRaceGained));
        landings[0]();
        Assert.Equal(["pass 3", "cups 7", "cups done", "pass done"], flown);
        Assert.Equal((0, 0, 5), (status.passTicketsGained, status.cupRaceGained, status.skyRaceGained));

        // The game's rows come from the events' registrations, which the app hands over at start-up.
        Cubefall.App.EventRegistrations.Install();
        Assert.Equal([3, 4, 5, 6, 7, 8], MapCollectRows.Table.Select(r => r.Number));
    }
}
