using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events.LevelModes;

/// <summary>The gold-level activity: while it runs, a gold level stands in front of levels 40, 50, 60 ...</summary>
public sealed class GoldLevelActivityManager : DatedActivity
{
    private static readonly EventPeriod[] Table =
    {
        new(new DateTime(2022, 8, 26, 0, 0, 0), new DateTime(2022, 9, 4, 23, 59, 59), "qm_GoldLevelActivity_ID_2022_8_26_to_9_4"),
    };

    public static GoldLevelActivityManager GetInstance() => Services.Single(() => new GoldLevelActivityManager());

    protected override string Name => nameof(GoldLevelActivityManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.GoldLevelActivity;
}
