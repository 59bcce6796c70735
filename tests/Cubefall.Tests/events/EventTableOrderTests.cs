/*
 * Compares the row order of six shared tables with the order written down here. Table takes a
 * table's name and returns the designed rows together with the names read from the live table. The
 * theory checks them in two passes: first the ordinary rows, in sequence, with the kept rows left
 * out on both sides, then each kept row by the row directly before it. A last test lists the win
 * counts that also apply to a win that is not a first win. Adding, moving or renaming a row in a
 * live table therefore means changing the matching list here.
 */
using Cubefall.App;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.InGame.Endings;
using Cubefall.Map;

namespace Cubefall.Tests.Events;

/// <summary>
/// The shared tables the events fill through their registrations read out in the game's designed order. Where the
/// game keeps a row where it ran before the tables were shared, the row is named below with the row it follows, so
/// a registration that takes a wrong place fails here, and so does one of these rows moved without this list.
/// </summary>
public class EventTableOrderTests : IDisposable
{
    private readonly TestWorld _w = new();

    /// <summary>
    /// The pop-up rows are read from a component on a new GameObject, so the engine host is put in
    /// place before a test body runs. It shares the world's clock.
    /// </summary>
    public EventTableOrderTests() => _w.UseHost(new HeadlessHost(_w.Clock));

    public void Dispose() => _w.Dispose();

    /// <summary>A table: its rows as designed, the rows kept where they ran before with the row each follows, the designed names the game calls otherwise.</summary>
    public sealed record Designed(string[] Rows, (string Row, string After)[] Kept, Dictionary<string, string>? Named = null);

    /// <summary>
    /// One string per start-up call, as the manager's name, a dot and the method. They are compared
    /// exactly with the Name of the live rows, so a changed name fails just as a changed place
    /// does. A row that runs at start-up but is missing here must be listed in StartupKept with the
    /// row it follows, as LuckDrawManager.FinishSpin is.
    /// </summary>
    private static readonly string[] StartupRows =
    [
            "TestUserManager.Load", "TeamIconManager.Load", "TeamDataManager.Load",
            "TeamLifeRequest.Load", "UserNameManager.Load", "UserPortraitManager.Load",
            "OnlineParamDebugManager.Load", "LevelSetConfig.Load", "PushMessageManager.Load",
            "AppOpenCountManager.CountAppOpen", "FPSManager.Load", "OnlineActivitiesManager.Init",
            "ProgressManager.Load", "TimeLimitedLevelManager.Load", "PuzzleActivityManager.Load",
            "PuzzleActivityNoticeManager.Load", "MotherDayCopyManager.Load", "MotherDayCopyNoticeManager.Load",
            "FatherDayCopyManager.Load", "FatherDayCopyNoticeManager.Load", "SummerDayCopyManager.Load",
            "SummerDayCopyNoticeManager.Load", "PushLevelStreakManager.Load", "SeriesPushLvNoticeManager.Load",
            "SeriesPushLvManager.Load", "SeriesPushLv_NewYear_2023.Load", "ChristmasTree2021Manager.Load",
            "ThanksgivingSeriesManager.Load", "ThanksgivingSeriesNoticeManager.Load", "LuckDrawManager.Load",
            "LuckDrawNoticeManager.Load", "DeepSeaManager.Load", "DeepSeaNoticeManager.Load",
            "SpaceMissionManager.Load", "LavaActivityManager.Load", "PlayerDataManager.Load",
            "GoldLevelManager.Load", "CommodityManager.Init", "SevenDayPrize.Load",
            "ShopManager.Load", "GoldLevelList.Load", "TurnTableManager.Load",
            "AddMovesAdCounter.Load", "LevelFreeCoinsManager.Load", "GiftBoxInGameManager.Load",
            "LevelGiftBoxManager.Load", "GiftPackageManager.Load", "FaceBookPrize.Load",
            "EasterEggManager.Load", "EasterPushLvManager.Load", "EveryDayActivityManager.Load",
            "KeyActivityManager.Load", "FreeRewardManager.Load", "ChristmasThemeFlag.Load",
            "SnowmanManager.Load", "Snowman2021Manager.Load", "Anniversary2022Manager.Load",
            "Anniversary2022_NewYear_2023.Load", "DoublePrizeManager.Load", "CubePartyManager.Load",
            "RandomNameManager.Init", "CollectActivityManager.Load", "CollectActivityNoticeManager.Load",
            "CollectActivity_NewYear2023.Load", "ZooMarathonManager.Load", "GoldLevelActivityManager.Load",
            "GoldLevelActivityNoticeManager.Load", "ThanksgivingCollectManager.Load", "ThanksgivingCollectNoticeManager.Load",
            "StarCollectActivityManager.Load", "CupRaceManager.Load", "TeamTreasureManager.Load",
            "TeamBattleManager.Load", "SkyRaceManager.Load", "PiggyBankManager.Load",
            "MotherDayPushLvNoticeManager.Load", "MotherDayGiftManager.Load", "MotherDayPackManager.Load",
            "MotherDayPushLvManager.Load", "FatherDayGiftManager.Load", "FatherDayPackManager.Load",
            "ThanksgivingPackManager.Load", "ThanksgivingGiftManager.Load", "SmallGameManager.Load",
            "MonthSignManager.Load", "WeekSignManager.Load", "OrderInquireManager.LoadGrantedIds",
            "GameSpeedFactor.Load", "SensitiveWordFilter.Init", "PlantTreeManager.Load",
            "EndlessTreasureManager.Load", "PassManager.Load", "CircleBrush.Build",
            "StepStatistics.Build", "DebugSwitches.Load", "GoldGetInSevenDay.Load",
            "GoldPayInSevenDay.Load", "CashNumInSevenDay.Load", "TotalCashNumManager.Load",
            "ChaPingNumManager.Load", "GoldNumWhileAppOpen.Load", "ChaPingStatisticsManager.Load",
            "VideoStatisticsManager.Load", "VideoStatistics_Immediately_Manager.Load", "CashUserVideoManager.Load",
    ];

