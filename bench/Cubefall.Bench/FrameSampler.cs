using System.Diagnostics;

namespace Cubefall.Bench;

/// <summary>Times frames into a buffer sized up front and counts managed bytes allocated on this thread.</summary>
public sealed class FrameSampler
{
    private readonly double[] _micros;

    public FrameSampler(int frames) => _micros = new double[frames];

    public long Bytes { get; private set; }
    public int Frames => _micros.Length;

    public void Run(Action frame)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < _micros.Length; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame();
            _micros[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        Bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public double BytesPerFrame => (double)Bytes / _micros.Length;

    public double Percentile(double p)
    {
        var sorted = (double[])_micros.Clone();
        Array.Sort(sorted);
        var idx = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(idx, 0, sorted.Length - 1)];
    }
}
