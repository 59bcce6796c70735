/*
 * Sets up the CopyLevelEvent base with constants and tables for one dated run of copy levels, and
 * holds no event logic itself.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>Summer day 2020: thirty copy levels and one prize at the tenth; its gate stays closed.</summary>
public sealed class SummerDayCopyManager : CopyLevelEvent
{
    /// <summary>
    /// Counted from 0: 9 is the tenth of the thirty levels. Its prize is the row at the same place
    /// in PrizeRows, so the two arrays must be changed together.
    /// </summary>
    private static readonly int[] PrizeLevelRows = { 9 };
    private static readonly CopyLevelPrize[] PrizeRows = { new(0, 500, 2, 2, 2, 2, 2, 2, 0) };

    public static IReadOnlyList<CopyLevelPrize> PrizeList => PrizeRows;

    public static SummerDayCopyManager GetInstance() => Services.Single(() => new SummerDayCopyManager());

    protected override string Name => nameof(SummerDayCopyManager);
    protected override int UnlockLevel => FeatureLevels.SummerDayCopy;
    protected override int LevelCount => 30;
    protected override int FirstFileNumber => 11001;
    protected override LevelKind Kind => LevelKind.summer_day_level;
    protected override LevelDifficulty Difficulty => LevelDifficulty.normal;
    protected override IReadOnlyList<int> PrizeLevelTable => PrizeLevelRows;
    protected override IReadOnlyList<CopyLevelPrize> PrizeTable => PrizeRows;
    /// <summary>
    /// Built once with the instance, not on each read as an arrow body would.
    /// </summary>
    protected override EventPeriod Period { get; } = new(new DateTime(2020, 7, 3, 0, 0, 0), new DateTime(2020, 7, 12, 23, 59, 59), "qm_SummerDayCopy_2020_7_3_to_7_12");
    protected override string FailKeyPrefix => "qm_key_summer_day_copy_fail_";
    /// <summary>
    /// The table has a single prize, so no later milestone is left once it is claimed.
    /// </summary>
    protected override bool EndsOnClaim => true;
}
