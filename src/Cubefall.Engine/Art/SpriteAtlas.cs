using System.Diagnostics;

namespace Cubefall.Engine;

/// <summary>
/// Paints registered sprites into atlas pages and uploads them through the render backend. Each call to
/// <see cref="BakePending"/> bakes the sprites registered since the last one into new pages.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly IRenderBackend _render;
    private readonly HashSet<Sprite> _baked = new();
    private int _seenVersion = -1;

    public int PageSize { get; }
    public int Padding { get; }
    /// <summary>Paint sprites on all cores (painters only touch their own canvas).</summary>
    public bool Parallel { get; set; } = true;

    public int PageCount { get; private set; }
    /// <summary>Bytes of RGBA pixels handed to the backend so far.</summary>
    public long PageBytes { get; private set; }
    public int SpriteCount => _baked.Count;
    public double PaintMilliseconds { get; private set; }
    public double TotalMilliseconds { get; private set; }

    public SpriteAtlas(IRenderBackend render, int pageSize = 2048, int padding = 4)
    {
        _render = render;
        PageSize = pageSize;
        Padding = padding;
    }

    /// <summary>Bakes every registered sprite that has no pixels yet; cheap when there is nothing new.</summary>
    public void BakePending()
    {
        if (_seenVersion == SpriteArt.Version) return;
        _seenVersion = SpriteArt.Version;
        var todo = SpriteArt.Entries.Where(e => !_baked.Contains(e.Sprite)).ToArray();
        if (todo.Length == 0) return;

        var total = Stopwatch.StartNew();
        var (placements, pages) = new AtlasPacker(PageSize, Padding).Pack(todo.Select(e => (e.Sprite.Width, e.Sprite.Height)).ToArray());
        var buffers = pages.Select(p => new byte[p.Width * p.Height * 4]).ToArray();

        var paint = Stopwatch.StartNew();
        void PaintOne(int i)
        {
            var canvas = PaintSafely(todo[i]);
            var pl = placements[i];
            var (pw, _) = pages[pl.Page];
            canvas.CopyRgba8(buffers[pl.Page], pw * 4, (pl.Y * pw + pl.X) * 4);
            Extrude(buffers[pl.Page], pw, pl, Padding / 2);
        }
        // Largest first, so no core is left with a big sprite at the end.
        var bySize = Enumerable.Range(0, todo.Length).OrderByDescending(i => todo[i].Sprite.Width * todo[i].Sprite.Height).ToArray();
        if (Parallel) System.Threading.Tasks.Parallel.ForEach(bySize, PaintOne);
        else for (int i = 0; i < todo.Length; i++) PaintOne(i);
        PaintMilliseconds += paint.Elapsed.TotalMilliseconds;

        var textures = new int[pages.Count];
        for (int p = 0; p < pages.Count; p++) textures[p] = _render.CreateTexture(pages[p].Width, pages[p].Height, buffers[p]);
        for (int i = 0; i < todo.Length; i++)
        {
            todo[i].Sprite.SetBaked(textures[placements[i].Page], placements[i].Rect);
            _baked.Add(todo[i].Sprite);
        }
        PageCount += pages.Count;
        PageBytes += buffers.Sum(b => (long)b.Length);
        TotalMilliseconds += total.Elapsed.TotalMilliseconds;
        Log.Dev($"art: baked {todo.Length} sprites into {pages.Count} pages in {total.Elapsed.TotalMilliseconds:0} ms");
    }

    private static PixelCanvas PaintSafely(SpriteArtEntry entry)
    {
        try { return entry.Paint(); }
        catch (Exception e)
        {
            // A broken painter leaves its sprite clear rather than stopping the game.
            Log.Error($"art: painter of {entry.Name} failed: {e.Message}");
            return new PixelCanvas(entry.Sprite.Width, entry.Sprite.Height);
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
