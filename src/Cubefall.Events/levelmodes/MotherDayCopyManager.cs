using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Level;

namespace Cubefall.Events.LevelModes;

/// <summary>Mother's day 2023: sixteen hard copy levels with five milestone prizes, from level 30.</summary>
public sealed class MotherDayCopyManager : CopyLevelEvent
{
    private static readonly int[] PrizeLevelRows = { 0, 2, 5, 9, 15 };

    // The sixth row stands past the last milestone and is never reached.
    private static readonly CopyLevelPrize[] PrizeRows =
    {
        new(0, 100, 0, 0, 0, 0, 0, 0, 0),
        new(0, 100, 1, 1, 1, 0, 0, 0, 0),
        new(0, 100, 0, 0, 0, 1, 1, 1, 0),
        new(0, 200, 1, 1, 1, 0, 0, 0, 0),
        new(0, 200, 0, 0, 0, 1, 1, 1, 0),
        new(0, 300, 0, 0, 0, 2, 2, 2, 0),
    };

    /// <summary>The milestone levels' numbers and their prizes, as the window shows them.</summary>
    public static IReadOnlyList<CopyLevelPrize> PrizeList => PrizeRows;
    public static IReadOnlyList<int> PrizeLevelList => PrizeLevelRows;

    public static MotherDayCopyManager GetInstance() => Services.Single(() => new MotherDayCopyManager());

    protected override string Name => nameof(MotherDayCopyManager);
    protected override int UnlockLevel => FeatureLevels.MotherDayCopy;
    protected override int LevelCount => 16;
    protected override int FirstFileNumber => 10001;
    protected override LevelKind Kind => LevelKind.mother_day_level;
    protected override LevelDifficulty Difficulty => LevelDifficulty.hard;
    protected override IReadOnlyList<int> PrizeLevelTable => PrizeLevelRows;
    protected override IReadOnlyList<CopyLevelPrize> PrizeTable => PrizeRows;
    protected override EventPeriod Period { get; } = new(new DateTime(2023, 5, 8, 0, 0, 0), new DateTime(2023, 5, 21, 23, 59, 59), "qm_MotherDayCopy_2023_5_8_to_5_21");
    protected override string FailKeyPrefix => "qm_key_mother_day_copy_fail_";
    protected override bool EndsOnClaim => false;
}
