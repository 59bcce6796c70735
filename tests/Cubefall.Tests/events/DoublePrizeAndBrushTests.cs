/*
 * Checks two separate things: a double-prize time window that grants can lengthen and that is kept
 * across a restart, and a brush holding a disc of grid offsets grouped in rings. The window is
 * driven by moving the test clock between grants and reading the seconds left; the brush must be
 * built before it gives any offsets.
 */
using Cubefall.Events;

namespace Cubefall.Tests.Events;

public class DoublePrizeAndBrushTests : IDisposable
{
    private readonly EventTestWorld _w = new("2026-03-10T09:00:00");

    public void Dispose() => _w.Dispose();

    private static DoublePrizeManager Double => DoublePrizeManager.GetInstance();

    [Fact]
    public void Two_grants_of_30_minutes_give_60_minutes_from_the_first_and_survive_a_restart()
    {
        Assert.Equal(-1, Double.GetSecondsLeft());
        Double.AddMinutes(30);
        _w.World.Clock.AdvanceSeconds(10);
        // The second grant moves the end, not the start: 60 minutes from the first grant, less the
        // 10 seconds gone, is 3590.
        Double.AddMinutes(30);
        Assert.Equal(3600 - 10, Double.GetSecondsLeft());
        _w.Restart();
        Assert.Equal(3600 - 10, Double.GetSecondsLeft());
    }

    [Fact]
    public void A_clock_set_back_before_the_start_reads_minus_one_and_the_last_part_second_reads_0()
    {
        Double.AddMinutes(1);
        _w.World.Clock.AdvanceSeconds(-5);
        Assert.Equal(-1, Double.GetSecondsLeft());
        // This puts the clock 59.5 seconds after the start. The half second left is cut to 0, and
        // the end itself reads -1.
        _w.World.Clock.AdvanceSeconds(5 + 59.5);
        Assert.Equal(0, Double.GetSecondsLeft());
        _w.World.Clock.AdvanceSeconds(0.5);
        Assert.Equal(-1, Double.GetSecondsLeft());
    }

    [Fact]
    public void After_the_window_ended_a_grant_starts_a_new_one_from_now()
    {
        Double.AddMinutes(1);
        _w.World.Clock.AdvanceSeconds(3600);
        // The old window is long over, so the two minutes count from now and are not added to its
        // end.
        Double.AddMinutes(2);
        Assert.Equal(120, Double.GetSecondsLeft());
    }

    [Theory]
    [InlineData(86400, "1d")]
    [InlineData(86399, "23:59:59")]
    [InlineData(2 * 86400 + 5 * 3600 + 600, "2d 5h")]
    [InlineData(2 * 86400 + 1800, "2d")]
    public void The_time_left_shows_days_and_hours_from_one_day_on(int seconds, string text)
    {
        // Grants come in whole minutes, so the grant is rounded up and the clock runs off the
        // excess. For 86399 that is 1440 minutes and one second.
        var minutes = (seconds + 59) / 60;
        Double.AddMinutes(minutes);
        _w.World.Clock.AdvanceSeconds(minutes * 60 - seconds);
        Assert.Equal(seconds, Double.GetSecondsLeft());
        Assert.Equal(text, Double.GetTimeLeftText());
    }

    /// <summary>
    /// With the largest start and the smallest end no moment lies between them, so bad text leaves
    /// the window closed.
    /// </summary>
    [Fact]
    public void An_unreadable_stored_time_reads_as_never_running()
    {
        Cubefall.Core.Services.Prefs.SetString(DoublePrizeManager.KeyStartTime, "soon");
        Cubefall.Core.Services.Prefs.SetString(DoublePrizeManager.KeyEndTime, "later");
        Double.Load();
        Assert.Equal(DateTime.MaxValue, Double.StartTime);
        Assert.Equal(DateTime.MinValue, Double.EndTime);
        Assert.Equal("00:00", Double.GetTimeLeftText());
    }

    /// <summary>
    /// Offsets per ring from the centre outwards; the 20 counts add up to 1245.
    /// </summary>
    private static readonly int[] RingSizes = [1, 8, 16, 20, 24, 40, 36, 48, 56, 56, 68, 64, 80, 92, 88, 96, 96, 116, 120, 120];

    [Fact]
    public void The_brush_holds_1245_offsets_ring_by_ring_from_the_centre()
    {
        var brush = CircleBrush.GetInstance();
        Assert.Empty(brush.GetOffsets([0]));
        brush.Build();
        Assert.Equal(1245, brush.Offsets.Count);
        Assert.Equal(RingSizes, brush.Rings.Select(r => r.Count));
        Assert.Equal([(0, 0), (-1, -1), (-1, 0), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 0), (1, 1)],
            brush.Offsets.Take(9).Select(o => (o.x, o.y)));
        // Both offsets lie exactly 20 from the centre, which is outside. (13, 14) is about 19.1
        // away and falls in the last ring.
        Assert.DoesNotContain(brush.Offsets, o => o == new CircleBrushOffset(0, 20) || o == new CircleBrushOffset(12, 16));
        Assert.Contains(new CircleBrushOffset(13, 14), brush.Rings[19]);
        // Indexes outside 0 to 1244 are dropped, while a repeated one is returned twice.
        Assert.Equal([new CircleBrushOffset(0, 0)], brush.GetOffsets([0, 1245, -1]));
        Assert.Equal(2, brush.GetOffsets([3, 3]).Count);

        // Building again must not add the offsets a second time.
        brush.Build();
        Assert.Equal(1245, brush.Offsets.Count);
    }
}
