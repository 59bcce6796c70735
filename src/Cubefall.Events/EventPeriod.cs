namespace Cubefall.Events;

/// <summary>One period of an event's table: it runs strictly after <see cref="Start"/> and strictly before <see cref="End"/> (local wall-clock).</summary>
public readonly record struct EventPeriod(DateTime Start, DateTime End, string Id)
{
    public bool Contains(DateTime now) => Start < now && now < End;

    /// <summary>
    /// The whole seconds from <paramref name="now"/> to <paramref name="end"/> (the last part-second reads 0, a far end
    /// stops at the largest count), or −1 while the event does not run or once the end has come.
    /// </summary>
    public static int SecondsLeft(bool running, DateTime now, DateTime end) =>
        !running || now >= end ? -1 : (int)Math.Min(int.MaxValue, (end - now).TotalSeconds);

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
