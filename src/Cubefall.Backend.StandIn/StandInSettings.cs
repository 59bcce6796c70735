using System.Text.Json;

namespace Cubefall.Backend.StandIn;

/// <summary>The size of a group category's groups and the places in each kept for real players.</summary>
/// <summary>
/// The places of a category's groups and how many are kept for real players; with <paramref name="LessPerLevel"/>,
/// each level of the join has that many places fewer (the space mission's later stages race in smaller groups).
/// </summary>
public sealed record GroupSize(int Size, int Kept, int LessPerLevel = 0)
{
    public int SizeAt(int level) => Math.Max(Math.Max(1, Kept), Size - LessPerLevel * Math.Max(0, level));
}

/// <summary>
/// The stand-in's settings, from "BackendSettings.json" beside the program with the data folder's file of the
/// same name over it, member by member: the body mask it shares with the client and its own "standIn" members.
/// </summary>
public sealed record StandInSettings
{
    public const string FileName = "BackendSettings.json";

    public byte BodyMask { get; init; } = 167;
    /// <summary>Whether the desktop game starts the stand-in itself when no backend host is set.</summary>
    public bool Enabled { get; init; } = true;
    /// <summary>The port to listen on; 0 takes a free one.</summary>
    public int Port { get; init; }
    public bool Simulation { get; init; } = true;
    public int Seed { get; init; } = 20230917;
    public int Population { get; init; } = 300;
    /// <summary>Seconds the server's clock stands ahead of (or, negative, behind) the clock it is given.</summary>
    public long ClockOffsetSeconds { get; init; }
    /// <summary>The largest request body taken; a bigger one is answered 413.</summary>
    public int MaxBodyBytes { get; init; } = 4 * 1024 * 1024;
    public IReadOnlyDictionary<int, GroupSize> Groups { get; init; } = new Dictionary<int, GroupSize>();
    /// <summary>Seconds of server time after which a simulated team mate answers a real member's help request.</summary>
    public int SimulatedHelpSeconds { get; init; } = 180;
    /// <summary>The fewest members a team takes part in a team battle with (the battle's tip names it).</summary>
    public int BattleMinMembers { get; init; } = 10;

    /// <summary>The bounds of what is stored.</summary>
    public StandInLimits Limits { get; init; } = new();

    /// <summary>Groups of a category without a setting: 30 places, one kept.</summary>
    public GroupSize GroupOf(int category) => Groups.TryGetValue(category, out var g) ? g : new GroupSize(30, 1);

    /// <summary>The settings beside the program, with those of <paramref name="dataFolder"/> over them; a file that does not read is logged and passed over.</summary>
    public static StandInSettings Load(string? dataFolder, Action<string> log)
    {
        var settings = new StandInSettings();
        settings = Over(settings, Path.Combine(AppContext.BaseDirectory, FileName), log);
        if (dataFolder != null) settings = Over(settings, Path.Combine(dataFolder, FileName), log);
        return settings;
    }

    private static StandInSettings Over(StandInSettings under, string path, Action<string> log)
    {
        try
        {
            if (!File.Exists(path)) return under;
            return Parse(File.ReadAllText(path), under);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException
                                       or OverflowException or KeyNotFoundException)
        {
            log($"stand-in: {path} does not read as settings ({e.Message}); passed over");
            return under;
        }
    }

    public static StandInSettings Parse(string json, StandInSettings under)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var s = under;
        if (root.TryGetProperty("bodyMask", out var mask)) s = s with { BodyMask = checked((byte)mask.GetInt32()) };
        if (!root.TryGetProperty("standIn", out var st)) return s;
        if (st.TryGetProperty("enabled", out var v)) s = s with { Enabled = v.GetBoolean() };
        if (st.TryGetProperty("port", out v)) s = s with { Port = Range(v.GetInt32(), 0, 65535, "port") };
        if (st.TryGetProperty("simulation", out v)) s = s with { Simulation = v.GetBoolean() };
        if (st.TryGetProperty("seed", out v)) s = s with { Seed = v.GetInt32() };
        if (st.TryGetProperty("population", out v)) s = s with { Population = Range(v.GetInt32(), 0, 100_000, "population") };
        if (st.TryGetProperty("clockOffsetSeconds", out v)) s = s with { ClockOffsetSeconds = v.GetInt64() };
        if (st.TryGetProperty("maxBodyBytes", out v)) s = s with { MaxBodyBytes = Range(v.GetInt32(), 1024, 256 * 1024 * 1024, "maxBodyBytes") };
        if (st.TryGetProperty("simulatedHelpSeconds", out v)) s = s with { SimulatedHelpSeconds = Range(v.GetInt32(), 0, 86_400, "simulatedHelpSeconds") };
        if (st.TryGetProperty("battleMinMembers", out v)) s = s with { BattleMinMembers = Range(v.GetInt32(), 1, 50, "battleMinMembers") };
        if (st.TryGetProperty("limits", out v)) s = s with { Limits = StandInLimits.Parse(v, s.Limits) };
        if (st.TryGetProperty("groups", out var groups))
        {
            var map = new Dictionary<int, GroupSize>(s.Groups);
            foreach (var g in groups.EnumerateObject())
            {
                int size = Range(g.Value.GetProperty("size").GetInt32(), 1, 1000, "size");
                int kept = g.Value.TryGetProperty("kept", out var k) ? Range(k.GetInt32(), 0, size, "kept") : 1;
                int less = g.Value.TryGetProperty("lessPerLevel", out var l) ? Range(l.GetInt32(), 0, size, "lessPerLevel") : 0;
                map[int.Parse(g.Name, System.Globalization.CultureInfo.InvariantCulture)] = new GroupSize(size, kept, less);
            }
            s = s with { Groups = map };
        }
        return s;
    }

    private static int Range(int value, int min, int max, string name) =>
        value >= min && value <= max ? value : throw new FormatException($"{name} {value} is outside {min} to {max}");
}
