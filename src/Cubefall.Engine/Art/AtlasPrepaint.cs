namespace Cubefall.Engine;

/// <summary>
/// Painting of the registered sprites started ahead of the window, on worker threads: the sprites named first
/// (what the first screen shows) in a batch of their own on all cores, then all the others on a few cores, so the
/// window and the first frames still get the machine. Painting needs no backend; a <see cref="SpriteAtlas"/> made
/// with this uploads each batch once it is painted, or waits for it when one of its sprites is asked for.
/// </summary>
public sealed class AtlasPrepaint
{
    private readonly Task<List<(AtlasBatch, Task)>> _batches;

    /// <summary>The batches in painting order; waits for the registration when it runs on a worker.</summary>
    internal IReadOnlyList<(AtlasBatch Batch, Task Painted)> Batches => _batches.GetAwaiter().GetResult();

    private AtlasPrepaint(Task<List<(AtlasBatch, Task)>> batches) => _batches = batches;

    /// <summary>Threads that paint the sprites after the first ones by default.</summary>
    public static int DefaultRestWorkers => Math.Max(2, Environment.ProcessorCount / 4);

    /// <summary>
    /// Takes the sprites registered now and starts painting them: <paramref name="firstNames"/> first (unknown
    /// names are skipped), the rest after on <paramref name="restWorkers"/> threads (0: <see cref="DefaultRestWorkers"/>).
    /// Sprites registered later are left to the atlas's own baking.
    /// </summary>
    public static AtlasPrepaint Start(IEnumerable<string> firstNames, int pageSize = 2048, int padding = 4, int restWorkers = 0) =>
        new(Task.FromResult(Plan(firstNames, pageSize, padding, restWorkers)));

    /// <summary>
    /// Runs <paramref name="register"/> on a worker thread, then starts painting as <see cref="Start"/> does. Nothing
    /// else may touch the sprite registry until a <see cref="SpriteAtlas"/> is made with this (it waits for the registration).
    /// </summary>
    public static AtlasPrepaint StartAfter(Action register, IEnumerable<string> firstNames, int pageSize = 2048, int padding = 4, int restWorkers = 0)
    {
        var names = firstNames.ToList();
        return new(Task.Run(() =>
        {
            try { register(); }
            catch (Exception e)
            {
                // Nothing is painted ahead then; the atlas paints whatever gets registered when it is asked for.
                Log.Error($"art: registering the sprites failed: {e}");
                return new List<(AtlasBatch, Task)>();
            }
            return Plan(names, pageSize, padding, restWorkers);
        }));
    }

    private static List<(AtlasBatch, Task)> Plan(IEnumerable<string> firstNames, int pageSize, int padding, int restWorkers)
    {
        var first = new HashSet<string>(firstNames, StringComparer.Ordinal);
        var entries = SpriteArt.Entries.ToArray();
        var groups = new[]
        {
            (Entries: entries.Where(e => first.Contains(e.Name)).ToArray(), Workers: Environment.ProcessorCount),
            (Entries: entries.Where(e => !first.Contains(e.Name)).ToArray(), Workers: restWorkers > 0 ? restWorkers : DefaultRestWorkers),
        };
        var batches = new List<(AtlasBatch, Task)>();
        Task previous = Task.CompletedTask;
        foreach (var (group, workers) in groups)
        {
            if (group.Length == 0) continue;
            var batch = new AtlasBatch(group, pageSize, padding);
            // One batch after the other, so the first screen's sprites are not held up by the rest.
            previous = previous.ContinueWith(_ => batch.Paint(workers), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
            batches.Add((batch, previous));
        }
        return batches;
    }
}
