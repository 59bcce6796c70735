using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>The embedded store: one SQLite file in the data folder. A file that is not a database is set aside and a new one made.</summary>
public sealed class SqliteStore : SqlStore
{
    public const string FileName = "backend.db";

    private readonly string _connection;

    // The log of commits is copied into the file and synced on a worker, never in a request.
    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(2);
    private readonly Timer _checkpoints;
    private readonly object _checkpointGate = new();
    private volatile bool _written;
    private bool _disposed;

    private SqliteStore(string path)
    {
        Path = path;
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 30 }.ToString();
        _checkpoints = new Timer(_ => Checkpoint(), null, CheckpointEvery, CheckpointEvery);
    }

    public string Path { get; }
    public override string Description => Path;
    protected override string BytesType => "BLOB";

    /// <summary>Opens (or makes) the store file; <paramref name="log"/> hears of a file set aside.</summary>
    public static SqliteStore Open(string folder, Action<string> log)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, FileName);
        SqliteStore? tried = null;
        try
        {
            tried = new SqliteStore(path);
            tried.Prepare();
            return tried;
        }
        catch (SqliteException e)
        {
            tried?.Dispose();
            var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            File.Move(path, aside, overwrite: true);
            log($"stand-in: {path} is not a database ({e.SqliteErrorCode}); set aside as {aside}, a new store is made");
            var store = new SqliteStore(path);
            store.Prepare();
            return store;
        }
    }

    private void Prepare()
    {
        using (var c = Open())
        {
            // Write-ahead logging lets rankings be read while a save is written; the file keeps the mode.
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA journal_mode = WAL";
            cmd.ExecuteNonQuery();
        }
        CreateTables();
    }

    protected override DbConnection Open()
    {
        var c = new SqliteConnection(_connection);
        c.Open();
        // In write-ahead mode a commit waits for no disk sync: a crash of the process loses nothing committed, a
        // power cut may lose the last commits (never the file). Requests leave the log's copying to Checkpoint.
        // The settings hold per connection.
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0";
        cmd.ExecuteNonQuery();
        return c;
    }

    // This process is the file's only server.
    protected override bool KeepsRankings => true;

    protected override void Committed() => _written = true;

    /// <summary>Copies the commits of the log into the file, when there were any; on the timer's worker.</summary>
    private void Checkpoint()
    {
        if (!_written) return;
        lock (_checkpointGate)
        {
            if (_disposed) return;
            _written = false;
            try
            {
                using var c = Open();
                using var cmd = c.CreateCommand();
                cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                cmd.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // Busy or gone: the next tick tries again, and closing the store copies the log in any case.
                _written = true;
            }
        }
    }

    public override void Dispose()
    {
        lock (_checkpointGate) _disposed = true;
        _checkpoints.Dispose();
        base.Dispose();
        SqliteConnection.ClearAllPools();
    }
}
