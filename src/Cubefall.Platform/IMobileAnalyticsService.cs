namespace Cubefall.Platform;

/// <summary>The mobile app-services platform: analytics events, remote configuration.</summary>
public interface IMobileAnalyticsService
{
    /// <summary>Whether the platform's dependencies are available.</summary>
    bool CheckDependencies();
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null);
    /// <summary>Sets the in-code defaults of the remote configuration.</summary>
    void SetRemoteDefaults(IReadOnlyDictionary<string, string> defaults);
    /// <summary>Fetches and activates remote values; answers whether anything was activated.</summary>
    bool FetchAndActivate();
    /// <summary>The active value of a key (fetched, else default), or null when the key is unknown.</summary>
    string? GetRemoteValue(string key);
}
