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
        MapCollectRow Row(int n, string name, Func<GameStatus, int> count, bool valid = true, bool widget = true) =>
            new(n, name, count, () => valid, () => widget ? c => flown.Add($"{name} {c}") : null, s => flown.Add(name + " done"));
        var rows = new[]
        {
            Row(3, "pass", s => s.passTicketsGained),
            Row(4, "cups", s => s.cupRaceGained),
            Row(5, "team", s => s.teamTreasureGained),           // nothing earned
            Row(7, "sky", s => s.skyRaceGained, widget: false),  // no widget
            Row(8, "space", s => 2, valid: false),               // not running
        };
        var wait = 0f;
        var waits = 0;
        IEnumerator run = MapCollectRows.Run(rows, status, s => wait = Math.Max(wait, s));
        while (run.MoveNext())
        {
            Assert.IsAssignableFrom<WaitInstruction>(run.Current);
            waits++;
        }
        Assert.Equal(["pass 3", "pass done", "cups 7", "cups done"], flown);
        Assert.Equal(2, waits);
        Assert.Equal(7 * LongMapLoaded.CollectSecondsPerItem, wait, 3);
        // The game's rows come from the events' registrations, which the app hands over at start-up.
        Cubefall.App.EventRegistrations.Install();
        Assert.Equal([3, 4, 5, 6, 7, 8], MapCollectRows.Table.Select(r => r.Number));
    }
}
