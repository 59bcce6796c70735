using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Ads;

/// <summary>
/// The gift box that shows up on the board during a level (a booster for a video), or is offered as 10 gold at the
/// level's end: at most 5 a day, 5 minutes apart.
/// </summary>
public sealed class GiftBoxInGameManager : DailyOffer
{
    public const string KeyLastPopTime = "vopMap_KeyLastPopTime_GiftBoxInGame";
    public const string KeyLastResetTime = "vopMap_KeyLastResetTime_GiftBoxInGame";
    public const string KeyCount = "vopMap_KeyCount_GiftBoxInGame";
    public const string AdPlacement = "gameinggift";
    public const string CoinAdPlacement = "gameover";
    public const int Gold = 10;

    private GiftBoxInGameManager() : base(KeyLastResetTime, KeyCount, KeyLastPopTime) { }

    public static GiftBoxInGameManager GetInstance() => Services.Single(() => new GiftBoxInGameManager());

    public bool CanOffer() =>
        ProgressManager.GetInstance().CurrentLevel >= AdConfig.GetIapUserValueA()
        && Allowed(AdConfig.GiftBoxMaxCount_InGame, AdConfig.GiftBoxInterval_InGame)
        && NativeBridge.IsRewardedVideoReady(AdPlacement);

    /// <summary>The booster box's video was watched; the board window opens the box and gives the booster.</summary>
    public void GrantPropReward()
    {
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf("2_gameing_videogift_ad_imp"));
        CountOne();
    }

    /// <summary>The level-end coins' video was watched: 10 gold; the offer window then shows them.</summary>
    public void GrantCoinReward()
    {
        AdGold.Add(Gold, CoinSource.ad_gamegift);
        CountOne();
    }
}
