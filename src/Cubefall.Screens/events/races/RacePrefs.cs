using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.Events.Races;

/// <summary>The saved fields of one race manager: each under "qm_Key" + field + "_" + the manager's name, each write saved at once.</summary>
public sealed class RacePrefs(string owner)
{
    public string KeyOf(string field) => "qm_Key" + field + "_" + owner;

    public int Int(string field) => Services.Prefs.GetInt(KeyOf(field));

    public string String(string field) => Services.Prefs.GetString(KeyOf(field));

    // A missing or unreadable time is the minimum, so a race with such an end counts as ended.
    public DateTime Time(string field) => TimeText.GetUtc(Services.Prefs, KeyOf(field)) ?? DateTime.MinValue;

    /// <summary>Sets the fields to 0 (integers) and the empty text, unsaved: the caller saves once after.</summary>
    public void Clear(string[] ints, string[] texts)
    {
        foreach (var f in ints) Services.Prefs.SetInt(KeyOf(f), 0);
        foreach (var f in texts) Services.Prefs.SetString(KeyOf(f), "");
    }

    public int Store(string field, int value)
    {
        Services.Prefs.SetInt(KeyOf(field), value);
        Services.Prefs.Save();
        return value;
    }

    public string Store(string field, string value)
    {
        Services.Prefs.SetString(KeyOf(field), value);
        Services.Prefs.Save();
        return value;
    }

    public DateTime Store(string field, DateTime value)
    {
        TimeText.Set(Services.Prefs, KeyOf(field), DateTime.SpecifyKind(value, DateTimeKind.Utc));
        Services.Prefs.Save();
        return value;
    }
}
