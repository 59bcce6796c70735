using System.Data.Common;
using Npgsql;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// The store for a deployment beyond one machine: several stand-in processes behind a load balancer share one
/// PostgreSQL database. Joins of one group window are held in line by a transaction-scoped advisory lock.
/// </summary>
public sealed class PostgresStore : SqlStore
{
    private readonly NpgsqlDataSource _source;

    private PostgresStore(string connection)
    {
        // The statements a connection runs most are prepared on the server once, unless the address says otherwise.
        var built = new NpgsqlConnectionStringBuilder(ToConnectionString(connection));
        if (built.MaxAutoPrepare == 0) built.MaxAutoPrepare = 32;
        _source = NpgsqlDataSource.Create(built.ConnectionString);
        var b = new NpgsqlConnectionStringBuilder(_source.ConnectionString);
        Description = $"postgres {b.Host}:{b.Port}/{b.Database}";
    }

    public override string Description { get; }
    protected override string BytesType => "BYTEA";
    protected override string ForUpdate => " FOR UPDATE";

    public static PostgresStore Open(string connection)
    {
        var store = new PostgresStore(connection);
        store.CreateTables();
        return store;
    }

    /// <summary>A "postgres://user:password@host:port/database" address, or a connection string as it is.</summary>
    public static string ToConnectionString(string connection)
    {
        if (!connection.StartsWith("postgres://", StringComparison.Ordinal) && !connection.StartsWith("postgresql://", StringComparison.Ordinal))
            return connection;
        var uri = new Uri(connection);
        var b = new NpgsqlConnectionStringBuilder { Host = uri.Host, Port = uri.Port > 0 ? uri.Port : 5432, Database = uri.AbsolutePath.Trim('/') };
        if (uri.UserInfo.Length > 0)
        {
            var parts = uri.UserInfo.Split(':', 2);
            b.Username = Uri.UnescapeDataString(parts[0]);
            if (parts.Length > 1) b.Password = Uri.UnescapeDataString(parts[1]);
        }
        return b.ConnectionString;
    }

    protected override DbConnection Open() => _source.OpenConnection();

    // One array parameter: the statement is the same for any number of ids, and prepared once.
    protected override (string test, (string name, object value)[] args) AmongIds(string column, IReadOnlyList<string> ids) =>
        ($"{column} = ANY(@ids)", [("ids", ids.ToArray())]);

    protected override void LockGroupWindow(StoreSession s, DbTransaction tx, int category, long start, long end, int level)
    {
        // The same key in every server process (HashCode is seeded per process).
        long key = unchecked(((category * 1_000_003L + start) * 1_000_033L + end) * 31 + level);
        s.Exec(tx, "SELECT pg_advisory_xact_lock(@k)", ("k", key));
    }

    protected override System.Data.IsolationLevel GroupJoinIsolation => System.Data.IsolationLevel.ReadCommitted;

    /// <summary>"40001" could not serialize access, "40P01" deadlock detected: the transaction is run again.</summary>
    protected override bool IsConflict(DbException e) => e is PostgresException { SqlState: PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected };

    protected override void LockTeam(StoreSession s, DbTransaction tx, string teamId)
    {
        // A key every server process derives alike from the team's id.
        long key = BitConverter.ToInt64(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes("team|" + teamId)));
        s.Exec(tx, "SELECT pg_advisory_xact_lock(@k)", ("k", key));
    }

    // Keys every server process derives alike: one for all the lists, which a drop of them all holds alone and each
    // build alongside the others, and one for each list, from its key.
    private static readonly long KeptRankingsKey = BitConverter.ToInt64(System.Security.Cryptography.MD5.HashData("kept_rankings"u8));

    protected override string HoldKeptLists(bool dropAll) =>
        (dropAll ? "pg_advisory_xact_lock(" : "pg_advisory_xact_lock_shared(") + KeptRankingsKey.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";

    protected override string HoldKeptList(string listKey, bool build) =>
        (build ? "pg_advisory_xact_lock(" : "pg_advisory_xact_lock_shared(") + $"hashtextextended('kept_rankings|' || {listKey}, 0))";

    // A build's commit waits for no disk sync: a kept ranking a crash loses is read again by the next request, and
    // a drop, which must outlast a crash as the save before it does, waits as every other commit. The build's
    // prepared statements, run about once a day on a connection, keep the plan of their first run rather than being
    // planned again at each (one of a store grown since is made again when the database gathers its statistics).
    // Settings of the build's transaction alone.
    protected override string KeptBuildSettings =>
        "set_config('synchronous_commit', 'off', true), set_config('plan_cache_mode', 'force_generic_plan', true), ";

    public override void Dispose()
    {
        base.Dispose();
        _source.Dispose();
    }
}
