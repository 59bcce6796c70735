/*
 * Keeps a stored flag that is up during the notice period and allows one pop-up per reset of its
 * counter. Load restores the fields, RefreshPeriod raises the flag once per period id, and
 * CheckEnd lowers it. ShouldPop does not look at the end time itself, so it relies on CheckEnd
 * having run.
 */
using Cubefall.Core;
using Cubefall.Core.Texts;

namespace Cubefall.Events.Tournaments;

/// <summary>The dated flag of the two days before the September collect activity; it needs no player id and no other event stops it.</summary>
public sealed class CollectActivityNoticeManager
{
    public static CollectActivityNoticeManager GetInstance() => Services.Single(() => new CollectActivityNoticeManager());

    private CollectActivityNoticeManager() { }

    public const string Name = nameof(CollectActivityNoticeManager);

    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2023, 9, 6, 0, 0, 0), new DateTime(2023, 9, 7, 23, 59, 59), "qm_CollectActivityNotice_2023_9_6_to_9_7"),
    ];

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public DateTime PopCountResetTime => Pops.ResetTime;
    public string OpenRecord { get; private set; } = "";
    public int PopCount => Pops.Count;

    /// <summary>
    /// Keys come from member and class names, so renaming either loses stored values: IsValid gives
    /// "vopMap_KeyIsValid_CollectActivityNoticeManager".
    /// </summary>
    public static string KeyOf(string field) => (field == nameof(PopCountResetTime) ? "qm_Key" : "vopMap_Key") + field + "_" + Name;

    private static DateTime Now => Services.Clock.LocalNow;
    private DailyPopCounter Pops { get; } = new(KeyOf(nameof(PopCount)), KeyOf(nameof(PopCountResetTime)));
    private static bool GateOpen => EventGates.IsOpen(Name, CollectActivityBase.LockLevel);

    public void Load()
    {
        var p = Services.Prefs;
        IsValid = p.GetInt(KeyOf(nameof(IsValid)));
        EndTime = TimeText.TryParseLocal(p.GetString(KeyOf(nameof(EndTime))), out var e) ? e : DateTime.MinValue;
        OpenRecord = p.GetString(KeyOf(nameof(OpenRecord)));
        Pops.Load();
        // Must come after the reads: an unreadable end became the minimum, so a flag still set is
        // closed here.
        CheckEnd();
    }

    public bool FindRunningPeriod(out DateTime end, out string id) => EventPeriod.Find(Table, Now, out end, out id);

    public void RefreshPeriod()
    {
        if (!GateOpen) return;
        // OpenRecord outlives the flag, so a closed period cannot reopen. A flag still at 1 blocks
        // the next period until CheckEnd clears it.
        if (!FindRunningPeriod(out var end, out var id) || OpenRecord.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        var p = Services.Prefs;
        p.SetInt(KeyOf(nameof(IsValid)), IsValid = 1);
        TimeText.Set(p, KeyOf(nameof(EndTime)), EndTime = end);
        Pops.Clear();
        p.SetString(KeyOf(nameof(OpenRecord)), OpenRecord += id + ",");
        p.Save();
    }

    public void CheckEnd()
    {
        // The end itself counts as over: valid at 23:59:58, closed at 23:59:59.
        if (IsValid != 1 || Now < EndTime) return;
        Services.Prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 0);
        Services.Prefs.Save();
    }

    public void ResetDailyPopCount()
    {
        if (GateOpen && IsValid != 0) Pops.ResetDaily(Now);
    }

    /// <summary>
    /// Stays true until IncrementPopCount is called.
    /// </summary>
    public bool ShouldPop() => GateOpen && IsValid == 1 && PopCount < 1;

    public void IncrementPopCount() => Pops.Add();
}
