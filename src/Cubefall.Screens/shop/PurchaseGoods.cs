/*
 * Moves a shop record's contents into the player data and presents them. Grant adds the goods,
 * revenue and event points, and calls ApplyAdsRemoved when the player owns remove ads.
 * ShowRewardItems turns the same record into a list through RewardItems and hands it to the first
 * window that can take it. Grant neither saves nor shows anything, so its caller saves between the
 * two calls.
 */
using Cubefall.Art;
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core.Platform;
using Cubefall.Core.Texts;
using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Widgets;
using Cubefall.Events.Tournaments;
using Cubefall.Events.Rewards;

namespace Cubefall.Shop;

/// <summary>The goods of a shop record: into the player's record, then into the reward window.</summary>
public static class PurchaseGoods
{
    /// <summary>
    /// Adds on top of what the player has, so a second call for the same purchase would give the
    /// goods twice.
    /// </summary>
    public static void Grant(ShopCommodity r)
    {
        var manager = PlayerDataManager.GetInstance();
        var d = manager.GetData();
        // The setters take the new total, not the increase: 3 owned and 2 bought sets 5. Zero
        // counts are skipped.
        if (r.RandomRocketCount > 0) d.SetRandomRocketCount(d.RandomPosRocket + r.RandomRocketCount);
        if (r.RandomBombCount > 0) d.SetRandomBombCount(d.RandomPosBomb + r.RandomBombCount);
        if (r.RandomBallCount > 0) d.SetRandomBallCount(d.RandomPosBall + r.RandomBallCount);
        if (r.HammerCount > 0) d.SetHammerCount(d.HammerNum + r.HammerCount);
        if (r.CrossRocketCount > 0) d.SetCrossRocketCount(d.CrossRocketNum + r.CrossRocketCount);
        if (r.FerrisWheelCount > 0) d.SetFerrisWheelCount(d.FerrisWheelNum + r.FerrisWheelCount);
        // Set before the GetAdsRemoved check further down, so the banner goes in the same call
        // that sells remove ads.
        if (r.PaidOffer && r.Id == 0) d.SetAdsRemoved(1);
        d.SetGold(d.GetGold() + r.Gold);
        PlayerData.LogCoinGain(CoinSource.pay, r.Gold);
        manager.PushInfiniteLivesEnd(r.InfiniteLifeHours, toNowFirst: false);
        if (r.InfiniteLifeHours > 0.001f) manager.MarkInfiniteLivesStart();
        // Infinite lives also fill the hearts to the maximum; a count already at or above it is
        // left alone.
        if (r.InfiniteLifeHours > 0 && d.Live < PlayerDataManager.GetMaxLives()) d.Live = PlayerDataManager.GetMaxLives();
        d.SetTotalCash(d.GetTotalCash() + r.Price);
        GamePlay.mGameStatus.purchaseCount += 1;
        GamePlay.mGameStatus.purchaseAmount += r.Price;
        if (d.GetAdsRemoved() == 1) ApplyAdsRemoved();
        CashNumInSevenDay.GetInstance().AddCash(r.Price);
        TotalCashNumManager.GetInstance().AddCash(r.Price);
        var collect = CollectActivityManager.GetInstance();
        if (collect.IsValid == 1 && r.CollectPoints > 0) collect.AddProgress(r.CollectPoints);
        // Passed on without a check here, whereas RewardItems lists the tickets only while the
        // luck draw is open.
        LuckDrawManager.GetInstance().AddPackTickets(r.LuckDrawTickets);
    }

    /// <summary>The items a record gave, in the order the reward window shows them.</summary>
    /// <summary>With ads removed: the banner goes, its screens hear of it and the board refits to the room it leaves.</summary>
    public static void ApplyAdsRemoved()
    {
        NativeBridge.HideBanner();
        NativeBridge.UpdateBannerAllowed();
        PlayerDataManager.GetInstance().mAc_Banner?.Invoke();
        // Comes last, so the board is refitted with the banner already hidden; without a GamePlay
        // instance the step is skipped.
        GamePlay.GetInstance()?.FitCameraToBoard();
    }

