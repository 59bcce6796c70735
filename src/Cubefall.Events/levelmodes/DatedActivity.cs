using Cubefall.Core;
using Cubefall.Core.Texts;
using Cubefall.Player;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// A dated activity without stages: it opens once per period from its unlock level, pops its window once per period
/// and closes at its end. Its state is kept under its key prefix ("qm_Key" unless it says otherwise) + field + "_" + its name.
/// </summary>
public abstract class DatedActivity
{
    public int IsValid;
    public DateTime EndTime = DateTime.MinValue;
    public string OpenRecord = "";
    public int PopCount => Pops.Count;

    protected abstract string Name { get; }
    protected abstract IReadOnlyList<EventPeriod> Periods { get; }
    protected abstract int UnlockLevel { get; }

    private static DateTime Now => Services.Clock.LocalNow;
    protected virtual string KeyPrefix => "qm_Key";
    protected string KeyOf(string field) => KeyPrefix + field + "_" + Name;
    private bool Unlocked => EventGates.IsOpen(Name, UnlockLevel);

    private DailyPopCounter? _pops;
    /// <summary>The pop-ups of the period; a kind that puts them back daily keeps its reset time beside them.</summary>
    protected DailyPopCounter Pops => _pops ??= new(KeyOf(nameof(PopCount)), KeyOf("PopCountResetTime"));

    public bool IsValidNow => IsValid == 1;

    public void Load()
    {
        var prefs = Services.Prefs;
        IsValid = prefs.GetInt(KeyOf(nameof(IsValid)));
        EndTime = TimeText.TryParseLocal(prefs.GetString(KeyOf(nameof(EndTime))), out var t) ? t : DateTime.MinValue;
        OpenRecord = prefs.GetString(KeyOf(nameof(OpenRecord)));
        Pops.LoadCount();
        OnLoad();
        CheckExpiry();
    }

    /// <summary>The first period holding now (both bounds strict): its end and id.</summary>
    public bool FindPeriod(out DateTime end, out string id) => EventPeriod.Find(Periods, Now, out end, out id);

    /// <summary>Opens a period that holds now and was never opened, from the unlock level on.</summary>
    public void TryOpen()
    {
        if (!Unlocked) return;
        if (!FindPeriod(out var end, out var id) || OpenRecord.Contains(id, StringComparison.Ordinal) || IsValid == 1) return;
        var prefs = Services.Prefs;
        prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 1);
        TimeText.Set(prefs, KeyOf(nameof(EndTime)), EndTime = end);
        Pops.Clear();
        prefs.SetString(KeyOf(nameof(OpenRecord)), OpenRecord = OpenRecord + id + ",");
        OnOpened(id);
        prefs.Save();
    }

    /// <summary>Closes the running period at or after its end.</summary>
    public void CheckExpiry()
    {
        if (IsValid != 1 || Now < EndTime) return;
        Services.Prefs.SetInt(KeyOf(nameof(IsValid)), IsValid = 0);
        OnClosed();
        Services.Prefs.Save();
    }

    /// <summary>Reads the state a subclass keeps beside the common fields.</summary>
    protected virtual void OnLoad() { }

    /// <summary>Writes what a subclass keeps when a period opens (saved with the rest).</summary>
    protected virtual void OnOpened(string id) { }

    /// <summary>Writes what a subclass keeps when the period closes (saved with the rest).</summary>
    protected virtual void OnClosed() { }

    /// <summary>Whether the map start pops the window: once per period, past the level before the unlock.</summary>
    public bool ShouldPop() => Unlocked && IsValid == 1 && PopCount < 1;

    public void AddPopCount() => Pops.Add();
}
