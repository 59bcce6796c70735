using System.Diagnostics;
using System.Globalization;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events.Rewards;
using Cubefall.Player;

namespace Cubefall.Bench;

/// <summary>
/// Opens the season pass window headless 50 times with its 31 rows, claims the 31 free stages (each claim rebuilds
/// the rows) and idles with the window open, counting the bytes allocated per frame at rest.
/// </summary>
public static class PassBench
{
    public static int Run(string[] args)
    {
        int opens = BenchArgs.Int(args, "opens", 50);
        int idle = BenchArgs.Int(args, "idle", 600);
        using var world = new WindowBenchWorld("pass", new DateTime(2023, 5, 10, 10, 0, 0));
        var host = world.Host;
        ProgressManager.GetInstance().CurrentLevel = 40;
        var panels = world.LoadPlayerAndPanels();
        // As the desktop game does: the saves that may wait run on the save worker.
        Services.Prefs.SavesInBackground = true;
        var pass = PassManager.GetInstance();
        pass.Load();
        pass.TryOpenSeason();
        pass.SetFirstGuideShown(1);
        pass.SetTickets(PassManager.TotalStageTickets);
        pass.SyncShownProgress();

        var times = new double[opens];
        for (var i = 0; i < opens; i++)
        {
            var watch = Stopwatch.StartNew();
            panels.OpenWindow(PassWindow.Template, _ => { });
            times[i] = watch.Elapsed.TotalMilliseconds;
            host.RunFrames(20);
            PassWindow.GetInstance()!.Close();
            host.RunFrames(25);
        }
        panels.OpenWindow(PassWindow.Template, _ => { });
        host.RunFrames(60);
        var window = PassWindow.GetInstance()!;
        var claims = new double[PassManager.StageCount];
        for (var s = 0; s < PassManager.StageCount; s++)
        {
            var watch = Stopwatch.StartNew();
            window.ClaimFreePrize(s, new List<System.Numerics.Vector2>());
            claims[s] = watch.Elapsed.TotalMilliseconds * 1000;
            host.RunFrames(2);
        }
        host.RunFrames(120);
        var sampler = new FrameSampler(idle);
        sampler.Run(() => host.Step());

        Services.Prefs.WaitForBackgroundSaves();

        Array.Sort(times);
        Array.Sort(claims);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"first opening (builds the window) {times.Max():0.00} ms"));
        Console.WriteLine(string.Create(inv,
            $"pass: open_ms_median={times[opens / 2]:0.00} claim_rebuild_us_median={claims[claims.Length / 2]:0} idle_bytes_per_frame={sampler.BytesPerFrame:0.##} idle_us_median={sampler.Percentile(0.5):0.0}"));
        return 0;
    }
}
