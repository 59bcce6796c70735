namespace Cubefall.EventKit;

/// <summary>
/// The state a timed event keeps between runs of the game: its marks, its period and the values beside them. An
/// event keeps only the fields its <see cref="TimedEventLayout"/> names; the others stay at their defaults.
/// </summary>
public sealed record TimedEventState
{
    public TimedEventMarks Marks { get; init; }
    public DateTime StartTime { get; init; } = DateTime.MinValue;
    public DateTime EndTime { get; init; } = DateTime.MinValue;
    public int Progress { get; init; }
    public int AinRanking { get; init; }
    public int AddValue { get; init; }
    public DateTime JoinGroupTime { get; init; } = DateTime.MinValue;

    public bool Has(TimedEventMarks mark) => (Marks & mark) == mark;

    public TimedEventState With(TimedEventMarks mark, bool on) => this with { Marks = on ? Marks | mark : Marks & ~mark };

    public bool IsOpen => Has(TimedEventMarks.Open);

    /// <summary>At or after the end; also for an event never opened, whose end is the minimum.</summary>
    public bool HasEnded(DateTime now) => now >= EndTime;

    /// <summary>Open and not over: a level won now counts for it.</summary>
    public bool Runs(DateTime now) => IsOpen && !HasEnded(now);

    /// <summary>Open, its prize not taken yet.</summary>
    public bool PrizeOpen => IsOpen && !Has(TimedEventMarks.PrizeTaken);
}

/// <summary>Which marks and values one event keeps, under which manager's name.</summary>
public sealed record TimedEventLayout(string Owner, TimedEventMarks Marks, TimedEventValues Values)
{
    public bool Keeps(TimedEventMarks mark) => (Marks & mark) == mark;

    public bool Keeps(TimedEventValues value) => (Values & value) == value;
}
