using Cubefall.Board.Harness;
using System.Diagnostics;
using Cubefall.Board;

namespace Cubefall.Bench;

/// <summary>
/// The heaviest combination for the autoplay benchmark: a colour ball tapped next to a second one on a full
/// 9 × 9 board, timed frame by frame from the tap until the board rests again.
/// </summary>
public static class AutoplayHeavy
{
    public const string Board =
        "?????????\n?????????\n?????????\n?????????\n????@@???\n?????????\n?????????\n?????????\n?????????";

    /// <summary>Frame times in microseconds over <paramref name="runs"/> double-ball combinations.</summary>
    public static List<double> Run(int runs, int seed)
    {
        var micros = new List<double>(runs * 400);
        for (int i = 0; i < runs; i++)
        {
            var h = new BoardHarness(seed + i);
            h.Load(Board, moves: 99);
            h.RunUntilSettled();
            var t0 = Stopwatch.GetTimestamp();
            h.Tap(4, 4);
            micros.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            for (int f = 0; f < 1200 && !h.IsAtRest(); f++)
            {
                t0 = Stopwatch.GetTimestamp();
                h.Host.Step();
                micros.Add(Stopwatch.GetElapsedTime(t0).TotalMicroseconds);
            }
        }
        return micros;
    }

    public static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
