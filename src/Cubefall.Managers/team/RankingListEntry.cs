using Cubefall.Backend.Account;

namespace Cubefall.Teams;

/// <summary>One row of the player ranking as the ranking tab shows it.</summary>
public sealed class RankingListEntry
{
    /// <summary>The 0-based place in the sorted list.</summary>
    public int Place;
    /// <summary>The player's public (MD5) id.</summary>
    public string PlayerId = "";
    public bool IsSelf;
    /// <summary>The shown values: portrait, name, current level and the golden-portrait end.</summary>
    public ZarnitData Data = new();
    /// <summary>The own row stands last behind a list that already holds the whole ranking: it reads its place and "+".</summary>
    public bool BeyondList;
    public string TeamId = "";
    public string TeamName = "";
}
