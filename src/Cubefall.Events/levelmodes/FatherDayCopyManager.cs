/*
 * Supplies the dates, level files, prize and saved-key prefix that CopyLevelEvent works with, and
 * adds no logic of its own. CopyLevels picks its single instance for father_day_level when a level
 * is won, lost or looked up.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>Father's day 2020: thirty copy levels and one prize at the tenth; its gate stays closed.</summary>
public sealed class FatherDayCopyManager : CopyLevelEvent
{
    private static readonly int[] PrizeLevelRows = { 9 };
    /// <summary>
    /// The last 0 is the infinite-lives minutes, so CopyPrizeItems.Split drops that kind and gives
    /// seven items: 500 gold and two of each booster.
    /// </summary>
    private static readonly CopyLevelPrize[] PrizeRows = { new(0, 500, 2, 2, 2, 2, 2, 2, 0) };

    public static IReadOnlyList<CopyLevelPrize> PrizeList => PrizeRows;

    public static FatherDayCopyManager GetInstance() => Services.Single(() => new FatherDayCopyManager());

    protected override string Name => nameof(FatherDayCopyManager);
    protected override int UnlockLevel => FeatureLevels.FatherDayCopy;
    protected override int LevelCount => 30;
    /// <summary>
    /// With 30 levels the files run from 10001 to 10030; CopyLevels.ForFile searches this event
    /// only for numbers below 11001.
    /// </summary>
    protected override int FirstFileNumber => 10001;
    protected override LevelKind Kind => LevelKind.father_day_level;
    protected override LevelDifficulty Difficulty => LevelDifficulty.normal;
    protected override IReadOnlyList<int> PrizeLevelTable => PrizeLevelRows;
    protected override IReadOnlyList<CopyLevelPrize> PrizeTable => PrizeRows;
    protected override EventPeriod Period { get; } = new(new DateTime(2020, 6, 14, 0, 0, 0), new DateTime(2020, 6, 21, 23, 59, 59), "qm_FatherDayCopy_2020_6_14_to_21");
    protected override string FailKeyPrefix => "qm_key_father_day_copy_fail_";
    protected override bool EndsOnClaim => true;
}
