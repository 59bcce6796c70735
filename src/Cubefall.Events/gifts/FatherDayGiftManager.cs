using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events;

/// <summary>The Father's Day gift-box draw of 1 to 17 September 2023; it pops itself at the map start.</summary>
public sealed class FatherDayGiftManager : HolidayGiftDraw
{
    private static readonly HolidayGiftLook Table = new(
        "qm", "qm_KeyOpenStatus_FatherDayGiftManager_20220301", nameof(FatherDayGiftManager),
        FeatureLevels.FatherDayGift, Days(new DateTime(2023, 9, 1), 17, d => "zvh_FatherDayGift_2023_9_" + d.Day), 30,
        // Nine of the eighteen draws land on the last prize.
        () => Math.Min(Services.Random.Range(0, 18), PrizeCount - 1), ReportsChange: true);

    public static FatherDayGiftManager GetInstance() => Services.Single(() => new FatherDayGiftManager());

    protected override HolidayGiftLook Look => Table;
}
