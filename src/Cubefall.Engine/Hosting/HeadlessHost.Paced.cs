using System.Diagnostics;

namespace Cubefall.Engine;

// A wait on something outside the game (a server on loopback, a worker thread), bounded by real time.
public partial class HeadlessHost
{
    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checking before the first frame and after each, for at
    /// most <paramref name="maxRealSeconds"/> of wall-clock time. Frames are paced at the fixed step, so the game's
    /// clock moves no faster than real time however quickly a frame runs. Answers whether it held.
    /// </summary>
    public bool RunUntilReal(Func<bool> condition, double maxRealSeconds = 10)
    {
        if (condition()) return true;
        var watch = Stopwatch.StartNew();
        var step = TimeSpan.FromSeconds(FixedStep);
        long frames = 0;
        while (watch.Elapsed.TotalSeconds < maxRealSeconds)
        {
            Step();
            frames++;
            if (condition()) return true;
            var ahead = step * frames - watch.Elapsed;
            if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
        }
        return false;
    }
}
