namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// The rankings a store read, kept for the day they hold (the simulated players climb a whole day at a time), of
/// today and of the day after where that one was read ahead; a real player's save is put in its place in them. A
/// read that began before a change is not kept.
/// </summary>
internal sealed class RankingCache
{
    private readonly object _gate = new();
    private readonly Dictionary<(string? Country, int Limit, long Day), (long Generation, List<RankRow> Rows)> _kept = new();
    private long _generation;
    private long? _seededAt;

    /// <summary>Bumped by every change, so a read that began before it is not kept.</summary>
    public long Generation
    {
        get { lock (_gate) return _generation; }
    }

    /// <summary>When the simulated players were seeded (0 before), read once from the store.</summary>
    public long SeededAt(Func<long?> read)
    {
        lock (_gate)
            if (_seededAt is { } known) return known;
        var at = read();
        lock (_gate)
        {
            if (at != null) _seededAt = at;
            return at ?? 0;
        }
    }

    public IReadOnlyList<RankRow>? Find(string? country, int limit, long day)
    {
        lock (_gate)
            return _kept.TryGetValue((country, limit, day), out var k) && k.Generation == _generation ? k.Rows : null;
    }

    /// <summary>
    /// Keeps a ranking read while <see cref="Generation"/> was <paramref name="readAt"/>; dropped when a change came
    /// meanwhile. The list's rankings of the days before the one before go.
    /// </summary>
    public void Keep(string? country, int limit, long day, long readAt, List<RankRow> rows)
    {
        lock (_gate)
        {
            if (readAt != _generation) return;
            _kept[(country, limit, day)] = (readAt, rows);
            foreach (var key in _kept.Keys.Where(k => k.Country == country && k.Limit == limit && k.Day < day - 1).ToList()) _kept.Remove(key);
        }
    }

    /// <summary>
    /// The rows read, each one that stands as in the list's latest kept ranking (of any day) being that one's row:
    /// what a reply makes of a row is made once.
    /// </summary>
    public List<RankRow> WithRowsKept(string? country, int limit, List<RankRow> rows)
    {
        Dictionary<string, RankRow> before;
        lock (_gate)
        {
            List<RankRow>? latest = null;
            long day = long.MinValue;
            foreach (var (key, k) in _kept)
                if (key.Country == country && key.Limit == limit && key.Day > day) (day, latest) = (key.Day, k.Rows);
            if (latest == null) return rows;
            before = latest.ToDictionary(r => r.UserId, StringComparer.Ordinal);
        }
        for (int i = 0; i < rows.Count; i++)
            if (before.TryGetValue(rows[i].UserId, out var was) && was == rows[i]) rows[i] = was;
        return rows;
    }

    /// <summary>
    /// A real player of <paramref name="country"/> saved a document at <paramref name="level"/>: the rankings that show
    /// it get its new row in its place; one it no longer reaches after leaving it is dropped, for the row below is unknown.
    /// </summary>
    public void Saved(string userId, string country, string document, int level)
    {
        lock (_gate)
        {
            _generation++;
            foreach (var (key, k) in _kept.ToList())
            {
                if (key.Country != null && key.Country != country) continue;
                var rows = Applied(k.Rows, key.Limit, new RankRow(userId, document, level));
                if (rows == null) _kept.Remove(key);
                else if (!ReferenceEquals(rows, k.Rows)) _kept[key] = (_generation, rows);
                else _kept[key] = k with { Generation = _generation };
            }
        }
    }

    // The ranking with the saved row in its place: the same list when the row stays outside it, null when not known.
    private static List<RankRow>? Applied(List<RankRow> rows, int limit, RankRow saved)
    {
        if (saved.Level >= SqlStore.TopLevel) return null;
        int was = rows.FindIndex(r => r.UserId == saved.UserId);
        int at = 0;
        while (at < rows.Count && (at == was || Before(rows[at], saved))) at++;
        bool full = rows.Count >= limit;
        if (was < 0 && full && at == rows.Count) return rows;
        // Fallen to the end of a full ranking it was in: someone outside may stand above it now.
        if (was >= 0 && full && at == rows.Count) return null;
        // A copy: the list handed out before is read by requests still.
        var changed = new List<RankRow>(rows);
        if (was >= 0) changed.RemoveAt(was);
        changed.Insert(at > was && was >= 0 ? at - 1 : at, saved);
        if (changed.Count > limit) changed.RemoveRange(limit, changed.Count - limit);
        return changed;
    }

    // The ranking's order: level, highest first, then user id.
    private static bool Before(RankRow a, RankRow b) =>
        a.Level > b.Level || (a.Level == b.Level && string.CompareOrdinal(a.UserId, b.UserId) < 0);

    /// <summary>Drops every ranking (the simulated players changed).</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _kept.Clear();
            _generation++;
        }
    }

}
