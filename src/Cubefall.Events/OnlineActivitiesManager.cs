using System.Globalization;
using System.Text;
using System.Text.Json;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// The activities the operators list on the server (remote value "online_activity", a JSON array), refreshed at each
/// map start; the last list that read is kept in the preferences and used while the remote value is empty.
/// </summary>
public sealed class OnlineActivitiesManager
{
    public const string RemoteKey = "online_activity";
    public const string TestResource = "OnlineActiveTest";
    public const string KeyActiveInfo = "qm_KeyActiveInfo_OnlineActivitiesManager";

    // The listed times are wall-clock times of UTC+8, compared with the device's local time as they stand.
    private static readonly DateTime ListEpoch = new DateTime(1970, 1, 1, 0, 0, 0).AddHours(8);

    private readonly List<OnlineActivity> _activities = new();

    public static OnlineActivitiesManager GetInstance() => Services.Single(() => new OnlineActivitiesManager());

    private OnlineActivitiesManager() { }

    /// <summary>The start-up step; the list waits for the first map start.</summary>
    public void Init() { }

    public IReadOnlyList<OnlineActivity> GetActivities() => _activities;

    /// <summary>Reads the remote list (or the kept one when it is empty); a list that does not read changes nothing.</summary>
    public void Refresh()
    {
        try
        {
            // A developer tries a schedule out from the text resource "OnlineActiveTest" in place of the remote one.
            var text = (LaunchOptions.Current.Dev ? ResourceCache.GetInstance().Get(TestResource) : null)
                ?? NativeBridge.GetRemoteConfigString(RemoteKey, false);
            var prefs = Services.Prefs;
            if (string.IsNullOrEmpty(text)) text = prefs.GetString(KeyActiveInfo);
            if (string.IsNullOrEmpty(text)) return;
            var entries = JsonSerializer.Deserialize<OnlineActiveNetInfo[]>(text);
            if (entries == null) return;
            SetActivities(entries);
            prefs.SetString(KeyActiveInfo, text);
            prefs.Save();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Log.Error("OnlineActivitiesManager:" + e.Message);
        }
    }

    public void SetActivities(IReadOnlyList<OnlineActiveNetInfo> entries)
    {
        _activities.Clear();
        foreach (var entry in entries)
            _activities.Add(new OnlineActivity((OnlineActivityType)entry.type, entry.guid ?? "",
                ListEpoch.AddSeconds(entry.start_time), ListEpoch.AddSeconds(entry.end_time)));
        Log.Dev("仅编辑器：" + Describe());
    }

    /// <summary>The first listed activity of <paramref name="kind"/> running at <paramref name="time"/> (both bounds strict), or null.</summary>
    public OnlineActivity? FindActivity(OnlineActivityType kind, DateTime time)
    {
        foreach (var a in _activities)
            if (a.kind == kind && a.startTime < time && time < a.endTime) return a;
        return null;
    }

    /// <summary>One line per activity: kind, id, start and end, two blanks apart.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        foreach (var a in _activities)
            text.Append(a.kind).Append("  ").Append(a.guid).Append("  ").Append(a.startTime.ToString(c))
                .Append("  ").Append(a.endTime.ToString(c)).Append("\r\n");
        return text.ToString();
    }
}
