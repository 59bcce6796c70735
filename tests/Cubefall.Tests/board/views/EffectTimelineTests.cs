using Cubefall.Board.Effects;
using Cubefall.Board;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Tests.Board.Views;

public class EffectTimelineTests
{
    // Rows from the top; y = 0 is the bottom row. The rocket stands in the middle of row 1.
    private const string RowRocket = "YBGYBGYBG\nGYBGhBYGB\nBGYBGYBGY";

    [Theory]
    [InlineData(10)]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void Lone_rocket_hits_its_row_cell_by_cell_at_any_frame_rate(int fps)
    {
        var f = new EffectFixture(RowRocket);
        f.Tap(4, 1);
        f.Run(1f / fps, 2.5f);

        Assert.All(f.Hits, h => Assert.Equal(1, h.y));
        Assert.Equal(Enumerable.Range(0, 9), f.Hits.Select(h => h.x).Distinct().Order());
        int first = f.Hits.Min(h => h.frame);
        Assert.True(first <= 1, $"first hit on frame {first}");
        Assert.Contains(f.Hits, h => h.frame == first && h.x == 4);
        // Each head enters its cells one after another outward, never two in one frame.
        foreach (var side in new Func<int, bool>[] { x => x > 4, x => x < 4 })
        {
            var hits = f.Hits.Where(h => side(h.x)).ToList();
            Assert.Equal(4, hits.Count);
            Assert.Equal(hits.Count, hits.Select(h => h.frame).Distinct().Count());
            var byFrame = hits.OrderBy(h => h.frame).Select(h => Math.Abs(h.x - 4)).ToList();
            Assert.Equal(new[] { 1, 2, 3, 4 }, byFrame);
        }
        Assert.True(f.Counters0, f.CountersText);
        Assert.All(f.H.Game.cells.Cast<CellData?>().Where(c => c != null), c => Assert.Equal(0, c!.refillHold));
    }

    [Fact]
    public void Lone_rocket_holds_its_row_empty_until_both_heads_are_out()
    {
        var f = new EffectFixture(RowRocket);
        f.Tap(4, 1);
        f.Run(1f / 60, 0.1f);
        // The row is being cleared and nothing falls into it while the heads fly.
        Assert.Null(f.H.Game.ElementAt(4, 1));
        Assert.Equal(1, f.H.Game.CellAt(4, 1)!.refillHold);
        f.Run(1f / 60, 1.5f);
        Assert.True(f.H.RunUntilSettled());
        Assert.NotNull(f.H.Game.ElementAt(4, 1));
    }

    [Fact]
    public void Bomb_hits_its_nine_cells_in_one_frame_a_tenth_of_a_second_after_the_tap()
    {
        // In the corner: the five positions outside the board are hit too and do nothing.
        var f = new EffectFixture("BBYB\nYRGY\n*YBG");
        f.Tap(0, 0);
        f.Run(1f / 60, 1.5f);
        Assert.Equal(9, f.Hits.Count);
        Assert.Single(f.Hits.Select(h => h.frame).Distinct());
        int frame = f.Hits[0].frame;
        Assert.InRange(frame, 5, 7);
        var cells = f.Hits.Select(h => (h.x, h.y)).ToHashSet();
        for (int x = -1; x <= 1; x++)
            for (int y = -1; y <= 1; y++) Assert.Contains((x, y), cells);
        Assert.True(f.Counters0, f.CountersText);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(240)]
    public void Double_colour_ball_rings_widen_until_the_whole_board_is_hit(int fps)
    {
        var f = new EffectFixture("YBGYBGYBG\nGYBGYBYGB\nBGYB@@BGY\nYBGYBGYBG\nGYBGYBYGB\nBGYBGYBGY\nYBGYBGYBG\nGYBGYBYGB\nBGYBGYBGY");
        f.Tap(4, 6);
        f.Run(1f / fps, 4.5f);
        var b = f.H.Game.mBorder;
        var hit = f.Hits.Select(h => (h.x, h.y)).ToHashSet();
        for (int x = b.minX; x <= b.maxX; x++)
            for (int y = b.minY; y <= b.maxY; y++) Assert.Contains((x, y), hit);
        // Rings go outward: a later frame never hits a cell nearer the centre than an earlier frame did.
        double Dist((int frame, int x, int y, int d) h) => Math.Sqrt((h.x - 4) * (h.x - 4) + (h.y - 6) * (h.y - 6));
        var nearestByFrame = f.Hits.GroupBy(h => h.frame).OrderBy(g => g.Key).Select(g => g.Min(Dist)).ToList();
        for (int i = 1; i < nearestByFrame.Count; i++) Assert.True(nearestByFrame[i] >= nearestByFrame[i - 1]);
        Assert.True(f.H.RunUntilSettled(1200));
        Assert.True(f.Counters0, f.CountersText);
    }

