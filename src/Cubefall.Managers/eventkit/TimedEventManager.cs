using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;

namespace Cubefall.EventKit;

/// <summary>
/// The base of a timed event's manager (the group races and the team events): its state kept under its saved
/// fields, each setter writing its field and saving, and the flow every such event follows: it opens in a period
/// with enough time left, runs to its end, and closes once its rule says nothing is left to see or take; opening
/// and closing reset what one run of the event gathered, in one save. Each event adds its gates, its period, its
/// close rule and what it resets beside the shared marks.
/// </summary>
public abstract class TimedEventManager
{
    private readonly EventPrefs _saved;

    protected TimedEventManager(EventPrefs saved, TimedEventMarks marks, TimedEventValues values)
    {
        _saved = saved;
        Layout = new TimedEventLayout(saved.Owner, marks | TimedEventMarks.Open, values);
    }

    public TimedEventLayout Layout { get; }

    public TimedEventState State { get; private set; } = new();

    protected static DateTime Now => GameTools.GetUtcNow();

    public int IsValid => Flag(TimedEventMarks.Open);
    public int EndPop => Flag(TimedEventMarks.EndShown);
    public int HasReceivePrize => Flag(TimedEventMarks.PrizeTaken);
    public DateTime StartTime => State.StartTime;
    public DateTime EndTime => State.EndTime;

    /// <summary>Reads the shared state from the saved fields (the event reads its own fields beside it).</summary>
    protected void LoadState() => State = _saved.Read(Layout);

    /// <summary>Writes the whole state back to its saved fields and saves: the shared state, then the event's own.</summary>
    public void SaveState()
    {
        _saved.Write(Layout, State);
        PutOwnFields();
        Services.Prefs.Save();
    }

    /// <summary>Puts the event's own saved fields beside the shared state, unsaved.</summary>
    protected virtual void PutOwnFields() { }

    protected int Flag(TimedEventMarks mark) => State.Has(mark) ? 1 : 0;

    // ---- setters: each writes its field and saves ----

    public void SetIsValid(int v) => Mark(TimedEventMarks.Open, v);
    public void SetEndPop(int v) => Mark(TimedEventMarks.EndShown, v);
    public void SetHasReceivePrize(int v) => Mark(TimedEventMarks.PrizeTaken, v);
    public void SetStartTime(DateTime v) => State = State with { StartTime = _saved.Store(TimedEventFields.StartTime, v) };
    public void SetEndTime(DateTime v) => State = State with { EndTime = _saved.Store(TimedEventFields.EndTime, v) };

    /// <summary>Stores a mark's field as <paramref name="v"/> (0 or 1) and saves.</summary>
    protected void Mark(TimedEventMarks mark, int v) => State = State.With(mark, _saved.Store(TimedEventFields.KeyOf(mark), v) == 1);

    protected void SetValue(TimedEventValues value, int v)
    {
        _saved.Store(TimedEventFields.KeyOf(value), v);
        State = value switch
        {
            TimedEventValues.Progress => State with { Progress = v },
            TimedEventValues.AinRanking => State with { AinRanking = v },
            TimedEventValues.AddValue => State with { AddValue = v },
            _ => throw new ArgumentException($"not a number: {value}", nameof(value)),
        };
    }

    protected void StoreJoinGroupTime(DateTime v) =>
        State = State with { JoinGroupTime = _saved.Store(TimedEventFields.KeyOf(TimedEventValues.JoinGroupTime), v) };

