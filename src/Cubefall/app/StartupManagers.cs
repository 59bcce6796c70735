using System.Collections;
using System.Diagnostics;
using Cubefall.Ads;
using Cubefall.Analytics;
using Cubefall.Core.Dev;
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.DevTools;
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.MiniGames;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Teams;

namespace Cubefall.App;

/// <summary>
/// The managers the start-up initialises, each by its instance and its load step, in the fixed order of the
/// game. Every row carries its place in that order: the rows of the game's own managers stand here, the live
/// events add theirs through their registrations (<see cref="EventTables.Startup"/>), and the table reads out by
/// place.
/// </summary>
public static class StartupManagers
{
    private const string ProgressRow = "ProgressManager.Load", PlayerDataRow = "PlayerDataManager.Load";
    private static IReadOnlyList<(string Name, Action Load)>? _table;

    public static IReadOnlyList<(string Name, Action Load)> Table => _table ??= Build(EventFeatures.Tables.Startup);

    /// <summary>The game's own rows and the events' <paramref name="eventRows"/>, by place.</summary>
    public static IReadOnlyList<(string Name, Action Load)> Build(PlacedTable<Action> eventRows) =>
        OwnRows.With(eventRows).Named();

    private static readonly PlacedTable<Action> OwnRows = new()
    {
        { 1, "TestUserManager.Load", () => TestUserManager.GetInstance().Load() },
        { 2, "TeamIconManager.Load", () => TeamIconManager.GetInstance().Load() },
        { 3, "TeamDataManager.Load", () => TeamDataManager.GetInstance().Load() },
        { 4, "TeamLifeRequest.Load", () => TeamLifeRequest.GetInstance().Load() },
        { 5, "UserNameManager.Load", () => UserNameManager.GetInstance().Load() },
        { 6, "UserPortraitManager.Load", () => UserPortraitManager.GetInstance().Load() },
        { 7, "OnlineParamDebugManager.Load", () => OnlineParamDebugManager.GetInstance().Load() },
        { 8, "LevelSetConfig.Load", () => LevelSetConfig.GetInstance().Load() },
        { 9, "PushMessageManager.Load", () => PushMessageManager.GetInstance().Load() },
        { 10, "AppOpenCountManager.CountAppOpen", () => AppOpenCountManager.GetInstance().CountAppOpen() },
        { 11, "FPSManager.Load", () => FPSManager.GetInstance().Load() },
        { 12, "OnlineActivitiesManager.Init", () => OnlineActivitiesManager.GetInstance().Init() },
        { 13, ProgressRow, () => ProgressManager.GetInstance().Load() },
        { 14, "TimeLimitedLevelManager.Load", () => TimeLimitedLevelManager.GetInstance().Load() },
        { 36, PlayerDataRow, () => PlayerDataManager.GetInstance().Load() },
        { 38, "CommodityManager.Init", () => CommodityManager.GetInstance().Init() },
        { 40, "ShopManager.Load", () => ShopManager.GetInstance().Load() },
        { 43, "AddMovesAdCounter.Load", () => AddMovesAdCounter.GetInstance().Load() },
        { 44, "LevelFreeCoinsManager.Load", () => LevelFreeCoinsManager.GetInstance().Load() },
        { 45, "GiftBoxInGameManager.Load", () => GiftBoxInGameManager.GetInstance().Load() },
        { 46, "LevelGiftBoxManager.Load", () => LevelGiftBoxManager.GetInstance().Load() },
        { 47, "GiftPackageManager.Load", () => GiftPackageManager.GetInstance().Load() },
        { 53, "FreeRewardManager.Load", () => FreeRewardManager.GetInstance().Load() },
        { 54, "ChristmasThemeFlag.Load", () => ChristmasThemeFlag.GetInstance().Load() },
        { 59, "DoublePrizeManager.Load", () => DoublePrizeManager.GetInstance().Load() },
        { 61, "RandomNameManager.Init", () => RandomNameManager.GetInstance().Init() },
        { 84, "SmallGameManager.Load", () => SmallGameManager.GetInstance().Load() },
        { 87, "OrderInquireManager.LoadGrantedIds", () => OrderInquireManager.GetInstance().LoadGrantedIds() },
        { 88, "GameSpeedFactor.Load", () => GameSpeedFactor.GetInstance().Load() },
        { 89, "SensitiveWordFilter.Init", () => SensitiveWordFilter.GetInstance().Init() },
        { 93, "CircleBrush.Build", () => CircleBrush.GetInstance().Build() },
        { 94, "StepStatistics.Build", () => StepStatistics.GetInstance().Build() },
        { 95, "DebugSwitches.Load", () => DebugSwitches.GetInstance().Load() },
        { 96, "GoldGetInSevenDay.Load", () => GoldGetInSevenDay.GetInstance().Load() },
        { 97, "GoldPayInSevenDay.Load", () => GoldPayInSevenDay.GetInstance().Load() },
        { 98, "CashNumInSevenDay.Load", () => CashNumInSevenDay.GetInstance().Load() },
        { 99, "TotalCashNumManager.Load", () => TotalCashNumManager.GetInstance().Load() },
        { 100, "ChaPingNumManager.Load", () => ChaPingNumManager.GetInstance().Load() },
        { 101, "GoldNumWhileAppOpen.Load", () => GoldNumWhileAppOpen.GetInstance().Load() },
        { 102, "ChaPingStatisticsManager.Load", () => ChaPingStatisticsManager.GetInstance().Load() },
        { 103, "VideoStatisticsManager.Load", () => VideoStatisticsManager.GetInstance().Load() },
        { 104, "VideoStatistics_Immediately_Manager.Load", () => VideoStatistics_Immediately_Manager.GetInstance().Load() },
        { 105, "CashUserVideoManager.Load", () => CashUserVideoManager.GetInstance().Load() },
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
        if (name == PlayerDataRow && LaunchOptions.Current is { Dev: true } o && DevShowOnMap.Takes(o.Show)) DevShowOnMap.Prepare();
        onRow?.Invoke(name);
    }

    // --current N: the developer's player stands at level N, the levels below won with one star.
    private static void StandAtDeveloperLevel()
    {
        var options = LaunchOptions.Current;
        if (options.Dev && options.StandAtLevel is { } level) ProgressManager.GetInstance().StandAt(level - 1);
    }
}
