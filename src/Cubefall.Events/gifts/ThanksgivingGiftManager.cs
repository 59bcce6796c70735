using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events;

/// <summary>The retired Thanksgiving gift draw of 9 to 29 November 2020: its gate stays closed, so nothing opens it.</summary>
public sealed class ThanksgivingGiftManager : HolidayGiftDraw
{
    private static readonly HolidayGiftLook Table = new(
        "rq", "rq_KeyOpenStatus_ThanksgivingGiftManager_20201026", nameof(ThanksgivingGiftManager), FeatureLevels.ThanksgivingGift,
        Days(new DateTime(2020, 11, 9), 21, d => "rq_ThanksgivingGift_2020_11_" + d.Day), 15, UniformIndex, ReportsChange: false);

    public static ThanksgivingGiftManager GetInstance() => Services.Single(() => new ThanksgivingGiftManager());

    protected override HolidayGiftLook Look => Table;
}
