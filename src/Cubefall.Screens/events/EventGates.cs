/*
 * Answers whether an event is unlocked by combining player progress with the launch options.
 * IsOpen compares the level first and turns to IsLifted only when the level is too low. Both work
 * from the current values on each call and keep no result. Callers pass the manager's class name,
 * which must match the launch word exactly. Names mostly uses nameof, so renaming a manager also
 * changes its listed word; neither check reads that list.
 */
using Cubefall.Core.Dev;
using Cubefall.Player;

namespace Cubefall.Events;

/// <summary>The unlock gate of an event: the player's current level, or a developer's --lift-gate for this run.</summary>
public static class EventGates
{
    /// <summary>The name that lifts every gate.</summary>
    public const string All = "all";

    /// <summary>The managers a developer may name with --lift-gate.</summary>
    public static readonly IReadOnlyList<string> Names = [nameof(Anniversary2022Manager), nameof(Anniversary2022_NewYear_2023),
        nameof(Snowman2021Manager), nameof(SnowmanManager), nameof(ChristmasTree2021Manager),
        nameof(LevelModes.GoldLevelActivityManager), nameof(LevelModes.GoldLevelActivityNoticeManager),
        nameof(Rewards.EveryDayActivityManager), nameof(Rewards.MonthSignManager),
        nameof(LevelModes.SeriesPushLvNoticeManager), nameof(LevelModes.SeriesPushLvManager), nameof(LevelModes.SeriesPushLv_NewYear_2023),
        nameof(LevelModes.EasterPushLvManager), nameof(LevelModes.MotherDayPushLvNoticeManager), nameof(LevelModes.MotherDayPushLvManager),
        nameof(LevelModes.MotherDayCopyManager), nameof(LevelModes.MotherDayCopyNoticeManager), nameof(LevelModes.FatherDayCopyManager),
        nameof(LevelModes.FatherDayCopyNoticeManager), nameof(LevelModes.SummerDayCopyManager), nameof(LevelModes.SummerDayCopyNoticeManager),
        nameof(Races.CupRaceManager), nameof(Races.SkyRaceManager), nameof(Races.SpaceMissionManager), nameof(Races.LavaActivityManager),
        nameof(Tournaments.CollectActivityManager), nameof(Tournaments.CollectActivity_NewYear2023), nameof(Tournaments.CollectActivityNoticeManager),
        nameof(Rewards.LuckDrawManager), nameof(Rewards.LuckDrawNoticeManager), nameof(Rewards.EndlessTreasureManager),
        nameof(Tournaments.StarCollectActivityManager), nameof(PlantTreeManager), nameof(Rewards.PassManager),
        nameof(Puzzle.PuzzleActivityManager), nameof(Puzzle.PuzzleActivityNoticeManager),
        nameof(DeepSeaManager), nameof(DeepSeaNoticeManager), nameof(EasterEggManager), nameof(MotherDayGiftManager), nameof(FatherDayGiftManager),
        nameof(Thanksgiving.ThanksgivingCollectManager), nameof(Thanksgiving.ThanksgivingCollectNoticeManager),
        nameof(Thanksgiving.ThanksgivingSeriesManager), nameof(Thanksgiving.ThanksgivingSeriesNoticeManager),
        nameof(ThanksgivingGiftManager), "ThanksgivingPackManager",
        nameof(CubePartyManager), nameof(KeyActivityManager)];

    /// <summary>
    /// The unlock level itself counts as open: with unlockLevel 50, a player at 50 passes, while
    /// one at 49 passes only if the gate is lifted. The lift can only open a gate, never close one
    /// that the level has opened.
    /// </summary>
    public static bool IsOpen(string managerName, int unlockLevel) =>
        ProgressManager.GetInstance().CurrentLevel >= unlockLevel || IsLifted(managerName);

    /// <summary>Whether the run was started with --dev and --lift-gate naming the manager (or all).</summary>
    public static bool IsLifted(string managerName)
    {
        var options = LaunchOptions.Current;
        // Without --dev the named gates are ignored, so the level alone decides.
        if (!options.Dev) return false;
        var names = options.LiftGates;
        // The comparison is case-sensitive and takes whole names; an empty list falls through to
        // false.
        for (int i = 0; i < names.Count; i++)
            if (names[i] == All || names[i] == managerName) return true;
        return false;
    }
}
