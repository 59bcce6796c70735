namespace Cubefall.Events.Races;

/// <summary>The start and end of one race weekend (UTC); the minimum date-time until set.</summary>
public sealed record SkyRacePeriod(DateTime StartTime, DateTime EndTime)
{
    public SkyRacePeriod() : this(DateTime.MinValue, DateTime.MinValue) { }
}

/// <summary>The weekend the weekly races run in: Friday 08:00 to Monday 08:00 UTC, found from any day of the week.</summary>
public static class RaceWeek
{
    // Hours from the day's 00:00 to the weekend's start and end, by day of week (Sunday first).
    private static readonly (int Start, int End)[] Offsets =
    {
        (-40, 32), (-64, 8), (80, 152), (56, 128), (32, 104), (8, 80), (-16, 56),
    };

    /// <summary>The weekend of <paramref name="utc"/>: the one running, else the coming one (from Tuesday on).</summary>
    public static SkyRacePeriod GetPeriod(DateTime utc)
    {
        var day = DateTime.SpecifyKind(utc.Date, DateTimeKind.Utc);
        var (start, end) = Offsets[(int)utc.DayOfWeek];
        return new SkyRacePeriod(day.AddHours(start), day.AddHours(end));
    }

    /// <summary>
    /// Whole minutes left in the weekend running at <paramref name="utc"/> (strictly after its start and before its end)
    /// and its period; −1 and the empty period outside it, or when <paramref name="oddWeeks"/> says which weeks run
    /// and this one is not of them.
    /// </summary>
    public static int OpenMinutesLeft(DateTime utc, bool oddWeeks, out SkyRacePeriod period)
    {
        period = new SkyRacePeriod();
        var p = GetPeriod(utc);
        if (Core.GameTools.IsOddWeek(p.StartTime) != oddWeeks) return -1;
        if (utc <= p.StartTime || utc >= p.EndTime) return -1;
        period = p;
        return (int)(p.EndTime - utc).TotalMinutes;
    }
}
