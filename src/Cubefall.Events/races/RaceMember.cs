namespace Cubefall.Events.Races;

/// <summary>
/// One member of a race group as the race windows show it. The list of members keeps the order of the group data;
/// ordering only gives each its <see cref="place"/>.
/// </summary>
public class RaceMember
{
    /// <summary>0-based place after ordering.</summary>
    public int place;
    public string userId = "";
    /// <summary>Not filled by the races.</summary>
    public string text = "";
    public string displayName = "";
    public int portraitId;
    /// <summary>Wins counted in this race, 0 to the goal.</summary>
    public int progress;
    /// <summary>3, 2 or 1 for the stored first, second or third finisher, else 0.</summary>
    public int finishBonus;
    /// <summary>When the member last uploaded its progress; the minimum date when unknown.</summary>
    public DateTime lastUpdateTime = DateTime.MinValue;
    /// <summary>While the device's clock is before this date, the member shows the golden frame and name.</summary>
    public string goldFrameUntil = "";
    public bool isSelf;
    public SkyRacePrize prize = new();

    public int SortScore => progress + finishBonus;
}

/// <summary>A sky race group member.</summary>
public sealed class SkyRaceMember : RaceMember;

/// <summary>The key a member is ordered by: its sort score, then its earlier upload.</summary>
public sealed record SkyRaceSortEntry(int memberIndex, int score, DateTime lastUpdateTime);
