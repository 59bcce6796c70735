using System.Data.Common;
using System.Text.Json;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// The top rows a build read, with their teams, and what the database keeps of them: the rows as the servers read
/// them back ([[user id, document, level, team id, team name], …], no team as nulls, a level above the top level
/// shown as the top level), the players listed ("|id|id|…|") and the bar a save must reach to enter (the lowest
/// level listed when the ranking is full, the lowest there is when not). The kept forms are made on the worker
/// that keeps them, after the reply.
/// </summary>
internal sealed class BuiltRows
{
    private BuiltRows(RankedPlayers ranked, long bar) => (Ranked, Bar) = (ranked, bar);

    public RankedPlayers Ranked { get; }
    public long Bar { get; }

    /// <summary>
    /// Reads the rows (user id, document, level, team id, team name, best first); each row that stands as in the
    /// ranking read before is that one's, and a ranking that stands as a whole is that one.
    /// </summary>
    public static BuiltRows Read(DbDataReader r, int limit, RankedPlayers? before)
    {
        var rows = new RowsAsBefore(before, limit);
        long lowest = long.MaxValue;
        while (r.Read())
        {
            var id = r.GetString(0);
            long raw = Convert.ToInt64(r.GetValue(2));
            lowest = Math.Min(lowest, raw);
            rows.Add(id, r.GetString(1), (int)Math.Min(SqlStore.TopLevel, raw));
            if (!r.IsDBNull(3)) rows.InTeam(id, r.GetString(3), r.GetString(4));
        }
        return new BuiltRows(rows.Ranked(), rows.Count < limit ? long.MinValue : lowest);
    }

    public string Members() => "|" + string.Concat(Ranked.Rows.Select(row => row.UserId + "|")) + (Ranked.Rows.Count == 0 ? "|" : "");

    public string Json()
    {
        var text = new System.Buffers.ArrayBufferWriter<byte>(256 * Math.Max(1, Ranked.Rows.Count));
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartArray();
            foreach (var row in Ranked.Rows)
            {
                json.WriteStartArray();
                json.WriteStringValue(row.UserId);
                json.WriteStringValue(row.Document);
                json.WriteNumberValue(row.Level);
                if (Ranked.Teams.TryGetValue(row.UserId, out var team))
                {
                    json.WriteStringValue(team.id);
                    json.WriteStringValue(team.name);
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
        return System.Text.Encoding.UTF8.GetString(text.WrittenSpan);
    }
}
