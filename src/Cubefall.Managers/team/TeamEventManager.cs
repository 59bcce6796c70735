using Cubefall.Backend.Account;
using Cubefall.Core;
using Cubefall.EventKit;
using Cubefall.Player;

namespace Cubefall.Teams;

/// <summary>
/// The base of the two team events: from level 25, for a player with an id to play with, one of them at a time, each
/// in its weekly period with 6 minutes left; each new level's points go up at the map start as one cloud-record
/// field; the end's prizes wait for the window. Each event adds its period, its rival, its barred players, its close
/// rule and what it resets.
/// </summary>
public abstract class TeamEventManager : TimedEventManager
{
    public const int UnlockLevel = FeatureLevels.TeamEvents;
    /// <summary>Minutes that must be left in the period for the event to open.</summary>
    public const int OpenMinutesNeeded = 6;

    protected TeamEventManager(EventPrefs saved, TimedEventMarks marks, TimedEventValues values)
        : base(saved, marks | TimedEventMarks.EndShown | TimedEventMarks.PrizeTaken, values | TimedEventValues.AddValue)
    {
    }

    /// <summary>Points earned and not uploaded yet.</summary>
    public int AddValue => State.AddValue;

    public void SetAddValue(int v) => SetValue(TimedEventValues.AddValue, v);

    protected static int CurrentLevel => ProgressManager.GetInstance().CurrentLevel;

    /// <summary>The event's weekly period, as hour offsets by the day of the week.</summary>
    protected abstract (int Start, int End)[] PeriodHours { get; }

    /// <summary>The other team event is open (only one runs at a time).</summary>
    protected abstract bool RivalOpen { get; }

    /// <summary>The cloud-record field the points go up in.</summary>
    protected abstract string UploadFieldName { get; }

    protected override bool Unlocked => CurrentLevel >= UnlockLevel;

    protected override int MinutesToOpen => OpenMinutesNeeded;

    protected override bool MayOpen() => Unlocked && !RivalOpen && HasPlayerId();

    protected override int MinutesLeftToOpen(out DateTime start, out DateTime end) => GetMinutesLeftInPeriod(out start, out end);

    public int GetMinutesLeftInPeriod(out DateTime start, out DateTime end)
    {
        var minutes = TeamEventWeek.MinutesLeft(Now, PeriodHours, out var period);
        (start, end) = (period.PeriodStart, period.PeriodEnd);
        return minutes;
    }

    /// <summary>Whole seconds to the end; −1 below level 25, while closed or once ended.</summary>
    public int GetRemainingSeconds() => (int)SecondsLeft();

    /// <summary>
    /// The points of a first win worth <paramref name="baseValue"/>: while the event runs for a player in a team who
    /// is not <paramref name="barred"/>, doubled in double-prize time; added to the points to upload.
    /// </summary>
    protected int AddPoints(int baseValue, bool doubleTime, bool barred)
    {
        var points = IsValid == 1 && TeamDataManager.GetInstance().GetHasJoinedTeam() ? baseValue : 0;
        if (barred || HasEnded()) points = 0;
        if (doubleTime) points *= 2;
        if (points != 0) SetAddValue(AddValue + points);
        return points;
    }

    // The points on their way up: a confirmed save takes them off, so what a win added meanwhile stays; while
    // they are on their way nothing more is sent, so the backend never counts them twice.
    private int _sending;

    /// <summary>The points to upload at the map start in the event's field, or null when there is nothing to send.</summary>
    public ProfileField[]? PendingUpload()
    {
        if (IsValid != 1 || !TeamDataManager.GetInstance().GetHasJoinedTeam() || AddValue <= 0 || _sending > 0) return null;
        _sending = TeamEventUpload.Share(AddValue);
        return [ProfileField.Int(UploadFieldName, _sending)];
    }

    /// <summary>The save of the sent points ended: on success they are taken off, on failure they go again at the next map start.</summary>
    public void OnUploadDone(bool success)
    {
        if (success && _sending > 0) SetAddValue(Math.Max(0, AddValue - _sending));
        _sending = 0;
    }
}
