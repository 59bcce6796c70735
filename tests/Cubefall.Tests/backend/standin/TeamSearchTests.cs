/*
 * Holds the indexed team search against three yardsticks: the store's own scan, a hand-written
 * LIKE query and a plain Contains over the names. NamedTeams starts one host per store kind and
 * fills it through AddTeams before the searches run, and those tests share it without writing. The
 * tests that remove or add teams, or open an older store, work on stores of their own. Row and
 * SearchedBefore must give the same text form, or equal results would compare as different.
 */
using Cubefall.Backend.StandIn.Store;

namespace Cubefall.Tests.Backend.StandIn;

/// <summary>
/// The team search through the names' pieces finds what a plain LIKE over every name finds, in its order and up to
/// its limit, on both stores: short texts, accents, case, wildcards and characters outside the basic plane.
/// </summary>
public class TeamSearchTests(TeamSearchTests.NamedTeams named) : IClassFixture<TeamSearchTests.NamedTeams>
{
    private const long Now = 1_700_000_000_000;

    // Names a store may hold (the endpoint lets players make plain ones; stores keep what seeds and older servers wrote).
    private static readonly string[] Names =
    [
        "Red Foxes", "red foxes", "RED FOXES", "Sky Owls", "Über Ölf", "ÜBER", "café", "CAFÉ", "Cafe", "50% off", "a_b", "a%b", "axb",
        "back\\slash", "ab", "x", "ĲSSEL", "İstanbul", "istanbul", "straße", "STRASSE", "🦊 fox", "fox🦊", "ﬁre", "FIRE", "e\u0301t\u00e9",
        "Zz top", "  spaced  ", "dup", "dup", "dup", "The Longest Team Name Of All", "O'Brien", "it's", "say \"hi\"", "''", "%_%",
        .. Enumerable.Range(0, 30).Select(i => "Crowd " + i),
    ];

    /// <summary>
    /// Pairs every text with every store kind. The rows carry only the kind's name; the store
    /// itself is looked up in the fixture when the test runs.
    /// </summary>
    public static TheoryData<string, string> Searches()
    {
        var data = new TheoryData<string, string>();
        string[] texts =
        [
            "r", "R", "re", "RED", "red foxes", "d f", " ", "  ", "ü", "Ü", "über", "ÜBER ö", "é", "É", "CAFÉ", "cafe", "e\u0301",
            "%", "_", "a_b", "a%", "%b", "\\", "\\s", "ss", "ß", "SSE", "🦊", "🦊 f", "x🦊", "ĳ", "İ", "i̇", "ist", "ﬁ", "fi",
            "crowd", "crowd 1", "owd 2", "c", "zzz", "no such team", "dup", "up", "p", "k top", "FOXES!",
            "longest tea", "longest team", "the longest team name of all", "g team name o", "team name of all!",
            "'", "''", "o'b", "O'BRIEN", "\"", "\"hi\"", "'s", "%_", "_%", "%_%",
        ];
        foreach (var store in StandInHost.Stores())
            foreach (var text in texts)
                data.Add((string)store[0], text);
        return data;
    }

    [Theory]
    [MemberData(nameof(Searches))]
    public void A_search_finds_what_a_plain_like_over_every_name_finds(string kind, string text)
    {
        var store = named[kind];
        // The limit of 20 must match the LIMIT written into SearchedBefore's SQL, or the lists
        // would differ in length.
        var byPieces = store.SearchTeams(text, 20, Now).Select(Row).ToList();

        Assert.Equal(store.SearchTeamsByScan(text, 20, Now).Select(Row), byPieces);
        Assert.Equal(named.SearchedBefore(kind, text), byPieces);
        // What the names hold, character by character, case lowered; the order is the database's.
        var holding = Names.Select((name, i) => (name, id: "t" + i)).Where(t => t.name.ToLowerInvariant().Contains(text.ToLowerInvariant(), StringComparison.Ordinal))
            .Select(t => t.id).ToHashSet();
        // Up to 20 matches, the ids must agree as sets, so both sides are sorted. Beyond that the
        // database's order decides which 20 come back, and only the count is checked: "crowd" is
        // in 30 names and gives 20, while "crowd 1" is in 11 (1 and 10 to 19) and is compared id
        // by id.
        if (holding.Count <= 20) Assert.Equal(holding.Order(), byPieces.Select(r => r.Split(':')[0]).Order());
        else Assert.Equal(20, byPieces.Count);
    }

    [Theory]
    [MemberData(nameof(StandInHost.Stores), MemberType = typeof(StandInHost))]
    public async Task A_removed_team_is_found_no_more_and_a_new_one_at_once(string kind)
    {
        await using var host = await StandInHost.Start(store: kind);
        var store = (SqlStore)host.Server.Store;
        AddTeams(store);
        // AddTeams gives each team its creator as lone member, so this leave empties the team and
        // removes it. "Sky Owls" is at index 3, so ut3 leaves t3.
        store.LeaveTeam("ut" + Array.IndexOf(Names, "Sky Owls"), "Pl", Now);
        Assert.Empty(store.SearchTeams("sky", 20, Now));

        store.LoginOrCreate("device", "d-new", "IT", "u-new", Now);
        store.CreateTeam("u-new", "t-new", new TeamSettings("1", "Sky Larks", "", 1, 0, ""), Now);
        Assert.Equal(["t-new"], store.SearchTeams("sky", 20, Now).Select(t => t.Id));
        // This text runs across the space in "sky larks", so pieces that span two words must be
        // kept for a new team too.
        Assert.Equal(["t-new"], store.SearchTeams("y l", 20, Now).Select(t => t.Id));
    }

