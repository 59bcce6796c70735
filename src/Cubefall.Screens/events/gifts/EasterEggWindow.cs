using Cubefall.Ads;

namespace Cubefall.Events;

/// <summary>The Easter eggs of 2021: no drop-in, the hammer shows over the egg tapped; nothing opens them now.</summary>
public sealed partial class EasterEggWindow : HolidayGiftWindow<EasterEggWindow>
{
    public const string TapToken = "egg7tp", OfferToken = "egg7of", VideoToken = "egg7vd";

    private static readonly HolidayGiftWindowLook Table = new(EasterEggManager.GetInstance, "EasterEggText_1", "EasterEggText_2",
        Intro: false, HammerOpens: false, OpenSeconds: 0.65f, OpenSound: "qm_sound_UI_daoju_hammer", AsksNoAdsDouble: false,
        VideoPlacement.easterEggAds, ReportsAdButton: false, TapToken, OfferToken, VideoToken);

    protected override HolidayGiftWindowLook Look => Table;
}
