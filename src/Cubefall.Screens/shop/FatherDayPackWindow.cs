using Cubefall.Events.Rewards;
using Cubefall.Events.Tournaments;

namespace Cubefall.Shop;

/// <summary>The Father's Day holiday pack of September 2023: the small pack for a player who never paid, else the rich one.</summary>
public sealed partial class FatherDayPackWindow : HolidayPackWindow<FatherDayPackWindow>
{
    protected override string TitleKey => "MaritimeFestivalPack";
    protected override ShopCommodity? OfferNow() => FatherDayPackManager.GetInstance().GetOfferCommodity();
    protected override bool CollectItemsShow() => CollectActivityManager.GetInstance().IsValid == 1;
    protected override bool TicketsShow() => LuckDrawManager.GetInstance().IsOpen;
    protected override int DiscountBadge(ShopCommodity offer) => offer.Id == FatherDayPackManager.PaidOffer ? 1 : 0;
    // The pack brings its own dim; the preview's comes back when it closes.
    protected override (float Shown, float Closed) PreviewBackdrop => (0, 0.8f);

    public override void ShowSample()
    {
        if (CommodityManager.GetInstance().GetPriceText(FatherDayPackManager.FirstOffer) == "") CommodityManager.GetInstance().Init();
        if (OfferNow() == null) ShowSampleOffer(FatherDayPackManager.BuildCommodities()[0]);
        else if (!GameObject.ActiveSelf) GameObject.SetActive(true);
        else RefreshView();
    }
}