    [Fact]
    public void A_store_made_before_the_pieces_finds_its_teams_once_opened()
    {
        var folder = Directory.CreateTempSubdirectory("cubefall-search-").FullName;
        try
        {
            // The store is disposed at the end of this block, before the raw connection below
            // changes the same file.
            using (var store = SqliteStore.Open(folder, _ => { }))
            {
                store.LoginOrCreate("device", "d1", "IT", "u1", Now);
                store.CreateTeam("u1", "t1", new TeamSettings("1", "Old Guard", "", 1, 0, ""), Now);
            }
            using (var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder, SqliteStore.FileName)))
            {
                c.Open();
                using var drop = c.CreateCommand();
                // Without this table the file is like one made before pieces were kept, with the
                // team itself still in place.
                drop.CommandText = "DROP TABLE team_grams";
                drop.ExecuteNonQuery();
            }
            using var reopened = SqliteStore.Open(folder, _ => { });
            // The reopened store must have rebuilt the pieces from the names: a three-character
            // text across the space is tried first, then a single letter.
            Assert.Equal(["t1"], reopened.SearchTeams("d g", 20, Now).Select(t => t.Id));
            Assert.Equal(["t1"], reopened.SearchTeams("o", 20, Now).Select(t => t.Id));
        }
        finally
        {
            // Pooled connections keep the database file open after they are disposed, and on
            // Windows an open file would make the delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A store of the names on each kind, made once for the table of searches, which only read them.</summary>
    public sealed class NamedTeams : IAsyncLifetime
    {
        /// <summary>
        /// Keyed by store kind and filled in InitializeAsync, which xUnit awaits before the class's
        /// first test; the indexer throws for a kind that is not there.
        /// </summary>
        private readonly Dictionary<string, StandInHost> _hosts = new();

        public SqlStore this[string kind] => (SqlStore)_hosts[kind].Server.Store;

        /// <summary>What the search answered before the names' pieces were kept: one LIKE over every team, its members counted by a join.</summary>
        public List<string> SearchedBefore(string kind, string text)
        {
            // Opens a second connection to the database the host is using, so the query sees the
            // same teams without going through the store's code.
            var host = _hosts[kind];
            using System.Data.Common.DbConnection c = kind == "postgres"
                ? new Npgsql.NpgsqlConnection(host.StoreAddress)
                : new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(host.Folder, SqliteStore.FileName));
            c.Open();
            using var cmd = c.CreateCommand();
            // Names that are equal once lowered are ordered by team id: the three "dup" teams come
            // as t28, t29, t30. The inner join leaves out a team without members.
            cmd.CommandText = "SELECT t.team_id, t.name, COUNT(m.user_id) FROM teams t JOIN team_members m ON m.team_id = t.team_id " +
                              "WHERE t.name_key LIKE @p ESCAPE '\\' GROUP BY t.team_id, t.name, t.logo, t.score ORDER BY t.name_key, t.team_id LIMIT 20";
            var p = cmd.CreateParameter();
            p.ParameterName = "@p";
            // The backslash is doubled first; done last, it would also double the ones added
            // before % and _. The text "a%" becomes the pattern %a\%%, which finds "a%b" but not
            // "axb".
            p.Value = "%" + text.ToLowerInvariant().Replace("\\", "\\\\", StringComparison.Ordinal).Replace("%", "\\%", StringComparison.Ordinal)
                .Replace("_", "\\_", StringComparison.Ordinal) + "%";
            cmd.Parameters.Add(p);
            var rows = new List<string>();
            using var r = cmd.ExecuteReader();
            while (r.Read()) rows.Add($"{r.GetString(0)}:{r.GetString(1)}:{Convert.ToInt32(r.GetValue(2))}");
            return rows;
        }

        public async Task InitializeAsync()
        {
            foreach (var store in StandInHost.Stores())
            {
                var host = await StandInHost.Start(store: (string)store[0]);
                _hosts[(string)store[0]] = host;
                AddTeams((SqlStore)host.Server.Store);
            }
        }

        public async Task DisposeAsync()
        {
            // The hosts live as long as the fixture, so they are stopped here and not by the
            // tests.
            foreach (var host in _hosts.Values) await host.DisposeAsync();
        }
    }

    private static void AddTeams(SqlStore store)
    {
        // The index ties everything together: name i belongs to team t{i}, led by player ut{i}.
        // The tests work out ids from positions in Names, so a name's place there matters.
        for (int i = 0; i < Names.Length; i++)
        {
            store.LoginOrCreate("device", "d" + i, "IT", "ut" + i, Now);
            store.CreateTeam("ut" + i, "t" + i, new TeamSettings("1", Names[i], "", 1, 0, ""), Now);
        }
    }

    /// <summary>
    /// The id comes first because the search test cuts it off at the first colon; a name may hold a
    /// colon, an id here does not.
    /// </summary>
    private static string Row(TeamSummary t) => $"{t.Id}:{t.Name}:{t.MemberCount}";
}
