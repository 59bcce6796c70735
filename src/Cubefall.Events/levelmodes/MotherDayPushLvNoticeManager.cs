using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The four days before the holiday push levels of autumn 2020, when their notice tells the player they are coming.</summary>
public sealed class MotherDayPushLvNoticeManager : DatedActivity
{
    private static readonly EventPeriod[] Table =
    {
        new(new DateTime(2020, 10, 19, 0, 0, 0), new DateTime(2020, 10, 22, 23, 59, 59), "qm_MotherDayPushLv_Notice_ID_2020_10_19_10_22"),
    };

    public static MotherDayPushLvNoticeManager GetInstance() => Services.Single(() => new MotherDayPushLvNoticeManager());

    protected override string Name => nameof(MotherDayPushLvNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.MotherDayPushLevels;
}
