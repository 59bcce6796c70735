namespace Cubefall.Widgets;

/// <summary>What the map's pop-up sequence asks of the home tab: the star prize, the level chest, the current level's entry and the race buttons the tickets land on.</summary>
public interface IHomeTab
{
    /// <summary>The current level (0-based) from which the star prize counts stars.</summary>
    int StarPrizeFromLevel { get; }

    void AddStarPrizeStar();

    /// <summary>The screen point of the star prize's star, where the stars of a won level fly to.</summary>
    System.Numerics.Vector3 GetStarPrizeScreenPosition();

    /// <summary>Draws the level chest and the star prize again from the player's record.</summary>
    void RefreshProgress();

    void OpenCurrentLevelEntry();

    /// <summary>A sky race ticket landed on the sky race button.</summary>
    void PunchSkyRaceButton();

    /// <summary>A cup landed on the cup race button.</summary>
    void PunchCupRaceButton();

    /// <summary>A team treasure ticket landed on the team treasure button.</summary>
    void PunchTeamTreasureButton();

    /// <summary>A team battle ticket landed on the team battle button.</summary>
    void PunchTeamBattleButton();

    /// <summary>A space mission ticket landed on the space mission button.</summary>
    void PunchSpaceMissionButton();

    /// <summary>A golden ticket landed on the pass button: its fill moves by one.</summary>
    void AddPassTicket();

    /// <summary>Draws the pass button again from the pass.</summary>
    void RefreshPassProgress();

    /// <summary>The screen point of the pass button, where the golden tickets fly to.</summary>
    System.Numerics.Vector3 GetPassButtonScreenPosition();

    /// <summary>
    /// How far the tab's bars reach over the map, in UI units from the screen's top edge (the top bar and the cube
    /// party's bar) and from its bottom edge (the tab bar and the bars that stand on it); the map stops with the
    /// current level's node between the two.
    /// </summary>
    (float Top, float Bottom) MapCover { get; }
}
