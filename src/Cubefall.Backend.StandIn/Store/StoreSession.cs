using System.Collections.Concurrent;
using System.Data;
using System.Data.Common;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>
/// One open connection of a store and the commands made on it, by their SQL: a command is prepared the first time
/// it runs and reused after, with its parameters given new values. Used by one request at a time.
/// </summary>
public sealed class StoreSession : IDisposable
{
    private readonly Dictionary<string, DbCommand> _commands = new(StringComparer.Ordinal);
    private readonly StoreSessions? _home;

    internal StoreSession(DbConnection connection, StoreSessions? home)
    {
        Connection = connection;
        _home = home;
    }

    public DbConnection Connection { get; }

    /// <summary>Whether the session has run the rankings' builds, whose statements it keeps prepared: a build takes such a one first.</summary>
    public bool Builds { get; set; }

    /// <summary>
    /// The command of this SQL with these values; the same SQL always names its parameters in the same order. The
    /// command stays the session's: the caller disposes only the reader it opens.
    /// </summary>
    public DbCommand Command(DbTransaction? tx, string sql, params (string name, object value)[] args)
    {
        if (!_commands.TryGetValue(sql, out var cmd))
        {
            cmd = Connection.CreateCommand();
            cmd.CommandText = sql;
            foreach (var (name, _) in args)
            {
                var p = cmd.CreateParameter();
                p.ParameterName = "@" + name;
                cmd.Parameters.Add(p);
            }
            _commands[sql] = cmd;
        }
        cmd.Transaction = tx;
        for (int i = 0; i < args.Length; i++) cmd.Parameters[i].Value = args[i].value;
        return cmd;
    }

    /// <summary>
    /// As <see cref="Command"/>, for a command run too seldom for the database's own preparing to reach it: it is
    /// prepared on the connection at its first run.
    /// </summary>
    public DbCommand Prepared(DbTransaction? tx, string sql, params (string name, object value)[] args)
    {
        bool made = !_commands.ContainsKey(sql);
        var cmd = Command(tx, sql, args);
        if (made) cmd.Prepare();
        return cmd;
    }

    public int Exec(DbTransaction? tx, string sql, params (string name, object value)[] args) => Command(tx, sql, args).ExecuteNonQuery();

    public long Scalar(DbTransaction? tx, string sql, params (string name, object value)[] args) =>
        Convert.ToInt64(Command(tx, sql, args).ExecuteScalar());

    public string? Text(DbTransaction? tx, string sql, params (string name, object value)[] args) => Command(tx, sql, args).ExecuteScalar() as string;

    /// <summary>Gives the session back to its store for the next request (or closes it when the store keeps no more).</summary>
    public void Dispose()
    {
        if (_home != null) _home.Return(this);
        else Close();
    }

    internal void Close()
    {
        foreach (var cmd in _commands.Values) cmd.Dispose();
        _commands.Clear();
        Connection.Dispose();
    }
}

/// <summary>
/// The sessions a store keeps open between requests: as many as were busy at once, up to about as many as a loaded
/// server runs requests at once (a session opened past them costs a connection and the preparing of its commands),
/// and well under a PostgreSQL server's default of 100 connections.
/// </summary>
public sealed class StoreSessions(Func<DbConnection> open) : IDisposable
{
    public const int MostKept = 32;
    private readonly ConcurrentBag<StoreSession> _idle = new(), _builders = new();
    private volatile bool _closed;
    private int _leased, _mostLeased;

    /// <summary>The most sessions leased at one time since the store opened.</summary>
    public int MostLeased => Volatile.Read(ref _mostLeased);

    /// <summary>
    /// An idle session, or a new one on a new connection. For a build (<paramref name="build"/>), one that built
    /// before first, which has its statements prepared; for anything else, one that did not first.
    /// </summary>
    public StoreSession Lease(bool build = false)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        var (mine, other) = build ? (_builders, _idle) : (_idle, _builders);
        var s = mine.TryTake(out var idle) || other.TryTake(out idle) ? idle : new StoreSession(open(), this);
        int leased = Interlocked.Increment(ref _leased);
        for (int most = _mostLeased; leased > most; most = _mostLeased)
            if (Interlocked.CompareExchange(ref _mostLeased, leased, most) == most) break;
        return s;
    }

    internal void Return(StoreSession s)
    {
        Interlocked.Decrement(ref _leased);
        // A connection that broke, or one too many, is closed rather than kept.
        if (_closed || s.Connection.State != ConnectionState.Open || _idle.Count + _builders.Count >= MostKept) s.Close();
        else
        {
            (s.Builds ? _builders : _idle).Add(s);
            if (_closed) CloseIdle();
        }
    }

    /// <summary>Closes the idle sessions; those in use close when they are given back.</summary>
    public void Dispose()
    {
        _closed = true;
        CloseIdle();
    }

    private void CloseIdle()
    {
        while (_idle.TryTake(out var s) || _builders.TryTake(out s)) s.Close();
    }
}
