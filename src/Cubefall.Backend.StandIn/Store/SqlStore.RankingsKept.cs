namespace Cubefall.Backend.StandIn.Store;

// The rankings a build read are kept in the database on a worker, after the reply: the day's first read does not
// wait for their kept form to be made, written and committed.
public abstract partial class SqlStore
{
    private readonly object _keepGate = new();
    private Task _keeping = Task.CompletedTask;

    /// <summary>The keeping of the rankings built so far, ended: what tests and the bench wait on before they look in the database.</summary>
    public Task RankingsKept
    {
        get { lock (_keepGate) return _keeping; }
    }

    private void Keeping(Task keep)
    {
        lock (_keepGate) _keeping = _keeping.IsCompleted ? keep : Task.WhenAll(_keeping, keep);
    }

    /// <summary>Waits a while for the keeping at work, before the connections close.</summary>
    private void StopKeeping()
    {
        try { RankingsKept.Wait(TimeSpan.FromSeconds(30)); }
        catch (AggregateException) { }
    }
}
