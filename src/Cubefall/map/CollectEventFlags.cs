namespace Cubefall.Map;

/// <summary>The five collect events whose level-win items the preview's reward multiplier concerns.</summary>
public readonly record struct CollectEventFlags(bool passTickets, bool cubePartyTarget, bool cupRace, bool teamTreasure, bool teamBattle)
{
    /// <summary>What runs in this build: none of the five events is in the game yet.</summary>
    public static CollectEventFlags None => default;

    public bool Any => passTickets || cubePartyTarget || cupRace || teamTreasure || teamBattle;

    public int Count => (passTickets ? 1 : 0) + (cubePartyTarget ? 1 : 0) + (cupRace ? 1 : 0) + (teamTreasure ? 1 : 0) + (teamBattle ? 1 : 0);
}
