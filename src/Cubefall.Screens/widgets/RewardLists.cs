/*
 * Turns the amounts of a grant into reward rows: an amount of at least 1 becomes a RewardItem, in
 * the fixed order of the calls, and zero or negative amounts leave no row. It grants nothing
 * itself, and a grant of nothing gives an empty list.
 */
using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Core;

namespace Cubefall.Widgets;

/// <summary>The items of a grant of gold, boosters and minutes of infinite lives, in the order the reward window lists them.</summary>
public static class RewardLists
{
    public static List<RewardItem> Goods(int gold, int randomRocket, int randomBomb, int randomBall,
        int hammer, int crossRocket, int ferrisWheel, int lifeMinutes)
    {
        var items = new List<RewardItem>();
        void Add(RewardKind kind, int count, string sprite)
        {
            if (count >= 1) items.Add(new RewardItem(0, kind, count, sprite, count.ToString(CultureInfo.InvariantCulture)));
        }
        Add(RewardKind.gold, gold, "qm_coin2");
        Add(RewardKind.prop_RandomPosRocket, randomRocket, "qm_shopItem_Rocket");
        Add(RewardKind.prop_RandomPosBomb, randomBomb, "qm_shopItem_Bomb");
        Add(RewardKind.prop_RandomPosBall, randomBall, "qm_shopItem_ColorBall");
        Add(RewardKind.prop_hammer, hammer, "qm_shopItem_Hammer");
        Add(RewardKind.prop_rocket_cross, crossRocket, "qm_shopItem_CrossRocket");
        Add(RewardKind.prop_ferrisWheel, ferrisWheel, "qm_shopItem_FerrisWheel");
        if (lifeMinutes >= 1)
        {
            var m = lifeMinutes;
            // Whole units, the remainder dropped: 90 gives 1 hour, 1439 gives 23 hours, 1440 gives
            // 1 day, 1439999 gives 999 days. The count follows the text's unit, but beside "∞" it
            // stays in minutes.
            var (text, count) = m <= 59 ? (CountText.Minutes(m), m)
                : m <= 1439 ? (CountText.Hours(m / 60), m / 60)
                : m <= 1439999 ? (CountText.Days(m / 1440), m / 1440)
                : ("∞", m);
            items.Add(new RewardItem(0, RewardKind.live, count, "qm_heart_Infinite", text));
        }
        return items;
    }
}