    /// <summary>
    /// Reads the record and the state of the two events and changes no player data. The order of
    /// the Add calls is the order on screen.
    /// </summary>
    public static List<RewardItem> RewardItems(ShopCommodity r)
    {
        var items = new List<RewardItem>();
        void Add(RewardKind kind, int count, string sprite, string text)
        {
            // Goods the record doesn't contain have a count of zero and get no entry.
            if (count > 0) items.Add(new RewardItem(0, kind, count, sprite, text));
        }
        static string N(float v) => v.ToString(CultureInfo.InvariantCulture);
        Add(RewardKind.prop_RandomPosRocket, r.RandomRocketCount, "qm_shopItem_Rocket", N(r.RandomRocketCount));
        Add(RewardKind.prop_RandomPosBomb, r.RandomBombCount, "qm_shopItem_Bomb", N(r.RandomBombCount));
        Add(RewardKind.prop_RandomPosBall, r.RandomBallCount, "qm_shopItem_ColorBall", N(r.RandomBallCount));
        Add(RewardKind.prop_hammer, r.HammerCount, "qm_shopItem_Hammer", N(r.HammerCount));
        Add(RewardKind.prop_rocket_cross, r.CrossRocketCount, "qm_shopItem_CrossRocket", N(r.CrossRocketCount));
        Add(RewardKind.prop_ferrisWheel, r.FerrisWheelCount, "qm_shopItem_FerrisWheel", N(r.FerrisWheelCount));
        // The remove-ads entry shows its label in place of a number and comes before the plain
        // coin entry. A record without gold gets neither.
        if (r.PaidOffer && r.Id == 0 && r.Gold > 0)
        {
            var removeAds = LanguageManager.GetInstance().GetString("RemoveADS");
            items.Add(new RewardItem(0, RewardKind.gold, r.Gold, "remove_ads", removeAds) { overrideText = removeAds });
        }
        Add(RewardKind.gold, r.Gold, "qm_shopItem_Coin3", N(r.Gold));
        if (CollectActivityManager.GetInstance().IsValid == 1) Add(RewardKind.none, r.CollectPoints, SpriteNames.icon_sakura, N(r.CollectPoints));
        if (LuckDrawManager.GetInstance().IsOpen) Add(RewardKind.none, r.LuckDrawTickets, SpriteNames.luck_draw_ticket, N(r.LuckDrawTickets));
        var hours = r.InfiniteLifeHours;
        if (hours > 0)
        {
            // 24 hours still reads as hours, 48 becomes 2 days, 24000 becomes 1000 days, and
            // anything longer shows the infinity sign.
            var text = hours <= 24 ? CountText.Hours(hours) : hours <= 24000 ? CountText.Days(hours / 24) : "∞";
            // The count is cut to whole hours but kept at 1 or more: 2.7 gives 2 and 0.5 gives 1.
            items.Add(new RewardItem(0, RewardKind.live, Math.Max(1, (int)hours), "qm_heart_Infinite", text));
        }
        return items;
    }

    /// <summary>Shows what a record gave in the reward window, its gold counting up from the gold before.</summary>
    public static void ShowRewardItems(ShopCommodity r, int goldBefore)
    {
        // The open offer windows come first because they close themselves while passing the items
        // on. They receive even an empty list, while the plain reward window at the end opens only
        // if there is something to show.
        var items = RewardItems(r);
        if (r.Id == RemoveAdsWindow.Commodity && RemoveAdsWindow.GetInstance() is { } removeAds)
        {
            removeAds.ShowRewardAndClose(items, goldBefore);
            return;
        }
        if (GiftPackageWindow.GetInstance() is { } gifts)
        {
            gifts.ShowRewardAndClose(items, goldBefore);
            return;
        }
        // This window may decline by returning false, and the items then go to the plain reward
        // window.
        if (ScreenWindows.Find<IGiftPackReward>(t => t.MovesUseOutWindow) is { } relive && relive.TryShowGiftPackReward(items, goldBefore)) return;
        if (items.Count > 0) RewardWindows.Show(items, goldBefore, null);
    }
}
