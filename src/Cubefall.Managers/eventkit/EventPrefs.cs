using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.EventKit;

/// <summary>
/// The saved fields of one timed event (a race or a team event): each under "qm_Key" + field + "_" + the manager's
/// name. A store saves at once; <see cref="Put"/> and <see cref="Clear"/> leave the save to the caller.
/// </summary>
public sealed class EventPrefs(string owner)
{
    public string Owner => owner;

    public string KeyOf(string field) => "qm_Key" + field + "_" + owner;

    public int Int(string field, int fallback = 0) => Services.Prefs.GetInt(KeyOf(field), fallback);

    public string String(string field) => Services.Prefs.GetString(KeyOf(field));

    // A missing or unreadable time is the minimum, so an event with such an end counts as ended.
    public DateTime Time(string field) => TimeText.GetUtc(Services.Prefs, KeyOf(field)) ?? DateTime.MinValue;

    public int Store(string field, int value)
    {
        Put(field, value);
        Services.Prefs.Save();
        return value;
    }

    public string Store(string field, string value)
    {
        Put(field, value);
        Services.Prefs.Save();
        return value;
    }

    public DateTime Store(string field, DateTime value)
    {
        Put(field, value);
        Services.Prefs.Save();
        return value;
    }

    public void Put(string field, int value) => Services.Prefs.SetInt(KeyOf(field), value);

    public void Put(string field, string value) => Services.Prefs.SetString(KeyOf(field), value);

    public void Put(string field, DateTime value) => TimeText.Set(Services.Prefs, KeyOf(field), DateTime.SpecifyKind(value, DateTimeKind.Utc));

    /// <summary>Sets the fields to 0 (integers) and the empty text, unsaved: the caller saves once after.</summary>
    public void Clear(string[] ints, string[] texts)
    {
        foreach (var f in ints) Put(f, 0);
        foreach (var f in texts) Put(f, "");
    }

    /// <summary>The state under the fields <paramref name="layout"/> names; a mark is set where its field holds 1.</summary>
    public TimedEventState Read(TimedEventLayout layout)
    {
        var marks = TimedEventMarks.None;
        foreach (var (mark, field) in TimedEventFields.Marks)
            if (layout.Keeps(mark) && Int(field) == 1) marks |= mark;
        int Value(TimedEventValues v) => layout.Keeps(v) ? Int(TimedEventFields.KeyOf(v)) : 0;
        return new TimedEventState
        {
            Marks = marks,
            StartTime = Time(TimedEventFields.StartTime),
            EndTime = Time(TimedEventFields.EndTime),
            Progress = Value(TimedEventValues.Progress),
            AinRanking = Value(TimedEventValues.AinRanking),
            AddValue = Value(TimedEventValues.AddValue),
            JoinGroupTime = layout.Keeps(TimedEventValues.JoinGroupTime) ? Time(TimedEventFields.KeyOf(TimedEventValues.JoinGroupTime)) : DateTime.MinValue,
        };
    }

    /// <summary>Puts every field <paramref name="layout"/> names from <paramref name="state"/>, unsaved.</summary>
    public void Write(TimedEventLayout layout, TimedEventState state)
    {
        foreach (var (mark, field) in TimedEventFields.Marks)
            if (layout.Keeps(mark)) Put(field, state.Has(mark) ? 1 : 0);
        Put(TimedEventFields.StartTime, state.StartTime);
        Put(TimedEventFields.EndTime, state.EndTime);
        if (layout.Keeps(TimedEventValues.Progress)) Put(TimedEventFields.KeyOf(TimedEventValues.Progress), state.Progress);
        if (layout.Keeps(TimedEventValues.AinRanking)) Put(TimedEventFields.KeyOf(TimedEventValues.AinRanking), state.AinRanking);
        if (layout.Keeps(TimedEventValues.AddValue)) Put(TimedEventFields.KeyOf(TimedEventValues.AddValue), state.AddValue);
        if (layout.Keeps(TimedEventValues.JoinGroupTime)) Put(TimedEventFields.KeyOf(TimedEventValues.JoinGroupTime), state.JoinGroupTime);
    }
}
