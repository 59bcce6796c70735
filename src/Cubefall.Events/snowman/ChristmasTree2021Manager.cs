using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>
/// The Christmas tree of 2021, earned at the fifth win of a series push-level event and fetched from Christmas Day
/// to New Year's Day: earning it schedules five reminders once, fetching it marks it received and cancels them. The
/// tree is the map's decoration from then on; nothing is paid.
/// </summary>
public sealed class ChristmasTree2021Manager
{
    public const string ReminderTitleKey = "SnowManTitle";

    /// <summary>The reminders: their kind, time and text, in order.</summary>
    public static readonly IReadOnlyList<(MessageType Type, DateTime Time, string TextKey)> Reminders =
    [
        (MessageType.christmas_4, new DateTime(2021, 12, 24, 11, 30, 0), "GetChristmasTree_1"),
        (MessageType.christmas_5, new DateTime(2021, 12, 26, 11, 30, 0), "GetChristmasTree_2"),
        (MessageType.christmas_6, new DateTime(2021, 12, 28, 11, 30, 0), "GetChristmasTree_3"),
        (MessageType.christmas_7, new DateTime(2021, 12, 30, 11, 30, 0), "GetChristmasTree_2"),
        (MessageType.christmas_8, new DateTime(2022, 1, 1, 11, 30, 0), "GetChristmasTree_3"),
    ];

    // The tree may be fetched strictly between these two.
    private static readonly EventPeriod ClaimPeriod = new(new DateTime(2021, 12, 25, 0, 0, 0), new DateTime(2022, 1, 1, 23, 59, 59), "");

    /// <summary>A reminder closer than this to the moment the tree is earned is not scheduled.</summary>
    public static readonly TimeSpan ReminderMargin = TimeSpan.FromHours(2);

    public int HasPush { get; private set; }
    public int CanReceive { get; private set; }
    public int HasReceive { get; private set; }

    public static ChristmasTree2021Manager GetInstance() => Services.Single(() => new ChristmasTree2021Manager());

    private ChristmasTree2021Manager() { }

    private static PrefStore Prefs => Services.Prefs;
    private static DateTime Now => Services.Clock.LocalNow;
    public static string KeyOf(string field) => "qm_Key" + field + "_" + nameof(ChristmasTree2021Manager);

    public void Load()
    {
        CanReceive = Prefs.GetInt(KeyOf(nameof(CanReceive)));
        HasReceive = Prefs.GetInt(KeyOf(nameof(HasReceive)));
        CheckExpiry();
        HasPush = Prefs.GetInt(KeyOf(nameof(HasPush)));
    }

    /// <summary>After New Year's Day an earned, unfetched tree is gone.</summary>
    public void CheckExpiry()
    {
        if (Now > ClaimPeriod.End) SetCanReceive(0);
    }

    /// <summary>Stores whether the tree is earned; earning it schedules the reminders (once for good).</summary>
    public void SetCanReceive(int value)
    {
        Set(nameof(CanReceive), CanReceive = value);
        if (value == 1) ScheduleReminders();
    }

    public void SetHasReceive(int value) => Set(nameof(HasReceive), HasReceive = value);

    private void ScheduleReminders()
    {
        if (HasPush == 1) return;
        Set(nameof(HasPush), HasPush = 1);
        var limit = Now + ReminderMargin;
        var texts = LanguageManager.GetInstance();
        var title = texts.GetString(ReminderTitleKey);
        foreach (var (type, time, textKey) in Reminders)
        {
            if (time <= limit) continue;
            PushMessageManager.GetInstance().AddMessage(title, texts.GetString(textKey), time, type);
            AnalyticsSdk.TrackEvent("push_setting", new Dictionary<string, object> { ["push_id"] = type.ToString() });
        }
    }

    public bool CanClaim() => CanReceive == 1 && HasReceive == 0 && ClaimPeriod.Contains(Now);

    /// <summary>Fetches the earned tree: it is received for good and the reminders are cancelled.</summary>
    public void Claim()
    {
        if (!CanClaim()) return;
        SetHasReceive(1);
        var push = PushMessageManager.GetInstance();
        foreach (var (type, _, _) in Reminders) push.RemoveMessages(type);
    }

    private static void Set(string field, int value)
    {
        Prefs.SetInt(KeyOf(field), value);
        Prefs.Save();
    }
}
