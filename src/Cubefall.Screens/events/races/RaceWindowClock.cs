namespace Cubefall.Events.Races;

/// <summary>
/// What a race window knows of the clock and the group between showings: whether the server confirmed the device's
/// clock on this showing (claims and the race's end wait for it), and when it last asked for the group, so it asks
/// at most every 30 s of frame time and draws from the cache in between. A new window counts as freshly asked.
/// </summary>
public sealed class RaceWindowClock
{
    public const float QuerySeconds = 30f;

    public bool TimeValid { get; set; }
    public float LastQueryTime { get; private set; } = -1000f;

    public void Created(float frameTime) => LastQueryTime = frameTime;

    /// <summary>The next showing asks at once (a team event's window after a team join).</summary>
    public void ResetQuery() => LastQueryTime = -1000f;

    /// <summary>A new showing: the clock is unconfirmed again; true when the group is to be asked now (and the time is noted).</summary>
    public bool Shown(float frameTime)
    {
        TimeValid = false;
        if (frameTime - LastQueryTime <= QuerySeconds) return false;
        LastQueryTime = frameTime;
        return true;
    }
}
