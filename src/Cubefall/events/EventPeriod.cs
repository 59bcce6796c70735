namespace Cubefall.Events;

/// <summary>One period of an event's table: it runs strictly after <see cref="Start"/> and strictly before <see cref="End"/> (local wall-clock).</summary>
public readonly record struct EventPeriod(DateTime Start, DateTime End, string Id)
{
    public bool Contains(DateTime now) => Start < now && now < End;
}