    // The luck draw's unfinished spin is paid once the player data has loaded: a row of the game's own.
    private static readonly (string, string)[] StartupKept =
    [
        ("LuckDrawManager.FinishSpin", "PlayerDataManager.Load"),
    ];

    // Each row's calls in order, the closing call before the opening one.
    private static readonly string[] MapStartCalls =
    [
            "SevenDayPrize.CountMapEntry", "SnowmanManager.CheckExpiry", "SnowmanManager.TryOpen",
            "Snowman2021Manager.CheckExpiry", "Snowman2021Manager.TryOpen", "Snowman2021Manager.ResetDailyPopCount",
            "SeriesPushLvNoticeManager.CheckExpiry", "SeriesPushLvNoticeManager.TryOpen", "SeriesPushLvNoticeManager.ResetDailyPopCount",
            "SeriesPushLvManager.CheckExpiry", "SeriesPushLvManager.TryOpen", "SeriesPushLvManager.ResetDailyPopCount",
            "SeriesPushLv_NewYear_2023.CheckExpiry", "SeriesPushLv_NewYear_2023.TryOpen", "SeriesPushLv_NewYear_2023.ResetDailyPopCount",
            "ThanksgivingSeriesNoticeManager.CheckExpiry", "ThanksgivingSeriesNoticeManager.TryOpen", "ThanksgivingSeriesManager.CheckExpiry",
            "ThanksgivingSeriesManager.TryOpen", "EasterEggManager.CheckExpiry", "EasterEggManager.TryOpen",
            "EasterPushLvManager.CheckExpiry", "EasterPushLvManager.TryOpen", "MotherDayPackManager.CheckExpiry",
            "MotherDayPackManager.TryOpen", "MotherDayPackManager.ResetDailyPopCount", "MotherDayGiftManager.CheckExpiry",
            "MotherDayGiftManager.TryOpen", "MotherDayPushLvNoticeManager.CheckExpiry", "MotherDayPushLvNoticeManager.TryOpen",
            "MotherDayPushLvManager.CheckExpiry", "MotherDayPushLvManager.TryOpen", "MotherDayPushLvManager.ResetDailyPopCount",
            "MotherDayCopyManager.CheckExpiry", "MotherDayCopyManager.TryOpen", "MotherDayCopyManager.ResetDailyPopCount",
            "MotherDayCopyNoticeManager.CheckExpiry", "MotherDayCopyNoticeManager.TryOpen", "PlantTreeManager.CheckExpiry",
            "PlantTreeManager.TryOpen", "PlantTreeManager.ResetDailyCounters", "FatherDayPackManager.CheckExpiry",
            "FatherDayPackManager.TryOpen", "FatherDayPackManager.ResetDailyPopCount", "ThanksgivingPackManager.CheckExpiry",
            "ThanksgivingPackManager.TryOpen", "ThanksgivingPackManager.ResetDailyPopCount", "FatherDayGiftManager.CheckExpiry",
            "FatherDayGiftManager.TryOpen", "ThanksgivingGiftManager.CheckExpiry", "ThanksgivingGiftManager.TryOpen",
            "FatherDayCopyManager.CheckExpiry", "FatherDayCopyManager.TryOpen", "FatherDayCopyManager.ResetDailyPopCount",
            "FatherDayCopyNoticeManager.CheckExpiry", "FatherDayCopyNoticeManager.TryOpen", "SummerDayCopyManager.CheckExpiry",
            "SummerDayCopyManager.TryOpen", "SummerDayCopyManager.ResetDailyPopCount", "SummerDayCopyNoticeManager.CheckExpiry",
            "SummerDayCopyNoticeManager.TryOpen", "CollectActivityManager.RefreshPeriod", "CollectActivityManager.ResetDailyPopCount",
            "CollectActivity_NewYear2023.RefreshPeriod", "CollectActivity_NewYear2023.ResetDailyPopCount", "ThanksgivingCollectManager.CheckExpiry",
            "ThanksgivingCollectManager.ResetDailyPopCount", "ZooMarathonManager.ResetDailyPopCount", "StarCollectActivityManager.RefreshPeriod",
            "CollectActivityNoticeManager.CheckEnd", "CollectActivityNoticeManager.RefreshPeriod", "CollectActivityNoticeManager.ResetDailyPopCount",
            "ThanksgivingCollectNoticeManager.CheckExpiry", "ThanksgivingCollectNoticeManager.TryOpen", "GoldLevelActivityManager.CheckExpiry",
            "GoldLevelActivityManager.TryOpen", "GoldLevelActivityNoticeManager.CheckExpiry", "GoldLevelActivityNoticeManager.TryOpen",
            "PiggyBankManager.CheckExpiry", "PiggyBankManager.TryOpen", "CubePartyManager.CheckExpiry",
            "CubePartyManager.TryOpen", "CubePartyManager.ResetDailyPopCount", "CubePartyGetPrizeWidget.RefreshOnMap",
            "PassManager.CheckExpiry", "PassManager.TryOpenSeason", "CupRaceManager.CheckEnd",
            "PuzzleActivityManager.CheckExpiry", "PuzzleActivityManager.TryOpen", "PuzzleActivityManager.RefreshPuzzleDates",
            "PuzzleActivityNoticeManager.CheckExpiry", "PuzzleActivityNoticeManager.TryOpen", "EveryDayActivityManager.CheckExpiry",
            "EveryDayActivityManager.TryOpen", "KeyActivityManager.CheckExpiry", "KeyActivityManager.TryOpen",
            "LuckDrawManager.CheckExpiry", "LuckDrawManager.TryOpen", "LuckDrawManager.ResetDailyAdCount",
            "LuckDrawNoticeManager.CheckExpiry", "LuckDrawNoticeManager.TryOpen", "DeepSeaManager.ClosePeriodWhenOver",
            "DeepSeaManager.CheckRunExpiry", "DeepSeaManager.ResetDailyFreeCount", "DeepSeaNoticeManager.CheckExpiry",
            "DeepSeaNoticeManager.TryOpen", "EndlessTreasureManager.CheckExpiry", "EndlessTreasureManager.TryOpen",
            "Anniversary2022Manager.CheckExpiry", "Anniversary2022Manager.TryOpen", "Anniversary2022Manager.ResetDailyPopCount",
            "Anniversary2022_NewYear_2023.CheckExpiry", "Anniversary2022_NewYear_2023.TryOpen", "Anniversary2022_NewYear_2023.ResetDailyPopCount",
            "LavaActivityManager.CheckEnd", "LavaActivityManager.TryOpen",
    ];

