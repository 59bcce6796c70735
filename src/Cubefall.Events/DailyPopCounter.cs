using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// How often an event's window popped up by itself since the day began: the count under one preference key and the
/// wall-clock time it was last put back to 0 under another. Each event keeps its own two keys, named as it always
/// named them.
/// </summary>
public sealed class DailyPopCounter(string countKey, string resetKey)
{
    public string CountKey => countKey;
    public string ResetKey => resetKey;

    public int Count { get; private set; }
    public DateTime ResetTime { get; private set; } = DateTime.MinValue;

    /// <summary>
    /// Reads both keys; a time that does not read is the minimum. A checked read takes a count written in another
    /// number form and holds a negative one to 0, with a warning.
    /// </summary>
    public void Load(bool checkedRead = false)
    {
        LoadCount(checkedRead);
        LoadResetTime();
    }

    public void LoadResetTime() => ResetTime = TimeText.GetLocal(Services.Prefs, resetKey) ?? DateTime.MinValue;

    /// <summary>Reads the count alone (for an event that counts its pop-ups per period and lets only some of its kinds reset them daily).</summary>
    public void LoadCount(bool checkedRead = false) =>
        Count = checkedRead ? CheckedPrefs.Int(Services.Prefs, countKey, 0) : Services.Prefs.GetInt(countKey);

    /// <summary>At the first call of a calendar day, puts the count back to 0 and keeps <paramref name="now"/> as the reset, unsaved; answers whether it did.</summary>
    public bool ResetOnNewDay(DateTime now)
    {
        if (now.Date == ResetTime.Date) return false;
        TimeText.Set(Services.Prefs, resetKey, ResetTime = now);
        Services.Prefs.SetInt(countKey, Count = 0);
        return true;
    }

    /// <summary>As <see cref="ResetOnNewDay"/>, saved when it reset (on a worker where the game saves there).</summary>
    public void ResetDaily(DateTime now)
    {
        if (ResetOnNewDay(now)) Services.Prefs.SaveSoon();
    }

    /// <summary>Puts the count to 0 (a period opens), unsaved: the opening saves once after.</summary>
    public void Clear() => Services.Prefs.SetInt(countKey, Count = 0);

    /// <summary>
    /// One more pop-up, saved; answers the new count. The map's pop-up chain counts a window as it opens it, so the
    /// count is written on a worker where the game saves there, and the frame does not wait for the disk.
    /// </summary>
    public int Add()
    {
        Services.Prefs.SetInt(countKey, ++Count);
        Services.Prefs.SaveSoon();
        return Count;
    }
}
