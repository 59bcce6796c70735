namespace Cubefall.Engine.Tests.Timing;

public class FramePacerTests
{
    /// <summary>A clock that only moves when the pacer sleeps or spins, and whose sleeps wake late.</summary>
    private sealed class FakeClock
    {
        public double Now;
        public double Oversleep;
        public int Sleeps;
        public FramePacer Pacer(int fps) => new(() => Now += 1e-5, s => { Sleeps++; Now += s + Oversleep; }) { TargetFps = fps };
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.001)]
    // A sleep that wakes a whole spin stretch late still keeps the average on target.
    [InlineData(0.004)]
    public void FramesOfVaryingWorkAverageTheTargetRateWhenSleepsWakeLate(double oversleep)
    {
        var clock = new FakeClock { Oversleep = oversleep };
        var pacer = clock.Pacer(60);
        pacer.WaitForFrame();
        var start = clock.Now;
        double total = 0;
        for (int i = 0; i < 600; i++)
        {
            clock.Now += i % 3 == 0 ? 0.012 : 0.002;
            total += pacer.WaitForFrame();
        }
        Assert.Equal(10.0, clock.Now - start, 1);
        Assert.Equal(10.0, total, 1);
    }

    [Fact]
    public void A_long_frame_is_made_up_by_shorter_gaps_never_a_burst_and_a_stall_is_let_go()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(50);
        pacer.WaitForFrame();
        // 100 ms late over one frame: the next frames come 15 ms apart (3/4 of the period) until back on schedule.
        clock.Now += 0.120;
        Assert.Equal(0.120, pacer.WaitForFrame(), 3);
        var gaps = new List<double>();
        for (int i = 0; i < 25; i++) gaps.Add(Math.Round(pacer.WaitForFrame(), 4));
        Assert.All(gaps.Take(20), g => Assert.Equal(0.015, g));
        Assert.All(gaps.Skip(20), g => Assert.Equal(0.020, g));
        // Frame 26 starts 26 periods in: the average rate is the target rate.
        Assert.Equal(0.52, clock.Now, 3);

        // A stall of 20 periods is beyond catching up: frames go on one period apart from its end.
        clock.Now += 0.400;
        Assert.Equal(0.400, pacer.WaitForFrame(), 3);
        for (int i = 0; i < 5; i++) Assert.Equal(0.020, pacer.WaitForFrame(), 3);
    }

    [Fact]
    public void Unpaced_frames_never_wait_and_a_changed_rate_starts_afresh()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(0);
        Assert.Equal(0, pacer.WaitForFrame());
        clock.Now += 0.001;
        Assert.Equal(0.001, pacer.WaitForFrame(), 4);
        Assert.Equal(0, clock.Sleeps);

        pacer.TargetFps = 30;
        Assert.Equal(30, pacer.TargetFps);
        // The first paced frame starts now; the next one a period later.
        Assert.Equal(0, pacer.WaitForFrame(), 3);
        Assert.Equal(1 / 30.0, pacer.WaitForFrame(), 3);
    }
}
