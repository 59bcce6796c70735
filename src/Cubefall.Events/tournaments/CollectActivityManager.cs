/*
 * Supplies the settings of two bell collect activities, September 2023 and New Year 2023, to
 * CollectActivityBase, which both extend. Each class overrides the same members with its own dated
 * legs, targets, personal prizes and switches. TwinValid ties the pair together: each one reads
 * the other's valid flag through GetInstance. Neither class declares changing state of its own.
 */
using Cubefall.Core;

namespace Cubefall.Events.Tournaments;

/// <summary>The bell collect activity: four legs in September 2023, prizes at 50, 250 and 600 bells.</summary>
public sealed class CollectActivityManager : CollectActivityBase
{
    public static CollectActivityManager GetInstance() => Services.Single(() => new CollectActivityManager());

    private CollectActivityManager() { }

    /// <summary>The dates the entries show while no leg runs.</summary>
    public const string Dates = "9.8~9.17";

    /// <summary>
    /// One leg ends at 23:59:59 and the next starts at midnight, so legs never overlap. The first
    /// start and last end are repeated by hand in Dates and must change with it.
    /// </summary>
    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2023, 9, 8, 0, 0, 0), new DateTime(2023, 9, 10, 23, 59, 59), "qm_CollectActivity_2023_9_8_to_9_10"),
        new(new DateTime(2023, 9, 11, 0, 0, 0), new DateTime(2023, 9, 12, 23, 59, 59), "qm_CollectActivity_2023_9_11_to_9_12"),
        new(new DateTime(2023, 9, 13, 0, 0, 0), new DateTime(2023, 9, 14, 23, 59, 59), "qm_CollectActivity_2023_9_13_to_9_14"),
        new(new DateTime(2023, 9, 15, 0, 0, 0), new DateTime(2023, 9, 17, 23, 59, 59), "qm_CollectActivity_2023_9_15_to_9_17"),
    ];

    public override string Name => nameof(CollectActivityManager);
    protected override IReadOnlyList<EventPeriod> Legs => Table;
    /// <summary>
    /// Looked up on each read, not in the constructor, so building one twin does not call for the
    /// other, which refers back here.
    /// </summary>
    protected override bool TwinValid => CollectActivity_NewYear2023.GetInstance().IsValid == 1;
    public override AchievementType TipKind => AchievementType.bell;
    protected override int[] Targets => [50, 250, 600];

    /// <summary>
    /// Builds new prize objects on each read, so a caller that changes one does not alter the next
    /// read.
    /// </summary>
    protected override CollectActivityPrize[] Personal =>
    [
        new() { InfiniteLifeMinutes = 30 },
        new() { InfiniteLifeMinutes = 30, TimedRocketMinutes = 30 },
        new() { InfiniteLifeMinutes = 30, Hammer = 1 },
    ];

    /// <summary>
    /// Goes with the second prize above, which holds 30 timed rocket minutes; the twin returns
    /// false and its prizes hold no timed minutes.
    /// </summary>
    protected override bool PaysTimedBoosters => true;
    protected override bool OpenClearsRanking => true;
    protected override bool CloseClearsLeg => false;

    /// <summary>Whether the entries show the activity's dates before it opens; never in this build.</summary>
    public bool IsInPreview() => false;
}

/// <summary>The New-Year twin of the collect activity: four legs from 2022-12-26 to 2023-01-03, only the rank prize in reach.</summary>
public sealed class CollectActivity_NewYear2023 : CollectActivityBase
{
    public static CollectActivity_NewYear2023 GetInstance() => Services.Single(() => new CollectActivity_NewYear2023());

    private CollectActivity_NewYear2023() { }

    public const string Dates = "12.26~1.3";

    private static readonly EventPeriod[] Table =
    [
        new(new DateTime(2022, 12, 26, 0, 0, 0), new DateTime(2022, 12, 27, 23, 59, 59), "qm_CollectActivity_2022_12_26_to_12_27"),
        new(new DateTime(2022, 12, 28, 0, 0, 0), new DateTime(2022, 12, 29, 23, 59, 59), "qm_CollectActivity_2022_12_28_to_12_29"),
        new(new DateTime(2022, 12, 30, 0, 0, 0), new DateTime(2023, 1, 1, 23, 59, 59), "qm_CollectActivity_2022_12_30_to_1_1"),
        new(new DateTime(2023, 1, 2, 0, 0, 0), new DateTime(2023, 1, 3, 23, 59, 59), "qm_CollectActivity_2023_1_2_to_1_3"),
    ];

    public override string Name => nameof(CollectActivity_NewYear2023);
    protected override IReadOnlyList<EventPeriod> Legs => Table;
    protected override bool TwinValid => CollectActivityManager.GetInstance().IsValid == 1;
    public override AchievementType TipKind => AchievementType.new_year_2023;
    protected override int[] Targets => [999999, 999999, 999999];

    protected override CollectActivityPrize[] Personal =>
    [
        new(25) { RandomRocket = 1 },
        new(50) { RandomRocket = 1, Hammer = 1 },
        new(100) { RandomRocket = 1, Hammer = 1, CrossRocket = 1 },
    ];

    /// <summary>
    /// These three switches are each the reverse of the September activity's, so shared code must
    /// work with both values.
    /// </summary>
    protected override bool PaysTimedBoosters => false;
    protected override bool OpenClearsRanking => false;
    protected override bool CloseClearsLeg => true;
}
