using System.Diagnostics;

namespace Cubefall.Engine;

// A wait on something outside the game (a server on loopback, a worker thread), bounded by real time.
public partial class HeadlessHost
{
    /// <summary>How long a wait on real I/O may take before it counts as never answered.</summary>
    public const double GenerousRealSeconds = 60;

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checking before the first frame and after each, for at
    /// most <paramref name="maxRealSeconds"/> of wall-clock time. Frames are paced at the fixed step, so the game's
    /// clock moves no faster than real time however quickly a frame runs. Answers whether it held. The default limit
    /// is generous on purpose: on a machine whose cores are all busy a loopback reply can take many seconds.
    /// </summary>
    public bool RunUntilReal(Func<bool> condition, double maxRealSeconds = GenerousRealSeconds)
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

    /// <summary>
    /// Runs frames as quickly as they run until <paramref name="condition"/> holds, for at most
    /// <paramref name="maxRealSeconds"/> of wall-clock time: for a wait on work of other threads (a warm-up, a load)
    /// that no game-time limit of the game itself races. Answers whether it held.
    /// </summary>
    public bool RunUntilFinished(Func<bool> condition, double maxRealSeconds = GenerousRealSeconds)
    {
        if (condition()) return true;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < maxRealSeconds)
        {
            Step();
            if (condition()) return true;
        }
        return false;
    }
}
