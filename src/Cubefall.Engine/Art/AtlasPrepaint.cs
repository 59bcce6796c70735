namespace Cubefall.Engine;

/// <summary>
/// Painting of the registered sprites started ahead of the window, on worker threads: the sprites named first
/// (what the first screen shows) in a batch of their own on all cores, then all the others on a few cores. The
/// others can be held back until <see cref="Release"/>, so the first frames have the machine to themselves; asking
/// for one of them releases them at once. Painting needs no backend: each sprite's pixels are kept packed, and a
/// <see cref="SpriteAtlas"/> made with this puts a sprite on a page when it is wanted, waiting for its batch if
/// it is not painted yet.
/// </summary>
public sealed class AtlasPrepaint
{
    private readonly Task<List<(AtlasBatch, Task, bool)>> _batches;
    private readonly TaskCompletionSource _restMayStart = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The batches in painting order; waits for the registration when it runs on a worker.</summary>
    internal IReadOnlyList<(AtlasBatch Batch, Task Painted, bool Held)> Batches => _batches.GetAwaiter().GetResult();

    private AtlasPrepaint(Func<AtlasPrepaint, List<(AtlasBatch, Task, bool)>> plan, bool onWorker, bool holdRest)
    {
        if (!holdRest) _restMayStart.TrySetResult();
        _batches = onWorker ? Task.Run(() => plan(this)) : Task.FromResult(plan(this));
    }

    /// <summary>Threads that paint the sprites after the first ones by default.</summary>
    public static int DefaultRestWorkers => Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>True until the sprites after the first ones may be painted.</summary>
    public bool RestHeld => !_restMayStart.Task.IsCompleted;

    private volatile bool _urgent;

    /// <summary>
    /// Lets the sprites after the first ones be painted now; harmless when they already may. When someone waits for
    /// them (<paramref name="waitedFor"/>), a batch not started yet is painted on all cores.
    /// </summary>
    public void Release(bool waitedFor = false)
    {
        if (waitedFor) _urgent = true;
        _restMayStart.TrySetResult();
    }

    /// <summary>
    /// Takes the sprites registered now and starts painting them: <paramref name="firstNames"/> first (unknown
    /// names are skipped), the rest after on <paramref name="restWorkers"/> threads (0: <see cref="DefaultRestWorkers"/>),
    /// once <see cref="Release"/>d when <paramref name="holdRest"/>, all on at most <paramref name="scratchBytes"/> of scratch canvases.
    /// Sprites registered later are left to the atlas's own baking.
    /// </summary>
    public static AtlasPrepaint Start(IEnumerable<string> firstNames, int batchPixels = DefaultBatchPixels, int restWorkers = 0, bool holdRest = false,
        long scratchBytes = PaintBuffers.DefaultBudgetBytes)
    {
        var names = firstNames.ToList();
        return new(p => p.Plan(names, batchPixels, restWorkers, scratchBytes), onWorker: false, holdRest);
    }

    /// <summary>About how many pixels the sprites after the first ones are painted in at a time: a sprite asked for early waits for no more.</summary>
    public const int DefaultBatchPixels = 4 * 1024 * 1024;

    /// <summary>
    /// Runs <paramref name="register"/> on a worker thread, then starts painting as <see cref="Start"/> does. Nothing
    /// else may touch the sprite registry until a <see cref="SpriteAtlas"/> is made with this (it waits for the registration).
    /// </summary>
    public static AtlasPrepaint StartAfter(Action register, IEnumerable<string> firstNames, int batchPixels = DefaultBatchPixels,
        int restWorkers = 0, bool holdRest = false)
    {
        var names = firstNames.ToList();
        return new(p =>
        {
            try { register(); }
            catch (Exception e)
            {
                // Nothing is painted ahead then; the atlas paints whatever gets registered when it is asked for.
                Log.Error($"art: registering the sprites failed: {e}");
                return new List<(AtlasBatch, Task, bool)>();
            }
            return p.Plan(names, batchPixels, restWorkers, PaintBuffers.DefaultBudgetBytes);
        }, onWorker: true, holdRest);
    }

    private List<(AtlasBatch, Task, bool)> Plan(IEnumerable<string> firstNames, int batchPixels, int restWorkers, long scratchBytes)
    {
        var first = new HashSet<string>(firstNames, StringComparer.Ordinal);
        var entries = SpriteArt.Entries.ToArray();
        _buffers = PaintBuffers.For(entries, scratchBytes);
        var restWorkerCount = restWorkers > 0 ? restWorkers : DefaultRestWorkers;
        // The rest is painted a few pixels' worth at a time, in registration order.
        var groups = new[] { (Entries: entries.Where(e => first.Contains(e.Name)).ToArray(), Workers: Environment.ProcessorCount, Gate: Task.CompletedTask, Held: false) }
            .Concat(InBatches(entries.Where(e => !first.Contains(e.Name)).ToArray(), batchPixels)
                .Select(page => (Entries: page, Workers: restWorkerCount, Gate: _restMayStart.Task, Held: true)));
        var batches = new List<(AtlasBatch, Task, bool)>();
        Task previous = Task.CompletedTask;
        foreach (var (group, workers, gate, held) in groups)
        {
            if (group.Length == 0) continue;
            var batch = new AtlasBatch(group, _buffers);
            // One batch after the other, so the first screen's sprites are not held up by the rest.
            previous = Task.WhenAll(previous, gate).ContinueWith(_ => batch.Paint(_urgent ? Environment.ProcessorCount : workers), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
            batches.Add((batch, previous, held));
        }
        return batches;
    }

    /// <summary>The entries in order, in groups of about <paramref name="batchPixels"/> pixels (a bigger sprite makes a group of its own).</summary>
    internal static IEnumerable<SpriteArtEntry[]> InBatches(SpriteArtEntry[] entries, int batchPixels)
    {
        var group = new List<SpriteArtEntry>();
        long pixels = 0;
        foreach (var e in entries)
        {
            long size = (long)e.Sprite.Width * e.Sprite.Height;
            if (group.Count > 0 && pixels + size > batchPixels)
            {
                yield return group.ToArray();
                group.Clear();
                pixels = 0;
            }
            group.Add(e);
            pixels += size;
        }
        if (group.Count > 0) yield return group.ToArray();
    }

    private PaintBuffers? _buffers;

    /// <summary>The scratch the painters share, within its budget of bytes.</summary>
    internal PaintBuffers? Buffers => _buffers;

    /// <summary>Lets go of the buffers the painting kept for its next batch; the atlas calls it once every batch is painted.</summary>
    internal void DropBuffers() => _buffers?.Drop();
}
