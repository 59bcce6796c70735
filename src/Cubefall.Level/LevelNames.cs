using Cubefall.Engine;

namespace Cubefall.Level;

/// <summary>Name parsers of the level enumerations, as the goal and drop lists of level files spell them.</summary>
public static class LevelNames
{
    private static readonly Dictionary<string, EItemType> ItemNames = BuildItemNames();

    private static Dictionary<string, EItemType> BuildItemNames()
    {
        var map = new Dictionary<string, EItemType>(StringComparer.Ordinal);
        foreach (var value in Enum.GetValues<EItemType>())
            map[value.ToString()] = value;
        map["duck"] = EItemType.bear;
        map["mianBao"] = EItemType.pencil;
        return map;
    }

    /// <summary>The kind named by the text (exact, case-sensitive), with the aliases "duck" and "mianBao"; anything else gives autoMax.</summary>
    public static EItemType ParseItemType(string text)
    {
        if (ItemNames.TryGetValue(text, out var kind)) return kind;
        Log.Dev("仅在编辑器上输出，物品类型异常：" + text);
        return EItemType.autoMax;
    }

    public static EColorType ParseColorType(string text) => ParseName(text, EColorType.autoMax);

    public static EDir ParseDirection(string text) => ParseName(text, EDir.none);

    public static EOpenStatus ParseOpenStatus(string text) => ParseName(text, EOpenStatus.none);

    /// <summary>"vertical" gives vertical; every other text, "randomDir" included, gives horizontal.</summary>
    public static ERocketType ParseRocketType(string text) => text == "vertical" ? ERocketType.vertical : ERocketType.horizontal;

    // Exact name match only: Enum.TryParse would also accept numbers, other cases and spaces.
    private static T ParseName<T>(string text, T fallback) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
            if (string.Equals(value.ToString(), text, StringComparison.Ordinal)) return value;
        return fallback;
    }

    /// <summary>Entrance for odd pair values 1 to 29, exit for even values 2 to 30, none otherwise.</summary>
    public static PortalKind PairToPortalKind(int pair)
    {
        if (pair < 1 || pair > 30) return PortalKind.none;
        return pair % 2 == 1 ? PortalKind.tpIn : PortalKind.tpOut;
    }

    public static PortalKind PairToPortalKind(PortalPair pair) => PairToPortalKind((int)pair);

    /// <summary>
    /// For an entrance, the position of the first cell of the list whose pair is the matching exit (one higher);
    /// (0, 0) for an exit, a non-portal value, an empty list or no match.
    /// </summary>
    public static GridPos FindPortalExit(IReadOnlyList<LevelCellInfo> cells, int pair)
    {
        if (PairToPortalKind(pair) != PortalKind.tpIn) return new GridPos(0, 0);
        foreach (var c in cells)
            if (c.portalPair == pair + 1) return new GridPos(c.x, c.y);
        return new GridPos(0, 0);
    }
}
