using System.Collections.Concurrent;

namespace Cubefall.Engine;

/// <summary>
/// Buffers lent to the batches painted ahead one after another: the painters' scratch canvases and the byte rows
/// their sprites are packed from pass from batch to batch, so painting the whole set holds a few per painter, not
/// one per sprite.
/// </summary>
internal sealed class PaintBuffers
{
    private readonly ConcurrentBag<float[]> _scratch = new();
    private readonly ConcurrentBag<byte[]> _bytes = new();

    /// <summary>A scratch canvas of at least <paramref name="floats"/>; one that is too small is dropped.</summary>
    public float[] TakeScratch(int floats) =>
        _scratch.TryTake(out var buffer) && buffer.Length >= floats ? buffer : new float[floats];

    public void ReturnScratch(float[] buffer) => _scratch.Add(buffer);

    /// <summary>A byte buffer of at least <paramref name="bytes"/> (its content is overwritten by the caller).</summary>
    public byte[] TakeBytes(int bytes) =>
        _bytes.TryTake(out var buffer) && buffer.Length >= bytes ? buffer : new byte[bytes];

    public void ReturnBytes(byte[] buffer) => _bytes.Add(buffer);

    /// <summary>Lets go of every buffer kept, once nothing more is painted ahead.</summary>
    public void Drop()
    {
        _scratch.Clear();
        _bytes.Clear();
    }
}
