/*
 * Reports each step of a rewarded video as one event through AnalyticsSdk.TrackEvent, which adds
 * the common properties; the first three steps differ only in event name and share Send.
 */
namespace Cubefall.Analytics;

/// <summary>The four steps of the rewarded-video funnel, each tagged with its placement's name.</summary>
public static class AdFunnelStatistics
{
    public static void LogAdButtonShown(Enum placement) => Send("ad_show_button", placement);
    public static void LogAdButtonClicked(Enum placement) => Send("ad_click_button", placement);
    public static void LogAdStart(Enum placement) => Send("ad_start", placement);

    /// <summary>
    /// Builds its own dictionary because this step carries a second property, the outcome as text.
    /// </summary>
    public static void LogAdEnd(Enum placement, bool completed) =>
        AnalyticsSdk.TrackEvent("ad_end", new Dictionary<string, object>
        {
            ["view_reason"] = placement.ToString(),
            ["view_complete"] = completed ? "True" : "False",
        });

    private static void Send(string name, Enum placement) =>
        AnalyticsSdk.TrackEvent(name, new Dictionary<string, object> { ["view_reason"] = placement.ToString() });
}
