/*
 * Supplies DatedActivity with its data, namely a name, an unlock level and a table of one period;
 * GetInstance gets the manager through Services.Single.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events;

/// <summary>The October 2021 notice that announced the deep-sea expedition; it pops once per period.</summary>
public sealed class DeepSeaNoticeManager : DatedActivity
{
    /// <summary>
    /// Covers seven calendar days: the end is the last second of the 24th, not midnight of the
    /// 25th.
    /// </summary>
    private static readonly EventPeriod[] Table = { new(new DateTime(2021, 10, 18, 0, 0, 0), new DateTime(2021, 10, 24, 23, 59, 59), "qm_DeepSeaNotice_2021_10_18_to_10_24") };

    public static DeepSeaNoticeManager GetInstance() => Services.Single(() => new DeepSeaNoticeManager());

    protected override string Name => nameof(DeepSeaNoticeManager);
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.DeepSea;
}
