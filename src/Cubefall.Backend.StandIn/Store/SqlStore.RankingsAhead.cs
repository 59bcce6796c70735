using System.Collections.Concurrent;

namespace Cubefall.Backend.StandIn.Store;

// The next day's rankings read ahead: a read in the last minutes of a ranking day starts, on a worker, the read of
// its lists as they stand when the day turns, and keeps them for that day as a first read of it would. The crowd
// that reads the rankings as the day turns finds them kept instead of each waiting for them to be built. A kept
// ranking of the next day stays right as today's does: every change that may show in it drops it or puts itself in
// its place, whichever day it is of.
public abstract partial class SqlStore
{
    /// <summary>How long before a ranking day turns a read of a list starts the read of its next day.</summary>
    public static readonly TimeSpan RankingsAheadBy = TimeSpan.FromMinutes(10);

    // The lists whose next day's read has begun, by day; a failed one is taken out, so a later read tries again.
    private readonly ConcurrentDictionary<(string list, int limit, long day), byte> _aheadOf = new();
    private readonly object _aheadGate = new();
    private Task _ahead = Task.CompletedTask;
    private bool _aheadStopped;

    public event Action<IReadOnlyList<RankedPlayers>>? RankingsReadAhead;

    /// <summary>The reads ahead begun so far, ended: what tests and the bench wait on before the day turns.</summary>
    public Task RankingsAhead
    {
        get { lock (_aheadGate) return _ahead; }
    }

    /// <summary>
    /// After a read of <paramref name="countries"/>' rankings at <paramref name="now"/>: within the last
    /// <see cref="RankingsAheadBy"/> of the ranking day, begins the read of the next day's of those not begun yet.
    /// </summary>
    private void ReadAheadOf(IReadOnlyList<string?> countries, int limit, long now, long seededAt)
    {
        if (!NearDayTurn(now, seededAt)) return;
        long day = (now - seededAt) / DayMs;
        long turn = seededAt + (day + 1) * DayMs;
        List<string?>? lists = null;
        foreach (var country in countries)
            if (_aheadOf.TryAdd((ListKey(country), limit, day + 1), 0))
                (lists ??= []).Add(country);
        if (lists == null) return;
        foreach (var old in _aheadOf.Keys)
            if (old.day < day) _aheadOf.TryRemove(old, out _);
        lock (_aheadGate)
        {
            if (_aheadStopped) return;
            var read = Task.Run(() => ReadAhead(lists, limit, turn, day + 1));
            _ahead = _ahead.IsCompletedSuccessfully ? read : Task.WhenAll(_ahead, read);
        }
    }

    private static bool NearDayTurn(long now, long seededAt) =>
        now >= seededAt && DayMs - (now - seededAt) % DayMs <= (long)RankingsAheadBy.TotalMilliseconds;

    private void ReadAhead(List<string?> lists, int limit, long turn, long day)
    {
        try
        {
            var ranked = TopPlayerLists(lists, limit, turn);
            // Told once what it built is kept, so a server that reads the day at its turn finds it in the database.
            foreach (var country in lists)
                if (_building.TryGetValue((ListKey(country), limit, day), out var build)) build.Kept.Task.Wait();
            RankingsReadAhead?.Invoke(ranked);
        }
        catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or ObjectDisposedException or TimeoutException)
        {
            // The first read of the day reads it then.
            foreach (var country in lists) _aheadOf.TryRemove((ListKey(country), limit, day), out _);
        }
    }

    /// <summary>Begins no read ahead more and waits a while for those at work, before the connections close.</summary>
    private void StopReadingAhead()
    {
        Task work;
        lock (_aheadGate)
        {
            _aheadStopped = true;
            work = _ahead;
        }
        try { work.Wait(TimeSpan.FromSeconds(30)); }
        catch (AggregateException) { }
    }
}
