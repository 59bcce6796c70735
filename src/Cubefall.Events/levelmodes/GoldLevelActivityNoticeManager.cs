using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The week before the gold-level activity, when its notice tells the player it is coming.</summary>
public sealed class GoldLevelActivityNoticeManager : DatedActivity
{
    private static readonly EventPeriod[] Table =
    {
        new(new DateTime(2022, 8, 19, 0, 0, 0), new DateTime(2022, 8, 25, 23, 59, 59), "qm_GoldLevelActivityNotice_2022_8_19_to_8_25"),
    };

    public static GoldLevelActivityNoticeManager GetInstance() => Services.Single(() => new GoldLevelActivityNoticeManager());

    protected override string Name => nameof(GoldLevelActivityNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.GoldLevelActivity;
}
