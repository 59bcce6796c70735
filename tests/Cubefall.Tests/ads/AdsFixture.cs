using Cubefall.Core.Platform;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Ads;

/// <summary>The map scene's fixture with the ad wrapper started on the desktop stand-in, its units loaded.</summary>
public sealed class AdsFixture : IDisposable
{
    public HomeFixture Home { get; } = new();

    /// <summary>What the wrapper reported to the game, in order ("true", "false", "watched", "interstitial").</summary>
    public List<string> Reports { get; } = new();

    public DesktopAdMediationSdk Sdk => (DesktopAdMediationSdk)Home.World.Set.AdSdk;
    public SelfMaxSDK Wrapper => SelfMaxSDK.GetInstance();
    public List<string> Log => Home.World.Set.PlatformLog.Lines.ToList();

    public AdsFixture(int level = 16, bool record = true, AdStandInMode mode = AdStandInMode.Ok)
    {
        Home.ReachLevel(level);
        // The social prize was offered on an earlier entry, so the map's ad offers meet the day's free reward next.
        Cubefall.Events.Rewards.FaceBookPrize.GetInstance().AddPopCount();
        Sdk.Mode = mode;
        if (record)
        {
            SelfMaxSDK.Game.PlayVideoComplete = Reports.Add;
            SelfMaxSDK.Game.VideoWatched = _ => Reports.Add("watched");
            SelfMaxSDK.Game.InterstitialShown = _ => Reports.Add("interstitial");
        }
    }

    /// <summary>Starts the wrapper and runs until it has initialised and, unless loads fail, both units are loaded.</summary>
    public void StartAds()
    {
        Wrapper.Init();
        Assert.True(Home.Host.RunUntil(() => Wrapper.IsInitialized, 1f), "the ads did not initialise");
        if (Sdk.Mode != AdStandInMode.NoLoad)
            Assert.True(Home.Host.RunUntil(() => Wrapper.IsRewardedReady("") && Wrapper.IsInterstitialReady() && Wrapper.IsBannerLoaded(), 2f), "the ads did not load");
    }

    public void Seconds(float s) => Home.Host.RunFrames((int)(s * 60));

    public static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    public void Dispose() => Home.Dispose();
}
