using Cubefall.Events.Tournaments;

namespace Cubefall.Shop;

/// <summary>The mother's-day holiday pack; this build's pack has no offer, so the window closes at once.</summary>
public sealed partial class MotherDayPackWindow : HolidayPackWindow<MotherDayPackWindow>
{
    public const int FirstDiscountId = 44;

    protected override string TitleKey => "EasterPackTitle";
    protected override ShopCommodity? OfferNow() => MotherDayPackManager.GetInstance().GetOfferCommodity();
    // While the New-Year collect runs the points cell shows in place of the tickets.
    protected override bool CollectItemsShow() => CollectActivity_NewYear2023.GetInstance().IsValid == 1;
    protected override int DiscountBadge(ShopCommodity offer) => offer.Id - FirstDiscountId;
    // The level preview under the pack dims while it shows and clears again when it closes.
    protected override (float Shown, float Closed) PreviewBackdrop => (0.8f, 0);

    /// <summary>The pack has no offer in this build, so the sample lays out the holiday pack's first bundle.</summary>
    public override void ShowSample()
    {
        if (CommodityManager.GetInstance().GetPriceText(FatherDayPackManager.FirstOffer) == "") CommodityManager.GetInstance().Init();
        ShowSampleOffer(FatherDayPackManager.BuildCommodities()[0]);
    }
}
