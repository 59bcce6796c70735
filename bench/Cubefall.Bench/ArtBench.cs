using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>
/// Paints every game sprite on one core and on all, as the window does at start-up, and puts them all on pages.
/// atlas_mb is what the pages would hold with every sprite on them (a scene holds only what it draws),
/// kept_mb what the sprites keep packed for their next page. --slowest lists the slowest painters.
/// </summary>
public static class ArtBench
{
    public static int Run(string[] args)
    {
        GameArt.RegisterAll();
        if (args.Contains("--slowest")) PrintSlowest();
        double best = double.MaxValue, bestParallel = double.MaxValue, cold = 0;
        int pages = 0;
        long bytes = 0, kept = 0;
        for (int run = 0; run < 3; run++)
        {
            SpriteArt.Clear();
            GameArt.RegisterAll();
            var atlas = new SpriteAtlas(new HeadlessRender()) { Parallel = false };
            atlas.BakePending();
            kept = SpriteAtlas.KeptPixelBytes;
            if (run == 0) cold = atlas.PaintMilliseconds;
            best = Math.Min(best, atlas.PaintMilliseconds);
            pages = atlas.PageCount;
            bytes = atlas.PageBytes;
            SpriteArt.Clear();
            GameArt.RegisterAll();
            var parallel = new SpriteAtlas(new HeadlessRender()) { Parallel = true };
            parallel.BakePending();
            bestParallel = Math.Min(bestParallel, parallel.PaintMilliseconds);
        }
        Console.WriteLine($"art: first_paint_ms={cold:0} all_cores_paint_ms={bestParallel:0} atlas_mb={bytes / 1048576.0:0.0} kept_mb={kept / 1048576.0:0.0}");
        Console.WriteLine($"art: sprites={SpriteArt.Count} paint_ms={best:0} atlas_pages={pages}");
        return 0;
    }

    /// <summary>The ten painters that take longest, to know where to look first.</summary>
    private static void PrintSlowest()
    {
        var times = new List<(double Ms, string Name)>();
        foreach (var e in SpriteArt.Entries)
        {
            e.Paint();
            var watch = System.Diagnostics.Stopwatch.StartNew();
            e.Paint();
            times.Add((watch.Elapsed.TotalMilliseconds, $"{e.Name} {e.Sprite.Width}x{e.Sprite.Height}"));
        }
        foreach (var (ms, name) in times.OrderByDescending(t => t.Ms).Take(10)) Console.WriteLine($"  {ms,7:0.0} ms  {name}");
    }
}
