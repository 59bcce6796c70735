using Cubefall.Ads;

namespace Cubefall.Events;

/// <summary>The Father's Day gift boxes of September 2023; the map start pops them once a day.</summary>
public sealed partial class FatherDayGiftWindow : HolidayGiftWindow<FatherDayGiftWindow>
{
    // Sent when a box is tapped, the video is offered and the video is asked for.
    public const string TapToken = "fdg7tp", OfferToken = "fdg7of", VideoToken = "fdg7vd";

    internal static readonly HolidayGiftWindowLook Table = new(FatherDayGiftManager.GetInstance, "MotherDayGiftBox_1", "MotherDayGiftBox_2",
        Intro: true, HammerOpens: true, OpenSeconds: 0.3f, OpenSound: "qm_sound_create", AsksNoAdsDouble: true,
        VideoPlacement.fatherDayGift, ReportsAdButton: true, TapToken, OfferToken, VideoToken);

    protected override HolidayGiftWindowLook Look => Table;
}
