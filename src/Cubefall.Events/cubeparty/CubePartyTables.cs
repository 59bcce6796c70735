/*
 * Holds the cube party's goals and prizes and fills the lists that CubePartyManager passes in. The
 * period number picks the set; the target number then picks the collect kind in sets A and B, and
 * the player's level decides between C and D. FillStages and FillPrizes must be given the same
 * period number, because a stage and its prize are matched by index and the lists differ in
 * length: 25 entries for set A, 24 for the others.
 */
namespace Cubefall.Events;

/// <summary>
/// The cube party's four stage sets and two prize lists. A week opened by the game uses set A (its target colour
/// on every stage); the others serve states stored with another set number: set B (rockets or bombs), and sets C and
/// D (surplus moves, C from level 200), which share one prize list.
/// </summary>
public static class CubePartyTables
{
    /// <summary>
    /// CubePartyManager stores this number under KeyPeriodNum, so changing a value would make saved
    /// weeks load another set.
    /// </summary>
    public const int SetA = 2, SetB = 1, SetCOrD = 0;

    /// <summary>
    /// 25 goals, one for each entry of PrizesA.
    /// </summary>
    private static readonly int[] GoalsA =
        [50, 100, 200, 800, 200, 600, 1200, 400, 1000, 1600, 800, 2000, 800, 2200, 1200, 4000, 1600, 4000, 8000, 2000, 4000, 40000, 2000, 20000, 40000];
    private static readonly int[] GoalsB =
        [10, 20, 50, 50, 150, 300, 150, 150, 50, 50, 200, 450, 200, 200, 50, 50, 250, 600, 50, 50, 60, 60, 300, 1000];
    private static readonly int[] GoalsC =
        [10, 15, 20, 20, 15, 40, 15, 15, 20, 20, 20, 60, 20, 20, 25, 25, 25, 80, 15, 15, 25, 25, 50, 100];
    /// <summary>
    /// Each goal is twice the one at the same place in GoalsC: 20 against 10 at the start, 200
    /// against 100 at the end. Keep the two in step when editing either.
    /// </summary>
    private static readonly int[] GoalsD =
        [20, 30, 40, 40, 30, 80, 30, 30, 40, 40, 40, 120, 40, 40, 50, 50, 50, 160, 30, 30, 50, 50, 100, 200];

    /// <summary>The stages of set <paramref name="periodNum"/> for a player at <paramref name="currentLevel"/>.</summary>
    public static void FillStages(List<EventStage<CubePartyCollectKind>> stages, int periodNum, int targetNum, int currentLevel)
    {
        // An enum cast does not check its number, so the arms below test the range before using
        // the target.
        var target = (CubePartyCollectKind)targetNum;
        // A target that does not suit the set is replaced: set A with target 2 collects cube_red,
        // but with the default 14 (surplus_moves) it collects cube_yellow. Set number 0 gives
        // GoalsD at level 199 and GoalsC at level 200. An unknown set number also lands in the
        // last arm, so it gets GoalsC at any level.
        var (goals, kind) = periodNum switch
        {
            SetA => (GoalsA, targetNum is >= 1 and <= 4 ? target : CubePartyCollectKind.cube_yellow),
            SetB => (GoalsB, targetNum is 5 or 6 ? target : CubePartyCollectKind.rocket),
            SetCOrD when currentLevel <= 199 => (GoalsD, CubePartyCollectKind.surplus_moves),
            _ => (GoalsC, CubePartyCollectKind.surplus_moves),
        };
        foreach (var goal in goals) stages.Add(new CubePartyStage(kind, goal));
    }

    public static void FillPrizes(List<EventStagePrize> prizes, int periodNum)
    {
        // Splits as FillStages does: every number but SetA, unknown ones included, has 24 stages
        // and so takes the 24 shared prizes.
        if (periodNum == SetA) prizes.AddRange(PrizesA());
        else prizes.AddRange(PrizesShared());
    }