    // The fly-ins of what the won level earned, before the marker walks.
    private static readonly string[] CollectSteps =
    [
        "StepCollectPassTickets", "StepCollectCups", "StepCollectTeamTreasure", "StepCollectTeamBattle", "StepCollectSkyRace",
        "StepCollectSpaceMission",
    ];

    /// <summary>
    /// The steps in the order the map lists them. No row of this table is kept elsewhere or
    /// renamed, so the live list must match it one for one. Some places carry meaning between
    /// related steps: the sky race's result stands before the offer to join again, and likewise for
    /// the space mission.
    /// </summary>
    private static readonly string[] PopupSteps =
    [
            "TryLavaResult", "TryReturnReward", "TryVersionPrize", "TryDeepSeaResult",
            "TryLevelChest", "TryGoldLevelCoins", "TryPassNews", "TryCupRaceTip",
            "TryCupRaceLife30", "TrySevenDayPrize", "TryPuzzlePrize", "TryLevelGiftBox",
            "TryGiftPackage", "TryRemoveAds", "TrySocialPrize", "TryGoldLevelNotice",
            "TryGoldLevelEntry", "TryFreeReward", "TryFatherDayPack", "TryFatherDayGift",
            "TryPuzzleNotice", "TryPiggyBank", "TryDeepSeaNotice", "TryEndlessTreasure",
            "TryCupRaceResult", "TryDeepSeaStart", "TryPassStageUp", "TryTeamJoinTip",
            "TryTeamTreasureJoin", "TryTeamBattleJoin", "TrySkyRaceJoin", "TrySpaceMissionJoin",
            "TryTeamTreasureResult", "TryTeamBattleResult", "TrySkyRaceResult", "TrySkyRaceJoinAgain",
            "TrySpaceMissionResult", "TrySpaceMissionJoinAgain", "TryLavaStart"
    ];

