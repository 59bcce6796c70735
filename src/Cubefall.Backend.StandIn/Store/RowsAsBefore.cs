namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// A ranking read again, row by row: a row that stands as in the ranking read before is that one's, and a ranking
/// that stands as a whole is that one, so what a reply made of them (its rows' texts, its wire form) is made once.
/// </summary>
internal sealed class RowsAsBefore(RankedPlayers? before, int capacity)
{
    private readonly Dictionary<string, RankRow>? _earlier = before?.Rows.ToDictionary(r => r.UserId, StringComparer.Ordinal);
    private readonly List<RankRow> _rows = new(capacity);
    private readonly Dictionary<string, (string id, string name)> _teams = new(StringComparer.Ordinal);

    public int Count => _rows.Count;

    public void Add(string id, string document, int level) =>
        _rows.Add(_earlier != null && _earlier.TryGetValue(id, out var was) && was.Level == level && was.Document == document
            ? was
            : new RankRow(id, document, level));

    public void InTeam(string id, string teamId, string teamName) => _teams[id] = (teamId, teamName);

    public RankedPlayers Ranked() =>
        before != null && _rows.SequenceEqual(before.Rows, ReferenceEqualityComparer.Instance) && SameTeams(before.Teams)
            ? before
            : new RankedPlayers(_rows, _teams);

    private bool SameTeams(IReadOnlyDictionary<string, (string id, string name)> teams) =>
        _teams.Count == teams.Count && _teams.All(t => teams.TryGetValue(t.Key, out var was) && was == t.Value);
}
