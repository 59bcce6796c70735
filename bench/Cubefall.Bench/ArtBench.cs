using System.Numerics;
using Cubefall.Art;
using Cubefall.Engine;

namespace Cubefall.Bench;

/// <summary>Paints every game sprite into atlas pages on one core, as the window does at start-up.</summary>
public static class ArtBench
{
    private sealed class CountingBackend : IRenderBackend
    {
        public long Bytes;
        public int CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) { Bytes += rgba.Length; return 1; }
        public void BeginFrame(Color clear) { }
        public void EndFrame() { }
        public void DrawQuad(Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color color) { }
        public void DrawGradientRect(Rect rect, Color top, Color bottom) { }
        public void DrawRoundedRect(Rect rect, float radius, Color color) { }
        public void DrawCircle(Vector2 center, float radius, Color color) { }
        public void DrawTexture(int texture, Rect source, Vector2 position, Vector2 size, Vector2 origin, float rotationDeg, Color tint) { }
        public int LoadFont(string path, int pixelSize, ReadOnlySpan<int> codePoints) => 0;
        public void DrawText(int font, string text, Vector2 position, float size, float spacing, Color color) { }
        public Vector2 MeasureText(int font, string text, float size, float spacing) => Vector2.Zero;
        public void PushScissor(Rect rect) { }
        public void PopScissor() { }
    }

    public static int Run(string[] args)
    {
        GameArt.RegisterAll();
        double best = double.MaxValue, bestParallel = double.MaxValue;
        int pages = 0;
        long bytes = 0;
        for (int run = 0; run < 3; run++)
        {
            var backend = new CountingBackend();
            var atlas = new SpriteAtlas(backend) { Parallel = false };
            atlas.BakePending();
            best = Math.Min(best, atlas.PaintMilliseconds);
            pages = atlas.PageCount;
            bytes = backend.Bytes;
            var parallel = new SpriteAtlas(new CountingBackend()) { Parallel = true };
            parallel.BakePending();
            bestParallel = Math.Min(bestParallel, parallel.PaintMilliseconds);
        }
        Console.WriteLine($"art: all_cores_paint_ms={bestParallel:0} atlas_mb={bytes / 1048576.0:0.0}");
        Console.WriteLine($"art: sprites={SpriteArt.Count} paint_ms={best:0} atlas_pages={pages}");
        return 0;
    }
}
