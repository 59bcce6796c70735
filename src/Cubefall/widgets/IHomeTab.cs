namespace Cubefall.Widgets;

/// <summary>What the map's pop-up sequence asks of the home tab: the star prize and the current level's entry.</summary>
public interface IHomeTab
{
    /// <summary>The current level (0-based) from which the star prize counts stars.</summary>
    int StarPrizeFromLevel { get; }

    void AddStarPrizeStar();

    void OpenCurrentLevelEntry();
}