    // The first-win gains as they are written into the game status, then the luck draw's ticket and the jigsaw piece.
    private static readonly string[] FirstWinGains =
    [
        "PassManager", "CupRaceManager", "SkyRaceManager", "SpaceMissionManager", "TeamTreasureManager", "TeamBattleManager",
        "LuckDrawManager", "PuzzleActivityManager",
    ];

    // The stars gained first, then the daily tasks and the events' win hooks of a first win.
    private static readonly string[] WinCounts =
    [
        "StarCollectActivityManager", "Anniversary2022Manager stars", "EveryDayActivityManager", "KeyActivityManager",
        "SnowmanManager", "Snowman2021Manager", "Anniversary2022Manager", "Anniversary2022_NewYear_2023", "SeriesPushLvManager",
        "SeriesPushLv_NewYear_2023", "ThanksgivingSeriesManager", "PlantTreeManager", "DeepSeaManager", "CollectActivityManager",
        "CollectActivity_NewYear2023", "ZooMarathonManager", "ThanksgivingCollectManager", "LavaActivityManager",
    ];

    /// <summary>
    /// One theory case per name, so a failure tells which table it concerns. A name added here
    /// needs its own arm in Table, which otherwise throws ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Tables => ["start-up", "map start", "collect steps", "pop-ups", "first-win gains", "win counts"];

    /// <summary>
    /// Pairs the expected order with the names read from the live table. The map start table holds
    /// several calls per manager, so its rows are flattened into manager, dot and call: a row with
    /// CheckExpiry and TryOpen gives two entries in that order. Kept rows may also stand in the
    /// designed list, as LuckDrawManager does among the first-win gains, or be absent from it, as
    /// ZooMarathonManager.RefreshPeriod is. Named maps a designed name to the one the live table
    /// uses, as with CountMapEntry and CountMapLoad.
    /// </summary>
    private static (Designed Designed, IReadOnlyList<string> Actual) Table(string table) => table switch
    {
        "start-up" => (new Designed(StartupRows, StartupKept), StartupManagers.Table.Select(r => r.Name).ToArray()),
        "map start" => (new Designed(MapStartCalls,
                [("ZooMarathonManager.RefreshPeriod", "ThanksgivingCollectManager.ResetDailyPopCount"), ("LuckDrawManager.RefreshDaily", "LuckDrawManager.ResetDailyAdCount")],
                new() { ["SevenDayPrize.CountMapEntry"] = "SevenDayPrize.CountMapLoad", ["PuzzleActivityManager.RefreshPuzzleDates"] = "PuzzleActivityManager.RefreshStarted" }),
            MapStartEvents.Table.SelectMany(r => r.Calls.Select(c => $"{r.Manager}.{c.Name}")).ToArray()),
        "collect steps" => (new Designed(CollectSteps, []), MapCollectRows.Table.Select(r => r.Name).ToArray()),
        "pop-ups" => (new Designed(PopupSteps, []), new GameObject("map root").AddComponent<LongMapLoaded>().WindowStepRules.Select(s => s.Name).ToArray()),
        // The luck draw and the jigsaw count where the board reports the win, beside the other first-win gains.
        "first-win gains" => (new Designed(FirstWinGains, [("LuckDrawManager", "SkyRaceManager"), ("PuzzleActivityManager", "SpaceMissionManager")]),
            LevelWonBookkeeping.FirstWinGains.Rows.Select(r => r.Name).ToArray()),
        // The three collect events count every won level, a replay too, right after the stars.
        "win counts" => (new Designed(WinCounts,
                [("CollectActivityManager", "Anniversary2022Manager stars"), ("CollectActivity_NewYear2023", "CollectActivityManager"),
                 ("ZooMarathonManager", "CollectActivity_NewYear2023")]),
            LevelWonBookkeeping.WinCounts.Rows.Select(r => r.Name).ToArray()),
        _ => throw new ArgumentOutOfRangeException(nameof(table)),
    };

