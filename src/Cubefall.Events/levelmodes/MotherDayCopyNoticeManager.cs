/*
 * Supplies the fixed answers the CopyLevelNotice base asks for: one dated period, an unlock level
 * and a date label.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The notice before the mother-day copy levels.</summary>
public sealed class MotherDayCopyNoticeManager : CopyLevelNotice
{
    private static readonly EventPeriod[] Table = { new(new DateTime(2020, 5, 8, 0, 0, 0), new DateTime(2020, 5, 9, 23, 59, 59), "qm_MotherDayCopyNotice_ID_2020_5_8_9") };

    public static MotherDayCopyNoticeManager GetInstance() => Services.Single(() => new MotherDayCopyNoticeManager());

    /// <summary>
    /// Taken from the class name, so renaming the class also changes the string handed to the base.
    /// </summary>
    protected override string Name => nameof(MotherDayCopyNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    /// <summary>
    /// MotherDayCopyManager reads this same constant, so changing it moves both.
    /// </summary>
    protected override int UnlockLevel => FeatureLevels.MotherDayCopy;
    protected override string DateLabel => "5.10~5.14";
}
