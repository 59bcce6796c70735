/*
 * Records events as JSON entries in the analytics log and answers remote configuration from two
 * tables in memory. SetRemoteDefaults fills one, FetchAndActivate fills the other from the
 * override file, and GetRemoteValue prefers the fetched one. Because the tables are separate,
 * defaults may be set before or after a fetch without hiding an override.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cubefall.Engine;

namespace Cubefall.Platform;

/// <summary>
/// Writes events to the analytics log. Remote configuration answers the in-code defaults; a developer
/// may override values with "remote_config.json" in the data folder (an object of key to text).
/// </summary>
public sealed class DesktopMobileAnalytics : IMobileAnalyticsService
{
    public const string ServiceName = "mobile";
    public const string OverrideFile = "remote_config.json";

    private readonly AnalyticsLog _log;
    private readonly string? _dataFolder;
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _fetched = new(StringComparer.Ordinal);

    public DesktopMobileAnalytics(AnalyticsLog log, string? dataFolder)
    {
        _log = log;
        _dataFolder = dataFolder;
    }

    public bool CheckDependencies() => true;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        var data = new JsonObject();
        if (parameters != null)
            foreach (var (k, v) in parameters) data[k] = ToNode(v);
        _log.Append(ServiceName, "event", name, data);
    }

    public void SetRemoteDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        // Adds to the defaults already held; a repeated key takes the newer value.
        foreach (var (k, v) in defaults) _defaults[k] = v;
    }

    public bool FetchAndActivate()
    {
        if (_dataFolder == null) return false;
        var path = Path.Combine(_dataFolder, OverrideFile);
        if (!File.Exists(path)) return false;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is not JsonObject o)
            {
                Log.Warn($"remote config: {path} does not hold an object");
                return false;
            }
            // Values are gathered here first, so a file that cannot be read or parsed leaves the
            // earlier overrides in force.
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            // Text is kept without its quotes and other values as their JSON: 5 becomes "5" and
            // true becomes "true".
            foreach (var (k, v) in o)
                values[k] = v switch
                {
                    null => "",
                    JsonValue jv when jv.TryGetValue<string>(out var s) => s,
                    _ => v.ToJsonString(),
                };
            // Clearing first lets a key that was removed from the file fall back to its default.
            _fetched.Clear();
            foreach (var (k, v) in values) _fetched[k] = v;
            Log.Info($"remote config: {values.Count} developer values from {path}");
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"remote config: cannot read {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Null means that neither table has the key; an override of JSON null is stored as "" and
    /// still hides the default.
    /// </summary>
    public string? GetRemoteValue(string key) =>
        _fetched.TryGetValue(key, out var v) ? v : _defaults.TryGetValue(key, out var d) ? d : null;

    /// <summary>
    /// JSON has no number for NaN or infinity, so those are written as text; types not listed
    /// become culture-independent text.
    /// </summary>
    private static JsonNode? ToNode(object v) => v switch
    {
        null => null,
        string s => JsonValue.Create(s),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        double d => double.IsFinite(d) ? JsonValue.Create(d) : JsonValue.Create(d.ToString(CultureInfo.InvariantCulture)),
        float f => float.IsFinite(f) ? JsonValue.Create(f) : JsonValue.Create(f.ToString(CultureInfo.InvariantCulture)),
        bool b => JsonValue.Create(b),
        _ => JsonValue.Create(Convert.ToString(v, CultureInfo.InvariantCulture)),
    };
}
