namespace Cubefall.Engine;

/// <summary>
/// Holds a window to a frame rate against a running deadline: each frame ends one period after the previous
/// deadline, not one period after the previous frame ended, so the time lost oversleeping or in a slightly long
/// frame is made up by the next ones and the average rate is the target rate. A frame later than one period past
/// its deadline lets the lost time go, so a stall is never followed by a burst of unpaced frames.
/// Waiting sleeps most of the way and spins the last stretch, since a sleep may wake late.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The last stretch before a deadline is spun rather than slept.</summary>
    public const double SpinSeconds = 0.0015;

    private readonly Func<double> _now;
    private readonly Action<double> _sleep;
    private double _deadline = double.NaN;
    private double _lastFrameStart = double.NaN;
    private double _period;

    /// <param name="now">Seconds on a steady clock.</param>
    /// <param name="sleep">Sleeps about this many seconds (it may wake late).</param>
    public FramePacer(Func<double> now, Action<double> sleep)
    {
        _now = now;
        _sleep = sleep;
    }

    /// <summary>A pacer on the process's high-resolution clock that sleeps the thread.</summary>
    public static FramePacer System()
    {
        var watch = global::System.Diagnostics.Stopwatch.StartNew();
        return new FramePacer(() => watch.Elapsed.TotalSeconds, SleepThread);
    }

    private static void SleepThread(double seconds)
    {
        var ms = (int)(seconds * 1000);
        if (ms > 0) Thread.Sleep(ms);
    }

    /// <summary>Frames per second to hold; 0 or less runs unpaced.</summary>
    public int TargetFps
    {
        get => _period > 0 ? (int)Math.Round(1 / _period) : 0;
        set
        {
            var period = value > 0 ? 1.0 / value : 0;
            if (period == _period) return;
            _period = period;
            _deadline = double.NaN;
        }
    }

    /// <summary>
    /// Called once a frame, before it starts: waits for the frame's deadline when a rate is set, then answers
    /// the seconds since the previous frame started (0 on the first call).
    /// </summary>
    public double WaitForFrame()
    {
        var now = _now();
        if (_period > 0)
        {
            if (double.IsNaN(_deadline)) _deadline = now;
            else
            {
                _deadline += _period;
                // Too far behind to catch up without a burst: start counting from now.
                if (now - _deadline > _period) _deadline = now;
                else now = WaitUntil(_deadline, now);
            }
        }
        var dt = double.IsNaN(_lastFrameStart) ? 0 : now - _lastFrameStart;
        _lastFrameStart = now;
        return dt;
    }

    private double WaitUntil(double deadline, double now)
    {
        var sleep = deadline - now - SpinSeconds;
        if (sleep > 0)
        {
            _sleep(sleep);
            now = _now();
        }
        while (now < deadline)
        {
            Thread.SpinWait(20);
            now = _now();
        }
        return now;
    }
}
