/*
 * Wraps Services.MobileAnalytics in one shared instance whose logging methods send nothing until
 * Init has succeeded. The constructor fills two mirrored maps between readable event names and
 * derived tokens: TokenOf reads them from name to token, LogEvent from token back to name. Init
 * checks the dependencies, installs the in-code defaults and then fetches, so GetRemoteString can
 * answer even when the fetch brings nothing. IsReady gates the logging methods and IsRemoteReady
 * gates the remote reads, and the two are set separately.
 */
using System.Text;
using Cubefall.Core;
using Cubefall.Engine;

namespace Cubefall.Analytics;

/// <summary>
/// The mobile app-services platform: events, the purchase and ad-revenue reports, crash keys and the
/// remote configuration with its in-code defaults. Attribution tokens known to the alias table are
/// logged under their readable names.
/// </summary>
public sealed partial class MobileAnalyticsManager
{
    public const int AliasCount = 597;

    /// <summary>
    /// Filled in the constructor and only read afterwards; ordinal comparison makes the lookups
    /// case-sensitive.
    /// </summary>
    private readonly Dictionary<string, string> _aliases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _tokens = new(StringComparer.Ordinal);

    public static MobileAnalyticsManager GetInstance() => Services.Single(() => new MobileAnalyticsManager());

    private MobileAnalyticsManager()
    {
        // The order of the names matters: MakeToken avoids tokens already taken, so when two names
        // collide the earlier one keeps its plain token and the later one gets a salted one.
        foreach (var name in AnalyticsAliasNames.Expand())
        {
            var token = MakeToken(name);
            _aliases[token] = name;
            _tokens[name] = token;
        }
    }

    public bool IsReady { get; private set; }
    public bool IsRemoteReady { get; private set; }
    public bool MessagingHandlersRegistered { get; private set; }

    /// <summary>Token to readable name.</summary>
    public IReadOnlyDictionary<string, string> Aliases => _aliases;

    /// <summary>The attribution token of a readable event name, or the name itself when the table lacks it.</summary>
    public string TokenOf(string readableName) => _tokens.TryGetValue(readableName, out var t) ? t : readableName;

    /// <summary>
    /// A failed dependency check returns before anything is set, so events stay dropped; calling
    /// Init again repeats the whole sequence.
    /// </summary>
    public void Init()
    {
        var service = Services.MobileAnalytics;
        if (!service.CheckDependencies())
        {
            Log.Error("MobileAnalytics: dependencies not available");
            return;
        }
        // Defaults go in before the fetch so that keys have a value whether or not remote ones are
        // activated.
        SetRemoteDefaults();
        FetchRemoteConfig();
        MessagingHandlersRegistered = true;
        IsReady = true;
    }

    public void LogEvent(string name)
    {
        if (!IsReady)
        {
            Log.Error($"MobileAnalytics not initialised; event {name} dropped");
            return;
        }
        // Only an exact token is translated and prefixed with "t_"; a name such as "level_up"
        // passes through unchanged, since tokens hold no underscore.
        Services.MobileAnalytics.LogEvent(_aliases.TryGetValue(name, out var readable) ? "t_" + readable : name);
    }

    public void LogPurchase(string itemId, string currency, double price, string transactionId)
    {
        if (!IsReady) return;
        Services.MobileAnalytics.LogEvent("purchase", new KeyValuePair<string, object>[]
        {
            new("currency", currency), new("value", price), new("transaction_id", transactionId), new("item_id", itemId),
        });
    }

    /// <summary>
    /// One impression is logged under two event names with the same parameters, so adding up both
    /// events counts its value twice. An empty unit name is replaced by the format.
    /// </summary>
    public void LogAdRevenue(string platform, string source, string format, string unitName, string currency, double value)
    {
        if (!IsReady) return;
        var parameters = new KeyValuePair<string, object>[]
        {
            new("ad_platform", platform), new("ad_source", source), new("ad_format", format),
            new("ad_unit_name", string.IsNullOrEmpty(unitName) ? format : unitName),
            new("currency", currency), new("value", value),
        };
        Services.MobileAnalytics.LogEvent("ad_impression", parameters);
        Services.MobileAnalytics.LogEvent("custom_ad_impression", parameters);
    }

    public void LogLevelUp(int level)
    {
        if (!IsReady) return;
        Services.MobileAnalytics.LogEvent("level_up", new KeyValuePair<string, object>[] { new("character", "MainLevel"), new("level", level) });
    }

    /// <summary>
    /// Goes to Services.AnalyticsLog as a "crash" record rather than to the mobile service, yet
    /// still waits for IsReady.
    /// </summary>
    public void SetCrashKey(string key, string value)
    {
        if (!IsReady) return;
        Services.AnalyticsLog.Append("crash", "key", key, new System.Text.Json.Nodes.JsonObject { ["value"] = value });
    }

    public void RemoveMessagingHandlers() => MessagingHandlersRegistered = false;

    /// <summary>
    /// Opens GetRemoteString by itself, without waiting for a fetch or for IsReady.
    /// </summary>
    public void SetRemoteDefaults()
    {
        Services.MobileAnalytics.SetRemoteDefaults(RemoteDefaults());
        Log.Dev("MobileAnalytics: remote defaults ready");
        IsRemoteReady = true;
    }

    public void FetchRemoteConfig()
    {
        // A false result leaves IsRemoteReady as it was, so defaults set earlier stay readable.
        if (Services.MobileAnalytics.FetchAndActivate())
        {
            Log.Dev("MobileAnalytics: fetched remote values activated");
            IsRemoteReady = true;
        }
    }

    /// <summary>The active remote value of a key; empty before the defaults are set and for unknown keys.</summary>
    public string GetRemoteString(string key)
    {
        if (!IsRemoteReady)
        {
            Log.Dev($"MobileAnalytics: remote not ready ({IsRemoteReady}); {key} reads empty");
            return "";
        }
        return Services.MobileAnalytics.GetRemoteValue(key) ?? "";
    }

    // Six lower-case letters and digits, stable for a name; distinct over the table.
    private string MakeToken(string name)
    {
        // The 36 characters and their order decide every token: a hash byte of 100 gives 100 % 36
        // = 28, which is '2'. Changing either changes the tokens.
        const string alphabet = "abcdefghijklmnopqrstuvwxyz0123456789";
        for (var salt = 0; ; salt++)
        {
            // The first try hashes the bare name; each later try appends "#1", "#2" and so on,
            // which keeps the result repeatable.
            var hash = Digests.Sha256(Encoding.UTF8.GetBytes(salt == 0 ? name : name + "#" + salt));
            var chars = new char[6];
            for (var i = 0; i < 6; i++) chars[i] = alphabet[hash[i] % alphabet.Length];
            var token = new string(chars);
            // A token must also differ from the readable names added so far, not just from the
            // tokens.
            if (!_aliases.ContainsKey(token) && !_tokens.ContainsKey(token)) return token;
        }
    }
}
