namespace Cubefall.EventKit;

/// <summary>
/// The yes-or-no state of a timed event, one bit per mark. Each mark is kept as 0 or 1 under its own saved field
/// (<see cref="TimedEventFields.KeyOf"/>); an event keeps the marks its rules use.
/// </summary>
[Flags]
public enum TimedEventMarks
{
    None = 0,
    /// <summary>The event runs for the player: opened and not closed yet ("IsValid").</summary>
    Open = 1 << 0,
    /// <summary>Its window was seen once the outcome was known ("EndPop").</summary>
    EndShown = 1 << 1,
    /// <summary>The prize was taken ("HasReceivePrize").</summary>
    PrizeTaken = 1 << 2,
    /// <summary>The player's own place is known ("HasRanking").</summary>
    Ranked = 1 << 3,
    /// <summary>The outcome was reported to the analytics ("HasResult").</summary>
    ResultReported = 1 << 4,
    /// <summary>A level was won for the event ("FirstWin").</summary>
    FirstWin = 1 << 5,
    /// <summary>The map's opening tip was shown ("HasTip").</summary>
    TipShown = 1 << 6,
    /// <summary>The 30 minutes of infinite lives were offered ("_Life_30_Minute").</summary>
    LifeOffered = 1 << 7,
    /// <summary>The stage prize was taken, so the next opening in the same period moves on a stage ("LevelAdd").</summary>
    MoveOn = 1 << 8,
    /// <summary>The last stage was reached ("AllComplete").</summary>
    AllReached = 1 << 9,
    /// <summary>Everything reached was taken, so nothing is left to do ("ActivityEnd").</summary>
    AllTaken = 1 << 10,
}

/// <summary>The values beside the marks an event may keep (the start and end it always keeps).</summary>
[Flags]
public enum TimedEventValues
{
    None = 0,
    /// <summary>Wins, cups, a streak or the team's score ("Progress").</summary>
    Progress = 1 << 0,
    /// <summary>The own 0-based place ("AinRanking").</summary>
    AinRanking = 1 << 1,
    /// <summary>Points earned and not uploaded yet ("AddValue").</summary>
    AddValue = 1 << 2,
    /// <summary>When the group was joined ("JoinGroupTime").</summary>
    JoinGroupTime = 1 << 3,
}

/// <summary>The saved field of each mark and value.</summary>
public static class TimedEventFields
{
    public const string StartTime = "StartTime";
    public const string EndTime = "EndTime";

    public static readonly IReadOnlyList<(TimedEventMarks Mark, string Field)> Marks =
    [
        (TimedEventMarks.Open, "IsValid"), (TimedEventMarks.EndShown, "EndPop"), (TimedEventMarks.PrizeTaken, "HasReceivePrize"),
        (TimedEventMarks.Ranked, "HasRanking"), (TimedEventMarks.ResultReported, "HasResult"), (TimedEventMarks.FirstWin, "FirstWin"),
        (TimedEventMarks.TipShown, "HasTip"), (TimedEventMarks.LifeOffered, "_Life_30_Minute"), (TimedEventMarks.MoveOn, "LevelAdd"),
        (TimedEventMarks.AllReached, "AllComplete"), (TimedEventMarks.AllTaken, "ActivityEnd"),
    ];

    public static string KeyOf(TimedEventMarks mark)
    {
        foreach (var (m, field) in Marks)
            if (m == mark) return field;
        throw new ArgumentException($"not a single mark: {mark}", nameof(mark));
    }

    public static string KeyOf(TimedEventValues value) => value switch
    {
        TimedEventValues.Progress => "Progress",
        TimedEventValues.AinRanking => "AinRanking",
        TimedEventValues.AddValue => "AddValue",
        TimedEventValues.JoinGroupTime => "JoinGroupTime",
        _ => throw new ArgumentException($"not a single value: {value}", nameof(value)),
    };
}
