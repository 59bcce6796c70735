/*
 * Gives the notice its dates and label, while DatedActivity opens and closes it and
 * CopyLevelNotice stores the running id.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The notice before the father-day copy levels.</summary>
public sealed class FatherDayCopyNoticeManager : CopyLevelNotice
{
    /// <summary>
    /// TryOpen looks for this id in the saved OpenRecord, so changing it lets the same dates open
    /// again.
    /// </summary>
    private static readonly EventPeriod[] Table = { new(new DateTime(2020, 6, 10, 0, 0, 0), new DateTime(2020, 6, 13, 23, 59, 59), "qm_FatherDayCopyNotice_ID_2020_6_10_6_13") };

    public static FatherDayCopyNoticeManager GetInstance() => Services.Single(() => new FatherDayCopyNoticeManager());

    protected override string Name => nameof(FatherDayCopyNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.FatherDayCopy;
    /// <summary>
    /// Repeats the days of FatherDayCopyManager's Period as text, so change both together.
    /// </summary>
    protected override string DateLabel => "6.14~6.21";
}
