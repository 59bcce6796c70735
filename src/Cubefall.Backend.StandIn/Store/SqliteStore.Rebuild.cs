using Microsoft.Data.Sqlite;

namespace Cubefall.Backend.StandIn.Store;

// The check of a store at open and the rebuild of a damaged one.
public sealed partial class SqliteStore
{
    /// <summary>
    /// The tables whose rows an index alone can bring back: its key columns read through the index, the other
    /// columns empty. An account comes back with its user id (its player's next save fills it), a uid with the
    /// account it named or none (its next login makes it a new one), a social record empty.
    /// </summary>
    private static readonly HashSet<string> KeyedTables = ["accounts", "uids", "user_records"];

    /// <summary>
    /// The tables made from others (a team's name pieces, the rankings servers sharing a database keep), made again
    /// when the rebuilt store opens or is read rather than copied.
    /// </summary>
    private static readonly HashSet<string> DerivedTables = ["team_grams", "kept_rankings"];

    /// <summary>
    /// The first table whose scan reads another number of rows than one of its indexes counts: a table whose pages
    /// were lost while its index kept them reads no rows and no error, and <c>quick_check</c> does not see it.
    /// </summary>
    private string? CountCheck()
    {
        try
        {
            using var c = (SqliteConnection)Open();
            foreach (var table in TableNames)
            {
                long scanned = Count(c, $"SELECT COUNT(*) FROM {table} NOT INDEXED");
                foreach (var index in Indexes(c, table))
                {
                    long counted = Count(c, $"SELECT COUNT(*) FROM {table} INDEXED BY \"{index}\"");
                    if (counted != scanned) return $"the table {table} reads {scanned} rows and its index {index} counts {counted}";
                }
            }
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            return e.Message;
        }
    }

    private static long Count(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToInt64(cmd.ExecuteScalar());
    }

