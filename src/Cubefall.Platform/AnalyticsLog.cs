using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>One report to an analytics service, as written to the analytics log.</summary>
public sealed record AnalyticsEntry(long Seq, string Service, string Kind, string Name, JsonObject Data)
{
    /// <summary>A value of <see cref="Data"/> as text ("" when missing).</summary>
    public string Text(string key) => Data[key] switch
    {
        null => "",
        JsonValue v when v.TryGetValue<string>(out var s) => s,
        var n => n.ToJsonString(),
    };
}

/// <summary>
/// The local sink of every analytics report: appended as one JSON line to "analytics.log" in the data
/// folder (the file is rotated to "analytics.log.1" at <see cref="RotateBytes"/>) and kept in memory.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.log";

    // No byte-order mark: every line, the first of a new file too, is plain JSON for a strict reader.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private readonly List<AnalyticsEntry> _entries = new();
    private long _seq;
    private bool _writeFailing;

    /// <summary>The log file, or null for a log kept in memory only.</summary>
    public string? FilePath { get; }
    public long RotateBytes { get; init; } = 4 * 1024 * 1024;
    public int MemoryCapacity { get; init; } = 20000;

    public AnalyticsLog(string? folder)
    {
        FilePath = folder == null ? null : Path.Combine(folder, FileName);
    }

    public IReadOnlyList<AnalyticsEntry> Entries
    {
        get { lock (_gate) return _entries.ToArray(); }
    }

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }

    public AnalyticsEntry Append(string service, string kind, string name, JsonObject data)
    {
        lock (_gate)
        {
            var entry = new AnalyticsEntry(++_seq, service, kind, name, data);
            _entries.Add(entry);
            if (_entries.Count > MemoryCapacity) _entries.RemoveAt(0);
            WriteLine(entry);
            return entry;
        }
    }

    /// <summary>Parses a JSON object text; anything else is kept as {"raw": text}.</summary>
    public static JsonObject ObjectOf(string? json)
    {
        if (string.IsNullOrEmpty(json)) return new JsonObject();
        try
        {
            if (JsonNode.Parse(json) is JsonObject o) return o;
        }
        catch (JsonException) { }
        return new JsonObject { ["raw"] = json };
    }

    private void WriteLine(AnalyticsEntry e)
    {
        if (FilePath == null) return;
        var line = new JsonObject
        {
            ["seq"] = e.Seq,
            ["service"] = e.Service,
            ["kind"] = e.Kind,
            ["name"] = e.Name,
            ["data"] = e.Data.DeepClone(),
        }.ToJsonString() + "\n";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length + line.Length > RotateBytes)
                File.Move(FilePath, FilePath + ".1", overwrite: true);
            File.AppendAllText(FilePath, line, Utf8);
            _writeFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // One line for a run of failures: an unusable data folder must not flood the log with every event.
            if (!_writeFailing) Log.Warn($"analytics log: cannot write {FilePath}: {ex.Message}");
            _writeFailing = true;
        }
    }
}
