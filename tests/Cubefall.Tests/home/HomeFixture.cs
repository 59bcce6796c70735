using Cubefall.App;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Texts;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

/// <summary>The map scene on a headless host with a fake clock: the level map, the main screen and its home tab.</summary>
public sealed class HomeFixture : IDisposable
{
    public TestWorld World { get; } = new();
    public HeadlessHost Host { get; }

    public HomeFixture(int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(World.Clock, width, height);
        World.UseHost(Host);
        GameArt.RegisterAll();
        LanguageManager.GetInstance().Init();
        ProgressManager.GetInstance().Load();
        PlayerDataManager.GetInstance().Load();
        FreeRewardManager.GetInstance().Load();
        var status = BoardLink.Status;
        status.mapFromLevel = 0;
        status.mapToLevel = 0;
        status.returnFromWin = false;
        status.starsGained = 0;
        LongMapLoaded.mWaitTime = 0;
        MainScene.Register();
    }

    /// <summary>Plays levels 0 to n − 1 so that n is the current level; the level chests on the way are taken unless asked not to.</summary>
    public void ReachLevel(int n, bool chestsTaken = true)
    {
        var progress = ProgressManager.GetInstance();
        for (int i = 0; i < n; i++) progress.SetStars(i, 3);
        progress.RecomputeCurrentLevel();
        if (chestsTaken) PlayerDataManager.GetInstance().GetData().GoldLevelMark = n >= 9 ? (n - 9) / 10 * 10 + 9 : 0;
    }

    /// <summary>
    /// The social prize, remove ads, the level gift box, the team invitation and the endless treasure's run were
    /// offered before, so the map's pop-ups they would take go to the offers after them.
    /// </summary>
    public void OffersShownBefore()
    {
        Services.Prefs.SetInt(Cubefall.Events.Rewards.FaceBookPrize.KeyPopCount, 1);
        Services.Prefs.SetInt(Cubefall.Shop.ShopManager.KeyRemoveAdsPop, 1);
        Cubefall.Ads.DailyCount.WriteTime(Cubefall.Ads.LevelGiftBoxManager.KeyLastPopTime, Services.Clock.LocalNow);
        Cubefall.Shop.ShopManager.GetInstance().Load();
        Cubefall.Events.Rewards.FaceBookPrize.GetInstance().Load();
        Cubefall.Teams.TeamDataManager.GetInstance().SetJoinTeamTipShown(1);
        TreasureShownBefore();
        PassShownBefore();
        DeepSeaStartTakenToday();
        var gift = Cubefall.Events.FatherDayGiftManager.GetInstance();
        gift.Load();
        gift.TryOpen();
        if (gift.IsValid == 1 && gift.PopCount < 1) gift.AddPopCount();
    }

    /// <summary>Today's free deep-sea start was taken, so the map does not offer the start by itself.</summary>
    public static void DeepSeaStartTakenToday()
    {
        TimeText.Set(Services.Prefs, Cubefall.Events.DeepSeaManager.KeyLastResetTime, Services.Clock.LocalNow);
        Services.Prefs.SetInt(Cubefall.Events.DeepSeaManager.KeyFreeCount, 0);
        Cubefall.Events.DeepSeaManager.GetInstance().Load();
    }

    /// <summary>From level 33 the season pass's news was seen, so the map opens no pass window by itself.</summary>
    public void PassShownBefore()
    {
        var pass = Cubefall.Events.Rewards.PassManager.GetInstance();
        pass.Load();
        pass.SetFirstGuideShown(1);
    }

    /// <summary>From level 30 the endless treasure's run is open and has popped up once, so the map does not pop it.</summary>
    public void TreasureShownBefore()
    {
        var treasure = Cubefall.Events.Rewards.EndlessTreasureManager.GetInstance();
        treasure.Load();
        treasure.TryOpen();
        if (treasure.PopCount < 1) treasure.AddPopCount();
    }

    /// <summary>Enters the map scene and runs a few frames.</summary>
    public void EnterMap(int frames = 3)
    {
        SceneManager.LoadScene((int)SceneIndex.level_Main);
        Host.RunFrames(frames);
    }

    public MainGroup_Home Home => MainGroup_Home.GetInstance() ?? throw new InvalidOperationException("no home tab");
    public LongMapLoaded Root => LongMapLoaded.GetInstance() ?? throw new InvalidOperationException("no map root");
    public GameObject? Block => MainGroupWindow.GetInstance()?.mBlock;
    public bool Blocked => Block is { ActiveSelf: true };

    public bool IsOpen(string window) => PanelHelper.GetInstance()?.FindWindow(window) is { ActiveSelf: true };

    public void Dispose() => World.Dispose();
}
