using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Cubefall.Backend.StandIn.Store;

/// <summary>The embedded store: one SQLite file in the data folder. A file that is not a database is set aside and a new one made.</summary>
public sealed class SqliteStore : SqlStore
{
    public const string FileName = "backend.db";

    private readonly string _connection;

    private SqliteStore(string path)
    {
        Path = path;
        _connection = new SqliteConnectionStringBuilder { DataSource = path, Pooling = true, DefaultTimeout = 30 }.ToString();
    }

    public string Path { get; }
    public override string Description => Path;
    protected override string BytesType => "BLOB";

    /// <summary>Opens (or makes) the store file; <paramref name="log"/> hears of a file set aside.</summary>
    public static SqliteStore Open(string folder, Action<string> log)
    {
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            var store = new SqliteStore(path);
            store.Prepare();
            return store;
        }
        catch (SqliteException e)
        {
            SqliteConnection.ClearAllPools();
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
            // Write-ahead logging lets rankings be read while a save is written.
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
        return c;
    }

    public override void Dispose() => SqliteConnection.ClearAllPools();
}
