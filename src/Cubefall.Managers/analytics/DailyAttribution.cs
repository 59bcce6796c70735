/*
 * Keeps three per-day analytics records in the stored preferences: gold at the day's first start,
 * videos watched by network, and the starts and videos of paying players. Each class is a single
 * instance with its own CalendarDay key. Load reads that day before anything is tested against it,
 * and TurnIfNew then decides whether the daily work or reset runs. Events go out through
 * Attribution, or through NativeBridge for the network tokens.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Analytics;

/// <summary>The gold held at the day's first start, in bands of 200.</summary>
public sealed class GoldNumWhileAppOpen
{
    private readonly CalendarDay _day = new("vopMap_KeyLastTime_GoldNumWhileAppOpen");

    public static GoldNumWhileAppOpen GetInstance() => Services.Single(() => new GoldNumWhileAppOpen());

    private GoldNumWhileAppOpen() { }

    public void Load()
    {
        _day.Load();
        // Later starts on the same day stop here, so gold is read and reported at most once a day.
        if (!_day.TurnIfNew()) return;
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        // A null name from Steps means there is nothing to send for this amount.
        if (AttributionBands.Steps(gold, 200, 2000, "2_reserve_{0}coins_act") is { } name) Attribution.Send(name);
    }
}

/// <summary>
/// The videos of today, counted as they are watched: from the fifth on, the "more" events up to the count (all five
/// from the ninth), and each named network's own event at 5, 8 and 10.
/// </summary>
public sealed class VideoStatistics_Immediately_Manager
{
    public const string KeyCount = "qm_KeyCount_VideoStatistics_Immediately_Manager";
    public const string KeyFacebook = "qm_KeyCount_VideoStatistics_Immediately_Manager_facebook";
    public const string KeyAdmob = "qm_KeyCount_VideoStatistics_Immediately_Manager_admob";
    private readonly CalendarDay _day = new("qm_KeyLastResetTime_VideoStatistics_Immediately_Manager");

    public static VideoStatistics_Immediately_Manager GetInstance() => Services.Single(() => new VideoStatistics_Immediately_Manager());

    private VideoStatistics_Immediately_Manager() { }

    /// <summary>
    /// Read straight from the store with no day check; Load and CountVideo are what clear it on a
    /// new day.
    /// </summary>
    public int Count => Services.Prefs.GetInt(KeyCount, 0);

    public void Load()
    {
        _day.Load();
        ResetOnNewDay();
    }

    private void ResetOnNewDay()
    {
        if (!_day.TurnIfNew()) return;
        var prefs = Services.Prefs;
        // The network counts are cleared together with the total, so the network events also
        // describe one day.
        foreach (var key in new[] { KeyCount, KeyFacebook, KeyAdmob }) prefs.SetInt(key, 0);
        prefs.SaveSoon();
    }

    /// <param name="network">The network that served the video; the game's own wrapper sends none.</param>
    public void CountVideo(string? network)
    {
        // Checked on each video as well as in Load, so a session that runs into a new day counts
        // from zero again.
        ResetOnNewDay();
        var prefs = Services.Prefs;
        var n = prefs.GetInt(KeyCount, 0) + 1;
        prefs.SetInt(KeyCount, n);
        // Matched exactly, in lower case. Another name, or null, still raises the total but has no
        // count of its own.
        var networkKey = network switch { "facebook" => KeyFacebook, "admob" => KeyAdmob, _ => null };
        var networkCount = 0;
        if (networkKey != null)
        {
            networkCount = prefs.GetInt(networkKey, 0) + 1;
            prefs.SetInt(networkKey, networkCount);
        }
        prefs.Save();
        // Earlier steps are sent again with each further video: the fifth sends x5, the sixth x5
        // and x6, the twelfth x5 to x9.
        if (n >= 5)
            for (var i = 5; i <= Math.Min(n, 9); i++) Attribution.Send($"1_watch_videox{i}_more_act");
        if (networkKey != null && AnalyticsAliasNames.NetworkVideoToken(network!, networkCount) is { } token)
            NativeBridge.SetAdjustEvent(token);
    }
}

/// <summary>A paying player's first start of each day and videos of each day.</summary>
public sealed class CashUserVideoManager
{
    public const string KeyCount = "qm_KeyCount_CashUserVideoManager";
    public const string KeyAppOpenCount = "qm_KeyAppOpenCount_CashUserVideoManager";
    private readonly CalendarDay _day = new("qm_KeyLastResetTime_CashUserVideoManager");

    public static CashUserVideoManager GetInstance() => Services.Single(() => new CashUserVideoManager());

    private CashUserVideoManager() { }

    private static bool IsPayer => !PlayerDataManager.GetInstance().IsNonPayer();

    public void Load()
    {
        _day.Load();
        ResetOnNewDay();
        // Starts are counted for everyone and the payer test comes after, so someone who first
        // pays between the first and second start of a day sends nothing at the second.
        var opens = Services.Prefs.GetInt(KeyAppOpenCount, 0) + 1;
        Services.Prefs.SetInt(KeyAppOpenCount, opens);
        Services.Prefs.SaveSoon();
        if (opens == 1 && IsPayer) Attribution.Send("1_stargame_payplayer_act");
    }

    private void ResetOnNewDay()
    {
        if (!_day.TurnIfNew()) return;
        Services.Prefs.SetInt(KeyCount, 0);
        Services.Prefs.SetInt(KeyAppOpenCount, 0);
        Services.Prefs.SaveSoon();
    }

    public void CountVideo()
    {
        ResetOnNewDay();
        var n = Services.Prefs.GetInt(KeyCount, 0) + 1;
        Services.Prefs.SetInt(KeyCount, n);
        Services.Prefs.Save();
        // The number includes videos watched before paying: after three as a non-payer, the next
        // one as a payer sends x4. From the eleventh on nothing is sent.
        if (IsPayer && n <= 10) Attribution.Send($"1_watch_videox{n}_payplayer_act");
    }
}
