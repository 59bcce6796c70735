namespace Cubefall.Board.Views;

/// <summary>The goal panel's overlay that collect flights fly into; the board scene hands it to the views.</summary>
public interface ICollectOverlay
{
    /// <summary>Starts the flight of one collected unit toward its goal icon; false when it cannot be shown.</summary>
    bool FlyItem(CollectFlight flight);

    /// <summary>Whether a flight is still under way (the board waits on it before it ends a turn).</summary>
    bool IsCollecting { get; }
}
