using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>The embedded store: one SQLite file in the data folder, checked at open; a damaged one is rebuilt or set aside.</summary>
public sealed partial class SqliteStore : SqlStore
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
        // The store holds every player's data: its file (and so its journal, which SQLite makes alike) is the owner's alone.
        OwnerOnly.Restrict(path);
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 30 }.ToString();
        _checkpoints = new Timer(_ => Checkpoint(), null, CheckpointEvery, CheckpointEvery);
    }

    public string Path { get; }
    public override string Description => Path;
    protected override string BytesType => "BLOB";

    /// <summary>
    /// Opens (or makes) the store file. A file SQLite finds is no database, or damaged past opening, is set aside
    /// and a new store made; one that opens but fails its check is rebuilt from what reads, the old file kept
    /// beside it (or, when the rebuild cannot bring every account over, set aside). A full or read-only disk throws (the game runs offline) and leaves the file as it is.
    /// </summary>
    public static SqliteStore Open(string folder, Action<string> log)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, FileName);
        SqliteStore? tried = null;
        try
        {
            tried = new SqliteStore(path);
            tried.Prepare();
            var fault = tried.QuickCheck() ?? tried.CountCheck();
            return fault == null ? tried : Rebuild(tried, fault, log);
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            tried?.Dispose();
            var aside = SetAside(path);
            log($"stand-in: {path} is not a database ({e.SqliteErrorCode}: {e.Message}); set aside as {aside}, a new store is made");
            var store = new SqliteStore(path);
            store.Prepare();
            return store;
        }
    }

    /// <summary>What SQLite says of a file that is no database or a damaged one; a full, read-only or locked disk is none of that.</summary>
    private static bool IsDamage(SqliteException e) => e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    private const int SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>The first fault <c>PRAGMA quick_check</c> reports; null for a sound file.</summary>
    private string? QuickCheck()
    {
        using var c = Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check";
        var answer = cmd.ExecuteScalar() as string;
        return answer == "ok" ? null : answer ?? "no answer";
    }

    /// <summary>Moves the file and its write-ahead log aside under a dated name; answers that name.</summary>
    private static string SetAside(string path)
    {
        SqliteConnection.ClearAllPools();
        var aside = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        File.Move(path, aside, overwrite: true);
        foreach (var suffix in JournalSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }

    private static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    private static void DeleteWithJournal(string path)
    {
        File.Delete(path);
        foreach (var suffix in JournalSuffixes) File.Delete(path + suffix);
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

    protected override string Indexed(string index) => " INDEXED BY " + index;

    // This process is the file's only server.
    protected override bool KeepsRankings => true;

    // SQLite takes one writer at a time, and a writer that finds the file taken sleeps 150 ms before it asks again
    // (seconds under load): the transactions of this process wait their turn in line here instead.
    private readonly object _writer = new();
    protected override object? WriterGate => _writer;

    protected override void Committed() => _written = true;

    /// <summary>The size past which the write-ahead log is cut back; the server sets it from its limits.</summary>
    public long WalMaxBytes { get; set; } = 64L << 20;

    /// <summary>The bytes of the write-ahead log beside the file now.</summary>
    public long WalBytes()
    {
        var wal = new FileInfo(Path + "-wal");
        return wal.Exists ? wal.Length : 0;
    }

    /// <summary>
    /// Copies the commits of the log into the file, when there were any; on the timer's worker. A log grown past its
    /// size is cut back: under load some reader always holds the log's frames, so a passive copy never lets the log
    /// start afresh. With the writers held in line, a truncating copy waits for the readers of the moment and then
    /// empties the log.
    /// </summary>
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
                if (WalBytes() > WalMaxBytes)
                {
                    cmd.CommandText = "PRAGMA busy_timeout = 10000";
                    cmd.ExecuteNonQuery();
                    cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
                    lock (_writer)
                        using (var r = cmd.ExecuteReader())
                            if (r.Read() && r.GetInt64(0) != 0) _written = true;
                }
                else
                {
                    cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                    cmd.ExecuteNonQuery();
                }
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
