using System.Numerics;
using Cubefall.Analytics;
using Cubefall.Backend.Account;
using Cubefall.Teams;
using Cubefall.Teams.Windows;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.DevTools;
using Cubefall.Events;
using Cubefall.Events.Rewards;
using Cubefall.Events.Tournaments;
using Cubefall.InGame;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.App;

/// <summary>
/// Wires the shared services and the player data to the game above them: their reports to the analytics services,
/// the ad gates to the player's progress and record, the scene switcher to the player data, the map and the
/// festival flags, the lost-level notices to the events, the events' tips to the level's tip window, and the
/// backend account to the player data and the map. Runs after
/// every install of the services (the start, a test world), since an install forgets the wiring with everything else.
/// </summary>
public static class ServiceWiring
{
    public static void Wire()
    {
        EventRegistrations.Install();
        AnalyticsLink.Install(new AnalyticsLink
        {
            TrackEvent = AnalyticsSdk.TrackEvent,
            UserSet = AnalyticsSdk.UserSet,
            LogEvent = token => MobileAnalyticsManager.GetInstance().LogEvent(token),
            InitMobile = () => MobileAnalyticsManager.GetInstance().Init(),
            RemoteString = key => MobileAnalyticsManager.GetInstance().GetRemoteString(key),
            SetCampaignKeywords = keywords => FeatureStrategyDataManager.GetInstance().SetKeywords(keywords),
            CampaignKeywords = () => FeatureStrategyDataManager.GetInstance().GetKeywords(),
            GoldEarned = gold =>
            {
                GoldGetInSevenDay.GetInstance().AddGold(gold);
                FeatureAndStrategyManager.GetInstance()?.AddGoldGot(gold);
            },
            CampaignAdLevels = () => CampaignPolicyManager.GetInstance().FindCampaignInfo() is { } c
                ? (c.Get_Banner(), c.Get_Interstitial(), c.Get_Video()) : null,
            GoldSpent = gold =>
            {
                GoldPayInSevenDay.GetInstance().AddGold(gold);
                FeatureAndStrategyManager.GetInstance()?.AddGoldUsed(gold);
            },
        });
        CoreEnvironment.Install(new CoreEnvironment
        {
            CurrentLevel = () => ProgressManager.GetInstance().CurrentLevel,
            AdsRemoved = () => PlayerDataManager.GetInstance().GetData().GetAdsRemoved() == 1,
            ClearScreenCallbacks = () =>
            {
                PlayerDataManager.GetInstance().ClearEvents();
                ChristmasThemeFlag.GetInstance().ClearListeners();
            },
            LevelLost = LostLevelNotices.RunAll,
            FestiveLoading = () => Christmas2022ThemeFlag.GetInstance().IsOn || NewYear2023ThemeFlag.GetInstance().IsOn,
            SwitchStarted = to =>
            {
                LongMapLoaded.mWaitTime = 1f;
                if (to == SceneIndex.level_Main) BackendWarmup.Begin();
            },
            MapEntered = () =>
            {
                OrderInquireManager.GetInstance().LoadOrders();
                BackendWarmup.MapEntered();
            },
            Ads = () => SelfMaxSDK.Current,
            PassMaxLives = () => PassManager.GetInstance().HasReceivedMaxLivesReward == 1,
            GoldPortraitEnd = () => PassManager.GetInstance().GetBoughtPassEndTime(),
            PassShownSync = () => PassManager.GetInstance().SyncShownProgress(),
        });
        Core.GameSpeedFactor.GetInstance().RateOverride = () => DebugSwitches.GetInstance().RateOverride();
        // The level set's remote A/B type comes from the native layer's remote values, and goes back to it.
        Level.LevelSetConfig.RemoteConfig = key => NativeBridge.GetRemoteConfigString(key, true);
        Level.LevelSetConfig.TellNative = NativeBridge.SetAbTestConfigType;
        // The ad wrapper's results go to the rewarded-video dispatcher and the segmentation's counters.
        SelfMaxSDK.Game.PlayVideoComplete = GameInterfaceManager.PlayVideoComplete;
        SelfMaxSDK.Game.InterstitialShown = GameInterfaceManager.ChaPing_Num_Add;
        SelfMaxSDK.Game.VideoWatched = GameInterfaceManager.ShowVideo_Num_Add;
        FreeRewardManager.GetInstance().RewardsOff = () =>
            FeatureAndStrategyManager.GetInstance()?.IsStrategyActive(Core.StrategyId.no_ads_reward) ?? false;
        // Bought commodities are delivered by the shop, into the player's record, through the callbacks' ledger.
        PlayerDataManager.PurchaseSteps = PurchaseDelivery.Deliver;
        GameInterfaceManager.PurchaseDelivery = PlayerDataManager.GetInstance().DeliverPurchase;
        ShopPurchases.FillLink();
        ShopPurchases.FillRemoveAdsLink();
        GiftPackageLinks.Fill();
        PiggyBankLinks.Fill();
        HolidayPackLinks.Fill();
        // A fresh install is a fresh process: the editor mode is off until the start-up reads the options.
        Level.EditorMode.Reset(() => Core.Services.Current.DataFolder);
        Level.LevelFileChecks.Reset();
        EventEnvironment.Install(new EventEnvironment
        {
            ShowTip = ShowTip,
            IsUSA = () => Events.LevelModes.SummerDayActivityManager.IsUSA(),
        });
        AccountLink.Install(new AccountLink
        {
            RefreshProgress = (type, record) => GameInterfaceManager.GetInstance()?.RefreshProgress_Zarnit(type, record),
            SocialUserId = () => GameInterfaceManager.GetInstance()?.GetFacebookUserId() ?? "",
            SocialLoggedIn = text => GameInterfaceManager.GetInstance()?.UserLogInSuccess(text),
            QueryUserTeamData = () => LongMapLoaded.GetInstance()?.QueryUserTeamData(),
            GroupQueried = Events.Races.RaceGroupHooks.OnGroupQueried,
            RankingLoaded = MainGroup_Ranking.OnRankingLoaded,
            ResetTeamTab = () => MainGroup_Team.UIType = TeamTabType.join,
            RefreshTeamTab = () =>
            {
                if (MainGroup_Team.GetInstance() is { IsShown: true } tab) tab.RefreshState();
            },
            SwitchToTeamTab = () => Widgets.ScreenWindows.MainScreen?.SwitchToTeamTab(),
            TeamJoined = joined => TeamDataManager.GetInstance().SetHasJoinedTeam(joined ? 1 : 0),
            HideTeamWindows = TeamScreenHooks.HideWindows,
            TeamReplied = TeamScreenHooks.OnReply,
            FieldSaved = TeamEventHooks.OnFieldSaved,
            TeamBattleQueried = TeamEventHooks.OnBattleQueried,
            TeamTreasureQueried = TeamEventHooks.OnTreasureQueried,
            TeamEventsTeamChanged = TeamEventHooks.OnTeamChanged,
            TeamLifeReplied = TeamMessageHooks.OnReply,
        });
        // The desktop build has no reachability signal of its own: a game without a backend address has no network.
        Core.Services.InternetReachable = () => Cubefall.Backend.BackendAddress.Current != null;
        // The player record's copy on the ranking service, and the service's replies back into the game.
        NativeBridge.State.CloudUpdateUser = data => CloudData.GetInstance()?.UpdateUser(data);
        NativeBridge.State.CloudFirstAddUser = data => CloudData.GetInstance()?.FirstAddUser(data);
        CloudReplyRoutes.Install(new CloudReplyRoutes
        {
            AddUser = () => GameInterfaceManager.GetInstance()?.AddUser(""),
            RefreshProgress = text => GameInterfaceManager.GetInstance()?.RefreshProgress(text),
            ForwardRankFields = GameInterfaceManager.ForwardRankFields,
            ForwardTeamRankFields = GameInterfaceManager.ForwardTeamRankFields,
            CupRanking = info => CupRankingDataManager.GetInstance().OnCupRanking(info),
        });
        ProfileUpload.Upload = field => ZarnitHelper.GetInstance().SaveData(new[] { field });
        ProfileUpload.Team = () =>
        {
            var zarnit = ZarnitHelper.GetInstance();
            return (zarnit.TeamId, zarnit.TeamName);
        };
    }

    private static void ShowTip(AchievementType kind, int count, int x, int y)
    {
        var point = InGameUi.CellToScreen(x, y);
        AchievementTipWindow.GetInstance()?.ShowTip(new AchievementTipInfo(kind, count, new Vector3(point.X, point.Y, 0)));
    }
}
