using Cubefall.Engine;
using Cubefall.Events.Tournaments;
using Cubefall.Player;

namespace Cubefall.App;

/// <summary>
/// The windows that --show looks at on the map rather than alone, because what they show is the map: the star
/// fly-in takes the road a player takes, to the map with a won level's three stars waiting, which the map's
/// pop-up chain flies from the level's point into the home tab's star prize.
/// </summary>
public static class DevShowOnMap
{
    public const int Stars = 3;

    public static bool Takes(string? window) => window == nameof(StarCollectWindow);

    /// <summary>Once the player's progress and records have loaded: the stars of a won level wait, at a level where they fly.</summary>
    public static void Prepare()
    {
        var progress = ProgressManager.GetInstance();
        // The current level counts from 0, --current from 1.
        var from = Cubefall.Home.MainGroup_Home.StarPrizeFromLevel;
        if (progress.CurrentLevel < from)
        {
            Log.Dev($"show: the stars fly from level {from + 1}; the player stands there now, as --current {from + 1} would stand them");
            progress.StandAt(from);
        }
        // As the won level's bookkeeping does: the stars are the player's at once, and fly in on the map.
        PlayerDataManager.GetInstance().AddCollectedStars(Stars);
        BoardLink.Status.starsGained = Stars;
    }
}
