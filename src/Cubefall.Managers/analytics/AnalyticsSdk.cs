/*
 * Sends events and user properties as JSON to Services.BehaviourAnalytics. TrackEvent and the user
 * property methods first check that MarkInitialized has run; anything sent earlier is logged and
 * dropped, not kept for later. They then go through CallNative, which checks Enabled. Both flags
 * live in one shared State object.
 */
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Analytics;

/// <summary>The game's way to the behaviour-analytics service: events and user properties as JSON.</summary>
public static class AnalyticsSdk
{
    private sealed class State
    {
        public bool Initialized;
        /// <summary>
        /// On from the start, so only initialisation holds back the first events.
        /// </summary>
        public bool Enabled = true;
    }

    private static State S => Services.Single(() => new State());

    public static bool IsInitialized => S.Initialized;

    public static bool Enabled { get => S.Enabled; set => S.Enabled = value; }

    public static void MarkInitialized() => S.Initialized = true;

    /// <summary>Sends one event; the common properties the caller did not set are added to its dictionary.</summary>
    public static void TrackEvent(string name, Dictionary<string, object>? properties = null)
    {
        if (!S.Initialized)
        {
            Log.Dev($"AnalyticsSdk not initialised; event {name} not sent");
            return;
        }
        // A caller that passes its own dictionary gets it back with the common values in it.
        // Reusing it for a second event would send the old level and gold again, so build a new
        // one for each event.
        properties ??= new Dictionary<string, object>();
        AddCommon(properties);
        CallNative("TrackEvent", name, ToJson(properties));
    }

    /// <summary>
    /// User properties go out exactly as given, without the common ones.
    /// </summary>
    public static void UserSet(Dictionary<string, object> properties) => SendUser("UserSet", properties);
    public static void UserSetOnce(Dictionary<string, object> properties) => SendUser("UserSetOnce", properties);
    public static void UserAdd(Dictionary<string, object> properties) => SendUser("UserAdd", properties);

    /// <summary>Sets one user property.</summary>
    public static void UserSet(string key, object value) => UserSet(new Dictionary<string, object> { [key] = value });

    public static void CallNative(string method, params string[] args)
    {
        // Drops the call without a log line when sending is off. Initialisation is not checked
        // here, so direct callers have to see to it themselves.
        if (S.Enabled) Services.BehaviourAnalytics.Call(method, args);
    }

    /// <summary>"B" when the native A/B configuration type is 2, else "A".</summary>
    public static string AbTestValue() => NativeBridge.GetAbTestConfigType() == 2 ? "B" : "A";

    private static void SendUser(string method, Dictionary<string, object> properties)
    {
        if (!S.Initialized)
        {
            Log.Dev($"AnalyticsSdk not initialised; {method} not sent");
            return;
        }
        CallNative(method, ToJson(properties));
    }

    /// <summary>
    /// A value set by the caller wins, because only missing keys are filled in.
    /// </summary>
    private static void AddCommon(Dictionary<string, object> p)
    {
        if (!p.ContainsKey("current_level")) p["current_level"] = PlayerData.ReportedLevel();
        if (!p.ContainsKey("current_gold")) p["current_gold"] = PlayerDataManager.GetInstance().GetData().Gold;
        if (!p.ContainsKey("current_start_times")) p["current_start_times"] = AppOpenCountManager.GetInstance().GetOpenCount();
        if (!p.ContainsKey("ab_test_value")) p["ab_test_value"] = AbTestValue();
    }

    private static string ToJson(Dictionary<string, object> p) =>
        JsonText.Object(p.Select(kv => (kv.Key, (object?)kv.Value)).ToArray());
}
