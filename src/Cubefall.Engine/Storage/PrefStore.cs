using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Cubefall.Engine;

/// <summary>
/// The preference store: int, float and string values by key, kept in one JSON file ("prefs.json")
/// in a folder. Saves are atomic (temp file, flush, rename) and keep the previous file as a backup;
/// a damaged file is set aside and the backup is read instead.
/// Storing a value under a key that holds another type replaces it; reading a key as the wrong type
/// answers the default.
/// </summary>
public sealed class PrefStore
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string DamagedSuffix = ".damaged";
    public const string ProbeSuffix = ".probe";

    private readonly object _gate = new();
    // One save at a time touches the files: a save from a worker and one from the main thread take turns.
    private readonly object _fileGate = new();
    private bool _backgroundQueued;
    private Task _background = Task.CompletedTask;
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    // One entry per open hold, the outermost first: what each key it changed held before it first changed it
    // (null: the key was not there), so a hold let go without keeping puts back only its own writes.
    private readonly List<Dictionary<string, PrefValue?>> _holdUndo = new();
    private int _failedSaves;
    private int _failStreak;
    // The main file on disk is one this store may copy over the backup: it loaded cleanly or this store wrote it.
    private bool _mainSound = true;
    // A key was deleted since the last save: the backup follows the saved file, so the key does not come back from it.
    private bool _deleted;

    public string Folder { get; }
    public string FilePath { get; }
    public string BackupPath => FilePath + BackupSuffix;
    public string TempPath => FilePath + TempSuffix;

    /// <summary>Opens the store in <paramref name="folder"/> and reads what is there.</summary>
    public PrefStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        Load();
    }

    /// <summary>True when there are changes that <see cref="Save"/> would write.</summary>
    public bool IsDirty { get { lock (_gate) return _dirty; } }

    public int Count { get { lock (_gate) return _values.Count; } }

    public IReadOnlyList<string> Keys { get { lock (_gate) return _values.Keys.ToArray(); } }

    public bool HasKey(string key) { lock (_gate) return _values.ContainsKey(key); }

    /// <summary>The value under <paramref name="key"/> whatever its type; false when the key is missing.</summary>
    public bool TryGetValue(string key, out PrefValue value) { lock (_gate) return _values.TryGetValue(key, out value); }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var v) ? v.Text ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Put(key, PrefValue.Of(value));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            // JSON has no spelling for these; refusing keeps the file readable.
            Log.Warn($"Prefs: refused non-finite float for {key}");
            return;
        }
        Put(key, PrefValue.Of(value));
    }

    public void SetString(string key, string value) => Put(key, PrefValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            Remember(key);
            if (_values.Remove(key)) _dirty = _deleted = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            foreach (var key in _values.Keys) Remember(key);
            _values.Clear();
            _dirty = _deleted = true;
        }
    }

    /// <summary>
    /// Writes the store when it changed since the last load or save. Answers true when a file was written.
    /// A failed write is logged, counted and cleaned up, and leaves the store dirty, so the next save tries again.
    /// </summary>
    public bool Save()
    {
        // A save on the main thread waits for the disk's sync: the slow-frame log shows it.
        using (FrameSteps.Time("prefs save")) lock (_fileGate) return SaveNow();
    }

    /// <summary>
    /// When set, <see cref="SaveSoon"/> writes on a worker, so a change made on the main thread does not wait for the
    /// disk's sync. The desktop game sets it; tests leave it off, so a save is on disk when the call returns.
    /// </summary>
    public bool SavesInBackground { get; set; }

    /// <summary>
    /// Saves as <see cref="Save"/> does, on a worker where <see cref="SavesInBackground"/> is set: the values are
    /// written as they stand when the worker comes to them, one save after another, and changes made while one is
    /// queued join it.
    /// </summary>
    public void SaveSoon()
    {
        if (!SavesInBackground)
        {
            Save();
            return;
        }
        lock (_gate)
        {
            if (_holdUndo.Count > 0 || !_dirty || _backgroundQueued) return;
            _backgroundQueued = true;
            _background = _background.ContinueWith(_ =>
            {
                lock (_gate) _backgroundQueued = false;
                Save();
            }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until the saves <see cref="SaveSoon"/> queued are written (the exit path, before its last save).</summary>
    public void WaitForBackgroundSaves()
    {
        Task pending;
        lock (_gate) pending = _background;
        pending.Wait();
    }

    private bool SaveNow()
    {
        string json;
        bool deleted;
        lock (_gate)
        {
            // Inside a hold the changes wait for its release, which writes them in one go.
            if (_holdUndo.Count > 0 || !_dirty) return false;
            json = Serialize();
            _dirty = false;
            deleted = _deleted;
            _deleted = false;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Step(SaveStep.Write);
                var bytes = Encoding.UTF8.GetBytes(json);
                stream.Write(bytes, 0, bytes.Length);
                Step(SaveStep.Flush);
                stream.Flush(flushToDisk: true);
            }
            Step(SaveStep.Backup);
            // A file that lost keys the backup holds is no backup: the backup stays until a sound file replaces it.
            if (_mainSound && File.Exists(FilePath)) File.Copy(FilePath, BackupPath, overwrite: true);
            Step(SaveStep.Rename);
            File.Move(TempPath, FilePath, overwrite: true);
            if (deleted) File.Copy(FilePath, BackupPath, overwrite: true);
            _mainSound = true;
            _failStreak = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Interlocked.Increment(ref _failedSaves);
            // A folder that cannot be written fails every save: say it once, until a save works again.
            if (_failStreak++ == 0) Log.Error($"Prefs: save to {FilePath} failed: {e.Message}");
            else Log.Dev($"Prefs: save failed again ({e.Message})");
            TryDelete(TempPath);
            lock (_gate)
            {
                _dirty = true;
                _deleted |= deleted;
            }
            return false;
        }
    }

    /// <summary>
    /// Holds the saves back until the matching <see cref="Release"/>, so that everything written meanwhile reaches
    /// the file in one atomic write, or not at all. Holds nest: the outermost release writes, and each hold let go
    /// without keeping takes back only what was written inside it.
    /// </summary>
    public void Hold()
    {
        lock (_gate) _holdUndo.Add(new Dictionary<string, PrefValue?>(StringComparer.Ordinal));
    }

    /// <summary>
    /// Ends a hold. With <paramref name="keep"/> the outermost release saves once, and an inner one hands its writes
    /// to the hold around it; without it the values this hold changed go back to what they were when it began (the
    /// writes of the holds around it stay) and nothing is written. With <paramref name="soon"/> the outermost save is
    /// a <see cref="SaveSoon"/>: still one write of everything held, but on the worker where saves run in the
    /// background, for changes nobody outside the game is told of before they reach the disk.
    /// </summary>
    public void Release(bool keep, bool soon = false)
    {
        bool outermost;
        lock (_gate)
        {
            if (_holdUndo.Count == 0) throw new InvalidOperationException("Prefs: release without a hold");
            var undo = _holdUndo[^1];
            _holdUndo.RemoveAt(_holdUndo.Count - 1);
            if (!keep)
            {
                foreach (var (k, v) in undo)
                    if (v is { } old) _values[k] = old;
                    else _values.Remove(k);
            }
            // Kept inside another hold: that hold can still take these writes back.
            else if (_holdUndo.Count > 0)
                foreach (var (k, v) in undo) _holdUndo[^1].TryAdd(k, v);
            outermost = _holdUndo.Count == 0;
        }
        if (!keep || !outermost) return;
        if (soon) SaveSoon();
        else Save();
    }

    /// <summary>Inside a hold, notes what <paramref name="key"/> holds before the innermost hold first changes it.</summary>
    private void Remember(string key)
    {
        if (_holdUndo.Count == 0) return;
        var undo = _holdUndo[^1];
        if (!undo.ContainsKey(key)) undo[key] = _values.TryGetValue(key, out var old) ? old : null;
    }

    public bool IsHeld { get { lock (_gate) return _holdUndo.Count > 0; } }

    /// <summary>How many saves failed since the store was opened.</summary>
    public int FailedSaves => Volatile.Read(ref _failedSaves);

    /// <summary>
    /// Tries to write, flush and remove a small file in the folder, as a save would. Answers false with the
    /// reason when the folder cannot take a save (read-only, a file in its place, a full disk).
    /// </summary>
    public bool TryTestWrite(out string reason)
    {
        var probe = FilePath + ProbeSuffix;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write("{}\n"u8);
                // Handing the bytes to the system is enough to meet a read-only or full disk; the probe needs no sync.
                stream.Flush();
            }
            File.Delete(probe);
            reason = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            TryDelete(probe);
            return false;
        }
    }

    /// <summary>The steps of a save, in order; tests stop a save at one of them.</summary>
    internal enum SaveStep { Write, Flush, Backup, Rename }

    /// <summary>Called as a save reaches each step (tests).</summary>
    internal Action<SaveStep>? OnSaveStep;

    private void Step(SaveStep step) => OnSaveStep?.Invoke(step);

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        lock (_gate)
            return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Put(string key, PrefValue value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
            Remember(key);
            _values[key] = value;
            _dirty = true;
        }
    }

    private string Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in _values.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                var v = _values[key];
                writer.WritePropertyName(key);
                switch (v.Kind)
                {
                    case PrefKind.Int: writer.WriteNumberValue(v.Int); break;
                    case PrefKind.Float: writer.WriteRawValue(PrefValue.FormatFloat(v.Float)); break;
                    default: writer.WriteStringValue(v.Text); break;
                }
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    // ---- loading ----

    private void Load()
    {
        // A temp file left behind means a save died before its rename; the main file still holds the last save.
        TryDelete(TempPath);
        TryDelete(FilePath + ProbeSuffix);

        var damaged = false;
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var main))
            {
                Adopt(main);
                FillFromBackup();
                return;
            }
            SetAside(FilePath);
            damaged = true;
        }
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, out var backup))
            {
                Log.Warn($"Prefs: read the backup {BackupPath}");
                Adopt(backup);
                // Rewrite the main file on the next save even if nothing else changes.
                _dirty = true;
                return;
            }
            SetAside(BackupPath);
            damaged = true;
        }
        if (damaged) Log.Error("Prefs: no readable preferences file; starting empty");
    }

    /// <summary>
    /// A file that reads may still have lost keys (a flipped bit in a key's name leaves valid JSON): the keys the
    /// backup holds and the file lacks are taken from the backup, and that file is not copied over the backup.
    /// </summary>
    private void FillFromBackup()
    {
        if (!File.Exists(BackupPath) || !TryRead(BackupPath, out var backup)) return;
        var missing = backup.Keys.Where(k => !_values.ContainsKey(k)).ToList();
        if (missing.Count == 0) return;
        foreach (var k in missing) _values[k] = backup[k];
        _mainSound = false;
        _dirty = true;
        Log.Warn($"Prefs: {FilePath} lacks {missing.Count} key(s) the backup holds ({string.Join(", ", missing.Take(5))}{(missing.Count > 5 ? ", ..." : "")}); read them from the backup");
    }

    private void Adopt(Dictionary<string, PrefValue> values)
    {
        _values.Clear();
        foreach (var (k, v) in values) _values[k] = v;
        _dirty = false;
    }

    private static bool TryRead(string path, out Dictionary<string, PrefValue> values)
    {
        values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Prefs: cannot read {path}: {e.Message}");
            return false;
        }
        try
        {
            // A text editor may have saved the file with a byte-order mark.
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"Prefs: {path} does not hold an object");
                return false;
            }
            foreach (var prop in doc.RootElement.EnumerateObject())
            {
                if (TryReadValue(prop.Value, out var v)) values[prop.Name] = v;
                else Log.Warn($"Prefs: skipped unreadable value for {prop.Name} in {path}");
            }
            return true;
        }
        catch (Exception e)
        {
            // Whatever the reading trips over (broken JSON, invalid UTF-8, a lone surrogate in a name or a
            // string), the file is not one this store wrote: it counts as damaged.
            Log.Warn($"Prefs: {path} is damaged: {e.Message}");
            values.Clear();
            return false;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static bool TryReadValue(JsonElement e, out PrefValue value)
    {
        value = default;
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                value = PrefValue.Of(e.GetString() ?? "");
                return true;
            case JsonValueKind.Number:
                var raw = e.GetRawText();
                if (raw.IndexOfAny(PrefValue.FloatMarks) < 0 && e.TryGetInt32(out var i))
                {
                    value = PrefValue.Of(i);
                    return true;
                }
                if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
                {
                    value = PrefValue.Of(f) with { Text = raw };
                    return true;
                }
                return false;
            default:
                return false;
        }
    }

    private static void SetAside(string path)
    {
        var target = path.EndsWith(BackupSuffix, StringComparison.Ordinal)
            ? path[..^BackupSuffix.Length] + DamagedSuffix + BackupSuffix
            : path + DamagedSuffix;
        var candidate = target;
        for (var n = 1; File.Exists(candidate); n++) candidate = target + "." + n;
        try
        {
            File.Move(path, candidate);
            Log.Warn($"Prefs: set the damaged file aside as {Path.GetFileName(candidate)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Prefs: cannot set {path} aside: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Prefs: cannot remove {path}: {e.Message}");
        }
    }
}
