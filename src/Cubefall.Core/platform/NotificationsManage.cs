using Cubefall.Engine;

namespace Cubefall.Core.Platform;

/// <summary>
/// The thin layer over the platform's local notifications. The desktop has no notification service: channels and
/// schedules are only logged, scheduling answers -1 and cancelling does nothing.
/// </summary>
public sealed class NotificationsManage : Behaviour
{
    /// <summary>The attribution tokens of the three reminder kinds, by data text "1" to "3".</summary>
    public static readonly string[] OpenedByTokens = { "push_awake_1", "push_awake_2", "push_awake_3" };

    private static readonly LiveInstance<NotificationsManage> Live = new();

    public static NotificationsManage? GetInstance() => Live.Value;

    protected override void Awake()
    {
        Live.Set(this);
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        Live.Clear(this);
    }

    public static void CreateChannel(string id, string name, string description) =>
        Services.PlatformLog.Add($"notification channel {id}");

    public static int ScheduleNotification(string title, string text, DateTime fireTime, string channelId, string data)
    {
        Services.PlatformLog.Add($"notification schedule {data} {fireTime:yyyy-MM-dd HH:mm}");
        return -1;
    }

    public static void CancelNotification(int id) { }

    public static int GetNotificationStatus(int id) => -1;

    /// <summary>Reports the notification that opened the app, by its data text.</summary>
    public static void ReportOpenedBy(string? data)
    {
        if (!int.TryParse(data, out var n)) return;
        if (n is >= 1 and <= 3) NativeBridge.SetAdjustEvent(OpenedByTokens[n - 1]);
        else if (n is >= 4 and <= 11)
            AnalyticsLink.Current.TrackEvent("push_awake", new Dictionary<string, object> { ["push_id"] = $"christmas_{n - 3}" });
    }
}
