/*
 * Runs the shared gift window on a copy of the Father's Day settings; hints, timing, sound and
 * event tokens left unlisted follow any change there.
 */
using Cubefall.Ads;

namespace Cubefall.Events;

/// <summary>The retired Mother's Day gift boxes; nothing opens them.</summary>
public sealed partial class MotherDayGiftWindow : HolidayGiftWindow<MotherDayGiftWindow>
{
    private static readonly HolidayGiftWindowLook Table = FatherDayGiftWindow.Table with
    {
        Draw = MotherDayGiftManager.GetInstance,
        AsksNoAdsDouble = false,
        Placement = VideoPlacement.motherDayGift,
    };

    protected override HolidayGiftWindowLook Look => Table;
}
