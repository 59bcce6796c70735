/*
 * Builds the fixed weekly table from which the daily activity picks its task, and maps task kinds
 * to their picture and in-level tip. The manager rebuilds the table on load, finds a task by
 * weekday when opening one, and afterwards reaches it by its stored id. The two lookups are
 * independent of the table and also answer for kinds no weekday uses.
 */
using Cubefall.Art;
using Cubefall.Core;

namespace Cubefall.Events.Rewards;

/// <summary>The seven weekday tasks; every task pays 25, 50 and 100 gold at its three milestones.</summary>
public static class EveryDayTasks
{
    /// <summary>
    /// Pairs by position with a task's milestones, so on Monday a count of 3 goes with 25 gold, 10
    /// with 50 and 25 with 100. Its length must match the manager's MilestoneCount.
    /// </summary>
    public static readonly IReadOnlyList<int> MilestoneGold = [25, 50, 100];

    /// <summary>
    /// Each id must equal its position, because the manager saves the id and later uses it as the
    /// list index; reordering rows would turn a running task into another one.
    /// </summary>
    public static List<EveryDayTask> Build() =>
    [
        Task(0, DayOfWeek.Monday, DailyTaskKind.createRocket, [3, 10, 25], "everyday_rocket"),
        Task(1, DayOfWeek.Tuesday, DailyTaskKind.createBomb, [3, 10, 25], "everyday_bomb"),
        Task(2, DayOfWeek.Wednesday, DailyTaskKind.movesCount, [3, 10, 25], "everyday_moves"),
        Task(3, DayOfWeek.Thursday, DailyTaskKind.rocket_Bomb, [2, 4, 6], "everyday_rocket_bomb"),
        Task(4, DayOfWeek.Friday, DailyTaskKind.getStar_3, [2, 4, 6], "everyday_3_star"),
        Task(5, DayOfWeek.Saturday, DailyTaskKind.colorBall_Rocket, [2, 4, 6], "everyday_ball_rocket"),
        Task(6, DayOfWeek.Sunday, DailyTaskKind.doubleBall, [1, 3, 5], "everyday_ball_ball"),
    ];

    /// <summary>
    /// Both text keys grow from one stem: "everyday_bomb" gives "everyday_bomb_title" and
    /// "everyday_bomb_desc".
    /// </summary>
    private static EveryDayTask Task(int id, DayOfWeek day, DailyTaskKind kind, int[] milestones, string key) =>
        new(id, day, kind, milestones, key + "_title", key + "_desc",
            MilestoneGold.Select(g => new ItemAmount(RewardKind.gold, g)).ToArray());

    /// <summary>The one picture of a task kind (the home button's badge, the collect flight); null outside the table.</summary>
    public static string? IconOf(DailyTaskKind kind) => kind switch
    {
        DailyTaskKind.createRocket => SpriteNames.qm_shopItem_Rocket,
        DailyTaskKind.winAtFirst => ArtNames.Star,
        DailyTaskKind.createBomb => SpriteNames.qm_shopItem_Bomb,
        DailyTaskKind.movesCount => ArtNames.MovesPlate,
        DailyTaskKind.createColorBall => SpriteNames.qm_shopItem_ColorBall,
        DailyTaskKind.getStar_3 => ArtNames.Star,
        DailyTaskKind.doubleBall => ArtNames.ColorBall,
        DailyTaskKind.rocket_Rocket => SpriteNames.qm_UI_daoju_crossRocket,
        DailyTaskKind.rocket_Bomb or DailyTaskKind.bomb_Bomb => ArtNames.Bomb,
        DailyTaskKind.colorBall_Rocket or DailyTaskKind.colorBall_Bomb => ArtNames.ColorBall,
        _ => null,
    };

    /// <summary>The in-level tip a counted kind shows, or none for the kinds that count without one.</summary>
    public static AchievementType TipOf(DailyTaskKind kind) => kind switch
    {
        DailyTaskKind.createRocket => AchievementType.rocket,
        DailyTaskKind.createBomb => AchievementType.bomb,
        DailyTaskKind.createColorBall => AchievementType.colorBall,
        DailyTaskKind.doubleBall => AchievementType.doubleBall,
        DailyTaskKind.rocket_Rocket => AchievementType.rocket_Rocket,
        DailyTaskKind.rocket_Bomb => AchievementType.rocket_Bomb,
        DailyTaskKind.bomb_Bomb => AchievementType.bomb_Bomb,
        DailyTaskKind.colorBall_Rocket => AchievementType.colorBall_Rocket,
        DailyTaskKind.colorBall_Bomb => AchievementType.colorBall_Bomb,
        _ => AchievementType.none,
    };
}
