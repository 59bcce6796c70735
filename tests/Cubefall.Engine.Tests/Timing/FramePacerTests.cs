using Cubefall.Engine;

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
    public void ASlightlyLongFrameIsMadeUpByTheNextOnesAndAStallIsLetGo()
    {
        var clock = new FakeClock();
        var pacer = clock.Pacer(50);
        pacer.WaitForFrame();
        // 10 ms late: the next frame starts on its deadline, 10 ms sooner.
        clock.Now += 0.030;
        Assert.Equal(0.030, pacer.WaitForFrame(), 3);
        Assert.Equal(0.010, pacer.WaitForFrame(), 3);
        Assert.Equal(0.020, pacer.WaitForFrame(), 3);

        // A 200 ms stall: frames go on one period apart from its end, none unpaced to catch up.
        clock.Now += 0.200;
        Assert.Equal(0.200, pacer.WaitForFrame(), 3);
        for (int i = 0; i < 5; i++) Assert.Equal(0.020, pacer.WaitForFrame(), 3);
    }

    [Fact]
    public void UnpacedFramesNeverWaitAndAChangedRateStartsAfresh()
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
