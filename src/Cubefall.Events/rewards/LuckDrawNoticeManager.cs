/*
 * Supplies one fixed period, a storage key prefix and an unlock level to the shared dated-activity
 * base, and exposes the base's open and pop-up answers publicly.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Events.LevelModes;

namespace Cubefall.Events.Rewards;

/// <summary>The April notice that announces the September luck draw.</summary>
public sealed class LuckDrawNoticeManager : DatedActivity
{
    /// <summary>
    /// Spans seven whole days, from midnight of the first to 23:59:59 of the last.
    /// </summary>
    private static readonly EventPeriod[] Table = { new(new DateTime(2023, 4, 7, 0, 0, 0), new DateTime(2023, 4, 13, 23, 59, 59), "qm_LuckDrawNotice_2023_4_7_to_4_13") };

    public static LuckDrawNoticeManager GetInstance() => Services.Single(() => new LuckDrawNoticeManager());

    /// <summary>
    /// Follows the class name, so renaming the class changes this string too.
    /// </summary>
    protected override string Name => nameof(LuckDrawNoticeManager);
    protected override string KeyPrefix => "rq_Key";
    protected override IReadOnlyList<EventPeriod> Periods => Table;
    protected override int UnlockLevel => FeatureLevels.LuckDrawNotice;

    public bool IsOpen() => IsValidNow;
    public bool ShouldPopUp() => ShouldPop();
}
