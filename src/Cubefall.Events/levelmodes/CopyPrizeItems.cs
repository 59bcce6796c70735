using Cubefall.Core.Texts;
using System.Globalization;
using Cubefall.Core;

namespace Cubefall.Events.LevelModes;

/// <summary>A copy-level prize split into one item per kind it holds, in the order the windows show them.</summary>
public static class CopyPrizeItems
{
    public readonly record struct Item(RewardKind Kind, int Count, string Icon);

    public static List<Item> Split(CopyLevelPrize p)
    {
        var items = new List<Item>();
        void Add(RewardKind kind, int count, string icon)
        {
            if (count > 0) items.Add(new Item(kind, count, icon));
        }
        Add(RewardKind.gold, p.gold, "qm_shopItem_Coin3");
        Add(RewardKind.prop_RandomPosRocket, p.randomRocket, "qm_shopItem_Rocket");
        Add(RewardKind.prop_RandomPosBomb, p.randomBomb, "qm_shopItem_Bomb");
        Add(RewardKind.prop_RandomPosBall, p.randomBall, "qm_shopItem_ColorBall");
        Add(RewardKind.prop_hammer, p.hammer, "qm_shopItem_Hammer");
        Add(RewardKind.prop_rocket_cross, p.crossRocket, "qm_shopItem_CrossRocket");
        Add(RewardKind.prop_ferrisWheel, p.ferrisWheel, "qm_shopItem_FerrisWheel");
        Add(RewardKind.live, p.infiniteMinutes, "qm_heart_Infinite");
        return items;
    }

    /// <summary>The egg window's label: "×" and the count, minutes with "m".</summary>
    public static string EggText(Item item) =>
        CountText.Of(item.Count) + (item.Kind == RewardKind.live ? "m" : "");

    /// <summary>The reward window's rows: gold as coins; infinite lives in whole hours below a day, else whole days.</summary>
    public static List<RewardItem> RewardRows(CopyLevelPrize p) => Split(p).Select(i =>
    {
        if (i.Kind == RewardKind.live)
        {
            int n = i.Count < 1440 ? i.Count / 60 : i.Count / 1440;
            return new RewardItem(0, RewardKind.live, n, i.Icon, i.Count < 1440 ? CountText.Hours(n) : CountText.Days(n));
        }
        var icon = i.Kind == RewardKind.gold ? "qm_coin2" : i.Icon;
        return new RewardItem(0, i.Kind, i.Count, icon, i.Count.ToString(CultureInfo.InvariantCulture));
    }).ToList();
}
