/*
 * Counts interstitials and rewarded videos over 1440-minute windows and reports a window's count
 * when it closes. Subclasses supply the preference keys and a function that turns the final count
 * into an event name. Closing is checked only in Load and before each new item, so a finished
 * window is reported at the next of those calls, not at the moment it ends. Load has to come
 * first, since it brings back the window and the count.
 */
using Cubefall.Core;

namespace Cubefall.Analytics;

/// <summary>A count over a window of 1440 minutes that sends one event for the count reached when the window closes.</summary>
public abstract class DayCloseCounter
{
    private readonly CounterWindow _window;
    private readonly string _countKey;
    private readonly Func<int, string?> _closing;

    private protected DayCloseCounter(string startKey, string countKey, Func<int, string?> closing)
    {
        _window = new CounterWindow(startKey, TimeSpan.FromMinutes(1440));
        _countKey = countKey;
        _closing = closing;
    }

    public int Count { get; private set; }

    public void Load()
    {
        _window.Load();
        // The stored count must be in place before the check, because a window that ran out while
        // the game was closed is reported with it.
        Count = Services.Prefs.GetInt(_countKey, 0);
        CheckWindow();
    }

    private void CheckWindow() => _window.CloseIfOver(() =>
    {
        // Count is cleared only after the event and OnClosing, as both describe the window that is
        // ending. A null name sends nothing.
        if (_closing(Count) is { } name) Attribution.Send(name);
        OnClosing();
        Count = 0;
        Services.Prefs.SetInt(_countKey, 0);
    });

    private protected virtual void OnClosing() { }

    private protected void CountOne()
    {
        // The old window closes before the new item is added. With 7 counted in a window that is
        // over, 7 is reported and this item makes Count 1.
        CheckWindow();
        Count++;
        Services.Prefs.SetInt(_countKey, Count);
        Services.Prefs.SaveSoon();
    }
}

/// <summary>Interstitials of a day, sent in the impression bands, a day without any included.</summary>
public sealed class ChaPingNumManager : DayCloseCounter
{
    public static ChaPingNumManager GetInstance() => Services.Single(() => new ChaPingNumManager());

    private ChaPingNumManager() : base("vopMap_KeyStartTime_ChaPingNumManager", "vopMap_KeyChaPingNum_ChaPingNumManager", AttributionBands.InterstitialDay) { }

    public void CountInterstitial() => CountOne();
}

/// <summary>Interstitials of a day, 1 to 10.</summary>
public sealed class ChaPingStatisticsManager : DayCloseCounter
{
    public static ChaPingStatisticsManager GetInstance() => Services.Single(() => new ChaPingStatisticsManager());

    /// <summary>
    /// Its keys differ from those of ChaPingNumManager, so the two interstitial counters keep
    /// separate windows and counts.
    /// </summary>
    private ChaPingStatisticsManager() : base("vopMap_KeyStartTime_ChaPingStatisticsManager", "vopMap_KeyChaPingNum_ChaPingStatisticsManager",
        n => AttributionBands.UpToTen(n, "1_watch_interx{0}_act")) { }

    public void CountInterstitial() => CountOne();
}

/// <summary>Rewarded videos of a day, 1 to 10, with the video user properties.</summary>
public sealed class VideoStatisticsManager : DayCloseCounter
{
    public const string KeyTotal = "qm_KeyTotalVideoNum_VideoStatisticsManager";

    public static VideoStatisticsManager GetInstance() => Services.Single(() => new VideoStatisticsManager());

    private VideoStatisticsManager() : base("vopMap_KeyStartTime_VideoStatisticsManager", "vopMap_KeyVideoNum_VideoStatisticsManager",
        n => AttributionBands.UpToTen(n, "1_watch_videox{0}_act")) { }

    public int Total => Services.Prefs.GetInt(KeyTotal, 0);

    /// <summary>Videos per day opened, to two decimals with halves to even.</summary>
    public static float PerDay(int videos, int opens) => (float)Math.Round((double)videos / opens, 2, MidpointRounding.ToEven);

    public void CountVideo()
    {
        // Runs first so that Count below includes this video. If it closes a window,
        // perday_ad_times is worked out from Total without this video.
        CountOne();
        // Total is not cleared when a window closes; it runs on across them.
        var total = Total + 1;
        Services.Prefs.SetInt(KeyTotal, total);
        Services.Prefs.Save();
        AnalyticsSdk.UserSet("total_ad_times", total);
        AnalyticsSdk.UserSet("today_ad_times", Count);
    }

    private protected override void OnClosing()
    {
        // With no live manager the opens are 0, and the test below then skips the property and the
        // division by zero. For example, 5 videos over 8 opens is 0.625, sent as 0.62.
        var opens = FeatureAndStrategyManager.GetInstance()?.GetTotalOpenCount() ?? 0;
        if (opens >= 1) AnalyticsSdk.UserSet("perday_ad_times", PerDay(Total, opens));
    }
}
