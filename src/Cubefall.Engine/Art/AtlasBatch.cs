using System.Diagnostics;

namespace Cubefall.Engine;

/// <summary>
/// Sprites painted together (any thread, needs no backend): each one's pixels are packed small and kept on the
/// sprite, ready for the atlas to put it on a page when it is wanted.
/// </summary>
internal sealed class AtlasBatch
{
    // Lent by the painting ahead (scratch canvases passed from batch to batch), or null: the batch's own.
    private readonly PaintBuffers? _lender;
    private volatile bool _painted;

    public SpriteArtEntry[] Entries { get; }
    public double PaintMilliseconds { get; private set; }
    public bool IsPainted => _painted;
    public long PixelBytes => Entries.Sum(e => (long)e.Sprite.Width * e.Sprite.Height * 4);

    public AtlasBatch(SpriteArtEntry[] entries, PaintBuffers? lender = null)
    {
        Entries = entries;
        _lender = lender;
    }

    /// <summary>Paints every sprite of the batch on up to <paramref name="workers"/> threads (painters only touch their own canvas).</summary>
    public void Paint(int workers)
    {
        var watch = Stopwatch.StartNew();
        var lender = _lender ?? new PaintBuffers();
        // Each painter thread paints on one scratch buffer after the other, so the batch leaves a few behind, not one per sprite.
        void PaintOne(int i)
        {
            var entry = Entries[i];
            if (entry.Sprite.Packed != null) return;
            int w = entry.Sprite.Width, h = entry.Sprite.Height;
            var scratch = lender.TakeScratch(w * h * 4);
            var rgba = lender.TakeBytes(w * h * 4);
            var packing = lender.TakeBytes(SpritePixels.MaxPackedBytes(w * h));
            PaintSafely(entry, scratch).CopyRgba8(rgba, w * 4, 0);
            entry.Sprite.Packed = SpritePixels.Pack(rgba.AsSpan(0, w * h * 4), w, packing);
            lender.ReturnBytes(packing);
            lender.ReturnBytes(rgba);
            lender.ReturnScratch(scratch);
        }
        // Largest first, so no core is left with a big sprite at the end.
        var bySize = Enumerable.Range(0, Entries.Length).OrderByDescending(i => Entries[i].Sprite.Width * Entries[i].Sprite.Height).ToArray();
        try
        {
            if (workers > 1) Parallel.ForEach(bySize, new ParallelOptions { MaxDegreeOfParallelism = workers }, PaintOne);
            else foreach (var i in bySize) PaintOne(i);
        }
        finally
        {
            PaintMilliseconds = watch.Elapsed.TotalMilliseconds;
            _painted = true;
        }
    }

    /// <summary>Paints one sprite on the calling thread, unless it has its pixels already.</summary>
    public static void PaintNow(SpriteArtEntry entry) => new AtlasBatch(new[] { entry }).Paint(1);

    private static PixelCanvas PaintSafely(SpriteArtEntry entry, float[] scratch)
    {
        try { return entry.Paint(scratch); }
        catch (Exception e)
        {
            // A broken painter leaves its sprite clear rather than stopping the game.
            Log.Error($"art: painter of {entry.Name} failed: {e.Message}");
            return new PixelCanvas(entry.Sprite.Width, entry.Sprite.Height, scratch);
        }
    }

    /// <summary>Repeats the sprite's edge pixels into its padding so filtered sampling at the edge never picks up a neighbour.</summary>
    internal static void Extrude(Span<byte> page, int pageWidth, AtlasPlacement pl, int by)
    {
        if (by <= 0) return;
        int stride = pageWidth * 4;
        for (int y = pl.Y; y < pl.Y + pl.Height; y++)
            for (int k = 1; k <= by; k++)
            {
                Copy(page, y * stride + pl.X * 4, y * stride + (pl.X - k) * 4);
                Copy(page, y * stride + (pl.X + pl.Width - 1) * 4, y * stride + (pl.X + pl.Width - 1 + k) * 4);
            }
        for (int k = 1; k <= by; k++)
        {
            int x0 = (pl.X - by) * 4, len = (pl.Width + 2 * by) * 4;
            page.Slice(pl.Y * stride + x0, len).CopyTo(page.Slice((pl.Y - k) * stride + x0, len));
            page.Slice((pl.Y + pl.Height - 1) * stride + x0, len).CopyTo(page.Slice((pl.Y + pl.Height - 1 + k) * stride + x0, len));
        }
    }

    private static void Copy(Span<byte> b, int from, int to) => b.Slice(from, 4).CopyTo(b.Slice(to, 4));
}
