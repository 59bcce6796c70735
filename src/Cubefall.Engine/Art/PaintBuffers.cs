namespace Cubefall.Engine;

/// <summary>A painter's piece of a shared scratch buffer: <see cref="Length"/> floats from <see cref="At"/>.</summary>
internal readonly record struct PaintScratch(float[] Buffer, int At, int Length);

/// <summary>
/// The scratch the painters paint on: one buffer of at most a budget of bytes, allocated once and shared out in
/// pieces, so painting a whole set of sprites on many cores leaves no garbage of canvases behind and never holds
/// more than the budget. A painter whose canvas does not fit waits until others give theirs back; painters are
/// served in the order they asked, so a big sprite is not passed over by small ones until the end.
/// </summary>
internal sealed class PaintBuffers
{
    /// <summary>Bytes of scratch the painting ahead holds at most: the biggest sprites two at a time, the small ones on every core.</summary>
    public const long DefaultBudgetBytes = 24L * 1024 * 1024;

    // Pieces are cut in steps of this many floats, so the spaces between them stay few.
    private const int Step = 1024;

    private readonly object _gate = new();
    // The free spaces in the buffer, in order, none touching another.
    private readonly List<(int At, int Length)> _free = new();
    private readonly Queue<long> _queue = new();
    private float[]? _buffer;
    private long _tickets;
    private int _inUse;

    /// <summary>Floats the buffer holds (allocated when first asked for).</summary>
    public int Capacity { get; }

    /// <summary>Bytes of the buffer's floats in use at most at once so far.</summary>
    public long PeakInUseBytes { get; private set; }

    /// <summary>How many painters had to wait for room.</summary>
    public int Waits { get; private set; }

    internal PaintBuffers(int capacity) => Capacity = capacity;

    /// <summary>
    /// Scratch for painting these sprites: no more than <paramref name="budgetBytes"/> and no more than they take
    /// all at once, but always room for the biggest of them.
    /// </summary>
    public static PaintBuffers For(IEnumerable<SpriteArtEntry> entries, long budgetBytes = DefaultBudgetBytes)
    {
        long total = 0, biggest = 0;
        foreach (var e in entries)
        {
            long need = Rounded(PixelCanvas.ScratchFloats(e.Sprite.Width, e.Sprite.Height));
            total += need;
            biggest = Math.Max(biggest, need);
        }
        long capacity = Math.Max(biggest, Math.Min(total, budgetBytes / sizeof(float)));
        if (capacity > Array.MaxLength) throw new ArgumentException("the sprites are too big to paint", nameof(entries));
        return new PaintBuffers((int)Math.Max(capacity, Step));
    }

    /// <summary>
    /// A piece of at least <paramref name="floats"/> (its content is whatever the last painter left); waits while the
    /// pieces lent and the painters ahead in line leave no room for it. Give it back with <see cref="Return"/>.
    /// </summary>
    public PaintScratch Take(int floats)
    {
        long size = Rounded(floats);
        if (size > Capacity) throw new ArgumentOutOfRangeException(nameof(floats), $"{floats} floats of scratch asked, {Capacity} held");
        lock (_gate)
        {
            if (_buffer == null)
            {
                _buffer = new float[Capacity];
                _free.Add((0, Capacity));
            }
            var ticket = _tickets++;
            _queue.Enqueue(ticket);
            bool waited = false;
            while (true)
            {
                if (_queue.Peek() == ticket)
                {
                    int index = _free.FindIndex(f => f.Length >= size);
                    if (index >= 0)
                    {
                        var (at, length) = _free[index];
                        if (length == size) _free.RemoveAt(index);
                        else _free[index] = (at + (int)size, length - (int)size);
                        _queue.Dequeue();
                        _inUse += (int)size;
                        PeakInUseBytes = Math.Max(PeakInUseBytes, (long)_inUse * sizeof(float));
                        // The next in line may fit in what is left.
                        Monitor.PulseAll(_gate);
                        return new PaintScratch(_buffer, at, (int)size);
                    }
                }
                if (!waited) Waits++;
                waited = true;
                Monitor.Wait(_gate);
            }
        }
    }

    public void Return(PaintScratch piece)
    {
        lock (_gate)
        {
            if (!ReferenceEquals(piece.Buffer, _buffer)) return;
            _inUse -= piece.Length;
            int index = _free.FindIndex(f => f.At > piece.At);
            if (index < 0) index = _free.Count;
            _free.Insert(index, (piece.At, piece.Length));
            // Joined with the spaces just after and just before it.
            if (index + 1 < _free.Count && _free[index].At + _free[index].Length == _free[index + 1].At)
            {
                _free[index] = (_free[index].At, _free[index].Length + _free[index + 1].Length);
                _free.RemoveAt(index + 1);
            }
            if (index > 0 && _free[index - 1].At + _free[index - 1].Length == _free[index].At)
            {
                _free[index - 1] = (_free[index - 1].At, _free[index - 1].Length + _free[index].Length);
                _free.RemoveAt(index);
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Lets go of the buffer once nothing more is painted on it; a later painter gets a fresh one.</summary>
    public void Drop()
    {
        lock (_gate)
        {
            if (_inUse > 0) return;
            _buffer = null;
            _free.Clear();
        }
    }

    private static long Rounded(long floats) => (floats + Step - 1) / Step * Step;
}
