/*
 * Loads the store's record from JSON and saves it back, so ownership and open purchases outlast a
 * run. Read answers a fresh record when the file is missing, and moves an unreadable one aside
 * before doing the same. Write replaces the whole file from the current object.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// What the desktop store keeps in "store.json": whether remove ads is owned, and the purchases it reported
/// bought that the game has not yet been handed. Written through a temp file and a rename.
/// </summary>
public sealed class StoreRecord
{
    public const string FileName = "store.json";
    public const string DamagedSuffix = ".damaged";

    [JsonPropertyName("removeAds")] public bool RemoveAds { get; set; }
    /// <summary>
    /// Numbering starts at 1, also for a file that lacks the property, since the initial value then
    /// stays.
    /// </summary>
    [JsonPropertyName("nextTransaction")] public long NextTransaction { get; set; } = 1;
    [JsonPropertyName("open")] public List<StoreTransaction> Open { get; set; } = new();

    public static StoreRecord Read(string folder, PlatformLog log)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return new StoreRecord();
        try
        {
            var record = JsonSerializer.Deserialize<StoreRecord>(File.ReadAllText(path));
            // A file holding just "null" falls through to the damaged path; a null list inside a
            // good record becomes an empty one.
            if (record != null) { record.Open ??= new(); return record; }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException) { }
        var aside = path + DamagedSuffix;
        // Overwriting keeps just the latest damaged copy. If the move fails, the reason takes the
        // name's place in the messages.
        try { File.Move(path, aside, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(cannot move it: " + e.Message + ")"; }
        Log.Warn($"store: {path} is damaged; set aside as {Path.GetFileName(aside)} and read as empty");
        log.Add($"store: damaged record set aside as {aside}");
        return new StoreRecord();
    }

    public void Write(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, this);
                // Flushed to disk before the rename, so the final name does not come to point at
                // half-written content.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"store: cannot write {path}: {e.Message}");
        }
    }
}

/// <summary>
/// The JSON names are the stored format: change one and existing entries read back as 0.
/// </summary>
public sealed class StoreTransaction
{
    [JsonPropertyName("tx")] public long Id { get; set; }
    [JsonPropertyName("commodity")] public int Commodity { get; set; }
}
