using System.Diagnostics;
using System.Globalization;
using Cubefall.Art;
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Texts;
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
        var folder = Path.Combine(Path.GetTempPath(), "cubefall-bench-shop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var clock = new FakeClock(new DateTime(2026, 3, 10, 9, 0, 0, DateTimeKind.Utc));
            var host = new HeadlessHost(clock);
            Services.Reset(ServiceSet.Desktop(folder, clock, new SeededRandom(7), a => host.Runtime.MainThread.Post(a)));
            ServiceWiring.Wire();
            Cubefall.Analytics.AnalyticsSdk.MarkInitialized();
            Cubefall.Analytics.MobileAnalyticsManager.GetInstance().Init();
            GameArt.RegisterAll();
            LanguageManager.GetInstance().Init();
            ProgressManager.GetInstance().Load();
            PlayerDataManager.GetInstance().Load();
            CommodityManager.GetInstance().Init();
            ShopManager.GetInstance().Load();
            var root = Ui.Panel("UIRoot").Stretch().Build();
            root.AddComponent<UIRefManager>();
            var panels = root.AddComponent<PanelHelper>();
            ShopWindow.ShowAll_Item = true;

            var times = new double[opens];
            for (var i = 0; i < opens; i++)
            {
                var watch = Stopwatch.StartNew();
                panels.OpenWindow(ShopWindow.Template, _ => { });
                times[i] = watch.Elapsed.TotalMilliseconds;
                host.RunFrames(20);
                ShopWindow.GetInstance()!.Close();
                host.RunFrames(25);
            }
            panels.OpenWindow(ShopWindow.Template, _ => { });
            host.RunFrames(60);
            var sampler = new FrameSampler(idle);
            sampler.Run(() => host.Step());

            Array.Sort(times);
            var inv = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(inv, $"first opening (builds the window) {times.Max():0.00} ms"));
            Console.WriteLine(string.Create(inv,
                $"shop: open_ms_median={times[opens / 2]:0.00} open_ms_p99={times[Math.Min(opens - 1, (int)(opens * 0.99))]:0.00} idle_bytes_per_frame={sampler.BytesPerFrame:0.##}"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
