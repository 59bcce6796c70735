using Cubefall.Core.Dev;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>The unlock gate of an event: the player's current level, or a developer's --lift-gate for this run.</summary>
public static class EventGates
{
    /// <summary>The name that lifts every gate.</summary>
    public const string All = "all";

    /// <summary>The managers a developer may name with --lift-gate.</summary>
    public static readonly IReadOnlyList<string> Names = ["Anniversary2022Manager", "Anniversary2022_NewYear_2023",
        "Snowman2021Manager", "SnowmanManager", "ChristmasTree2021Manager",
        "GoldLevelActivityManager", "GoldLevelActivityNoticeManager",
        "EveryDayActivityManager", "MonthSignManager",
        "SeriesPushLvNoticeManager", "SeriesPushLvManager", "SeriesPushLv_NewYear_2023",
        "EasterPushLvManager", "MotherDayPushLvNoticeManager", "MotherDayPushLvManager",
        "MotherDayCopyManager", "MotherDayCopyNoticeManager", "FatherDayCopyManager",
        "FatherDayCopyNoticeManager", "SummerDayCopyManager", "SummerDayCopyNoticeManager",
        "CupRaceManager", "SkyRaceManager", "SpaceMissionManager", "LavaActivityManager",
        "CollectActivityManager", "CollectActivity_NewYear2023", "CollectActivityNoticeManager",
        "LuckDrawManager", "LuckDrawNoticeManager", "EndlessTreasureManager",
        "StarCollectActivityManager", "PlantTreeManager", "PassManager",
        "PuzzleActivityManager", "PuzzleActivityNoticeManager",
        "DeepSeaManager", "DeepSeaNoticeManager", "EasterEggManager", "MotherDayGiftManager", "FatherDayGiftManager",
        "ThanksgivingCollectManager", "ThanksgivingCollectNoticeManager",
        "ThanksgivingSeriesManager", "ThanksgivingSeriesNoticeManager",
        "ThanksgivingGiftManager", "ThanksgivingPackManager",
        "CubePartyManager", "KeyActivityManager"];

    public static bool IsOpen(string managerName, int unlockLevel) =>
        ProgressManager.GetInstance().CurrentLevel >= unlockLevel || IsLifted(managerName);

    /// <summary>Whether the run was started with --dev and --lift-gate naming the manager (or all).</summary>
    public static bool IsLifted(string managerName)
    {
        var options = LaunchOptions.Current;
        if (!options.Dev) return false;
        var names = options.LiftGates;
        for (int i = 0; i < names.Count; i++)
            if (names[i] == All || names[i] == managerName) return true;
        return false;
    }
}
