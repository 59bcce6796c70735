using Cubefall.Level;

namespace Cubefall.Core;

/// <summary>Name parsers of the level enumerations, as the goal and drop lists of level files spell them.</summary>
public static partial class GameTools
{
    /// <summary>The kind named by the text (exact, case-sensitive), with the aliases "duck" and "mianBao"; anything else gives autoMax.</summary>
    public static EItemType ParseItemType(string text) => LevelNames.ParseItemType(text);

    public static EColorType ParseColorType(string text) => LevelNames.ParseColorType(text);

    public static EDir ParseDirection(string text) => LevelNames.ParseDirection(text);

    public static EOpenStatus ParseOpenStatus(string text) => LevelNames.ParseOpenStatus(text);

    /// <summary>"vertical" gives vertical; every other text, "randomDir" included, gives horizontal.</summary>
    public static ERocketType ParseRocketType(string text) => LevelNames.ParseRocketType(text);

    /// <summary>Entrance for odd pair values 1 to 29, exit for even values 2 to 30, none otherwise.</summary>
    public static PortalKind PairToPortalKind(int pair) => LevelNames.PairToPortalKind(pair);

    public static PortalKind PairToPortalKind(PortalPair pair) => LevelNames.PairToPortalKind(pair);

    /// <summary>The exit cell of a portal entrance, (0, 0) when there is none.</summary>
    public static GridPos FindPortalExit(IReadOnlyList<LevelCellInfo> cells, int pair) => LevelNames.FindPortalExit(cells, pair);
}
