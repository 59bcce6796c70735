/*
 * Runs two measurements in one headless WindowBenchWorld. Player data, panels, commodities and the
 * shop are loaded first, then a loop opens and closes ShopWindow and keeps one time per round. A
 * last, untimed opening is left standing while a FrameSampler steps the host, and both results go
 * to the console.
 */
using System.Diagnostics;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Bench;

/// <summary>
/// Opens and closes the full shop window headless, timing each opening (the window built or woken, laid out and
/// filled), then idles with it open and counts the bytes allocated per frame.
/// </summary>
public static class ShopBench
{
    public static int Run(string[] args)
    {
        int opens = BenchArgs.Int(args, "opens", 50);
        int idle = BenchArgs.Int(args, "idle", 600);
        using var world = new WindowBenchWorld("shop", new DateTime(2026, 3, 10, 9, 0, 0));
        var host = world.Host;
        var panels = world.LoadPlayerAndPanels();
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        ShopWindow.ShowAll_Item = true;

        var times = new double[opens];
        for (var i = 0; i < opens; i++)
        {
            var watch = Stopwatch.StartNew();
            panels.OpenWindow(ShopWindow.Template, _ => { });
            // Read before a frame runs, so only the OpenWindow call is timed, not the 20 frames
            // open or the 25 after closing.
            times[i] = watch.Elapsed.TotalMilliseconds;
            host.RunFrames(20);
            ShopWindow.GetInstance()!.Close();
            host.RunFrames(25);
        }
        panels.OpenWindow(ShopWindow.Template, _ => { });
        host.RunFrames(60);
        var sampler = new FrameSampler(idle);
        sampler.Run(() => host.Step());

        // Sorting lets the percentiles be read by index: with 50 openings the median is times[25]
        // and the p99 is times[49], the slowest.
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"first opening (builds the window) {times.Max():0.00} ms"));
        Console.WriteLine(string.Create(inv,
            $"shop: open_ms_median={times[opens / 2]:0.00} open_ms_p99={times[Math.Min(opens - 1, (int)(opens * 0.99))]:0.00} idle_bytes_per_frame={sampler.BytesPerFrame:0.##}"));
        return 0;
    }
}
