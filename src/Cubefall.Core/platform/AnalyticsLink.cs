using Cubefall.Engine;

namespace Cubefall.Core.Platform;

/// <summary>
/// The analytics services as the shared services and the player data reach them: events and user properties go
/// out, remote parameters come in. The app wires the game's analytics at start-up; unwired, reports are dropped
/// with a developer line and remote parameters read empty, as before the analytics service is up.
/// </summary>
public sealed record AnalyticsLink
{
    /// <summary>A behaviour-analytics event with its properties (the common ones are added on the way).</summary>
    public Action<string, Dictionary<string, object>?> TrackEvent { get; init; } =
        (name, _) => Log.Dev($"analytics not wired; event {name} dropped");
    /// <summary>Sets one behaviour-analytics user property.</summary>
    public Action<string, object> UserSet { get; init; } =
        (key, _) => Log.Dev($"analytics not wired; user property {key} dropped");
    /// <summary>A mobile-analytics event named by an attribution token.</summary>
    public Action<string> LogEvent { get; init; } = token => Log.Dev($"analytics not wired; event {token} dropped");
    /// <summary>Brings the mobile analytics service up (remote defaults, fetch).</summary>
    public Action InitMobile { get; init; } = () => { };
    /// <summary>The mobile analytics service's active remote value of a key; empty when it has none.</summary>
    public Func<string, string> RemoteString { get; init; } = _ => "";
    /// <summary>Stores the attribution campaign keywords the native layer answered.</summary>
    public Action<string[]> SetCampaignKeywords { get; init; } = _ => Log.Dev("analytics not wired; campaign keywords dropped");
    /// <summary>The stored attribution campaign keywords (lower case).</summary>
    public Func<IReadOnlyList<string>> CampaignKeywords { get; init; } = () => Array.Empty<string>();
    /// <summary>The player's gold rose by this much.</summary>
    public Action<int> GoldEarned { get; init; } = _ => { };
    /// <summary>The player's gold fell by this much.</summary>
    public Action<int> GoldSpent { get; init; } = _ => { };
    /// <summary>The campaign ad policy's levels for this player (banner, interstitial, video); null without a matching campaign.</summary>
    public Func<(int Banner, int Interstitial, int Video)?> CampaignAdLevels { get; init; } = () => null;

    private sealed class Slot { public AnalyticsLink Value = new(); }

    /// <summary>The link of the current services; reset with them.</summary>
    public static AnalyticsLink Current => Services.Single(() => new Slot()).Value;

    public static void Install(AnalyticsLink link) => Services.Single(() => new Slot()).Value = link;
}
