/*
 * Holds the state of one sign-in day and turns a prize's amounts into lists that can be drawn. The
 * fields are plain data that nothing here keeps consistent with each other. Both builders are
 * static and read only the prize passed in, walking its amounts in a fixed order and skipping
 * those not above zero, so an empty prize gives an empty list. One yields sprite and text pairs,
 * the other typed reward items.
 */
using Cubefall.Core.Texts;
using Cubefall.Art;
using System.Globalization;
using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>One row of the sign-in panel: a day's two prizes and where the day stands.</summary>
public sealed class MonthSignDayRecord
{
    /// <summary>
    /// Counts from zero, while the text keys count from one: index 0 asks for MonthSignDayText_1.
    /// </summary>
    public int dayIndex;
    /// <summary>
    /// Starts as an empty prize, not null, so a record not yet filled in can still go through the
    /// builders.
    /// </summary>
    public MonthSignPrize freePrize = new();
    public MonthSignPrize paidPrize = new();
    /// <summary>The day signed most recently.</summary>
    public bool isToday;
    /// <summary>The first day not yet reached: it counts down to midnight.</summary>
    public bool isNextDay;
    public DateTime countdownEnd = DateTime.MinValue;
    public bool isReached;
    public bool hasBought;
    public bool freeClaimed;
    public bool paidClaimed;

    public string GetDayTextKey() => "MonthSignDayText_" + (dayIndex + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The sprite and the "×N" text of each amount of a prize, in the table's order.</summary>
    public static List<(string Sprite, string Text)> BuildDisplayLists(MonthSignPrize p)
    {
        var list = new List<(string, string)>();
        void Add(int amount, string sprite)
        {
            if (amount > 0) list.Add((sprite, CountText.Of(amount)));
        }
        // The two gold amounts stay separate entries: 100 and 50 show as two coins, not one of
        // 150.
        Add(p.goldCount, SpriteNames.qm_coin2);
        Add(p.goldCount2, SpriteNames.qm_coin2);
        Add(p.randomRocket, SpriteNames.qm_shopItem_Rocket);
        Add(p.randomBomb, SpriteNames.qm_shopItem_Bomb);
        Add(p.randomBall, SpriteNames.qm_shopItem_ColorBall);
        Add(p.hammer, SpriteNames.qm_shopItem_Hammer);
        Add(p.crossRocket, SpriteNames.qm_shopItem_CrossRocket);
        Add(p.ferrisWheel, SpriteNames.qm_shopItem_FerrisWheel);
        Add(p.lives, SpriteNames.qm_heart);
        // Integer division drops the rest of an hour, so 90 minutes read "×1h". There is no day
        // step here: 1440 minutes read "×24h", but "1d" in BuildRewardItems.
        if (p.infiniteMinutes > 0)
            list.Add((SpriteNames.qm_heart_Infinite, "×" + (p.infiniteMinutes < 60
                ? p.infiniteMinutes.ToString(CultureInfo.InvariantCulture) + "m"
                : (p.infiniteMinutes / 60).ToString(CultureInfo.InvariantCulture) + "h")));
        return list;
    }

    /// <summary>The reward window's items of a claimed prize; infinite lives read in minutes, hours or days.</summary>
    public static List<RewardItem> BuildRewardItems(MonthSignPrize p)
    {
        var list = new List<RewardItem>();
        void Add(RewardKind kind, int amount, string sprite)
        {
            // The count is read before the item goes in, so the first argument is the item's own
            // position, without gaps for skipped amounts.
            if (amount > 0) list.Add(new RewardItem(list.Count, kind, amount, sprite, amount.ToString(CultureInfo.InvariantCulture)));
        }
        Add(RewardKind.gold, p.goldCount, SpriteNames.qm_coin2);
        Add(RewardKind.gold, p.goldCount2, SpriteNames.qm_coin2);
        Add(RewardKind.prop_RandomPosRocket, p.randomRocket, SpriteNames.qm_shopItem_Rocket);
        Add(RewardKind.prop_RandomPosBomb, p.randomBomb, SpriteNames.qm_shopItem_Bomb);
        Add(RewardKind.prop_RandomPosBall, p.randomBall, SpriteNames.qm_shopItem_ColorBall);
        Add(RewardKind.prop_hammer, p.hammer, SpriteNames.qm_shopItem_Hammer);
        Add(RewardKind.prop_rocket_cross, p.crossRocket, SpriteNames.qm_shopItem_CrossRocket);
        Add(RewardKind.prop_ferrisWheel, p.ferrisWheel, SpriteNames.qm_shopItem_FerrisWheel);
        if (p.infiniteMinutes > 0)
        {
            var m = p.infiniteMinutes;
            // Whole units only: 45 gives 45 and "m", 90 gives 1 and "h", 2880 gives 2 and "d". The
            // item's amount is in that unit, which only the text names.
            var (count, suffix) = m < 60 ? (m, "m") : m < 1440 ? (m / 60, "h") : (m / 1440, "d");
            list.Add(new RewardItem(list.Count, RewardKind.live, count, SpriteNames.qm_heart_Infinite,
                count.ToString(CultureInfo.InvariantCulture) + suffix));
        }
        // Plain lives follow the infinite ones here but precede them in BuildDisplayLists, so
        // positions in the two lists need not match.
        Add(RewardKind.live, p.lives, SpriteNames.qm_heart);
        return list;
    }
}
