using System.Collections.Concurrent;

namespace Cubefall.Backend.StandIn.Store;

// The rankings a build read are kept in the database after the reply, on a thread of the store's own: the day's
// first read does not wait for their kept form to be made, written and committed. Not on the pool: the list's
// drops wait for the commit, and those may hold every pool thread.
public abstract partial class SqlStore
{
    private readonly object _keepGate = new();
    private Task _keeping = Task.CompletedTask;
    private BlockingCollection<Action>? _keeps;
    private bool _keepsStopped;

    /// <summary>The keeping of the rankings built so far, ended: what tests and the bench wait on before they look in the database.</summary>
    public Task RankingsKept
    {
        get { lock (_keepGate) return _keeping; }
    }

    private void Keeping(Action keep)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_keepGate)
        {
            _keeping = _keeping.IsCompleted ? done.Task : Task.WhenAll(_keeping, done.Task);
            if (_keeps == null && !_keepsStopped)
            {
                _keeps = new BlockingCollection<Action>();
                var queue = _keeps;
                new Thread(() =>
                {
                    foreach (var next in queue.GetConsumingEnumerable()) next();
                }) { IsBackground = true, Name = "rankings kept" }.Start();
            }
            if (!_keepsStopped)
            {
                _keeps!.Add(Then);
                return;
            }
        }
        // The store is closing: kept here and now.
        Then();

        void Then()
        {
            try { keep(); }
            finally { done.SetResult(); }
        }
    }

    /// <summary>Waits a while for the keeping at work, before the connections close, and ends its thread.</summary>
    private void StopKeeping()
    {
        try { RankingsKept.Wait(TimeSpan.FromSeconds(30)); }
        catch (AggregateException) { }
        lock (_keepGate)
        {
            _keepsStopped = true;
            _keeps?.CompleteAdding();
        }
    }
}
