/*
 * Maps an item kind to the path, scales and start sound of its flight. CollectFlyer's launch
 * methods read a peak and end pair by path: LaunchCommon swells to peak times the board scale and
 * lands at end, while LaunchGold swells to peak * end and lands at peak, so 0.75 and 1.2 give 0.9,
 * then 0.75.
 */
using Cubefall.Level;

namespace Cubefall.InGame;

/// <summary>How an item flies: its path, how big it swells on the way (peak) and lands (end), and its start sound.</summary>
public readonly record struct FlightStyle(FlightPath path, float peak, float end, string? sound = null)
{
    /// <summary>
    /// A kind without a row of its own takes the last one, the common path with 2 and 1; sound
    /// stays null except for the bird kinds.
    /// </summary>
    public static FlightStyle Of(EItemType kind) => kind switch
    {
        EItemType.cube => new(FlightPath.common, 1f, 0.7f),
        EItemType.bear or EItemType.snowman => new(FlightPath.common, 1.5f, 0.5f),
        EItemType.windmill => new(FlightPath.common, 3f, 0.8f),
        EItemType.bowling => new(FlightPath.common, 1f, 1.35f),
        EItemType.huoJian => new(FlightPath.common, 1f, 0.625f),
        EItemType.paint_box or EItemType.magicPotion => new(FlightPath.common, 1f, 0.9f),
        EItemType.cake or EItemType.oven => new(FlightPath.common, 1.5f, 1.2f),
        EItemType.bird or EItemType.flyBird or EItemType.birdHouse => new(FlightPath.common, 1.5f, 0.9f, ItemCollectWindow.BirdSound),
        EItemType.ball => new(FlightPath.common, 0.9f, 1f),
        EItemType.gold_element => new(FlightPath.gold, 0.75f, 1.2f),
        EItemType.pencil or EItemType.pencil_box => new(FlightPath.pencil, 1f, 0.82f),
        EItemType.dieHanTa => new(FlightPath.tower, 1f, 0.8f),
        EItemType.small_panda_2022_5_17 => new(FlightPath.panda, 0.9f, 2f),
        EItemType.big_panda_2022_5_17 => new(FlightPath.panda, 0.45f, 3f),
        _ => new(FlightPath.common, 2f, 1f),
    };
}
