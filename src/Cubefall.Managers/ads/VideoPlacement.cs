namespace Cubefall.Ads;

/// <summary>Which offer a rewarded video is for; the number is the value kept as the current placement.</summary>
public enum VideoPlacement
{
    none = 0,
    freeCoin_LvUI = 1,
    failFreeProp = 2,
    replayWatchAd = 3,
    watchAdsToAddMoves = 4,
    turnTableAds = 5,
    watchAdsToAddLive = 6,
    signInPrizeDouble = 7,
    giftBoxInGame_Prop = 8,
    giftBoxInGame_Coin = 9,
    giftBox_Lv = 10,
    free_reward = 11,
    treasureBoxAds = 12,
    easterEggAds = 13,
    motherDayGift = 14,
    fatherDayGift = 15,
    thanksgivingGift = 16,
    everyDayActivityAds = 17,
    luckDraw_Ads = 18,
    gold_level_double = 19,
    mini_game_double = 20,
    return_reward = 21,
    deep_sea_ads_to_start = 22,
    snowman_2021_ads_double = 23,
    autoMax = 24,
}
