using System.Globalization;
using System.Numerics;
using Cubefall.Art;
using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>One item a pass prize shows or flies: its icon, its amount and where it flies from.</summary>
public sealed record PassPrizeItem(string iconName, string amountText)
{
    public Vector2 position;
}

/// <summary>What one stage row of the pass window shows.</summary>
public sealed class PassRowData
{
    public int index;
    public PassStagePrize freePrize = new(), paidPrize = new();
    public bool isCurrent;
    public int missingTickets;
    public bool isReached, isPassBought, isFreeClaimed, isPaidClaimed;
    public int freeBoxIndex = -1, paidBoxIndex = -1;

    /// <summary>Whether a row bound to <paramref name="other"/> would show the same (the prizes are the season's own records).</summary>
    public bool SameAs(PassRowData? other) =>
        other != null && index == other.index && ReferenceEquals(freePrize, other.freePrize) && ReferenceEquals(paidPrize, other.paidPrize)
        && isCurrent == other.isCurrent && missingTickets == other.missingTickets && isReached == other.isReached
        && isPassBought == other.isPassBought && isFreeClaimed == other.isFreeClaimed && isPaidClaimed == other.isPaidClaimed
        && freeBoxIndex == other.freeBoxIndex && paidBoxIndex == other.paidBoxIndex;

    public List<PassPrizeItem> GetFreePrizeItems() => BuildPrizeItems(freePrize);
    public List<PassPrizeItem> GetPaidPrizeItems() => BuildPrizeItems(paidPrize);

    /// <summary>One item per amount above 0, in the pass's order; the lives flag and the bank give none.</summary>
    public static List<PassPrizeItem> BuildPrizeItems(PassStagePrize p)
    {
        var items = new List<PassPrizeItem>();
        void Count(int n, string icon) { if (n > 0) items.Add(new(icon, "×" + n.ToString(CultureInfo.InvariantCulture))); }
        void Minutes(int n, string icon) { if (n > 0) items.Add(new(icon, n.ToString(CultureInfo.InvariantCulture) + "m")); }
        Count(p.goldCount, SpriteNames.qm_coin2);
        Count(p.rocketCount, SpriteNames.qm_shopItem_Rocket);
        Count(p.bombCount, SpriteNames.qm_shopItem_Bomb);
        Count(p.colorBallCount, SpriteNames.qm_shopItem_ColorBall);
        Count(p.hammerCount, SpriteNames.qm_shopItem_Hammer);
        Count(p.crossRocketCount, SpriteNames.qm_shopItem_CrossRocket);
        Count(p.ferrisWheelCount, SpriteNames.qm_shopItem_FerrisWheel);
        Count(p.livesCount, SpriteNames.qm_heart);
        Minutes(p.infiniteLifeMinutes, SpriteNames.qm_heart_Infinite);
        Minutes(p.rocketMinutes, SpriteNames.qm_shopItem_Rocket);
        Minutes(p.bombMinutes, SpriteNames.qm_shopItem_Bomb);
        Minutes(p.colorBallMinutes, SpriteNames.qm_shopItem_ColorBall);
        return items;
    }

    /// <summary>The reward window's list of a claim: the 8 lives first, then the items, then the bank's gold.</summary>
    public static List<RewardItem> BuildRewardItems(PassStagePrize p)
    {
        var c = CultureInfo.InvariantCulture;
        var items = new List<RewardItem>();
        if (p.maxLives8 > 0) items.Add(new RewardItem(0, RewardKind.gold, 0, SpriteNames.cr_heart_8, "1"));
        void Add(int n, RewardKind kind, string icon, bool minutes = false)
        {
            if (n > 0) items.Add(new RewardItem(0, kind, n, icon, n.ToString(c) + (minutes ? "m" : "")));
        }
        Add(p.goldCount, RewardKind.gold, SpriteNames.qm_coin2);
        Add(p.rocketCount, RewardKind.prop_RandomPosRocket, SpriteNames.qm_shopItem_Rocket);
        Add(p.bombCount, RewardKind.prop_RandomPosBomb, SpriteNames.qm_shopItem_Bomb);
        Add(p.colorBallCount, RewardKind.prop_RandomPosBall, SpriteNames.qm_shopItem_ColorBall);
        Add(p.hammerCount, RewardKind.prop_hammer, SpriteNames.qm_shopItem_Hammer);
        Add(p.crossRocketCount, RewardKind.prop_rocket_cross, SpriteNames.qm_shopItem_CrossRocket);
        Add(p.ferrisWheelCount, RewardKind.prop_ferrisWheel, SpriteNames.qm_shopItem_FerrisWheel);
        Add(p.livesCount, RewardKind.live, SpriteNames.qm_heart);
        Add(p.infiniteLifeMinutes, RewardKind.live_Infinite, SpriteNames.qm_heart_Infinite, minutes: true);
        Add(p.rocketMinutes, RewardKind.live_Infinite, SpriteNames.qm_shopItem_Rocket, minutes: true);
        Add(p.bombMinutes, RewardKind.live_Infinite, SpriteNames.qm_shopItem_Bomb, minutes: true);
        Add(p.colorBallMinutes, RewardKind.live_Infinite, SpriteNames.qm_shopItem_ColorBall, minutes: true);
        Add(p.bonusBankGold, RewardKind.gold, SpriteNames.qm_coin2);
        return items;
    }

    /// <summary>The chest stages: 5, 10, …, 30; the paid side has six looks.</summary>
    public static int ChestOf(int stage) => stage > 0 && stage % 5 == 0 ? stage / 5 - 1 : -1;
}
