using System.Diagnostics;

namespace Cubefall.Engine;

/// <summary>
/// Gives registered sprites their pixels in atlas pages uploaded through the render backend. Sprites painted ahead
/// (<see cref="AtlasPrepaint"/>) are uploaded when their batch is painted; anything registered besides is painted
/// and uploaded on the spot the first time it is needed. Uploads happen only on the thread that calls the atlas.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly IRenderBackend _render;
    private readonly HashSet<Sprite> _baked = new();
    private readonly List<(AtlasBatch Batch, Task Painted, bool Held)> _ahead = new();
    private readonly Dictionary<Sprite, AtlasBatch> _aheadOf = new();
    private readonly AtlasPrepaint? _prepaint;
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
    /// <summary>How often a sprite was asked for before its batch was painted, so the caller waited for it.</summary>
    public int Waits { get; private set; }
    /// <summary>Batches painted ahead that are not uploaded yet.</summary>
    public int BatchesAhead => _ahead.Count;

    public SpriteAtlas(IRenderBackend render, int pageSize = 2048, int padding = 4, AtlasPrepaint? prepaint = null)
    {
        _render = render;
        PageSize = pageSize;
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
    /// Uploads the first batch painted ahead that is ready, if any; never waits. The host calls it once a frame, so
    /// pages that were done at once still go up one a frame.
    /// </summary>
    public void UploadReady()
    {
        for (int i = 0; i < _ahead.Count; i++)
            if (_ahead[i].Painted.IsCompleted)
            {
                Upload(i, waited: false);
                return;
            }
    }

    /// <summary>Makes sure the sprite has its pixels before it is handed out: waits for its batch or bakes it now.</summary>
    public void Ready(Sprite sprite)
    {
        UploadReady();
        if (_baked.Contains(sprite)) return;
        if (_aheadOf.TryGetValue(sprite, out var batch))
        {
            var index = _ahead.FindIndex(a => a.Batch == batch);
            var waited = !_ahead[index].Painted.IsCompleted;
            // Batches are painted in order: the ones before it are done first and go up with it.
            for (int i = 0; i <= index; i++) Upload(0, waited: waited && i == index);
        }
        else BakeUnpainted();
    }

    /// <summary>Gives every registered sprite its pixels: waits for what is painted ahead and paints the rest now.</summary>
    public void BakePending()
    {
        while (_ahead.Count > 0) Upload(0, waited: !_ahead[0].Painted.IsCompleted);
        BakeUnpainted();
    }

    // Paints and uploads the registered sprites that have no pixels and are not being painted ahead; cheap when
    // nothing was registered since the last time.
    private void BakeUnpainted()
    {
        if (_seenVersion == SpriteArt.Version) return;
        _seenVersion = SpriteArt.Version;
        var todo = SpriteArt.Entries.Where(e => !_baked.Contains(e.Sprite) && !_aheadOf.ContainsKey(e.Sprite)).ToArray();
        if (todo.Length == 0) return;

        var total = Stopwatch.StartNew();
        var batch = new AtlasBatch(todo, PageSize, Padding);
        batch.Paint(Parallel ? Environment.ProcessorCount : 1);
        batch.Upload(_render);
        Record(batch, total.Elapsed.TotalMilliseconds);
        Log.Dev($"art: baked {todo.Length} sprites into {batch.PageCount} pages in {total.Elapsed.TotalMilliseconds:0} ms");
    }

    private void Upload(int index, bool waited)
    {
        var (batch, painted, held) = _ahead[index];
        _ahead.RemoveAt(index);
        if (waited) Waits++;
        var total = Stopwatch.StartNew();
        // A batch held back is wanted now.
        if (held) _prepaint?.Release(waitedFor: !painted.IsCompleted);
        try { painted.Wait(); }
        catch (AggregateException e)
        {
            // Painting stopped part-way: what was painted is shown, the rest stays clear.
            Log.Error($"art: painting {batch.Entries.Length} sprites ahead failed: {e.InnerException?.Message}");
        }
        // A batch whose painting never began is painted here, so its sprites are never handed out without pixels.
        if (!batch.IsPainted) batch.Paint(Parallel ? Environment.ProcessorCount : 1);
        batch.Upload(_render);
        foreach (var e in batch.Entries) _aheadOf.Remove(e.Sprite);
        Record(batch, total.Elapsed.TotalMilliseconds);
        Log.Dev($"art: uploaded {batch.Entries.Length} sprites painted ahead in {batch.PaintMilliseconds:0} ms, {batch.PageCount} pages" +
                (waited ? $", waited {total.Elapsed.TotalMilliseconds:0} ms" : ""));
        // The last of the painting's buffers are garbage now: the memory they held goes back.
        if (_ahead.Count == 0)
        {
            _prepaint?.DropBuffers();
            SceneManager.CollectAndCompactSoon();
        }
    }

    private void Record(AtlasBatch batch, double milliseconds)
    {
        foreach (var e in batch.Entries) _baked.Add(e.Sprite);
        PageCount += batch.PageCount;
        PageBytes += batch.PageBytes;
        PaintMilliseconds += batch.PaintMilliseconds;
        TotalMilliseconds += milliseconds;
    }
}
