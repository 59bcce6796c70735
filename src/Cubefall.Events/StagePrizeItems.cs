using Cubefall.Core.Texts;
using Cubefall.Art;
using System.Globalization;
using Cubefall.Core;

namespace Cubefall.Events;

/// <summary>How a stage prize is shown: the reward items of a claim, and the one icon and text of a stage's prize line.</summary>
public static class StagePrizeItems
{
    /// <summary>One item per count above 0, in the prize's order; counts of minutes read "60m".</summary>
    public static List<RewardItem> Of(EventStagePrize prize)
    {
        var items = new List<RewardItem>();
        foreach (var (count, kind, sprite, minutes, _) in Lines(prize))
            if (count > 0) items.Add(new RewardItem(0, kind, count, kind == RewardKind.gold ? SpriteNames.qm_coin2 : sprite, Text(count, minutes, false)));
        return items;
    }

    /// <summary>The icon and text of a stage's prize line: the last count above 0 wins; none leaves the icon null and the text empty.</summary>
    public static (string? Icon, string Text) Display(EventStagePrize prize)
    {
        string? icon = null;
        var text = "";
        foreach (var (count, _, sprite, minutes, lineSprite) in Lines(prize))
        {
            if (count <= 0) continue;
            icon = lineSprite;
            text = Text(count, minutes, true);
        }
        return (icon, text);
    }

    private static string Text(int count, bool minutes, bool times)
    {
        var n = count.ToString(CultureInfo.InvariantCulture);
        return minutes ? n + "m" : times ? CountText.Of(n) : n;
    }

    // Count, reward kind, item sprite, whether it counts minutes, and the prize line's sprite.
    private static IEnumerable<(int, RewardKind, string, bool, string)> Lines(EventStagePrize p)
    {
        yield return (p.gold, RewardKind.gold, SpriteNames.qm_coin2, false, SpriteNames.qm_shopItem_Coin);
        yield return (p.randomPosRocket, RewardKind.prop_RandomPosRocket, SpriteNames.qm_shopItem_Rocket, false, SpriteNames.qm_shopItem_Rocket);
        yield return (p.randomPosBomb, RewardKind.prop_RandomPosBomb, SpriteNames.qm_shopItem_Bomb, false, SpriteNames.qm_shopItem_Bomb);
        yield return (p.randomPosBall, RewardKind.prop_RandomPosBall, SpriteNames.qm_shopItem_ColorBall, false, SpriteNames.qm_shopItem_ColorBall);
        yield return (p.hammer, RewardKind.prop_hammer, SpriteNames.qm_shopItem_Hammer, false, SpriteNames.qm_shopItem_Hammer);
        yield return (p.crossRocket, RewardKind.prop_rocket_cross, SpriteNames.qm_shopItem_CrossRocket, false, SpriteNames.qm_shopItem_CrossRocket);
        yield return (p.ferrisWheel, RewardKind.prop_ferrisWheel, SpriteNames.qm_shopItem_FerrisWheel, false, SpriteNames.qm_shopItem_FerrisWheel);
        yield return (p.infiniteLifeMinutes, RewardKind.live_Infinite, SpriteNames.qm_heart_Infinite, true, SpriteNames.qm_heart_Infinite);
        yield return (p.timedRocketMinutes, RewardKind.prop_RandomPosRocket, SpriteNames.qm_shopItem_Rocket, true, SpriteNames.qm_shopItem_Rocket);
        yield return (p.timedBombMinutes, RewardKind.prop_RandomPosBomb, SpriteNames.qm_shopItem_Bomb, true, SpriteNames.qm_shopItem_Bomb);
        yield return (p.timedBallMinutes, RewardKind.prop_RandomPosBall, SpriteNames.qm_shopItem_ColorBall, true, SpriteNames.qm_shopItem_ColorBall);
        yield return (p.doubleMinutes, RewardKind.anniversary_2022_double, SpriteNames.qm_shopItem_Double, true, SpriteNames.qm_shopItem_Double);
    }
}