    /// <summary>
    /// Builds new prize objects on each call, so two filled lists never share one. Entry n pays
    /// stage n of GoalsA: the last, 500 gold, goes with the goal of 40000.
    /// </summary>
    private static IEnumerable<EventStagePrize> PrizesA() =>
    [
        new CubePartyStagePrize { randomPosBomb = 1 },
        new CubePartyStagePrize { gold = 25 },
        new CubePartyStagePrize { timedRocketMinutes = 30 },
        new CubePartyStagePrize { doubleMinutes = 15 },
        new CubePartyStagePrize { infiniteLifeMinutes = 30 },
        new CubePartyStagePrize { timedBallMinutes = 30 },
        new CubePartyStagePrize { gold = 50 },
        new CubePartyStagePrize { doubleMinutes = 30 },
        new CubePartyStagePrize { ferrisWheel = 1 },
        new CubePartyStagePrize { gold = 100 },
        new CubePartyStagePrize { timedBombMinutes = 30 },
        new CubePartyStagePrize { doubleMinutes = 30 },
        new CubePartyStagePrize { timedRocketMinutes = 60 },
        new CubePartyStagePrize { hammer = 3 },
        new CubePartyStagePrize { infiniteLifeMinutes = 60 },
        new CubePartyStagePrize { gold = 200 },
        new CubePartyStagePrize { doubleMinutes = 30 },
        new CubePartyStagePrize { hammer = 5 },
        new CubePartyStagePrize { gold = 300 },
        new CubePartyStagePrize { doubleMinutes = 30 },
        new CubePartyStagePrize { crossRocket = 5 },
        new CubePartyStagePrize { gold = 400 },
        new CubePartyStagePrize { timedBombMinutes = 60 },
        new CubePartyStagePrize { infiniteLifeMinutes = 300 },
        new CubePartyStagePrize { gold = 500 },
    ];

    /// <summary>
    /// Serves GoalsB, GoalsC and GoalsD alike, so all three must keep 24 entries. Gold comes at
    /// every sixth stage (100, 150, 200, 250), where each of these sets has a peak goal, such as
    /// 40, 60, 80 and 100 in GoalsC.
    /// </summary>
    private static IEnumerable<EventStagePrize> PrizesShared() =>
    [
        new CubePartyStagePrize { timedRocketMinutes = 15 },
        new CubePartyStagePrize { timedBombMinutes = 15 },
        new CubePartyStagePrize { infiniteLifeMinutes = 30 },
        new CubePartyStagePrize { doubleMinutes = 15 },
        new CubePartyStagePrize { randomPosRocket = 2 },
        new CubePartyStagePrize { gold = 100 },
        new CubePartyStagePrize { randomPosBomb = 2 },
        new CubePartyStagePrize { randomPosBall = 2 },
        new CubePartyStagePrize { infiniteLifeMinutes = 30 },
        new CubePartyStagePrize { doubleMinutes = 30 },
        new CubePartyStagePrize { randomPosRocket = 3 },
        new CubePartyStagePrize { gold = 150 },
        new CubePartyStagePrize { randomPosBomb = 3 },
        new CubePartyStagePrize { randomPosBall = 3 },
        new CubePartyStagePrize { infiniteLifeMinutes = 60 },
        new CubePartyStagePrize { doubleMinutes = 30 },
        new CubePartyStagePrize { randomPosRocket = 4 },
        new CubePartyStagePrize { gold = 200 },
        new CubePartyStagePrize { timedRocketMinutes = 60 },
        new CubePartyStagePrize { timedBombMinutes = 60 },
        new CubePartyStagePrize { infiniteLifeMinutes = 60 },
        new CubePartyStagePrize { doubleMinutes = 30 },
        new CubePartyStagePrize { hammer = 2 },
        new CubePartyStagePrize { gold = 250 },
    ];
}
