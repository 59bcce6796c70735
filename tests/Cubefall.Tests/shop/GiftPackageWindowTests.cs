/*
 * Checks that entering the map opens the gift package window by itself, but only once the manager
 * has counted two starts on the day. The constructor loads the commodities and shop and reaches
 * level 12, above the offer's minimum. The window must show the sub-panel of the manager's current
 * bundle with that record's price.
 */
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Shop;

public class GiftPackageWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public GiftPackageWindowTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.ReachLevel(12);
        _f.OffersShownBefore();
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_map_pops_the_package_from_the_second_start_of_a_day_with_the_bundle_on_offer(int starts, bool popped)
    {
        // Each Load counts as one app start, so the loop sets the day's start count without
        // restarting.
        for (var i = 0; i < starts; i++) GiftPackageManager.GetInstance().Load();
        _f.EnterMap();
        // RunUntil returns whether the window opened within the limit; comparing that with popped
        // makes the negative case wait the full time before it passes.
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(GiftPackageWindow)), 5f) == popped);
        if (!popped) return;
        var w = GiftPackageWindow.GetInstance()!;
        var index = GiftPackageManager.GetInstance().GetCurrentIndex();
        for (var i = 0; i < w.mSubUI_List.Count; i++) Assert.Equal(i == index, w.mSubUI_List[i].ActiveSelf);
        var price = w.mSubUI_List[index].Transform.Find("mButtonBuy/TextPrice")!.GameObject.GetComponent<Engine.Text>()!;
        Assert.Equal(w.Record!.GetPriceText(), price.Value);
        // While ads run, the bundle on offer says that buying removes them.
        Assert.True(w.mSubUI_List[index].Transform.Find("ImageAd")!.GameObject.ActiveSelf);
        Assert.Equal("Beginner's Bundle", w.mSubUI_List[0].Transform.Find("Ribbon/Name")!.GameObject.GetComponent<Engine.Text>()!.Value);
        // One pop-up of the day is spent.
        w.OnClose();
        _f.Host.RunFrames(60);
        Assert.False(_f.IsOpen(nameof(GiftPackageWindow)));
    }
}
