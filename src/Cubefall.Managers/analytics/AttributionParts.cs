using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Analytics;

/// <summary>Sends an attribution event by its readable name (the alias table's token, or the name itself).</summary>
internal static class Attribution
{
    public static void Send(string readableName)
    {
        if (string.IsNullOrEmpty(readableName)) return;
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(readableName));
    }

    public static DateTime Now => Services.Clock.LocalNow;

    /// <summary>A stored time, or the minimum time when the key is empty or does not parse.</summary>
    public static DateTime ReadTime(string key) => TimeText.GetLocal(Services.Prefs, key) ?? DateTime.MinValue;

    public static void WriteTime(string key, DateTime value) => TimeText.Set(Services.Prefs, key, value);
}

/// <summary>
/// A counting window kept under a start-time key. It starts when its key is empty at load, and closes only when
/// touched after more than its length: several idle windows close as one.
/// </summary>
internal sealed class CounterWindow(string startKey, TimeSpan length)
{
    public DateTime Start { get; private set; } = DateTime.MinValue;

    public void Load()
    {
        var prefs = Services.Prefs;
        if (string.IsNullOrEmpty(prefs.GetString(startKey)))
        {
            Start = Attribution.Now;
            Attribution.WriteTime(startKey, Start);
            prefs.SaveSoon();
            return;
        }
        Start = Attribution.ReadTime(startKey);
    }

    /// <summary>When the window is over: runs <paramref name="closing"/>, starts a new window and answers true.</summary>
    public bool CloseIfOver(Action closing)
    {
        var now = Attribution.Now;
        if (now - Start <= length) return false;
        closing();
        Start = now;
        Attribution.WriteTime(startKey, Start);
        Services.Prefs.Save();
        return true;
    }
}

/// <summary>The tokens a counter has sent, stored as one text with a "," after each; each is sent once.</summary>
internal sealed class SentOnceList(string key)
{
    private readonly List<string> _sent = new();

    public IReadOnlyList<string> Sent => _sent;

    public void Load()
    {
        _sent.Clear();
        _sent.AddRange(Services.Prefs.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Clear()
    {
        _sent.Clear();
        Write();
    }

    public void SendOnce(string? readableName)
    {
        if (string.IsNullOrEmpty(readableName) || _sent.Contains(readableName)) return;
        Attribution.Send(readableName);
        _sent.Add(readableName);
        Write();
    }

    private void Write()
    {
        Services.Prefs.SetString(key, string.Concat(_sent.Select(t => t + ",")));
        Services.Prefs.Save();
    }
}

/// <summary>A calendar day kept under a time key: the first touch on a new local day stores now and answers true.</summary>
internal sealed class CalendarDay(string key)
{
    public DateTime Last { get; private set; } = DateTime.MinValue;

    public void Load() => Last = Attribution.ReadTime(key);

    public bool TurnIfNew()
    {
        var now = Attribution.Now;
        if (Last.Date == now.Date) return false;
        Last = now;
        Attribution.WriteTime(key, now);
        Services.Prefs.SaveSoon();
        return true;
    }
}
