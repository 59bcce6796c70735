using System.Collections;
using System.Diagnostics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.DevTools;
using Cubefall.Events.Rewards;
using Cubefall.Events;
using Cubefall.Events.LevelModes;
using Cubefall.Events.Races;
using Cubefall.Events.Thanksgiving;
using Cubefall.Events.Tournaments;
using Cubefall.Level;
using Cubefall.MiniGames;
using Cubefall.Player;
using Cubefall.Puzzle;
using Cubefall.Shop;
using Cubefall.Teams;

namespace Cubefall.App;

/// <summary>
/// The managers the start-up initialises, each by its instance and its load step, in the fixed order of the
/// game. A manager joins its row here when it is built; the rows between keep their order.
/// </summary>
public static class StartupManagers
{
    private const string ProgressRow = "ProgressManager.Load";

    public static readonly IReadOnlyList<(string Name, Action Load)> Table = new (string, Action)[]
    {
        ("TestUserManager.Load", () => TestUserManager.GetInstance().Load()),
        ("TeamIconManager.Load", () => TeamIconManager.GetInstance().Load()),
        ("TeamDataManager.Load", () => TeamDataManager.GetInstance().Load()),
        ("TeamLifeRequest.Load", () => TeamLifeRequest.GetInstance().Load()),
        ("UserNameManager.Load", () => UserNameManager.GetInstance().Load()),
        ("UserPortraitManager.Load", () => UserPortraitManager.GetInstance().Load()),
        ("OnlineParamDebugManager.Load", () => OnlineParamDebugManager.GetInstance().Load()),
        ("LevelSetConfig.Load", () => LevelSetConfig.GetInstance().Load()),
        ("PushMessageManager.Load", () => PushMessageManager.GetInstance().Load()),
        ("AppOpenCountManager.CountAppOpen", () => AppOpenCountManager.GetInstance().CountAppOpen()),
        ("FPSManager.Load", () => FPSManager.GetInstance().Load()),
        ("OnlineActivitiesManager.Init", () => OnlineActivitiesManager.GetInstance().Init()),
        (ProgressRow, () => ProgressManager.GetInstance().Load()),
        ("TimeLimitedLevelManager.Load", () => TimeLimitedLevelManager.GetInstance().Load()),
        ("PushLevelStreakManager.Load", () => PushLevelStreakManager.GetInstance().Load()),
        ("PuzzleActivityManager.Load", () => PuzzleActivityManager.GetInstance().Load()),
        ("PuzzleActivityNoticeManager.Load", () => PuzzleActivityNoticeManager.GetInstance().Load()),
        ("SeriesPushLvNoticeManager.Load", () => SeriesPushLvNoticeManager.GetInstance().Load()),
        ("SeriesPushLvManager.Load", () => SeriesPushLvManager.GetInstance().Load()),
        ("SeriesPushLv_NewYear_2023.Load", () => SeriesPushLv_NewYear_2023.GetInstance().Load()),
        ("ChristmasTree2021Manager.Load", () => ChristmasTree2021Manager.GetInstance().Load()),
        ("ThanksgivingSeriesManager.Load", () => ThanksgivingSeriesManager.GetInstance().Load()),
        ("ThanksgivingSeriesNoticeManager.Load", () => ThanksgivingSeriesNoticeManager.GetInstance().Load()),
        ("LuckDrawManager.Load", () => LuckDrawManager.GetInstance().Load()),
        ("LuckDrawNoticeManager.Load", () => LuckDrawNoticeManager.GetInstance().Load()),
        ("DeepSeaManager.Load", () => DeepSeaManager.GetInstance().Load()),
        ("DeepSeaNoticeManager.Load", () => DeepSeaNoticeManager.GetInstance().Load()),
        ("PlayerDataManager.Load", () => PlayerDataManager.GetInstance().Load()),
        // A jackpot spin the last run left turning pays once the player record is read.
        ("LuckDrawManager.FinishSpin", () => LuckDrawManager.GetInstance().FinishSpin()),
        ("SevenDayPrize.Load", () => SevenDayPrize.GetInstance().Load()),
        ("CommodityManager.Init", () => CommodityManager.GetInstance().Init()),
        ("ShopManager.Load", () => ShopManager.GetInstance().Load()),
        ("MotherDayCopyManager.Load", () => MotherDayCopyManager.GetInstance().Load()),
        ("MotherDayCopyNoticeManager.Load", () => MotherDayCopyNoticeManager.GetInstance().Load()),
        ("FatherDayCopyManager.Load", () => FatherDayCopyManager.GetInstance().Load()),
        ("FatherDayCopyNoticeManager.Load", () => FatherDayCopyNoticeManager.GetInstance().Load()),
        ("SummerDayCopyManager.Load", () => SummerDayCopyManager.GetInstance().Load()),
        ("SummerDayCopyNoticeManager.Load", () => SummerDayCopyNoticeManager.GetInstance().Load()),
        ("GoldLevelManager.Load", () => GoldLevelManager.GetInstance().Load()),
        ("GoldLevelList.Load", () => GoldLevelList.GetInstance().Load()),
        ("AddMovesAdCounter.Load", () => AddMovesAdCounter.GetInstance().Load()),
        ("LevelFreeCoinsManager.Load", () => LevelFreeCoinsManager.GetInstance().Load()),
        ("GiftBoxInGameManager.Load", () => GiftBoxInGameManager.GetInstance().Load()),
        ("LevelGiftBoxManager.Load", () => LevelGiftBoxManager.GetInstance().Load()),
        ("GiftPackageManager.Load", () => GiftPackageManager.GetInstance().Load()),
        ("FaceBookPrize.Load", () => FaceBookPrize.GetInstance().Load()),
        ("TurnTableManager.Load", () => TurnTableManager.GetInstance().Load()),
        ("EasterEggManager.Load", () => EasterEggManager.GetInstance().Load()),
        ("EasterPushLvManager.Load", () => EasterPushLvManager.GetInstance().Load()),
        ("EveryDayActivityManager.Load", () => EveryDayActivityManager.GetInstance().Load()),
        ("KeyActivityManager.Load", () => KeyActivityManager.GetInstance().Load()),
        ("FreeRewardManager.Load", () => FreeRewardManager.GetInstance().Load()),
        ("ChristmasThemeFlag.Load", () => ChristmasThemeFlag.GetInstance().Load()),
        ("SnowmanManager.Load", () => SnowmanManager.GetInstance().Load()),
        ("Snowman2021Manager.Load", () => Snowman2021Manager.GetInstance().Load()),
        ("Anniversary2022Manager.Load", () => Anniversary2022Manager.GetInstance().Load()),
        ("Anniversary2022_NewYear_2023.Load", () => Anniversary2022_NewYear_2023.GetInstance().Load()),
        ("DoublePrizeManager.Load", () => DoublePrizeManager.GetInstance().Load()),
        ("CubePartyManager.Load", () => CubePartyManager.GetInstance().Load()),
        ("RandomNameManager.Init", () => RandomNameManager.GetInstance().Init()),
        ("CollectActivityManager.Load", () => CollectActivityManager.GetInstance().Load()),
        ("CollectActivityNoticeManager.Load", () => CollectActivityNoticeManager.GetInstance().Load()),
        ("CollectActivity_NewYear2023.Load", () => CollectActivity_NewYear2023.GetInstance().Load()),
        ("ZooMarathonManager.Load", () => ZooMarathonManager.GetInstance().Load()),
        ("ThanksgivingCollectManager.Load", () => ThanksgivingCollectManager.GetInstance().Load()),
        ("ThanksgivingCollectNoticeManager.Load", () => ThanksgivingCollectNoticeManager.GetInstance().Load()),
        ("StarCollectActivityManager.Load", () => StarCollectActivityManager.GetInstance().Load()),
        ("GoldLevelActivityManager.Load", () => GoldLevelActivityManager.GetInstance().Load()),
        ("GoldLevelActivityNoticeManager.Load", () => GoldLevelActivityNoticeManager.GetInstance().Load()),
        ("TeamTreasureManager.Load", () => TeamTreasureManager.GetInstance().Load()),
        ("TeamBattleManager.Load", () => TeamBattleManager.GetInstance().Load()),
        ("CupRaceManager.Load", () => CupRaceManager.GetInstance().Load()),
        ("SkyRaceManager.Load", () => SkyRaceManager.GetInstance().Load()),
        ("SpaceMissionManager.Load", () => SpaceMissionManager.GetInstance().Load()),
        ("LavaActivityManager.Load", () => LavaActivityManager.GetInstance().Load()),
        ("PiggyBankManager.Load", () => PiggyBankManager.GetInstance().Load()),
        ("MotherDayPushLvNoticeManager.Load", () => MotherDayPushLvNoticeManager.GetInstance().Load()),
        ("MotherDayGiftManager.Load", () => MotherDayGiftManager.GetInstance().Load()),
        ("MotherDayPackManager.Load", () => MotherDayPackManager.GetInstance().Load()),
        ("MotherDayPushLvManager.Load", () => MotherDayPushLvManager.GetInstance().Load()),
        ("FatherDayGiftManager.Load", () => FatherDayGiftManager.GetInstance().Load()),
        ("FatherDayPackManager.Load", () => FatherDayPackManager.GetInstance().Load()),
        ("ThanksgivingPackManager.Load", () => ThanksgivingPackManager.GetInstance().Load()),
        ("ThanksgivingGiftManager.Load", () => ThanksgivingGiftManager.GetInstance().Load()),
        ("SmallGameManager.Load", () => SmallGameManager.GetInstance().Load()),
        ("MonthSignManager.Load", () => MonthSignManager.GetInstance().Load()),
        ("WeekSignManager.Load", () => WeekSignManager.GetInstance().Load()),
        ("OrderInquireManager.LoadGrantedIds", () => OrderInquireManager.GetInstance().LoadGrantedIds()),
        ("GameSpeedFactor.Load", () => GameSpeedFactor.GetInstance().Load()),
        ("SensitiveWordFilter.Init", () => SensitiveWordFilter.GetInstance().Init()),
        ("DebugSwitches.Load", () => DebugSwitches.GetInstance().Load()),
        ("PlantTreeManager.Load", () => PlantTreeManager.GetInstance().Load()),
        ("EndlessTreasureManager.Load", () => EndlessTreasureManager.GetInstance().Load()),
        ("PassManager.Load", () => PassManager.GetInstance().Load()),
        ("CircleBrush.Build", () => CircleBrush.GetInstance().Build()),
        ("StepStatistics.Build", () => StepStatistics.GetInstance().Build()),
        ("GoldGetInSevenDay.Load", () => GoldGetInSevenDay.GetInstance().Load()),
        ("GoldPayInSevenDay.Load", () => GoldPayInSevenDay.GetInstance().Load()),
        ("CashNumInSevenDay.Load", () => CashNumInSevenDay.GetInstance().Load()),
        ("TotalCashNumManager.Load", () => TotalCashNumManager.GetInstance().Load()),
        ("ChaPingNumManager.Load", () => ChaPingNumManager.GetInstance().Load()),
        ("GoldNumWhileAppOpen.Load", () => GoldNumWhileAppOpen.GetInstance().Load()),
        ("ChaPingStatisticsManager.Load", () => ChaPingStatisticsManager.GetInstance().Load()),
        ("VideoStatisticsManager.Load", () => VideoStatisticsManager.GetInstance().Load()),
        ("VideoStatistics_Immediately_Manager.Load", () => VideoStatistics_Immediately_Manager.GetInstance().Load()),
        ("CashUserVideoManager.Load", () => CashUserVideoManager.GetInstance().Load()),
    };

