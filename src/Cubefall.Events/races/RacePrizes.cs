using System.Globalization;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Events.Races;

/// <summary>Showing and paying a race's place prizes.</summary>
public static class RacePrizes
{
    /// <summary>The pop-up lines of a prize: one per amount above 0, infinite lives first, the timed boosters last.</summary>
    public static List<SkyRacePrizeItem> GetPrizeItems(SkyRacePrize prize)
    {
        var items = new List<SkyRacePrizeItem>();
        void Count(int n, string sprite) { if (n > 0) items.Add(new SkyRacePrizeItem(sprite, "×" + n.ToString(CultureInfo.InvariantCulture))); }
        void Minutes(int n, string sprite) { if (n > 0) items.Add(new SkyRacePrizeItem(sprite, n.ToString(CultureInfo.InvariantCulture) + "m")); }
        var lives = prize.InfiniteLifeMinutes;
        if (lives > 0)
            items.Add(new SkyRacePrizeItem("qm_heart_Infinite",
                lives >= 60 ? (lives / 60).ToString(CultureInfo.InvariantCulture) + "h" : lives.ToString(CultureInfo.InvariantCulture) + "m"));
        Count(prize.Gold, "qm_coin2");
        Count(prize.RandomRocket, "qm_shopItem_Rocket");
        Count(prize.RandomBomb, "qm_shopItem_Bomb");
        Count(prize.RandomBall, "qm_shopItem_ColorBall");
        Count(prize.Hammer, "qm_shopItem_Hammer");
        Count(prize.CrossRocket, "qm_shopItem_CrossRocket");
        Count(prize.FerrisWheel, "qm_shopItem_FerrisWheel");
        Minutes(prize.TimedRocketMinutes, "qm_shopItem_Rocket");
        Minutes(prize.TimedBombMinutes, "qm_shopItem_Bomb");
        Minutes(prize.TimedBallMinutes, "qm_shopItem_ColorBall");
        return items;
    }

    /// <summary>
    /// What the reward window shows of a granted prize: its lines as a stage prize's, the timed boosters (the space
    /// mission pays some) as their minutes.
    /// </summary>
    public static List<RewardItem> RewardItems(SkyRacePrize prize) => StagePrizeItems.Of(prize.ToStagePrize());

    private static readonly EventPolicy Claim = EventPolicy.Template with { Report = PrizeReport.resourceChange, CoinGain = true, Double = DoubleTimeSource.none };

    /// <summary>
    /// Grants <paramref name="prize"/> and runs <paramref name="markReceived"/>, all in one save of the preferences:
    /// a stop or a failure on the way leaves neither the grants nor the mark, and the player's record is read back.
    /// </summary>
    public static void PayOnce(SkyRacePrize prize, ResourceChangeReason reason, Action markReceived) => HoldOnce(() =>
    {
        StagePrizePayer.Pay(prize.ToStagePrize(), Claim with { Reason = reason }, _ => { });
        markReceived();
    });

    /// <summary>
    /// Runs <paramref name="grantAndMark"/> in one save of the preferences: a stop or a failure on the way leaves
    /// none of its writes, and the player's record is read back.
    /// </summary>
    public static void HoldOnce(Action grantAndMark)
    {
        var prefs = Services.Prefs;
        var paid = false;
        prefs.Hold();
        try
        {
            grantAndMark();
            paid = true;
        }
        finally
        {
            prefs.Release(keep: paid);
            if (!paid)
            {
                PlayerDataManager.GetInstance().ReloadRecord();
                ReturnRewardManager.GetInstance().Load();
            }
        }
    }
}
