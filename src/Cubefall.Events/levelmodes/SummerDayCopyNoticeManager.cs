/*
 * Gives the CopyLevelNotice base its period, name and unlock level; the level is the one
 * SummerDayCopyManager uses.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The notice before the summer-day copy levels.</summary>
public sealed class SummerDayCopyNoticeManager : CopyLevelNotice
{
    /// <summary>
    /// Covers four days and ends one second before SummerDayCopyManager's period starts on 3 July,
    /// so the two never overlap.
    /// </summary>
    private static readonly EventPeriod[] Table = { new(new DateTime(2020, 6, 29, 0, 0, 0), new DateTime(2020, 7, 2, 23, 59, 59), "qm_SummerDayCopyNotice_ID_2020_6_29_to_7_2") };

    public static SummerDayCopyNoticeManager GetInstance() => Services.Single(() => new SummerDayCopyNoticeManager());

    protected override string Name => nameof(SummerDayCopyNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.SummerDayCopy;
}
