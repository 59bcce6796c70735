using Cubefall.Core;
using Cubefall.Core.Platform;

namespace Cubefall.Events;

/// <summary>The retired Mother's Day gift draw of May 2020: its gate stays closed, so nothing opens it.</summary>
public sealed class MotherDayGiftManager : HolidayGiftDraw
{
    private static readonly HolidayGiftLook Table = new(
        "qm", null, nameof(MotherDayGiftManager), FeatureLevels.MotherDayGift,
        Days(new DateTime(2020, 5, 4), 11, d => "qm_MotherDayGift_2020_5_" + d.Day), 15, UniformIndex, ReportsChange: false);

    public static MotherDayGiftManager GetInstance() => Services.Single(() => new MotherDayGiftManager());

    protected override HolidayGiftLook Look => Table;
}