    [Fact]
    public void Big_rocket_shot_hits_its_start_cell_first_stands_then_crosses_with_damage_ten()
    {
        var f = new EffectFixture("YBGYBG\nGYBGYB");
        var start = BoardEffects.Centre(0, 1);
        f.Frame = 0;
        f.Fx.PlayBigRocketShot(EColorType.red, EDir.right, start.X, start.Y);
        Assert.Equal(1, f.Status.busyCount);
        f.Run(1f / 60, 0.6f);
        Assert.Equal(new[] { (1, 0, 1, 10) }, f.Hits);
        f.Run(1f / 60, 1.5f);
        Assert.Equal(Enumerable.Range(0, 6), f.Hits.Select(h => h.x));
        Assert.All(f.Hits, h => Assert.Equal((1, 10), (h.y, h.damage)));
        Assert.Equal(0, f.Status.busyCount);
    }

    [Fact]
    public void Colour_ball_leaves_a_cell_whose_cube_was_replaced_while_the_rays_flew()
    {
        var f = new EffectFixture("RBRBRB\nYBRBYB\n@BRBRB", drop: "cube,orange,1,100\n");
        f.Tap(0, 0);
        f.Run(1f / 60, 0.05f);
        // The cube at (4, 1) was aimed at; a new yellow cube takes its cell before the clear.
        int id = f.H.Game.ReplaceCellElement(4, 1, EItemType.cube, EColorType.yellow, false, false);
        Assert.NotEqual(-1, id);
        f.H.Game.GetElementData(id)!.colorType = EColorType.yellow;
        f.Run(1f / 60, 1.5f);
        Assert.Equal(id, f.H.Game.ElementAt(4, 1)?.id);
        // The other target went.
        Assert.NotEqual(EColorType.yellow, f.H.Game.ElementAt(0, 1)?.colorType);
        Assert.True(f.H.RunUntilSettled(1200));
        Assert.True(f.Counters0, f.CountersText);
    }

    [Fact]
    public void Cross_rocket_keeps_the_board_busy_until_the_fourth_head_is_out()
    {
        var f = new EffectFixture("YBGYBGYBG\nGYBGYBYGB\nBGYBhvBGY\nYBGYBGYBG\nGYBGYBYGB");
        f.Tap(4, 2);
        f.Run(1f / 60, 0.45f);
        Assert.Equal(1, f.Status.busyCount);
        f.Run(1f / 60, 1.2f);
        Assert.Equal(0, f.Status.busyCount);
        // Row 2 and column 4 are hit whole.
        var hit = f.Hits.Select(h => (h.x, h.y)).ToHashSet();
        for (int x = 0; x < 9; x++) Assert.Contains((x, 2), hit);
        for (int y = 0; y < 5; y++) Assert.Contains((4, y), hit);
    }

    /// <summary>
    /// Random boards of cubes and specials: one tap on a special per board, whatever it sets off, and afterwards
    /// every counter that holds the board is back at 0.
    /// </summary>
    [Fact]
    public void Counters_return_to_zero_after_every_combination_on_random_boards()
    {
        const string Pieces = "YRBGYRBGhv*@";
        var random = new SeededRandom(2024);
        var seen = new HashSet<string>();
        for (int round = 0; round < 40; round++)
        {
            var rows = new List<string>();
            for (int y = 0; y < 7; y++)
                rows.Add(new string(Enumerable.Range(0, 7).Select(_ => Pieces[random.Range(0, Pieces.Length)]).ToArray()));
            rows[3] = rows[3][..3] + "h" + rows[3][4..];
            var f = new EffectFixture(string.Join('\n', rows), seed: round);
            f.Tap(3, 3);
            foreach (var kv in f.Fx.Started) seen.Add(kv.Key);
            Assert.True(f.H.RunUntilSettled(2400), $"round {round} still busy: {f.CountersText}");
            Assert.True(f.Counters0 && !f.Status.animationLock, $"round {round}: {f.CountersText}");
        }
        // The run went through the combinations, not only lone rockets.
        Assert.Contains("rocket_2", seen);
        Assert.Contains("rocket_bomb", seen);
        Assert.Contains(seen, s => s.StartsWith("colorBall_", StringComparison.Ordinal));
    }
}
