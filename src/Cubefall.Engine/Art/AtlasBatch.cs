using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cubefall.Engine;

/// <summary>
/// Sprites painted together (any thread, needs no backend): each one's pixels are packed small and kept on the
/// sprite, ready for the atlas to put it on a page when it is wanted.
/// </summary>
internal sealed class AtlasBatch
{
    // The painting ahead's scratch, shared by its batches, or null: the batch's own.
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
        var lender = _lender ?? PaintBuffers.For(Entries);
        // Each painter paints on a piece of the lender's scratch and packs its sprite from it, so the batch holds no
        // more than the lender's budget and leaves no canvases behind.
        void PaintOne(int i)
        {
            var entry = Entries[i];
            if (entry.Sprite.Packed != null) return;
            var scratch = lender.Take(PixelCanvas.ScratchFloats(entry.Sprite.Width, entry.Sprite.Height));
            try { entry.Sprite.Packed = PaintSafely(entry, scratch).PackSpent(); }
            finally { lender.Return(scratch); }
        }
        // Largest first, handed out one at a time in that order, so no core is left with a big sprite at the end.
        var bySize = Enumerable.Range(0, Entries.Length).OrderByDescending(i => Entries[i].Sprite.Width * Entries[i].Sprite.Height).ToArray();
        try
        {
            if (workers > 1)
                Parallel.ForEach(Partitioner.Create(bySize, EnumerablePartitionerOptions.NoBuffering),
                    new ParallelOptions { MaxDegreeOfParallelism = workers }, PaintOne);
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

    private static PixelCanvas PaintSafely(SpriteArtEntry entry, PaintScratch scratch)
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
