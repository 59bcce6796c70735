using Cubefall.Core;

namespace Cubefall.Teams;

/// <summary>The start and end of one team event's period, in UTC; both the minimum until set.</summary>
public readonly record struct TeamEventPeriod(DateTime PeriodStart, DateTime PeriodEnd)
{
    public static readonly TeamEventPeriod None = new(DateTime.MinValue, DateTime.MinValue);
}

/// <summary>
/// The weekly periods of the team events: hour offsets, by the day of the week, from 00:00 of the UTC day, and the
/// time texts of their countdowns.
/// </summary>
public static class TeamEventWeek
{
    /// <summary>The battle weekend: Friday 08:00 to Monday 08:00 UTC (start, end offsets from Sunday on).</summary>
    public static readonly (int Start, int End)[] BattleHours = [(-40, 32), (-64, 8), (80, 152), (56, 128), (32, 104), (8, 80), (-16, 56)];

    /// <summary>The treasure week: Monday 08:00 to Friday 08:00 UTC.</summary>
    public static readonly (int Start, int End)[] TreasureHours = [(-136, -40), (8, 104), (-16, 80), (-40, 56), (-64, 32), (-88, 8), (-112, -16)];

    public static TeamEventPeriod Period(DateTime utc, (int Start, int End)[] hours)
    {
        var midnight = new DateTime(utc.Year, utc.Month, utc.Day, 0, 0, 0, DateTimeKind.Utc);
        var (start, end) = hours[(int)utc.DayOfWeek];
        return new TeamEventPeriod(midnight.AddHours(start), midnight.AddHours(end));
    }

    /// <summary>Whole minutes from <paramref name="now"/> to the end of its period; −1 (and no period) outside it.</summary>
    public static int MinutesLeft(DateTime now, (int Start, int End)[] hours, out TeamEventPeriod period)
    {
        var p = Period(now, hours);
        period = TeamEventPeriod.None;
        if (now <= p.PeriodStart || now >= p.PeriodEnd) return -1;
        period = p;
        return (int)(p.PeriodEnd - now).TotalMinutes;
    }

    /// <summary>Whole seconds to <paramref name="end"/>, fractions dropped.</summary>
    public static int SecondsTo(DateTime end) => (int)Math.Floor((end - GameTools.GetUtcNow()).TotalSeconds);
}