    /// <summary>Clears the marks and sets the values to 0, unsaved: the open or close around it saves once.</summary>
    protected void Clear(TimedEventMarks marks, TimedEventValues values = TimedEventValues.None)
    {
        foreach (var (mark, field) in TimedEventFields.Marks)
            if ((marks & mark) == mark) _saved.Put(field, 0);
        if ((values & TimedEventValues.Progress) != 0) _saved.Put(TimedEventFields.KeyOf(TimedEventValues.Progress), 0);
        if ((values & TimedEventValues.AinRanking) != 0) _saved.Put(TimedEventFields.KeyOf(TimedEventValues.AinRanking), 0);
        if ((values & TimedEventValues.AddValue) != 0) _saved.Put(TimedEventFields.KeyOf(TimedEventValues.AddValue), 0);
        State = State with
        {
            Marks = State.Marks & ~marks,
            Progress = (values & TimedEventValues.Progress) != 0 ? 0 : State.Progress,
            AinRanking = (values & TimedEventValues.AinRanking) != 0 ? 0 : State.AinRanking,
            AddValue = (values & TimedEventValues.AddValue) != 0 ? 0 : State.AddValue,
        };
    }

    // ---- the period ----

    /// <summary>At or after the end; also when the event was never opened.</summary>
    public bool HasEnded() => State.HasEnded(Now);

    /// <summary>The player's level (and any developer gate) lets the event run.</summary>
    protected abstract bool Unlocked { get; }

    /// <summary>Whole seconds to the end; −1 while locked, closed or once ended.</summary>
    protected long SecondsLeft() => !Unlocked || !State.IsOpen || HasEnded() ? -1 : (long)(EndTime - Now).TotalSeconds;

    public string GetRemainingTimeText() => GameTools.FormatDaysOrClock(SecondsLeft());

    // ---- open and close ----

    /// <summary>Minutes that must be left in the period for the event to open.</summary>
    protected abstract int MinutesToOpen { get; }

    /// <summary>The gates before the period is looked at: the level, a rival event open, an id to play with.</summary>
    protected abstract bool MayOpen();

    /// <summary>Whole minutes left in the period running now and its bounds; below 0 outside any.</summary>
    protected abstract int MinutesLeftToOpen(out DateTime start, out DateTime end);

    /// <summary>
    /// A social user id or the device's unique id to play the event with; without, a developer's log line names the
    /// event in <paramref name="logName"/>, when given.
    /// </summary>
    protected static bool HasPlayerId(string? logName = null)
    {
        var social = AccountLink.Current.SocialUserId?.Invoke() ?? "";
        if (social.Length > 0 || NativeBridge.GetUniqueId().Length > 0) return true;
        if (logName != null) Log.Dev(logName + ": neither a social id nor a device id; not opened");
        return false;
    }

    /// <summary>Whether the open event is done: its rule says nothing is left to see or take.</summary>
    protected abstract bool ShouldClose();

    /// <summary>Clears what one run of the event gathered (unsaved; the open or close saves).</summary>
    protected abstract void Reset();

    /// <summary>Opening a new period that starts at <paramref name="start"/>, before the period is stored.</summary>
    protected virtual void Opening(DateTime start) { }

    /// <summary>The event has just opened and been reset.</summary>
    protected virtual void Opened() { }

    /// <summary>Opens the period running now: past the gates, with enough minutes left, when not open already.</summary>
    public void TryOpen()
    {
        if (!MayOpen()) return;
        if (MinutesLeftToOpen(out var start, out var end) < MinutesToOpen || State.IsOpen) return;
        InOneSave(() =>
        {
            SetIsValid(1);
            Opening(start);
            SetStartTime(start);
            SetEndTime(end);
            Reset();
            Opened();
        });
    }

    /// <summary>Closes the open event once its rule says it is done.</summary>
    public void CheckEnd()
    {
        if (!State.IsOpen || !ShouldClose()) return;
        InOneSave(() =>
        {
            SetIsValid(0);
            Reset();
        });
    }

    /// <summary>
    /// Runs <paramref name="change"/> with the store held, so all it writes reaches the file in one save; with
    /// <paramref name="soon"/> that save is written on the worker (for changes no server or purchase waits on).
    /// </summary>
    protected static void InOneSave(Action change, bool soon = false)
    {
        var prefs = Services.Prefs;
        prefs.Hold();
        try
        {
            change();
        }
        finally
        {
            prefs.Release(keep: true, soon);
        }
    }
}
