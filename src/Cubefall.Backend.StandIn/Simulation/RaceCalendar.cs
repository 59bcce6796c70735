namespace Cubefall.Backend.StandIn.Simulation;

/// <summary>
/// The weeks of the group races, as the server keeps them: a join is taken only for the window of its category that
/// runs at the server's time (give or take the clock difference the game accepts) and for one of the category's
/// levels, so made-up windows and levels open no group. Times are milliseconds since 1970 UTC.
/// </summary>
public static class RaceCalendar
{
    /// <summary>How far a game's clock may stand from the server's: the game itself refuses a bigger difference.</summary>
    public const long ClockSlackMs = 300_000;

    private const long HourMs = 3_600_000, DayMs = 24 * HourMs, WeekMs = 7 * DayMs;
    // Monday 1970-01-05 00:00 UTC, where the race weeks are counted from.
    private const long FirstMondayMs = 4 * DayMs;

    /// <summary>The window of <paramref name="category"/> running at <paramref name="atMs"/>; null outside its windows or for a category without races.</summary>
    public static (long start, long end)? WindowAt(int category, long atMs)
    {
        long week = Math.DivRem(atMs - FirstMondayMs, WeekMs, out long into);
        if (into < 0) (week, into) = (week - 1, into + WeekMs);
        long monday = FirstMondayMs + week * WeekMs;
        (long start, long end)? Inside(long fromHours, long toHours) =>
            into > fromHours * HourMs && into < toHours * HourMs ? (monday + fromHours * HourMs, monday + toHours * HourMs) : null;
        switch (category)
        {
            case GroupRules.CupRace:
                // Two heats of the week: Monday 08:00 to Wednesday 08:00, and on to Friday 08:00.
                return Inside(8, 56) ?? Inside(56, 104);
            case GroupRules.SkyRace:
            case GroupRules.SpaceMission:
            {
                // Friday 08:00 to Monday 08:00: the sky race's in even weeks, the space mission's in odd ones; the
                // weekend that began in the week before runs on to this Monday.
                var weekend = Inside(104, 176);
                long weekendOf = week;
                if (weekend == null && into < 8 * HourMs)
                {
                    weekend = (monday - 3 * DayMs + 8 * HourMs, monday + 8 * HourMs);
                    weekendOf = week - 1;
                }
                bool odd = (weekendOf & 1) == 1;
                return weekend != null && odd == (category == GroupRules.SpaceMission) ? weekend : null;
            }
            default:
                return null;
        }
    }

    /// <summary>Whether the join's window is its category's running one at the server's time, or at that time off by the clock slack.</summary>
    public static bool IsRunning(int category, long start, long end, long nowMs)
    {
        foreach (var at in new[] { nowMs, nowMs - ClockSlackMs, nowMs + ClockSlackMs })
            if (WindowAt(category, at) is { } w && w.start == start && w.end == end) return true;
        return false;
    }

    /// <summary>The levels a category's groups are joined at: the space mission's three stages, else level 0.</summary>
    public static bool IsLevelOf(int category, int level) => category == GroupRules.SpaceMission ? level is >= 0 and <= 2 : level == 0;

    /// <summary>The most windows of all categories that end within <paramref name="days"/> days, each with its levels.</summary>
    public static int MostWindowsWithin(int days) => (days / 7 + 2) * (2 + 1 + 3);

    /// <summary>Why a join's window or level is refused; null for a running window of the category at one of its levels.</summary>
    public static string? Refusal(int category, long start, long end, int level, long nowMs) =>
        !IsRunning(category, start, end, nowMs) ? $"a window {start}..{end} that is not a running window of category {category}"
        : !IsLevelOf(category, level) ? $"level {level}, at which category {category}'s groups are not joined"
        : null;
}
