using Cubefall.Ads;
using Cubefall.Art;
using Cubefall.Core.Windows;
using Cubefall.Engine;

namespace Cubefall.Events;

/// <summary>The retired Thanksgiving eggs: three drop in, the one tapped opens on a prize, a video opens the other two.</summary>
public sealed class ThanksgivingGiftWindow : HolidayGiftWindow<ThanksgivingGiftWindow>
{
    // Sent when an egg is tapped, the video is offered and the video is asked for.
    public const string TapToken = "tgg1tp", OfferToken = "tgg2of", VideoToken = "tgg3vd";

    private static readonly HolidayGiftWindowLook Table = FatherDayGiftWindow.Table with
    {
        Draw = ThanksgivingGiftManager.GetInstance,
        Placement = VideoPlacement.thanksgivingGift,
        TapToken = TapToken,
        OfferToken = OfferToken,
        VideoToken = VideoToken,
    };

    protected override HolidayGiftWindowLook Look => Table;

    [WindowTemplate]
    public static Template Template { get; } = HolidayGiftLayout.Template<ThanksgivingGiftWindow, FatherDayGiftElement>(CopyLevelArt.Egg, "Tap an egg!", "Watch a video to open the others!");
}
