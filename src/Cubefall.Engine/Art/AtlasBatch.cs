using System.Diagnostics;

namespace Cubefall.Engine;

/// <summary>
/// Sprites packed into pages of their own: painted into RGBA buffers (any thread, needs no backend), then uploaded
/// through the render backend (the drawing thread) and recorded on the sprites.
/// </summary>
internal sealed class AtlasBatch
{
    private readonly AtlasPlacement[] _placements;
    private readonly List<(int Width, int Height)> _pages;
    private readonly int _padding;
    // Lent by the painting ahead (page buffers given back at upload), or null: the batch's own, left to the collector.
    private readonly PaintBuffers? _lender;
    private byte[][]? _buffers;

    public SpriteArtEntry[] Entries { get; }
    public double PaintMilliseconds { get; private set; }
    public bool IsPainted => _buffers != null || IsUploaded;
    public bool IsUploaded { get; private set; }
    public int PageCount => _pages.Count;
    public long PageBytes => _pages.Sum(p => (long)p.Width * p.Height * 4);

    public AtlasBatch(SpriteArtEntry[] entries, int pageSize, int padding, PaintBuffers? lender = null)
    {
        Entries = entries;
        _padding = padding;
        _lender = lender;
        (_placements, _pages) = new AtlasPacker(pageSize, padding).Pack(entries.Select(e => (e.Sprite.Width, e.Sprite.Height)).ToArray());
    }

    /// <summary>Paints every sprite of the batch into its page buffers on up to <paramref name="workers"/> threads (painters only touch their own canvas).</summary>
    public void Paint(int workers)
    {
        var watch = Stopwatch.StartNew();
        var lender = _lender ?? new PaintBuffers(0);
        var buffers = _pages.Select(p => _lender != null ? _lender.TakePage(p.Width * p.Height * 4) : new byte[p.Width * p.Height * 4]).ToArray();
        // Set before painting: should painting stop part-way, what was painted is still shown.
        _buffers = buffers;
        // Each painter thread paints on one scratch buffer after the other, so the batch leaves a few behind, not one per sprite.
        void PaintOne(int i)
        {
            var sprite = Entries[i].Sprite;
            var buffer = lender.TakeScratch(sprite.Width * sprite.Height * 4);
            var canvas = PaintSafely(Entries[i], buffer);
            var pl = _placements[i];
            var (pw, _) = _pages[pl.Page];
            canvas.CopyRgba8(buffers[pl.Page], pw * 4, (pl.Y * pw + pl.X) * 4);
            Extrude(buffers[pl.Page], pw, pl, _padding / 2);
            lender.ReturnScratch(buffer);
        }
        // Largest first, so no core is left with a big sprite at the end.
        var bySize = Enumerable.Range(0, Entries.Length).OrderByDescending(i => Entries[i].Sprite.Width * Entries[i].Sprite.Height).ToArray();
        if (workers > 1) Parallel.ForEach(bySize, new ParallelOptions { MaxDegreeOfParallelism = workers }, PaintOne);
        else for (int i = 0; i < Entries.Length; i++) PaintOne(i);
        PaintMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Hands the painted pages to the backend and tells every sprite where it is; once.</summary>
    public void Upload(IRenderBackend render)
    {
        if (IsUploaded) return;
        if (_buffers == null) throw new InvalidOperationException("an atlas batch is uploaded before it is painted");
        var textures = new int[_pages.Count];
        for (int p = 0; p < _pages.Count; p++)
        {
            var (w, h) = _pages[p];
            // The backend copies the pixels, so the buffer is free for the next page as soon as this returns.
            textures[p] = render.CreateTexture(w, h, _buffers[p].AsSpan(0, w * h * 4));
            _lender?.ReturnPage(_buffers[p]);
        }
        for (int i = 0; i < Entries.Length; i++) Entries[i].Sprite.SetBaked(textures[_placements[i].Page], _placements[i].Rect);
        _buffers = null;
        IsUploaded = true;
    }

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
    internal static void Extrude(byte[] page, int pageWidth, AtlasPlacement pl, int by)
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
            Array.Copy(page, pl.Y * stride + x0, page, (pl.Y - k) * stride + x0, len);
            Array.Copy(page, (pl.Y + pl.Height - 1) * stride + x0, page, (pl.Y + pl.Height - 1 + k) * stride + x0, len);
        }
    }

    private static void Copy(byte[] b, int from, int to)
    {
        b[to] = b[from]; b[to + 1] = b[from + 1]; b[to + 2] = b[from + 2]; b[to + 3] = b[from + 3];
    }
}
