using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>
/// A dated collect event with stages: it opens at a map start inside one of its periods (each period once), counts
/// what the player clears on the frontier level, commits the count on a win, pays each stage's prize once and
/// closes after its period. Every field is written to its own preference key the moment it changes. A manager gives
/// its name, keys, gate, periods, tables and collect kinds, and an <see cref="EventPolicy"/> where it differs.
/// </summary>
public abstract partial class StagedCollectEvent
{
    private readonly List<EventStagePrize> _prizes = new();

    public int IsValid { get; private set; }
    public DateTime EndTime { get; private set; } = DateTime.MinValue;
    public DateTime StartTime { get; private set; } = DateTime.MinValue;
    public string OpenStatus { get; private set; } = "";
    public int CurStage { get; private set; }
    public int ProgressInCurStage { get; private set; }
    public int CurStageCompleted { get; private set; }
    public DateTime CompletedTime { get; private set; } = DateTime.MinValue;
    public int CurStageReceivePrize { get; private set; }
    public int PopCount => Pops.Count;
    public DateTime LastPopResetTime => Pops.ResetTime;
    public DateTime DoubleEndTime { get; private set; } = DateTime.MinValue;

    private int _pending;

    /// <summary>What the level being played collected and has not committed; the board's level reset sets it to 0.</summary>
    public int PendingCount
    {
        get => _pending;
        set
        {
            _pending = value;
            if (Policy.PendingPersisted) Write(TempNumField, value);
        }
    }

    /// <summary>The manager's name, as it stands at the end of each key.</summary>
    public abstract string Name { get; }
    /// <summary>The current level the event needs; 2147483647 for a retired event.</summary>
    public abstract int UnlockLevel { get; }
    protected abstract IReadOnlyList<EventPeriod> Periods { get; }
    /// <summary>The attribution token reported when a period opens.</summary>
    protected abstract string OpenToken { get; }
    /// <summary>How many times a day the event's window may pop up by itself.</summary>
    protected virtual int PopLimit => 1;
    protected virtual string KeyPrefix => "qm";
    /// <summary>Keys that do not follow prefix + "_Key" + field + "_" + name, by field.</summary>
    protected virtual IReadOnlyDictionary<string, string> KeyExceptions => NoExceptions;
    public virtual EventPolicy Policy => EventPolicy.Template;
    /// <summary>The other event of an exclusive pair is running: this one does not open.</summary>
    protected virtual bool TwinRunning => false;

    protected abstract void FillPrizes(List<EventStagePrize> prizes);
    public abstract int StageCount { get; }
    /// <summary>The goal of the current stage (9999 past the last one).</summary>
    protected abstract int CurrentGoal { get; }
    /// <summary>Builds the stage table again, before the prizes.</summary>
    protected abstract void RebuildStages();
    /// <summary>The attribution token of a stage's claim; empty reports nothing.</summary>
    protected virtual string StageClaimToken(int stage) => "";

    private static readonly IReadOnlyDictionary<string, string> NoExceptions = new Dictionary<string, string>();
    private const string TempNumField = "TempNum";

    /// <summary>Every persisted field's name, in the order the load reads them.</summary>
    public IReadOnlyList<string> PersistedFields =>
        Policy.PendingPersisted ? [.. Fields, TempNumField] : Fields;

    private static readonly string[] Fields =
    [
        nameof(IsValid), nameof(EndTime), nameof(CurStage), nameof(ProgressInCurStage), nameof(PopCount),
        nameof(LastPopResetTime), nameof(OpenStatus), nameof(CurStageCompleted), nameof(CompletedTime),
        nameof(DoubleEndTime), nameof(CurStageReceivePrize), nameof(StartTime),
    ];

    /// <summary>The preference key of a field.</summary>
    public string KeyOf(string field) =>
        KeyExceptions.TryGetValue(field, out var key) ? key : KeyPrefix + "_Key" + field + "_" + Name;

    protected static DateTime Now => Services.Clock.LocalNow;

    private DailyPopCounter? _pops;
    private DailyPopCounter Pops => _pops ??= new(KeyOf(nameof(PopCount)), KeyOf(nameof(LastPopResetTime)));

    protected bool GateOpen => EventGates.IsOpen(Name, UnlockLevel);

    /// <summary>Rebuilds the tables and reads every field; a stored time that does not read is the minimum.</summary>
    public void Load()
    {
        BeforeLoad();
        RebuildTables();
        var prefs = Services.Prefs;
        IsValid = prefs.GetInt(KeyOf(nameof(IsValid)));
        EndTime = ReadTime(nameof(EndTime));
        // A stage or count out of its range (a damaged file) is held to it with a warning line.
        CurStage = CheckedStage(prefs.GetInt(KeyOf(nameof(CurStage))));
        ProgressInCurStage = CheckedPrefs.Int(prefs, KeyOf(nameof(ProgressInCurStage)), 0);
        Pops.Load();
        OpenStatus = prefs.GetString(KeyOf(nameof(OpenStatus)));
        CurStageCompleted = prefs.GetInt(KeyOf(nameof(CurStageCompleted)));
        CompletedTime = ReadTime(nameof(CompletedTime));
        DoubleEndTime = ReadTime(nameof(DoubleEndTime));
        CurStageReceivePrize = prefs.GetInt(KeyOf(nameof(CurStageReceivePrize)));
        StartTime = ReadTime(nameof(StartTime));
        if (Policy.PendingPersisted) _pending = CheckedPrefs.Int(prefs, KeyOf(TempNumField), 0);
        LoadOwnFields(prefs);
        if (Policy.LoadChecksExpiry) CheckExpiry();
    }

    /// <summary>The stored stage as the manager takes it: by default held to 0 .. the stage count.</summary>
    protected virtual int CheckedStage(int stored) => CheckedPrefs.Clamp(KeyOf(nameof(CurStage)), stored, 0, _prizes.Count);

    /// <summary>Reads what a manager keeps beside the shared fields, before the load's expiry check.</summary>
    protected virtual void LoadOwnFields(PrefStore prefs) { }

    /// <summary>Runs first in <see cref="Load"/>, before the tables are built (what they are built from).</summary>
    protected virtual void BeforeLoad() { }

    /// <summary>Builds the stage and prize tables again.</summary>
    protected void RebuildTables()
    {
        RebuildStages();
        _prizes.Clear();
        FillPrizes(_prizes);
    }

    private DateTime ReadTime(string field) =>
        TimeText.TryParseLocal(Services.Prefs.GetString(KeyOf(field)), out var t) ? t : DateTime.MinValue;

    protected void Write(string field, int value) => Services.Prefs.SetInt(KeyOf(field), value);
    private void Write(string field, string value) => Services.Prefs.SetString(KeyOf(field), value);
    private void Write(string field, DateTime value) => TimeText.Set(Services.Prefs, KeyOf(field), value);
    private static void Save() => Services.Prefs.Save();

    /// <summary>Sets and keeps the current stage's progress (the developer window).</summary>
    public void SetProgressInCurStage(int value)
    {
        Write(nameof(ProgressInCurStage), ProgressInCurStage = value);
        Save();
    }
}
