using Cubefall.Level;

namespace Cubefall.Events.Rewards;

/// <summary>
/// Where the daily tasks join the game: their load, their day check at each map start, the specials and combinations
/// they count on the board, and the three-star win and the level's count a first win commits.
/// </summary>
public sealed class DailyTasksFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(DailyTasksFeature), typeof(EveryDayActivityWindow), typeof(EveryDayCollectWindow));

        tables.Startup.Add(51, "EveryDayActivityManager.Load", () => Tasks.Load());

        tables.MapStart.Add(new MapStartEvents.Row(42, nameof(EveryDayActivityManager),
            ("CheckExpiry", () => Tasks.CheckExpiry()),
            ("TryOpen", () => Tasks.TryOpen())));

        tables.Board.SpecialCreated.Add(10, nameof(EveryDayActivityManager), (kind, x, y) =>
        {
            var task = CreatedTaskOf(kind);
            if (task != DailyTaskKind.autoMax) Tasks.AddTaskProgress(task, 1, x, y);
        });
        tables.Board.CombinationMade.Add(10, nameof(EveryDayActivityManager), (combination, x, y) =>
        {
            var task = CombinationTaskOf(combination);
            if (task != DailyTaskKind.autoMax) Tasks.AddTaskProgress(task, 1, x, y);
        });
        tables.Board.LevelReset.Add(10, nameof(EveryDayActivityManager), () => Tasks.ResetLevelCounters());

        tables.WinCounts.Add(70, nameof(EveryDayActivityManager), new WinCount(FirstWinOnly: true, r =>
        {
            if (r.Stars > 2) Tasks.AddTaskProgress(DailyTaskKind.getStar_3, 1, 0, 0);
            Tasks.CommitLevelProgress();
        }));
    }

    private static EveryDayActivityManager Tasks => EveryDayActivityManager.GetInstance();

    /// <summary>The daily task a special made counts for, or <see cref="DailyTaskKind.autoMax"/>.</summary>
    public static DailyTaskKind CreatedTaskOf(EItemType kind) => kind switch
    {
        EItemType.rocket => DailyTaskKind.createRocket,
        EItemType.bomb => DailyTaskKind.createBomb,
        EItemType.colorBall => DailyTaskKind.createColorBall,
        _ => DailyTaskKind.autoMax,
    };

    /// <summary>The daily task a combination counts for, or <see cref="DailyTaskKind.autoMax"/>.</summary>
    public static DailyTaskKind CombinationTaskOf(EItemType combination) => combination switch
    {
        EItemType.colorBall_2 => DailyTaskKind.doubleBall,
        EItemType.rocket_2 => DailyTaskKind.rocket_Rocket,
        EItemType.rocket_bomb => DailyTaskKind.rocket_Bomb,
        EItemType.bomb_2 => DailyTaskKind.bomb_Bomb,
        EItemType.colorBall_rocket => DailyTaskKind.colorBall_Rocket,
        EItemType.colorBall_bomb => DailyTaskKind.colorBall_Bomb,
        _ => DailyTaskKind.autoMax,
    };
}
