namespace Cubefall.Events;

/// <summary>The five collect events whose level-win items the preview's reward multiplier concerns.</summary>
public readonly record struct CollectEventFlags(bool passTickets, bool cubePartyTarget, bool cupRace, bool teamTreasure, bool teamBattle)
{
    /// <summary>None of the five runs.</summary>
    public static CollectEventFlags None => default;

    /// <summary>What runs now, each flag read from its event.</summary>
    public static CollectEventFlags Read() => new(PassTickets(), CubePartyTarget(), CupRace(), TeamTreasure(), TeamBattle());

    // The season pass runs and its golden tickets are not full.
    private static bool PassTickets() => Rewards.PassManager.GetInstance().EarnsTickets();

    // The cube party runs and has a stage left.
    private static bool CubePartyTarget() => CubePartyManager.GetInstance().HasStageLeft;

    // The cup race runs.
    private static bool CupRace() => Races.CupRaceManager.GetInstance().IsValid == 1;

    // The team treasure and the team battle run and have not ended.
    private static bool TeamTreasure() => Teams.TeamTreasureManager.GetInstance() is { IsValid: 1 } t && !t.HasEnded();

    private static bool TeamBattle() => Teams.TeamBattleManager.GetInstance() is { IsValid: 1 } b && !b.HasEnded();

    public bool Any => passTickets || cubePartyTarget || cupRace || teamTreasure || teamBattle;

    public int Count => (passTickets ? 1 : 0) + (cubePartyTarget ? 1 : 0) + (cupRace ? 1 : 0) + (teamTreasure ? 1 : 0) + (teamBattle ? 1 : 0);
}
