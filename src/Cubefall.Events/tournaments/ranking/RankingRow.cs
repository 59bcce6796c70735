namespace Cubefall.Events.Tournaments;

/// <summary>One row of a tournament ranking, as the ranking views show it and the ranking files keep it.</summary>
public sealed class RankingRow
{
    /// <summary>0-based place in the list.</summary>
    public int Place;
    /// <summary>A social-network user id or a device id.</summary>
    public string Id = "";
    /// <summary>The own row of a player not signed in with the social network: the views show "Me".</summary>
    public bool IsSelf;
    public string Name = "";
    /// <summary>The real score.</summary>
    public int Score;
    /// <summary>A built-in portrait; empty shows the social portrait of <see cref="Id"/>.</summary>
    public string IconName = "";
    /// <summary>Shown in place of <see cref="Name"/> when not empty.</summary>
    public string DisplayName = "";
    /// <summary>The score shown, and the key the list sorts by.</summary>
    public int DisplayScore;

    /// <summary>The name a view shows.</summary>
    public string ShownName => DisplayName.Length > 0 ? DisplayName : Name;
}