    /// <summary>
    /// The order is checked in two passes. Kept rows are first taken out of both lists and the rest
    /// compared place by place, so one row kept elsewhere does not shift all those after it. Then
    /// each kept row is looked up in the full live list and the row before it compared. With the
    /// first-win gains, LuckDrawManager is designed after TeamBattleManager but must directly
    /// follow SkyRaceManager: the first pass ignores it and the second pins it there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_shared_table_lists_its_rows_in_the_designed_order(string table)
    {
        var (designed, actual) = Table(table);
        // Holds the kept rows' own names, not the rows they follow, so those neighbours still take
        // part in the first pass unless they are kept themselves.
        var kept = designed.Kept.Select(k => k.Row).ToHashSet();
        // Designed names are swapped for live ones before the kept rows are filtered out, so names
        // in Kept have to be the live ones. A table without Named, or a row missing from it, keeps
        // its designed name.
        var rows = designed.Rows.Select(r => designed.Named?.GetValueOrDefault(r) ?? r).ToArray();

        var expected = rows.Where(r => !kept.Contains(r)).ToArray();
        // A kept row that is absent from the designed list, such as LuckDrawManager.FinishSpin,
        // drops out on this side alone. Without this filter it would shift the rows after it and
        // the comparison would fail from there on.
        var inOrder = actual.Where(r => !kept.Contains(r)).ToArray();
        // Row by row, so a row out of place names its place.
        for (int i = 0; i < Math.Min(expected.Length, inOrder.Length); i++)
            Assert.True(expected[i] == inOrder[i], $"{table} row {i + 1}: {inOrder[i]} where {expected[i]} belongs");
        // The loop stops at the end of the shorter list, so a row missing or added at the very end
        // would pass it unseen; the lengths catch that. They are compared last so that a row out
        // of place in the middle is reported by name first and not as a bare difference in counts.
        Assert.Equal(expected.Length, inOrder.Length);
        // Runs over the full live list, kept rows included, because a kept row may follow another
        // one. In the win counts, CollectActivityManager follows the anniversary stars,
        // CollectActivity_NewYear2023 follows it, and ZooMarathonManager follows that, so the
        // three are pinned as a chain.
        foreach (var (row, after) in designed.Kept)
        {
            var at = actual.ToList().IndexOf(row);
            // IndexOf gives -1 for a row that is not there. Index 0 fails as well: a kept row must
            // have a row before it, and reading at - 1 below would otherwise run off the start of
            // the list.
            Assert.True(at > 0, $"{table}: {row} is missing");
            Assert.True(actual[at - 1] == after, $"{table}: {row} follows {actual[at - 1]}, where it followed {after}");
        }
    }

    /// <summary>
    /// Guards the FirstWinOnly flag of the win counts, which the order test does not look at. A row
    /// that wrongly loses the flag would count replayed levels, and one that wrongly gains it would
    /// stop counting them; either way the list below no longer matches.
    /// </summary>
    [Fact]
    public void Only_the_stars_and_the_three_collect_events_count_a_win_that_is_not_a_first_win()
    {
        var everyWin = LevelWonBookkeeping.WinCounts.Rows.Where(r => !r.Item.FirstWinOnly).Select(r => r.Name);
        // The rows are compared in table order, so moving one of these five past another fails
        // here too. The anniversary event has two rows: its stars count on every win, while the
        // plain Anniversary2022Manager row is for first wins and must not appear.
        Assert.Equal(["StarCollectActivityManager", "Anniversary2022Manager stars", "CollectActivityManager", "CollectActivity_NewYear2023", "ZooMarathonManager"], everyWin);
    }
}
