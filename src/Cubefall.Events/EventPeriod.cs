namespace Cubefall.Events;

/// <summary>One period of an event's table: it runs strictly after <see cref="Start"/> and strictly before <see cref="End"/> (local wall-clock).</summary>
public readonly record struct EventPeriod(DateTime Start, DateTime End, string Id)
{
    public bool Contains(DateTime now) => Start < now && now < End;

    /// <summary>The first period of <paramref name="periods"/> holding <paramref name="now"/>: its end and id (now and "" when none).</summary>
    public static bool Find(IEnumerable<EventPeriod> periods, DateTime now, out DateTime end, out string id)
    {
        end = now;
        id = "";
        foreach (var period in periods)
        {
            if (!period.Contains(now)) continue;
            end = period.End;
            id = period.Id;
            return true;
        }
        return false;
    }
}
