using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.Teams;

/// <summary>The saved fields of a team event: each under "qm_Key" + field + "_" + the manager's name, each write saved at once.</summary>
public sealed class TeamEventPrefs(string owner)
{
    public string KeyOf(string field) => "qm_Key" + field + "_" + owner;

    public int Int(string field, int fallback = 0) => Services.Prefs.GetInt(KeyOf(field), fallback);

    public string String(string field) => Services.Prefs.GetString(KeyOf(field));

    // A missing or unreadable time is the minimum, so an event with such an end counts as ended.
    public DateTime Time(string field) => TimeText.GetUtc(Services.Prefs, KeyOf(field)) ?? DateTime.MinValue;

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

    /// <summary>Sets the fields to <paramref name="value"/> without saving: the caller saves once after.</summary>
    public void Put(int value, params string[] fields)
    {
        foreach (var f in fields) Services.Prefs.SetInt(KeyOf(f), value);
    }
}
