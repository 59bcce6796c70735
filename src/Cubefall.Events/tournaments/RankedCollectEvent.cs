using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.Events.Tournaments;

/// <summary>
/// What the ranked collect events keep alike (the bell collects, the zoo marathon, the Thanksgiving bells): the leg's
/// valid flag and end, the ids of the legs opened, the progress, the personal prizes taken and the day's pop-ups, each
/// under the key its event names it by. A time that does not read is the minimum.
/// </summary>
public abstract class RankedCollectEvent
{
    public int IsValid { get; protected set; }
    public DateTime EndTime { get; protected set; } = DateTime.MinValue;
    public string OpenStatus { get; protected set; } = "";
    public int Progress { get; protected set; }
    public int GetPersonalPrizeCount { get; protected set; }
    public int PopCount => Pops.Count;
    public DateTime PopCountResetTime => Pops.ResetTime;

    public List<CollectActivityPrize> PersonalPrizes { get; } = new();

    /// <summary>The preference key of a field.</summary>
    protected abstract string FieldKey(string field);

    private DailyPopCounter? _pops;
    protected DailyPopCounter Pops => _pops ??= new(FieldKey(nameof(PopCount)), FieldKey(nameof(PopCountResetTime)));

    protected DateTime ReadTime(string field) =>
        TimeText.TryParseLocal(Services.Prefs.GetString(FieldKey(field)), out var t) ? t : DateTime.MinValue;

    protected void Write(string field, int value) => Services.Prefs.SetInt(FieldKey(field), value);
    protected void Write(string field, DateTime value) => TimeText.Set(Services.Prefs, FieldKey(field), value);
    protected static void Save() => Services.Prefs.Save();

    /// <summary>
    /// Adds a won level's items to the running leg's progress (held to <paramref name="cap"/>), uploads it as the
    /// player's score in the collect ranking and keeps it.
    /// </summary>
    protected void AddWonProgress(int count, int levelIndex, int cap = int.MaxValue)
    {
        if (IsValid == 0) return;
        Progress = (int)Math.Min(cap, (long)Progress + count);
        if (Progress > 0) CloudData.GetInstance()?.UploadActivityProgress(Progress, levelIndex, RankingActivityType.collect_activity);
        Write(nameof(Progress), Progress);
        Save();
    }
}
