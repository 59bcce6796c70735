/*
 * Plays the first main-line level for ten seeded taps, letting the board settle after each, and
 * checks that counters, locks and cells are all back at rest.
 */
using Cubefall.Board.Harness;
using Cubefall.Board;
using Cubefall.Level;

namespace Cubefall.Tests.Board;

public class ShippedLevelPlayTests
{
    [Fact]
    public void First_level_plays_ten_taps_to_rest()
    {
        // The fixed seed repeats the same taps on each run, since the picks below draw from the
        // harness's own random source.
        var h = new BoardHarness(seed: 5, currentLevel: 0);
        Assert.True(h.Start(LevelInfo.MainLine(0)));
        Assert.True(h.RunUntilSettled());
        int cells = h.Game.cellObjects.Count;
        var taps = new List<GridPos>();
        int moves = 0;
        for (int i = 0; i < 10; i++)
        {
            h.LegalTaps(taps);
            Assert.NotEmpty(taps);
            // Its goal is red cubes: other colours first, so ten taps do not end the level.
            var others = taps.Where(t => h.Game.ElementAt(t.x, t.y)!.colorType != EColorType.red).ToList();
            // Falls back to red when no other colour can be tapped.
            var pick = others.Count > 0 ? others : taps;
            var p = pick[h.Random.Range(0, pick.Count)];
            Assert.True(h.Tap(p.x, p.y));
            moves++;
            Assert.True(h.RunUntilSettled(), "board still moving after tap " + moves);
            // Taps use the groups labelled in the previous frame, so one more frame lets the next
            // tap see the settled board.
            h.Host.Step();
        }
        var s = h.Status;
        Assert.Equal(10, moves);
        Assert.Equal(moves, s.movesUsed);
        Assert.Equal(moves, s.turnStepMoves);
        Assert.Equal((0, 0, 0, false), (s.busyCount, s.comboBusyCount, s.movingCount, s.animationLock));
        Assert.All(h.Game.elements.Where(e => e != null), e => Assert.False(e!.isMoving));
        // Every cell is filled again and every cell holds one element's id.
        Assert.DoesNotContain('.', h.Dump());
        // A lost or doubled element would make this count differ from the number of cells.
        Assert.Equal(cells, h.Game.elements.Count(e => e != null));
        Assert.True(s.score > 0);
    }
}