    /// <summary>Runs every row in order; a failing load step is logged and the next one still runs.</summary>
    public static void LoadAll(Action<string>? onRow = null)
    {
        foreach (var (name, load) in Table) LoadRow(name, load, onRow);
    }

    /// <summary>
    /// Runs the rows as <see cref="LoadAll"/> does, spread over frames: once the rows of a frame have taken
    /// <paramref name="frameBudgetMs"/>, the next ones wait for the next frame. For the start-up's routine, whose
    /// bar keeps moving meanwhile.
    /// </summary>
    public static IEnumerator LoadOverFrames(double frameBudgetMs, Action<string>? onRow = null)
    {
        var frame = Stopwatch.StartNew();
        for (int i = 0; i < Table.Count; i++)
        {
            if (i > 0 && frame.Elapsed.TotalMilliseconds >= frameBudgetMs)
            {
                yield return null;
                frame.Restart();
            }
            LoadRow(Table[i].Name, Table[i].Load, onRow);
        }
    }

    private static void LoadRow(string name, Action load, Action<string>? onRow)
    {
        var step = Engine.FrameSteps.Begin();
        try { load(); }
        catch (Exception e) { Engine.Log.Error($"start-up: {name} failed: {e}"); }
        Engine.FrameSteps.End(step, "start-up", name);
        // The managers after the progress load on the developer's level, as they would for a player standing there.
        if (name == ProgressRow) StandAtDeveloperLevel();
        onRow?.Invoke(name);
    }

    // --current N: the developer's player stands at level N, the levels below won with one star.
    private static void StandAtDeveloperLevel()
    {
        var options = LaunchOptions.Current;
        if (options.Dev && options.StandAtLevel is { } level) ProgressManager.GetInstance().StandAt(level - 1);
    }
}
