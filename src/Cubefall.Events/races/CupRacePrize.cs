namespace Cubefall.Events.Races;

/// <summary>
/// One place prize of the cup race: which of the four box pictures the windows show (−1 for none), in front of the
/// weekly races' prize layout.
/// </summary>
public sealed class CupRacePrize : SkyRacePrize
{
    public int BoxIndex = -1;
}

/// <summary>One line of a cup race prize as its bubble shows it: an icon and its count.</summary>
public sealed record CupRacePrizeItem(string SpriteName = "", string CountText = "");

/// <summary>The two weekday heats of a week: Monday 08:00 to Wednesday 08:00 and on to Friday 08:00 (UTC).</summary>
public sealed record CupRacePeriod(DateTime StartTime, DateTime MiddleTime, DateTime EndTime)
{
    public CupRacePeriod() : this(DateTime.MinValue, DateTime.MinValue, DateTime.MinValue) { }
}

/// <summary>One member of the cup race group as the race window shows it.</summary>
public sealed class CupRaceRankingEntry
{
    /// <summary>0-based place in the ranking.</summary>
    public int place;
    public string displayName = "";
    public int portraitId;
    public int cupCount;
    /// <summary>While the device's clock is before this date, the member shows the golden frame and name.</summary>
    public string goldFrameUntil = "";
    public bool isSelf;
    public CupRacePrize prize = new();
}
