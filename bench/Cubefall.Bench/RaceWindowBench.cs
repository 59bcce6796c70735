using System.Diagnostics;
using System.Globalization;
using Cubefall.Events.Races;
using Cubefall.Player;

namespace Cubefall.Bench;

/// <summary>
/// The cup race window headless over a heat's group of 30 (the window's own sample: the heat running with its
/// countdown, then the heat over with the player's claim): shown and filled --fills N times (40), then idle with it
/// open --idle N frames (600), counting the bytes allocated per frame at rest. Ends with
/// "race: fill_us_median=... idle_bytes_per_frame=... idle_us_median=...".
/// </summary>
public static class RaceWindowBench
{
    public static int Run(string[] args)
    {
        int fills = BenchArgs.Int(args, "fills", 40);
        int idle = BenchArgs.Int(args, "idle", 600);
        using var world = new WindowBenchWorld("race", new DateTime(2023, 9, 11, 10, 0, 0));
        var host = world.Host;
        ProgressManager.GetInstance().CurrentLevel = 60;
        var panels = world.LoadPlayerAndPanels();
        var times = new double[fills];
        for (var i = 0; i < fills; i++)
        {
            panels.OpenWindow(CupRaceWindow.Template, _ => { });
            var window = CupRaceWindow.GetInstance()!;
            var watch = Stopwatch.StartNew();
            window.ShowSample();
            times[i] = watch.Elapsed.TotalMilliseconds * 1000;
            host.RunFrames(6);
            window.Close();
            host.RunFrames(25);
        }
        panels.OpenWindow(CupRaceWindow.Template, _ => { });
        // The heat running, its countdown ticking.
        CupRaceWindow.GetInstance()!.ShowSample();
        host.RunFrames(120);
        var sampler = new FrameSampler(idle);
        sampler.Run(() => host.Step());

        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"race: fill_us_median={times[fills / 2]:0} fill_us_max={times[^1]:0} idle_bytes_per_frame={sampler.BytesPerFrame:0.##} idle_us_median={sampler.Percentile(0.5):0.0}"));
        return 0;
    }
}
