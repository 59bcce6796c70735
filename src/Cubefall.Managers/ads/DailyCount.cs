using Cubefall.Core.Texts;
using Cubefall.Core;

namespace Cubefall.Ads;

/// <summary>
/// A count of the day kept in the preferences with the time it was last reset. It goes back to 0 on the first
/// check of another calendar day, never while the clock stands before the stored time.
/// </summary>
public sealed class DailyCount
{
    private readonly string _resetKey;
    private readonly string _countKey;

    public DailyCount(string resetKey, string countKey)
    {
        _resetKey = resetKey;
        _countKey = countKey;
    }

    public DateTime LastReset { get; private set; } = DateTime.MinValue;
    public int Count { get; private set; }

    public void Load()
    {
        var prefs = Services.Prefs;
        LastReset = TimeText.GetLocal(prefs, _resetKey) ?? DateTime.MinValue;
        Count = prefs.GetInt(_countKey, 0);
    }

    public void ResetIfNewDay()
    {
        var now = Services.Clock.LocalNow;
        if (now < LastReset || now.Date == LastReset.Date) return;
        Count = 0;
        LastReset = now;
        var prefs = Services.Prefs;
        prefs.SetInt(_countKey, 0);
        TimeText.Set(prefs, _resetKey, now);
        prefs.SaveSoon();
    }

    public void Add()
    {
        Count++;
        Services.Prefs.SetInt(_countKey, Count);
        Services.Prefs.Save();
    }

    /// <summary>Reads a stored time; an empty or unreadable text leaves the minimum date.</summary>
    public static DateTime ReadTime(string key) => TimeText.GetLocal(Services.Prefs, key) ?? DateTime.MinValue;

    /// <summary>
    /// Keeps an offer's time. It is written on a worker where the game saves there (the map's pop-up chain stamps its
    /// offers as it opens them, and a save waits for the disk's sync); the exit writes what is still queued.
    /// </summary>
    public static void WriteTime(string key, DateTime value)
    {
        TimeText.Set(Services.Prefs, key, value);
        Services.Prefs.SaveSoon();
    }

    /// <summary>Now stands not before <paramref name="last"/> and more than <paramref name="minutes"/> after it.</summary>
    public static bool SpacedFrom(DateTime last, double minutes)
    {
        var now = Services.Clock.LocalNow;
        return now >= last && (now - last).TotalMinutes > minutes;
    }
}
