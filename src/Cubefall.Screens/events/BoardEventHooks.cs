using Cubefall.Board;
using Cubefall.Events.Rewards;
using Cubefall.Events.Thanksgiving;
using Cubefall.Events.Tournaments;
using Cubefall.Level;

namespace Cubefall.Events;

/// <summary>
/// The live events' ears on the board, each call telling the events in the game's order. Events still to come join
/// their lines here: a cube leaving the board goes to the snowman 2021, the cube party, then the two anniversary
/// events; a special used to the snowman 2021, then the anniversary event; an event-marked cube to the bell collect,
/// its New-Year twin, the Thanksgiving collect (as a bell) and the zoo marathon; a special made to the daily tasks;
/// a combination to the daily tasks, then the anniversary event.
/// </summary>
public sealed class BoardEventHooks : IBoardEvents
{
    public bool MarkEventRunning =>
        CollectActivityManager.GetInstance().IsValid == 1 || CollectActivity_NewYear2023.GetInstance().IsValid == 1
        || ThanksgivingCollectManager.GetInstance().IsValid == 1 || ZooMarathonManager.GetInstance().IsValid == 1;

    /// <summary>Marked cubes show the New-Year twin's ornament while the twin runs, the paw while only the zoo marathon does, else the bell.</summary>
    public EventMarkLook MarkLook =>
        CollectActivity_NewYear2023.GetInstance().IsValid == 1 ? EventMarkLook.newYear
        : CollectActivityManager.GetInstance().IsValid != 1 && ZooMarathonManager.GetInstance().IsValid == 1 ? EventMarkLook.zoo
        : EventMarkLook.bell;

    public void CubeRemoved(EColorType color, int x, int y)
    {
        Snowman2021Manager.GetInstance().OnBoardItemCollected(EItemType.cube, color, 1, x, y);
        CubePartyManager.GetInstance().OnBoardItemCollected(EItemType.cube, color, 1, x, y);
        Anniversary2022Manager.GetInstance().OnBoardItemCollected(EItemType.cube, color, 1, x, y);
        Anniversary2022_NewYear_2023.GetInstance().OnBoardItemCollected(EItemType.cube, color, 1, x, y);
    }

    public void SpecialUsed(EItemType kind, int x, int y)
    {
        Snowman2021Manager.GetInstance().OnBoardItemCollected(kind, EColorType.none, 1, x, y);
        Anniversary2022Manager.GetInstance().OnBoardItemCollected(kind, EColorType.none, 1, x, y);
    }

    public void MarkedCubeRemoved(int x, int y)
    {
        CollectActivityManager.GetInstance().AddCollected(1, x, y);
        CollectActivity_NewYear2023.GetInstance().AddCollected(1, x, y);
        ThanksgivingCollectManager.GetInstance().OnBoardItemCollected(CollectItemType.bell, 1, x, y);
        ZooMarathonManager.GetInstance().AddCollected(1, x, y);
    }

    public void SpecialCreated(EItemType kind, int x, int y)
    {
        var task = CreatedTaskOf(kind);
        if (task != DailyTaskKind.autoMax) EveryDayActivityManager.GetInstance().AddTaskProgress(task, 1, x, y);
    }

    public void CombinationMade(EItemType combination, int x, int y)
    {
        var task = CombinationTaskOf(combination);
        if (task != DailyTaskKind.autoMax) EveryDayActivityManager.GetInstance().AddTaskProgress(task, 1, x, y);
        var kind = AnniversaryCollectEvent.KindOfCombination(combination);
        if (kind != AnniversaryCollectKind.none) Anniversary2022Manager.GetInstance().AddCollected(kind, 1, x, y);
    }

    public void LevelReset()
    {
        EveryDayActivityManager.GetInstance().ResetLevelCounters();
        Snowman2021Manager.GetInstance().PendingCount = 0;
        Anniversary2022Manager.GetInstance().PendingCount = 0;
        Anniversary2022_NewYear_2023.GetInstance().PendingCount = 0;
        CollectActivityManager.GetInstance().ResetPending();
        CollectActivity_NewYear2023.GetInstance().ResetPending();
        ThanksgivingCollectManager.GetInstance().ClearLevelCount();
        ZooMarathonManager.GetInstance().ResetPending();
    }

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
