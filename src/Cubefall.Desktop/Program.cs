using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Cubefall.App;
using Cubefall.Art;
using Cubefall.Backend.StandIn;
using Cubefall.Core.Dev;
using Cubefall.Engine.Raylib;
using Cubefall.Engine;
using Cubefall.Engine.Warmup;

namespace Cubefall.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, Events.EventGates.Names, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Cubefall: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (options.Dev) Log.DevEnabled = true;
        // Every frame over 17 ms logged with its slow steps; off otherwise, so the plain loop pays nothing for the probes.
        FrameSteps.Enabled = options.Dev && options.SlowFrames;
        if (options.DataDir != null) DataFolder.Current = options.DataDir;
        // Before anything reads or writes the folder: a second game on it would overwrite the first one's progress.
        using var folderLock = DataFolderLock.Take(DataFolder.Current);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"Cubefall: the data folder {DataFolder.Current} is in use by another game; close that game or start with another --data folder");
            return 1;
        }

        // The board's warm-up, which the start screen begins once its bar fills, compiles ahead what the window backend calls too.
        JitWarmup.AlsoFollow(typeof(RaylibHost).Assembly);
        // Painting the sprites and reading data need no window: they start now on worker threads. The start screen's
        // sprites come first; behind the start screen the others wait until its bar runs (or one of them is asked for).
        StartupPreload.Begin(boardWarmupNow: options.Dev && !GameEntry.TakesStartupRoad(options));
        var startScreenFirst = !(options.Dev && (options.Level != null || options.Show != null));
        var prepaint = AtlasPrepaint.StartAfter(GameArt.RegisterAll, InitScene.SpriteNames,
            restWorkers: startScreenFirst ? 0 : Environment.ProcessorCount, holdRest: startScreenFirst);

        RaylibHost host;
        try { host = new RaylibHost(); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Cubefall: {e.Message}");
            return 1;
        }

        int exitCode;
        EmbeddedStandIn? backend = null;
        var watch = new Stopwatch();
        var memory = "";
        // Ctrl+C or a termination request ends the frame loop, so the exit path still saves the player's data.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; host.Quit(130); });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; host.Quit(143); });
        // The memory the window's and the driver's loads free goes back to the system as the game runs.
        using var trims = NativeHeap.TrimEvery(TimeSpan.FromSeconds(5));
        try
        {
            // Pages of 1024 × 512: a scene's sprites fill a few of them with little left over.
            Sprites.UseAtlas(new SpriteAtlas(host.Render, pageSize: 1024, pageHeight: 512, prepaint: prepaint));
            // Each scene switch sorts out its garbage behind the loading screen, not in the middle of play.
            SceneManager.CollectGarbageAfterLoad = true;
            FirstInteractive.Watch(host);
            GameEntry.Start(host, options);
            backend = EmbeddedBackend.Start(options);
            watch.Start();
            exitCode = host.Run(options.Frames, options.ScreenshotPath, out var screenshotSaved);
            // Read while the window and the server still stand, as they stood in the run.
            if (options.Stats) memory = MemoryText();
            if (!screenshotSaved)
            {
                Console.Error.WriteLine($"Cubefall: could not write the screenshot {options.ScreenshotPath}");
                if (exitCode == 0) exitCode = 1;
            }
        }
        finally
        {
            watch.Stop();
            Prefs.Store.WaitForBackgroundSaves();
            if (Prefs.Store.IsDirty && !Prefs.Save()) Log.Error("prefs: could not save on exit");
            backend?.Dispose();
            host.Dispose();
        }
        // A folder that takes no save does not fail the player's game; the figure tells a tester.
        if (options.Stats) Console.WriteLine(StatsLine(host.Stats, watch.Elapsed.TotalSeconds, Prefs.Store.FailedSaves, memory));
        return exitCode;
    }

    private static string StatsLine(FrameStats s, double seconds, int savesFailed, string memory) =>
        string.Create(CultureInfo.InvariantCulture,
            $"stats: frames={s.Frames} update_ms_median={s.UpdateMedian:F3} update_ms_p99={s.UpdateP99:F3} draw_ms_median={s.DrawMedian:F3} draw_ms_p99={s.DrawP99:F3} fps={(seconds > 0 ? s.Frames / seconds : 0):F1} first_interactive_s={FirstInteractiveText()} {LongFramesText(s)} saves_failed={savesFailed} {memory}");

    // Resident memory at the end of the run and at its highest, what of it the collector holds, in MB, and how many
    // methods the JIT compiled in the run (each compiles into memory the process keeps) and the threads it ends with.
    private static string MemoryText()
    {
        using var self = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        return string.Create(CultureInfo.InvariantCulture,
            $"rss_mb={self.WorkingSet64 / 1048576.0:F0} rss_peak_mb={self.PeakWorkingSet64 / 1048576.0:F0} gc_committed_mb={gc.TotalCommittedBytes / 1048576.0:F0} gc_heap_mb={gc.HeapSizeBytes / 1048576.0:F0} jit_methods={System.Runtime.JitInfo.GetCompiledMethodCount()} threads={self.Threads.Count}");
    }

    // The frames after the first interactive one that took longer than a 60 Hz frame (update and draw), the longest,
    // and the longest update alone (a busy machine's software drawing stretches every frame's draw).
    private static string LongFramesText(FrameStats s)
    {
        if (FirstInteractive.RecordedFrame is not { } first) return "late_frames_over_17ms=none late_frame_max_ms=none late_update_max_ms=none";
        var (over, max) = s.LongFramesFrom(first + 1, 17);
        return string.Create(CultureInfo.InvariantCulture,
            $"late_frames_over_17ms={over} late_frame_max_ms={max:F1} late_update_max_ms={s.LongestUpdateFrom(first + 1):F1}");
    }

    // Process start to the end of the first frame a player can act on, less the designed waits that ran.
    private static string FirstInteractiveText() =>
        FirstInteractive.Seconds is { } t ? t.ToString("F3", CultureInfo.InvariantCulture) : "none";
}