    /// <summary>A table's indexes that hold every row (a partial index holds some).</summary>
    private static List<string> Indexes(SqliteConnection c, string table)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_index_list(@t) WHERE partial = 0";
        cmd.Parameters.AddWithValue("@t", table);
        var list = new List<string>();
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add(r.GetString(0));
        return list;
    }

    /// <summary>
    /// Copies every row that reads of a damaged store into a new file, sets the old file aside and puts the copy in
    /// its place. Rows go one by one through SQL (a whole-file copy would carry the damaged pages over as they are).
    /// A copy that cannot bring every account over is not used: the store is set aside and a new one made, and its
    /// players' games log in afresh.
    /// </summary>
    private static SqliteStore Rebuild(SqliteStore damaged, string fault, Action<string> log)
    {
        var path = damaged.Path;
        var copy = path + ".rebuilt";
        DeleteWithJournal(copy);
        CopyResult how;
        try
        {
            how = CopyTables(damaged, copy);
        }
        finally
        {
            damaged.Dispose();
        }
        var aside = SetAside(path);
        var why = fault.Split('\n')[^1];
        if (how.AccountsLost > 0)
        {
            DeleteWithJournal(copy);
            log($"stand-in: {path} failed its check ({why}); a rebuild would lose {how.AccountsLost} accounts ({how}); set aside as {aside}, a new store is made");
        }
        else
        {
            File.Move(copy, path);
            log($"stand-in: {path} failed its check ({why}); rebuilt from what reads ({how}); the damaged file is kept as {aside}");
        }
        var store = new SqliteStore(path);
        store.Prepare();
        if ((store.QuickCheck() ?? store.CountCheck()) is { } still) throw new InvalidOperationException($"the rebuilt store {path} still fails its check ({still})");
        return store;
    }

    /// <summary>What a rebuild copied: rows, tables whole (every row an index counts came over), accounts an index names that did not.</summary>
    private sealed record CopyResult(int Rows, int Whole, int Tables, long AccountsLost, int ThroughIndexes)
    {
        public override string ToString() => $"{Rows} rows, {ThroughIndexes} of them through an index alone, {Whole} of {Tables} tables whole";
    }

    /// <summary>
    /// Makes the tables in <paramref name="copy"/> and copies every row that reads, row by row: from the front of
    /// each table up to a damaged page, then from its back, so only the rows on damaged pages are lost; then, where
    /// an index counts more rows than came over, what its keys can bring back.
    /// </summary>
    private static CopyResult CopyTables(SqliteStore damaged, string copy)
    {
        using var fresh = new SqliteStore(copy);
        fresh.CreateTables();
        using var from = (SqliteConnection)damaged.Open();
        using var to = (SqliteConnection)fresh.Open();
        int whole = 0, rows = 0, throughIndexes = 0;
        long accountsLost = 0;
        using (var tx = to.BeginTransaction())
        {
            foreach (var table in TableNames)
            {
                if (DerivedTables.Contains(table))
                {
                    whole++;
                    continue;
                }
                bool read = true;
                foreach (var order in new[] { "rowid", "rowid DESC" })
                {
                    try
                    {
                        rows += CopyRows(from, to, tx, table, $"SELECT * FROM {table} NOT INDEXED ORDER BY {order}");
                        if (read) break;
                    }
                    catch (SqliteException)
                    {
                        read = false;
                    }
                }
                long counted = MostCounted(from, table);
                long copied = Count(to, tx, table);
                if (copied < counted && KeyedTables.Contains(table))
                {
                    foreach (var index in Indexes(from, table))
                    {
                        int n = CopyThroughIndex(from, to, tx, table, index);
                        rows += n;
                        throughIndexes += n;
                    }
                    copied = Count(to, tx, table);
                }
                if (read && copied >= counted) whole++;
                if (table == "accounts") accountsLost = Math.Max(0, counted - copied);
            }
            // An account that came back through its index alone, or from a file older than its team columns, is
            // given its team from the members that came over.
            using (var teams = to.CreateCommand())
            {
                teams.Transaction = tx;
                teams.CommandText = AccountTeamsFromMembers;
                teams.ExecuteNonQuery();
            }
            tx.Commit();
        }
        return new CopyResult(rows, whole, TableNames.Count, accountsLost, throughIndexes);
    }

    /// <summary>The most rows any of the table's indexes counts; an index that does not read counts none.</summary>
    private static long MostCounted(SqliteConnection from, string table)
    {
        long most = 0;
        foreach (var index in Indexes(from, table))
        {
            try
            {
                most = Math.Max(most, Count(from, $"SELECT COUNT(*) FROM {table} INDEXED BY \"{index}\""));
            }
            catch (SqliteException)
            {
            }
        }
        return most;
    }

    private static long Count(SqliteConnection c, SqliteTransaction tx, string table)
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = $"SELECT COUNT(*) FROM {table}";
        return Convert.ToInt64(cmd.ExecuteScalar());
    }

    /// <summary>
    /// The rows an index names that the copy lacks, from the index's own columns (read without the table's pages),
    /// every other column empty; an index that does not read brings none.
    /// </summary>
    private static int CopyThroughIndex(SqliteConnection from, SqliteConnection to, SqliteTransaction tx, string table, string index)
    {
        var keys = new List<string>();
        using (var info = from.CreateCommand())
        {
            info.CommandText = "SELECT name FROM pragma_index_info(@i) WHERE name IS NOT NULL ORDER BY seqno";
            info.Parameters.AddWithValue("@i", index);
            using var r = info.ExecuteReader();
            while (r.Read()) keys.Add(r.GetString(0));
        }
        var empty = new List<(string column, object value)>();
        using (var columns = from.CreateCommand())
        {
            columns.CommandText = "SELECT name, type FROM pragma_table_info(@t)";
            columns.Parameters.AddWithValue("@t", table);
            using var r = columns.ExecuteReader();
            while (r.Read())
                if (!keys.Contains(r.GetString(0)))
                    empty.Add((r.GetString(0), r.GetString(1).ToUpperInvariant() switch { "TEXT" => "", "BLOB" => Array.Empty<byte>(), _ => 0L }));
        }
        try
        {
            return CopyRows(from, to, tx, table, $"SELECT {string.Join(", ", keys)} FROM {table} INDEXED BY \"{index}\"", empty);
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    /// <summary>Copies the rows a select reads into the same table of the copy, by column name, with the given values for the columns it lacks.</summary>
    private static int CopyRows(SqliteConnection from, SqliteConnection to, SqliteTransaction tx, string table, string select,
        IReadOnlyList<(string column, object value)>? filled = null)
    {
        filled ??= [];
        using var cmd = from.CreateCommand();
        cmd.CommandText = select;
        using var r = cmd.ExecuteReader();
        using var insert = to.CreateCommand();
        insert.Transaction = tx;
        // By name: a file of an older store lacks the columns added since, which take their defaults.
        var columns = Enumerable.Range(0, r.FieldCount).Select(r.GetName).Concat(filled.Select(f => f.column));
        insert.CommandText = $"INSERT OR IGNORE INTO {table} ({string.Join(", ", columns)}) " +
                             $"VALUES ({string.Join(", ", Enumerable.Range(0, r.FieldCount + filled.Count).Select(i => "@p" + i))})";
        for (int i = 0; i < r.FieldCount + filled.Count; i++) insert.Parameters.Add(new SqliteParameter("@p" + i, i < r.FieldCount ? null : filled[i - r.FieldCount].value));
        int n = 0;
        while (r.Read())
        {
            for (int i = 0; i < r.FieldCount; i++) insert.Parameters[i].Value = r.GetValue(i);
            n += insert.ExecuteNonQuery();
        }
        return n;
    }
}
