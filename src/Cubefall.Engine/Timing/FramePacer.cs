namespace Cubefall.Engine;

/// <summary>
/// Holds a window to a frame rate against a running deadline: each frame starts one period after the previous
/// frame's deadline, not one period after the previous frame ended, so time lost oversleeping or in a long frame
/// is made up and the average rate is the target rate. Lost time is made up gently, frames never closer than
/// <see cref="CatchUpShare"/> of a period, so a long frame is not followed by a burst; more than
/// <see cref="MaxBehindFrames"/> periods behind (a stall), the lost time is let go.
/// Waiting sleeps most of the way and spins the last stretch, since a sleep may wake late.
/// </summary>
public sealed class FramePacer
{
    /// <summary>The last stretch before a deadline is spun rather than slept.</summary>
    public const double SpinSeconds = 0.0015;
    /// <summary>While catching up, frames start at least this share of a period apart.</summary>
    public const double CatchUpShare = 0.75;
    /// <summary>Further behind than this many periods, the pacer starts counting afresh.</summary>
    public const int MaxBehindFrames = 15;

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
                if (now - _deadline > MaxBehindFrames * _period) _deadline = now;
                var start = Math.Max(_deadline, _lastFrameStart + CatchUpShare * _period);
                if (now < start) now = WaitUntil(start, now);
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
