using System.Diagnostics;

namespace Cubefall.Engine;

/// <summary>
/// Gives registered sprites their pixels on atlas pages uploaded through the render backend, only while they are
/// wanted. A sprite is put on a page the first time it is asked for (or drawn after its page was dropped), from
/// its pixels painted ahead (<see cref="AtlasPrepaint"/>) and kept packed, or painted on the spot. At a scene
/// switch (<see cref="Trim"/>, behind the loading screen) the sprites nobody asked for or drew since the old scene
/// went are taken off, and the rest are put on fresh pages, so the textures hold what the scene draws. Uploads
/// happen only on the thread that calls the atlas.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly IRenderBackend _render;
    private readonly List<AtlasPage> _pages = new();
    private readonly List<(AtlasBatch Batch, Task Painted, bool Held)> _ahead = new();
    private readonly Dictionary<Sprite, AtlasBatch> _aheadOf = new();
    private readonly AtlasPrepaint? _prepaint;
    // Rows of one sprite and its padding on their way to a page.
    private byte[] _spot = Array.Empty<byte>();
    private bool _buffersDropped;
    private const int KeptSpotBytes = 256 * 1024;

    /// <summary>The width of a page, and its height unless <see cref="PageHeight"/> is asked shorter.</summary>
    public int PageSize { get; }
    public int PageHeight { get; }
    public int Padding { get; }
    /// <summary>Paint sprites on all cores (painters only touch their own canvas).</summary>
    public bool Parallel { get; set; } = true;

    /// <summary>Pages the backend holds now.</summary>
    public int PageCount => _pages.Count;
    /// <summary>Bytes of RGBA pixels the pages hold now.</summary>
    public long PageBytes => _pages.Sum(p => p.Bytes);
    /// <summary>Sprites on a page now.</summary>
    public int SpriteCount => _pages.Sum(p => p.Sprites.Count);
    public double PaintMilliseconds { get; private set; }
    /// <summary>How often a sprite was asked for before its batch was painted, so the caller waited for it.</summary>
    public int Waits { get; private set; }
    /// <summary>Batches painted ahead that are not done yet.</summary>
    public int BatchesAhead => _ahead.Count;
    /// <summary>Bytes of the packed pixels the registered sprites keep for their next page.</summary>
    public static long KeptPixelBytes => SpriteArt.Entries.Sum(e => (long)(e.Sprite.Packed?.Length ?? 0));
    /// <summary>Sprites drawn after a switch took them off their page, and put back for it.</summary>
    public int PutBackOnDraw { get; private set; }

    public SpriteAtlas(IRenderBackend render, int pageSize = 1024, int padding = 4, AtlasPrepaint? prepaint = null, int pageHeight = 0)
    {
        _render = render;
        PageSize = pageSize;
        PageHeight = pageHeight > 0 ? pageHeight : pageSize;
        Padding = padding;
        _prepaint = prepaint;
        if (prepaint == null) return;
        foreach (var (batch, painted, held) in prepaint.Batches)
        {
            foreach (var e in batch.Entries) _aheadOf[e.Sprite] = batch;
            _ahead.Add((batch, painted, held));
        }
    }

    /// <summary>Lets sprites held back from painting ahead be painted now (the start-up calls it once its first screen is up).</summary>
    public void ReleaseHeld() => _prepaint?.Release();

    /// <summary>
    /// Forgets the batches painted ahead that are done; never waits. The host calls it once a frame: once the last
    /// is done, the painting's buffers are let go and the memory they held goes back.
    /// </summary>
    public void CollectPainted()
    {
        for (int i = 0; i < _ahead.Count; i++)
            if (_ahead[i].Painted.IsCompleted) Finish(i--, waited: false);
    }

    /// <summary>Makes sure the sprite has its pixels on a page before it is handed out.</summary>
    public void Ready(Sprite sprite)
    {
        sprite.WantedIn = Sprites.Switch;
        if (sprite.Page != null) return;
        if (sprite.Packed == null)
        {
            if (_aheadOf.TryGetValue(sprite, out var batch)) WaitFor(batch);
            else if (SpriteArt.TryGet(sprite.Name, out var entry) && ReferenceEquals(entry.Sprite, sprite)) Paint(entry);
            // Not the atlas's: a picture made at run time keeps its own texture.
            else return;
        }
        Place(sprite);
    }

    /// <summary>A sprite drawn in this switch for the first time: put back on a page if a switch took it off.</summary>
    internal void Drawn(Sprite sprite)
    {
        sprite.WantedIn = Sprites.Switch;
        if (sprite.Page != null || sprite.Packed == null) return;
        PutBackOnDraw++;
        Place(sprite);
    }

    /// <summary>Gives every registered sprite its pixels on a page: waits for what is painted ahead and paints the rest now.</summary>
    public void BakePending()
    {
        while (_ahead.Count > 0) WaitFor(_ahead[0].Batch);
        var todo = SpriteArt.Entries.Where(e => e.Sprite.Packed == null).ToArray();
        if (todo.Length > 0)
        {
            var batch = new AtlasBatch(todo);
            batch.Paint(Parallel ? Environment.ProcessorCount : 1);
            PaintMilliseconds += batch.PaintMilliseconds;
        }
        foreach (var e in SpriteArt.Entries.OrderByDescending(e => e.Sprite.Height).ThenByDescending(e => e.Sprite.Width))
            Ready(e.Sprite);
    }

    /// <summary>
    /// Takes off their pages the sprites not wanted (asked for or drawn) since the last scene went, and puts the
    /// others on fresh pages when that frees a page (else they stay where they are, and pages left empty go). A
    /// scene switch calls it behind its loading screen; a sprite taken off that is drawn again is put back then.
    /// </summary>
    public void Trim()
    {
        var now = Sprites.Switch;
        int dropped = _pages.Sum(p => p.Sprites.Count(s => s.WantedIn != now));
        if (dropped == 0) return;
        using var step = FrameSteps.Time("atlas trim");
        var watch = Stopwatch.StartNew();
        long before = PageBytes;
        // Tallest first, so the shelves fill as a packer would fill them.
        var kept = _pages.SelectMany(p => p.Sprites).Where(s => s.WantedIn == now)
            .OrderByDescending(s => s.Height).ThenByDescending(s => s.Width).ToList();
        if (PagesFor(kept) >= _pages.Count)
        {
            // Fresh pages would be as many: the others only leave their spots, and a page left empty goes.
            foreach (var page in _pages)
                page.Sprites.RemoveAll(s =>
                {
                    if (s.WantedIn == now) return false;
                    s.Page = null;
                    s.SetBaked(0, default);
                    return true;
                });
            foreach (var page in _pages.Where(p => p.Sprites.Count == 0)) _render.DeleteTexture(page.Texture);
            _pages.RemoveAll(p => p.Sprites.Count == 0);
            Log.Dev($"art: took {dropped} sprites off their pages, {kept.Count} stay on {_pages.Count} pages ({PageBytes / 1048576.0:0.0} MB, was {before / 1048576.0:0.0} MB); " +
                    $"{PutBackOnDraw} put back on drawing so far");
            return;
        }
        foreach (var page in _pages)
        {
            _render.DeleteTexture(page.Texture);
            foreach (var s in page.Sprites)
            {
                s.Page = null;
                s.SetBaked(0, default);
            }
        }
        _pages.Clear();
        foreach (var s in kept) Place(s);
        Log.Dev($"art: kept {kept.Count} sprites on {_pages.Count} pages ({PageBytes / 1048576.0:0.0} MB, was {before / 1048576.0:0.0} MB), " +
                $"took {dropped} off, in {watch.Elapsed.TotalMilliseconds:0} ms; {PutBackOnDraw} put back on drawing so far");
    }

    // How many pages these sprites take, put on fresh ones in this order.
    private int PagesFor(List<Sprite> sprites)
    {
        var pages = new List<AtlasPage>();
        foreach (var s in sprites)
        {
            if (pages.Any(p => p.TryPlace(s.Width, s.Height, out _, out _))) continue;
            var (pw, ph) = PageSizeFor(s);
            var page = new AtlasPage(0, pw, ph, Padding);
            page.TryPlace(s.Width, s.Height, out _, out _);
            pages.Add(page);
        }
        return pages.Count;
    }

    // A sprite too big for a page gets a page of its own size.
    private (int Width, int Height) PageSizeFor(Sprite s) =>
        s.Width + 2 * Padding > PageSize || s.Height + 2 * Padding > PageHeight ? (s.Width + 2 * Padding, s.Height + 2 * Padding) : (PageSize, PageHeight);

    private void WaitFor(AtlasBatch batch)
    {
        var index = _ahead.FindIndex(a => a.Batch == batch);
        if (index < 0) return;
        var waited = !_ahead[index].Painted.IsCompleted;
        // Batches are painted in order: the ones before it are done first.
        for (int i = 0; i <= index; i++) Finish(0, waited: waited && i == index);
    }

    private void Finish(int index, bool waited)
    {
        var (batch, painted, held) = _ahead[index];
        _ahead.RemoveAt(index);
        if (waited) Waits++;
        var watch = Stopwatch.StartNew();
        // A batch held back is wanted now.
        if (held && !painted.IsCompleted) _prepaint?.Release(waitedFor: true);
        try { painted.Wait(); }
        catch (AggregateException e)
        {
            // Painting stopped part-way: what was painted is shown, the rest is painted below.
            Log.Error($"art: painting {batch.Entries.Length} sprites ahead failed: {e.InnerException?.Message}");
        }
        // A batch whose painting never began (or stopped) is painted here, so its sprites are never handed out without pixels.
        if (batch.Entries.Any(e => e.Sprite.Packed == null)) batch.Paint(Parallel ? Environment.ProcessorCount : 1);
        foreach (var e in batch.Entries) _aheadOf.Remove(e.Sprite);
        PaintMilliseconds += batch.PaintMilliseconds;
        if (waited) Log.Dev($"art: waited {watch.Elapsed.TotalMilliseconds:0} ms for {batch.Entries.Length} sprites painted ahead");
        // The last of the painting's buffers are garbage now: the memory they held goes back.
        if (_ahead.Count == 0 && !_buffersDropped)
        {
            _buffersDropped = true;
            Log.Dev($"art: every sprite painted ahead, {KeptPixelBytes / 1048576.0:0.0} MB kept packed");
            _prepaint?.DropBuffers();
            SceneManager.CollectAndCompactSoon();
        }
    }

    private void Paint(SpriteArtEntry entry)
    {
        var watch = Stopwatch.StartNew();
        AtlasBatch.PaintNow(entry);
        PaintMilliseconds += watch.Elapsed.TotalMilliseconds;
    }

    // Puts a painted sprite on the first page with room (or a new one) with its edges repeated into the padding.
    private void Place(Sprite sprite)
    {
        var step = FrameSteps.Begin();
        var packed = sprite.Packed!;
        int w = sprite.Width, h = sprite.Height, pad = Padding;
        AtlasPage? page = null;
        int x = 0, y = 0;
        foreach (var p in _pages)
            if (p.TryPlace(w, h, out x, out y)) { page = p; break; }
        if (page == null)
        {
            var (pw, ph) = PageSizeFor(sprite);
            var texture = _render.CreateBlankTexture(pw, ph);
            page = new AtlasPage(texture, pw, ph, pad);
            _pages.Add(page);
            if (!page.TryPlace(w, h, out x, out y)) throw new InvalidOperationException($"art: {sprite.Name} does not fit a page of its own");
        }
        int by = pad / 2, sw = w + 2 * by, sh = h + 2 * by;
        // Small sprites' rows reuse one buffer; a big one's are garbage at once rather than kept.
        var rows = sw * sh * 4 <= KeptSpotBytes ? (_spot.Length >= sw * sh * 4 ? _spot : _spot = new byte[sw * sh * 4]) : new byte[sw * sh * 4];
        var spot = rows.AsSpan(0, sw * sh * 4);
        SpritePixels.Unpack(packed, w, h, spot, sw * 4, (by * sw + by) * 4);
        AtlasBatch.Extrude(spot, sw, new AtlasPlacement(0, by, by, w, h), by);
        _render.UpdateTexture(page.Texture, x - by, y - by, sw, sh, spot);
        page.Sprites.Add(sprite);
        sprite.Page = page;
        sprite.SetBaked(page.Texture, new Rect(x, y, w, h));
        FrameSteps.End(step, "sprite placed", sprite.Name);
    }
}
