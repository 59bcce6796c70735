using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Engine;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// The shop's arrangement in a level, where the remote shop strategies pick which packs show first: a few rows and
/// a More offers button, or (once pressed, or without a shop strategy) the whole list in the strategy's order.
/// </summary>
public sealed class ShopPackPanel
{
    public const float Hidden = 1000;
    public const float PassHeight = 340;
    private static readonly float[] Standard = { 0, -330, -660, -990, -1320, -1650, -1990, -2120, -2250, -2380, -2510, -2640 };

    public bool Expanded { get; set; }

    /// <summary>The shop strategy in force: 13, 12 or 11 while <c>shop_3</c>, <c>shop_2</c> or <c>shop_1</c> is active in a level, else 0.</summary>
    public static int CurrentVariant()
    {
        if (SceneManager.GetActiveScene().Name != nameof(SceneIndex.level_GamePlay)) return 0;
        var m = FeatureAndStrategyManager.GetInstance();
        if (m == null) return 0;
        return m.IsStrategyActive(StrategyId.shop_3) ? 13 : m.IsStrategyActive(StrategyId.shop_2) ? 12 : m.IsStrategyActive(StrategyId.shop_1) ? 11 : 0;
    }

    /// <summary>The y of rows 0 to 11 (a y of <see cref="Hidden"/> hides the row).</summary>
    public static float[] BuildPositions(int variant, bool expanded, bool nonPayer, bool starterBought, bool passShown)
    {
        var y = (float[])Standard.Clone();
        float[] packs = variant switch
        {
            0 when nonPayer => new float[] { 0, -330, -660, -990, -1320, -1650 },
            0 => new float[] { -1650, -1320, -990, -660, -330, 0 },
            11 when expanded => new float[] { -1650, 0, -330, -660, -990, -1320 },
            12 when expanded => new float[] { -1650, -1320, -990, 0, -330, -660 },
            13 when expanded => new float[] { -1650, -1320, -990, -660, 0, -330 },
            11 => new float[] { Hidden, 0, -330, Hidden, Hidden, Hidden },
            12 => new float[] { Hidden, Hidden, Hidden, 0, -330, Hidden },
            _ => new float[] { Hidden, Hidden, Hidden, Hidden, 0, -330 },
        };
        packs.CopyTo(y, 0);
        var shortList = variant != 0 && !expanded;
        if (shortList)
        {
            for (var i = 6; i < 12; i++) y[i] = Hidden;
            var first = variant switch { 11 => 6, 12 => 8, _ => 10 };
            y[first] = -670;
            y[first + 1] = -800;
        }
        else if (starterBought)
        {
            y[0] = Hidden;
            for (var i = variant == 0 && nonPayer ? 1 : 6; i < 12; i++) y[i] += 330;
        }
        if (passShown)
            for (var i = 0; i < 12; i++) if (y[i] < 100) y[i] -= PassHeight;
        return y;
    }

    public static float ContentHeight(int variant, bool expanded, bool starterBought, bool passShown) =>
        (variant == 0 || expanded ? starterBought ? 2570 : 2900 : 1200) + (passShown ? PassHeight : 0);

    /// <summary>The More offers button shows only for a shop strategy, until pressed.</summary>
    public static bool ShowsMoreButton(int variant, bool expanded) => variant is >= 11 and <= 13 && !expanded;

    public static bool IsNonPayer() => PlayerDataManager.GetInstance().IsNonPayer();
}
