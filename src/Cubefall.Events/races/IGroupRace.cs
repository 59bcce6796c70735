namespace Cubefall.Events.Races;

/// <summary>What the home tab's entry reads of a weekend group race (the sky race, the space mission).</summary>
public interface IGroupRace
{
    int IsValid { get; }
    int HasRanking { get; }
    /// <summary>The player's place in the group's standings, from 0.</summary>
    int AinRanking { get; }
    /// <summary>The invitation to join was shown this run.</summary>
    bool JoinPopShown { get; set; }
    bool CanClaimPrize();
    bool HasJoinedGroup();
    bool HasEnded();
    long GetRemainingSeconds();
    string GetRemainingTimeText();
}
