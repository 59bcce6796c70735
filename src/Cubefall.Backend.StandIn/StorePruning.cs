using Cubefall.Backend.StandIn.Endpoints;

namespace Cubefall.Backend.StandIn;

/// <summary>
/// Prunes the store on a worker at start and every few minutes after (the limits' <see cref="StandInLimits.PruneMinutes"/>),
/// by the server's clock: group windows, tournament rankings and data events past keeping go.
/// </summary>
public sealed class StorePruning : IDisposable
{
    private readonly RequestContext _ctx;
    private readonly Timer _timer;
    private readonly object _gate = new();

    public StorePruning(RequestContext ctx)
    {
        _ctx = ctx;
        var every = TimeSpan.FromMinutes(ctx.Settings.Limits.PruneMinutes);
        _timer = new Timer(_ => RunOnce(), null, TimeSpan.Zero, every);
    }

    /// <summary>One pruning now (after the one at work, if any); a failure is a line in the log and the next tick tries again.</summary>
    public void RunOnce()
    {
        lock (_gate)
        {
            try
            {
                var pruned = _ctx.Store.Prune(_ctx.NowMs, _ctx.Settings.Limits);
                if (pruned.Any)
                    _ctx.Log($"stand-in: pruned {pruned.Windows} group windows ({pruned.Groups} groups), {pruned.Rankings} tournament rankings, {pruned.Events} data events, {pruned.Mails} completed mails");
            }
            catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or ObjectDisposedException)
            {
                _ctx.Log($"stand-in: pruning the store failed ({e.GetType().Name}: {e.Message}); tried again in {_ctx.Settings.Limits.PruneMinutes} minutes");
            }
        }
    }

    /// <summary>Stops the timer and waits for a pruning at work to end.</summary>
    public void Dispose()
    {
        using var done = new ManualResetEvent(false);
        if (_timer.Dispose(done)) done.WaitOne(TimeSpan.FromSeconds(30));
    }
}
