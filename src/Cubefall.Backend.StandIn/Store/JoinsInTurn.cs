namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// The joins of one group window take their places one transaction at a time, each holding the window's lock to its
/// commit. Joins that arrive while one is at work wait here, without a connection, and the next of them takes the
/// places of all that waited in one transaction: one lock and one commit for many players instead of a queue of
/// them on the database's lock, each waiting for the disk.
/// </summary>
public sealed class JoinsInTurn(Func<IReadOnlyList<(GroupJoin join, long now)>, string[]> takePlaces)
{
    /// <summary>The most joins one transaction takes places for.</summary>
    public const int MostAtOnce = 64;

    private sealed class Waiting(GroupJoin join, long now)
    {
        public readonly GroupJoin Join = join;
        public readonly long Now = now;
        public string? Target;
        public Exception? Error;
        public bool Done => Target != null || Error != null;
    }

    private sealed class Window
    {
        public readonly List<Waiting> Queue = new();
        public bool Busy;
    }

    private readonly System.Collections.Concurrent.ConcurrentDictionary<(int, long, long, int), Window> _windows = new();

    /// <summary>The group the player's place was taken in.</summary>
    public string Take(GroupJoin join, long now)
    {
        var key = (join.Category, join.StartTime, join.EndTime, join.Level);
        var window = _windows.GetOrAdd(key, _ => new Window());
        var me = new Waiting(join, now);
        List<Waiting> batch;
        lock (window)
        {
            window.Queue.Add(me);
            while (window.Busy && !me.Done) Monitor.Wait(window);
            if (!me.Done)
            {
                // The window is free: this join takes the places of those waiting, its own among them.
                window.Busy = true;
                int n = Math.Min(MostAtOnce, window.Queue.Count);
                batch = window.Queue.GetRange(0, n);
                window.Queue.RemoveRange(0, n);
            }
            else batch = [];
        }
        if (batch.Count > 0)
        {
            try
            {
                Run(batch);
            }
            finally
            {
                lock (window)
                {
                    window.Busy = false;
                    // A window nobody waits for is dropped; a join that found it just before starts it afresh.
                    if (window.Queue.Count == 0) _windows.TryRemove(new KeyValuePair<(int, long, long, int), Window>(key, window));
                    Monitor.PulseAll(window);
                }
            }
        }
        if (me.Error != null) throw me.Error;
        return me.Target!;
    }

    private void Run(List<Waiting> batch)
    {
        try
        {
            var targets = takePlaces(batch.Select(w => (w.Join, w.Now)).ToList());
            for (int i = 0; i < batch.Count; i++) batch[i].Target = targets[i];
        }
        catch (Exception) when (batch.Count > 1)
        {
            // One join that fails costs the others nothing: each takes its place alone.
            foreach (var w in batch) RunAlone(w);
        }
        catch (Exception e)
        {
            batch[0].Error = e;
        }
    }

    private void RunAlone(Waiting w)
    {
        try
        {
            w.Target = takePlaces([(w.Join, w.Now)])[0];
        }
        catch (Exception e)
        {
            w.Error = e;
        }
    }
}
