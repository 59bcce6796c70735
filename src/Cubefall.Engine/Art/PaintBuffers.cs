using System.Collections.Concurrent;

namespace Cubefall.Engine;

/// <summary>
/// Buffers lent to the batches painted ahead one after another: a page buffer goes back once its page is uploaded
/// and the next page is painted into it, and the painters' scratch canvases pass from batch to batch. So painting
/// the whole set holds about one page and one scratch canvas per painter, not every page at once.
/// </summary>
internal sealed class PaintBuffers
{
    private readonly ConcurrentBag<byte[]> _pages = new();
    private readonly ConcurrentBag<float[]> _scratch = new();
    private readonly int _fullPageBytes;

    public PaintBuffers(int pageSize) => _fullPageBytes = pageSize * pageSize * 4;

    /// <summary>A cleared page buffer of at least <paramref name="bytes"/>; a full page's size at least, so it serves any later page.</summary>
    public byte[] TakePage(int bytes)
    {
        if (_pages.TryTake(out var page))
        {
            if (page.Length >= bytes)
            {
                Array.Clear(page, 0, bytes);
                return page;
            }
        }
        return new byte[Math.Max(bytes, _fullPageBytes)];
    }

    public void ReturnPage(byte[] page) => _pages.Add(page);

    /// <summary>A scratch canvas of at least <paramref name="floats"/>; one that is too small is dropped.</summary>
    public float[] TakeScratch(int floats) =>
        _scratch.TryTake(out var buffer) && buffer.Length >= floats ? buffer : new float[floats];

    public void ReturnScratch(float[] buffer) => _scratch.Add(buffer);

    /// <summary>Lets go of every buffer kept, once nothing more is painted ahead.</summary>
    public void Drop()
    {
        _pages.Clear();
        _scratch.Clear();
    }
}
