using System.Data.Common;

namespace Cubefall.Backend.StandIn.Store;

// The team search: the teams whose name holds a text, found through every piece of every name (team_grams), so a
// search reads about as many rows for a hundred teams as for a million.
public abstract partial class SqlStore
{
    /// <summary>The longest piece kept: the longest name a player can give, so any text a player searches is one.</summary>
    private const int GramMax = Endpoints.TeamEndpoints.NameMax;

    /// <summary>
    /// Every piece of a team's lowered name up to <see cref="GramMax"/> characters, with the name and the team: a
    /// search walks the teams of its text's piece in the order it answers in, and stops at its limit.
    /// </summary>
    private const string TeamGramsTable =
        "CREATE TABLE IF NOT EXISTS team_grams (gram TEXT NOT NULL, name_key TEXT NOT NULL, team_id TEXT NOT NULL, PRIMARY KEY (gram, name_key, team_id))";

    private const string TeamGramsByTeam = "CREATE INDEX IF NOT EXISTS team_grams_by_team ON team_grams (team_id)";

    // Every start and length of a piece of the names up to the longest: the database cuts them (by code point on
    // both stores) as its LIKE reads the same names, whatever their characters.
    private static string Cuts(string longest) =>
        $"WITH RECURSIVE spot(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM spot WHERE n < {longest}), " +
        $"size(k) AS (SELECT 1 UNION ALL SELECT k + 1 FROM size WHERE k < {GramMax}) ";

    private static readonly string InsertGrams =
        "INSERT INTO team_grams (gram, name_key, team_id) " + Cuts("length(@key)") +
        "SELECT DISTINCT substr(@key, n, k), @key, @t FROM spot, size WHERE n + k - 1 <= length(@key) ON CONFLICT DO NOTHING";

    /// <summary>The pieces of the teams that have none yet: those of a store made before, or written around the store.</summary>
    private static readonly string InsertMissingGrams =
        "INSERT INTO team_grams (gram, name_key, team_id) " + Cuts("(SELECT MAX(length(name_key)) FROM teams)") +
        "SELECT DISTINCT substr(t.name_key, n, k), t.name_key, t.team_id FROM teams t, spot, size " +
        "WHERE n + k - 1 <= length(t.name_key) AND NOT EXISTS (SELECT 1 FROM team_grams g WHERE g.team_id = t.team_id) " +
        "ON CONFLICT DO NOTHING";

    private static void AddTeamGrams(StoreSession c)
    {
        c.Exec(null, TeamGramsTable);
        c.Exec(null, TeamGramsByTeam);
    }

    /// <summary>
    /// Gives the teams that have no name pieces yet theirs: a store made before the pieces were kept, at open, or
    /// teams written into the database around the store (a benchmark's).
    /// </summary>
    public void IndexTeamNames() => InTransaction((c, tx) => c.Exec(tx, InsertMissingGrams));

    private static void AddTeamGrams(StoreSession c, DbTransaction tx, string teamId, string nameKey) =>
        c.Exec(tx, InsertGrams, ("key", nameKey), ("t", teamId));

    private static void RemoveTeamGrams(StoreSession c, DbTransaction tx, string teamId) =>
        c.Exec(tx, "DELETE FROM team_grams WHERE team_id = @t", ("t", teamId));

    // A team listed by a search, with its members counted; a team without members is never listed.
    private const string FoundTeam =
        "SELECT t.team_id, t.name, t.logo, (SELECT COUNT(*) FROM team_members m WHERE m.team_id = t.team_id), t.score FROM ";
    private const string HasMembers = " AND EXISTS (SELECT 1 FROM team_members m WHERE m.team_id = t.team_id)";

    /// <summary>
    /// The piece a text longer than any piece is looked for by (a name of a store's own, longer than a player's):
    /// the first of its rarest longest pieces, each counted up to a bound; the names of its teams are then read whole.
    /// </summary>
    private static readonly string RarestGram =
        $"(WITH RECURSIVE spot(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM spot WHERE n + {GramMax} <= length(@q)) " +
        $"SELECT substr(@q, n, {GramMax}) FROM spot ORDER BY " +
        $"(SELECT COUNT(*) FROM (SELECT 1 FROM team_grams c WHERE c.gram = substr(@q, spot.n, {GramMax}) LIMIT 500) x), n LIMIT 1)";

    public IReadOnlyList<TeamSummary> SearchTeams(string text, int limit, long now)
    {
        StepRankLevels(now);
        var key = text.ToLowerInvariant();
        // A text of no characters, or one with half a character pair (which has no pieces), is looked for in every name.
        if (key.Length == 0 || HasLoneSurrogate(key))
            return SearchTeamsByScan(text, limit, now);
        using var c = _sessions.Lease();
        // A text of a piece's length is a piece: every team of it holds the text.
        var gram = key.EnumerateRunes().Count() <= GramMax ? "@q" : RarestGram;
        // The name is matched on the piece's own row, so the walk down the pieces in order, which stops at the
        // limit, is the plan whatever the text: a plan made for any text (PostgreSQL's, once a statement ran a few
        // times) would otherwise read every team's name to match it.
        return Summaries(c.Command(null, FoundTeam + $"team_grams g JOIN teams t ON t.team_id = g.team_id " +
            $"WHERE g.gram = {gram} AND g.name_key LIKE @p ESCAPE '\\'{HasMembers} ORDER BY g.name_key, g.team_id LIMIT {Math.Clamp(limit, 1, 100)}",
            ("q", key), ("p", ContainsPattern(key))));
    }

    /// <summary>
    /// The search by a plain LIKE over every team's name, in the same order and limit as <see cref="SearchTeams"/>:
    /// what a search of a text without pieces reads, and what the pieces must find alike.
    /// </summary>
    public IReadOnlyList<TeamSummary> SearchTeamsByScan(string text, int limit, long now)
    {
        StepRankLevels(now);
        using var c = _sessions.Lease();
        return Summaries(c.Command(null, FoundTeam + "teams t " +
            $"WHERE t.name_key LIKE @p ESCAPE '\\'{HasMembers} ORDER BY t.name_key, t.team_id LIMIT {Math.Clamp(limit, 1, 100)}",
            ("p", ContainsPattern(text.ToLowerInvariant()))));
    }

    // The lowered text anywhere in a name.
    private static string ContainsPattern(string key) => "%" + LikeLiteral(key) + "%";

    /// <summary>A text for a LIKE with the escape '\', its wildcards taken as they stand.</summary>
    private static string LikeLiteral(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "\\%", StringComparison.Ordinal).Replace("_", "\\_", StringComparison.Ordinal);

    private static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }
}
