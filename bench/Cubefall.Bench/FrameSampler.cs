using System.Diagnostics;

namespace Cubefall.Bench;

/// <summary>Times frames into a buffer sized up front and counts managed bytes allocated on this thread.</summary>
public sealed class FrameSampler
{
    private readonly double[] _micros;
    private int _count;

    public FrameSampler(int frames) => _micros = new double[frames];

    public long Bytes { get; private set; }
    /// <summary>The frames run: all of them, or those up to the one after which the run's end held.</summary>
    public int Frames => _count;

    /// <summary>The frames from the first until <see cref="Run"/>'s <c>settled</c> first held after a frame; 0 when it never did.</summary>
    public int SettledFrames { get; private set; }
    public long SettledBytes { get; private set; }
    public double SettledBytesPerFrame => SettledFrames == 0 ? double.NaN : (double)SettledBytes / SettledFrames;

    /// <summary>
    /// Runs every frame of the buffer; with <paramref name="settled"/>, notes the bytes up to the first frame after which it holds
    /// (asked after each frame until then, outside the count); with <paramref name="stop"/>, ends there.
    /// </summary>
    public void Run(Action frame, Func<bool>? settled = null, bool stop = false)
    {
        SettledFrames = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        long probe = 0;
        _count = 0;
        for (int i = 0; i < _micros.Length; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame();
            _micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            _count = i + 1;
            if (settled == null || SettledFrames > 0) continue;
            var p0 = GC.GetAllocatedBytesForCurrentThread();
            bool done = settled();
            if (done) (SettledFrames, SettledBytes) = (i + 1, p0 - before - probe);
            probe += GC.GetAllocatedBytesForCurrentThread() - p0;
            if (done && stop) break;
        }
        Bytes = GC.GetAllocatedBytesForCurrentThread() - before - probe;
    }

    public double BytesPerFrame => (double)Bytes / _count;

    public double Percentile(double p)
    {
        var sorted = _micros[.._count];
        Array.Sort(sorted);
        var idx = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(idx, 0, sorted.Length - 1)];
    }
}
