using System.Data.Common;
using System.Text.Json;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// The top rows a build read, with their teams, and what the database keeps of them: the rows as the servers read
/// them back ([[user id, document, level, team id, team name], …], no team as nulls, a level above the top level
/// shown as the top level), the players listed ("|id|id|…|") and the bar a save must reach to enter (the lowest
/// level listed when the ranking is full, the lowest there is when not).
/// </summary>
internal sealed class BuiltRows
{
    public required RankedPlayers Ranked { get; init; }
    public required string Json { get; init; }
    public required string Members { get; init; }
    public required long Bar { get; init; }

    /// <summary>
    /// Reads the rows (user id, document, level, team id, team name, best first); each row that stands as in the
    /// ranking read before is that one's, and a ranking that stands as a whole is that one.
    /// </summary>
    public static BuiltRows Read(DbDataReader r, int limit, RankedPlayers? before)
    {
        var rows = new List<RankRow>(limit);
        var teams = new Dictionary<string, (string id, string name)>(StringComparer.Ordinal);
        var earlier = before?.Rows.ToDictionary(row => row.UserId, StringComparer.Ordinal);
        var members = new System.Text.StringBuilder("|");
        long lowest = long.MaxValue;
        var text = new System.Buffers.ArrayBufferWriter<byte>(256 * limit);
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartArray();
            while (r.Read())
            {
                var id = r.GetString(0);
                var document = r.GetString(1);
                long raw = Convert.ToInt64(r.GetValue(2));
                int level = (int)Math.Min(SqlStore.TopLevel, raw);
                lowest = Math.Min(lowest, raw);
                rows.Add(earlier != null && earlier.TryGetValue(id, out var was) && was.Level == level && was.Document == document
                    ? was
                    : new RankRow(id, document, level));
                members.Append(id).Append('|');
                json.WriteStartArray();
                json.WriteStringValue(id);
                json.WriteStringValue(document);
                json.WriteNumberValue(level);
                if (!r.IsDBNull(3))
                {
                    var team = (r.GetString(3), r.GetString(4));
                    teams[id] = team;
                    json.WriteStringValue(team.Item1);
                    json.WriteStringValue(team.Item2);
                }
                else
                {
                    json.WriteNullValue();
                    json.WriteNullValue();
                }
                json.WriteEndArray();
            }
            json.WriteEndArray();
        }
        if (rows.Count == 0) members.Append('|');
        var ranked = before != null && rows.SequenceEqual(before.Rows, ReferenceEqualityComparer.Instance) && SqlStore.SameTeams(teams, before.Teams)
            ? before
            : new RankedPlayers(rows, teams);
        return new BuiltRows
        {
            Ranked = ranked,
            Json = System.Text.Encoding.UTF8.GetString(text.WrittenSpan),
            Members = members.ToString(),
            Bar = rows.Count < limit ? long.MinValue : lowest,
        };
    }
}
