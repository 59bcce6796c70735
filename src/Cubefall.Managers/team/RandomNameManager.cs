using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Level;

namespace Cubefall.Teams;

/// <summary>A name of the bot-name table handed to a caller's key, and its place in the table.</summary>
public sealed class RandomNameEntry
{
    public string Name { get; set; } = "";
    public int Index { get; set; }

    /// <summary>The number of the player portrait that goes with the name: its index modulo 9.</summary>
    public string GetPortraitText() => ((Index % RandomNameManager.PortraitCount + RandomNameManager.PortraitCount)
        % RandomNameManager.PortraitCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// The names of the simulated rivals in rankings and collect events, read once at start from the shipped
/// resource "RandomNameBin" (an int32 count, then each name as a 16-bit byte length and its UTF-8 bytes).
/// </summary>
public sealed class RandomNameManager
{
    public const string ResourceName = "RandomNameBin";
    public const int PortraitCount = 9;
    /// <summary>What every query answers while the table is empty.</summary>
    public const string FallbackName = "Player";
    /// <summary>The most records a table of <see cref="RandomNameBinBuilder.Capacity"/> bytes can hold.</summary>
    public const int MaxCount = (RandomNameBinBuilder.Capacity - 4) / 2;

    private readonly List<string> _names = new();
    private readonly Dictionary<string, RandomNameEntry> _byKey = new(StringComparer.Ordinal);
    private bool _emptyReported;
    private bool _loaded;

    public static RandomNameManager GetInstance() => Services.Single(() => new RandomNameManager());

    public IReadOnlyList<string> Names
    {
        get
        {
            EnsureLoaded();
            return _names;
        }
    }

    public void Init() => Load();

    public void Load()
    {
        _names.Clear();
        _loaded = true;
        _emptyReported = false;
        var bytes = Resources.LoadBytes(ResourceName);
        if (bytes == null)
        {
            Log.Error($"RandomNameManager: the resource {ResourceName} is missing");
            _emptyReported = true;
            return;
        }
        _names.AddRange(Decode(bytes));
    }

    /// <summary>
    /// The names of a table file. A file shorter than its count gives empty names for the records it lacks; one too
    /// short even for the count is an empty table.
    /// </summary>
    public static List<string> Decode(byte[] bytes)
    {
        var names = new List<string>();
        var buffer = new ByteBuffer();
        buffer.SetReadData(bytes);
        if (bytes.Length < 4 || !buffer.ReadInt(out var count) || count <= 0) return names;
        // A damaged count asks no more empty names than the largest table of the format holds.
        count = Math.Min(count, MaxCount);
        names.Capacity = Math.Min(count, buffer.Remaining / 2 + 1);
        for (var i = 0; i < count; i++)
        {
            if (buffer.Remaining <= 0)
            {
                // The rest of the records are missing: their names stay empty.
                for (; i < count; i++) names.Add("");
                break;
            }
            buffer.ReadString(out var name);
            names.Add(name);
        }
        return names;
    }

    public string GetRandomName() => Names.Count == 0 ? Empty() : _names[Services.Random.Range(0, _names.Count)];

    /// <summary>The name at <paramref name="index"/> modulo the table size: one rival id always gets one name.</summary>
    public string GetNameByIndex(int index) => Names.Count == 0 ? Empty() : _names[Wrap(index)];

    /// <summary>The entry drawn for <paramref name="key"/> on its first call; the same one until the program ends.</summary>
    public RandomNameEntry GetNameForKey(string key)
    {
        if (_byKey.TryGetValue(key, out var known)) return known;
        var entry = new RandomNameEntry();
        if (Names.Count == 0) entry.Name = Empty();
        else
        {
            entry.Index = Services.Random.Range(0, _names.Count);
            entry.Name = _names[entry.Index];
        }
        _byKey[key] = entry;
        return entry;
    }

    // A caller that asks before the start-up's load (a test, a tool) reads the table then.
    private void EnsureLoaded()
    {
        if (!_loaded) Load();
    }

    private int Wrap(int index) => (index % _names.Count + _names.Count) % _names.Count;

    private string Empty()
    {
        if (!_emptyReported) Log.Error("RandomNameManager: the name table is empty; rivals are named " + FallbackName);
        _emptyReported = true;
        return FallbackName;
    }
}
