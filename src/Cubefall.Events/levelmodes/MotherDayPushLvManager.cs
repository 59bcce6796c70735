using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The holiday push levels of autumn 2020: nine steps from 3 to 40 levels past the start; the ninth claim ends it.</summary>
public sealed class MotherDayPushLvManager : HolidayPushLvEvent
{
    public static readonly IReadOnlyList<int> StepList = [3, 5, 10, 15, 20, 25, 30, 35, 40];

    private static readonly EventPeriod[] PeriodTable =
    {
        new(new DateTime(2020, 10, 23, 0, 0, 0), new DateTime(2020, 11, 8, 23, 59, 59), "qm_MotherDayPushLv_2020_10_23_to_11_8"),
    };

    public DateTime PopCountResetTime => Pops.ResetTime;

    public static MotherDayPushLvManager GetInstance() => Services.Single(() => new MotherDayPushLvManager());

    public override string Name => nameof(MotherDayPushLvManager);
    protected override string KeyPrefix => "qm_";
    protected override IReadOnlyList<EventPeriod> Periods => PeriodTable;
    protected override int UnlockLevel => FeatureLevels.MotherDayPushLevels;

    protected override List<PushLvStepPrize> BuildPrizes() => Table();

    /// <summary>The nine step prizes, numbered.</summary>
    public static List<PushLvStepPrize> Table() => PushLvStepPrize.Numbered(
        new(infiniteLifeMinutes: 60),
        new(hammer: 1),
        new(randomPosRocket: 1, randomPosBomb: 1, randomPosBall: 1),
        new(gold: 50),
        new(infiniteLifeMinutes: 120),
        new(hammer: 3),
        new(randomPosRocket: 2, randomPosBomb: 2, randomPosBall: 2),
        new(gold: 75),
        new(gold: 100));

    protected override int NeededLevel(int index) =>
        StartLv + (index >= 0 && index < StepList.Count ? StepList[index] : StepList[^1]);

    public override void Load()
    {
        base.Load();
        Pops.LoadResetTime();
    }

    /// <summary>The pop-up count goes back to 0 on the first call of a calendar day.</summary>
    public void ResetDailyPopCount()
    {
        if (GateOpen && IsValid != 0) Pops.ResetDaily(Now);
    }

    // All nine claimed: the event is over.
    protected override void AfterClaimCounted()
    {
        if (GetPrizeCount > StepList.Count - 1) Write(nameof(IsValid), IsValid = 0);
    }

    /// <summary>
    /// The place on the step path for <paramref name="levelsAdvanced"/> levels past the start: the 26 pieces put
    /// the nine prize thresholds on pieces 1, 3, 7, 10, 13, 16, 19, 22 and 25.
    /// </summary>
    public static int PathPosition(int levelsAdvanced) =>
        levelsAdvanced < 0 ? 0 : levelsAdvanced >= PathTable.Length ? PathTable[^1] : PathTable[levelsAdvanced];

    public const int PathPieces = 26;

    private static readonly int[] PathTable =
    [
        0, 0, 0, 1, 2, 3, 4, 5, 5, 6, 7, 8, 9, 9, 9, 10, 11, 12, 12, 12, 13, 14, 14, 14, 15, 16, 17, 17, 17, 18, 19, 20,
        21, 21, 21, 22, 23, 23, 23, 24, 25,
    ];
}
