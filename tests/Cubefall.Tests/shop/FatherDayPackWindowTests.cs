/*
 * Exercises the window with a real map, store and delivery behind it. The constructor prepares a
 * state in which the holiday offer is open: clock, commodities, interface manager, an
 * automatically buying store, level 31, loaded pack state and then the map. Open shows the window
 * through the panel helper with an optional close action. The tests then read the offer it chose
 * from the player's total cash, buy it, or close it.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Shop;

/// <summary>The Father's Day pack window: the offer of the player's paying status, the store's purchase and the close.</summary>
public class FatherDayPackWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    public FatherDayPackWindowTests()
    {
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        GameInterfaceManager.Create();
        // The store answers each purchase with a buy by itself, so no dialog has to be operated.
        Services.Store!.Answer = StoreAnswer.Buy;
        _f.ReachLevel(31);
        FatherDayPackManager.GetInstance().Load();
        // The map is entered last because its start opens the offer, which depends on the clock,
        // the level and the pack state set above.
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private FatherDayPackWindow Open(Action? onClose = null)
    {
        PanelHelper.GetInstance()!.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()!.Window<FatherDayPackWindow>(), w => w!.SetCloseCallback(onClose));
        return FatherDayPackWindow.GetInstance()!;
    }

    /// <summary>
    /// Gives the index of the first active badge, or -1 when none is shown, so a missing badge
    /// fails the comparison.
    /// </summary>
    private static int ShownBadge(FatherDayPackWindow w) => w.mDiscountList.FindIndex(b => b.ActiveSelf);

    [Theory]
    [InlineData(0f, FatherDayPackManager.FirstOffer, "×30m", 0)]
    [InlineData(5f, FatherDayPackManager.PaidOffer, "×2d", 1)]
    public void The_offer_follows_what_the_player_paid(float paid, int offer, string lives, int badge)
    {
        // The paid total is set before the window opens, so the first offer shown already reflects
        // it.
        if (paid > 0) Data.SetTotalCash(paid);
        var w = Open();
        Assert.Equal(offer, w.Offer!.Id);
        Assert.Equal(lives, w.mText_Live!.Value);
        Assert.Equal(badge, ShownBadge(w));
        var click = Assert.Single(_f.World.Events("click_holidaypack"));
        Assert.Equal(CommodityManager.GetInstance().FindDefaultCommodity(offer)!.productId, click.Data["holidaypack_id"]?.ToString());
    }

    [Fact]
    public void A_purchase_through_the_store_delivers_once_and_refreshes_the_open_window()
    {
        var w = Open();
        var gold = Data.GetGold();
        w.OnBuyButton();
        // Delivery takes several frames, so the host runs until gold rises or the limit is
        // reached; the further 30 frames let the window refresh.
        Assert.True(_f.Host.RunUntilReal(() => Data.GetGold() > gold, 60), "the pack was not delivered");
        _f.Host.RunFrames(30);
        // Exactly 150 more gold, checked after the extra frames, also rules out a second delivery.
        Assert.Equal(gold + 150, Data.GetGold());
        // Now a payer: the open window offers the rich pack.
        Assert.Equal(FatherDayPackManager.PaidOffer, w.Offer!.Id);
        Assert.Equal(1, ShownBadge(w));
        Assert.Single(_f.World.Events("pay_holidaypack"));
    }

    [Fact]
    public void The_back_key_closes_like_the_close_button_and_runs_the_close_action_once()
    {
        var closed = 0;
        var w = Open(() => closed++);
        w.OnEscape();
        // The second press arrives before any frame has run, while the first close may still be
        // under way; the close action must not run again.
        w.OnEscape();
        _f.Host.RunFrames(60);
        Assert.False(_f.IsOpen(nameof(FatherDayPackWindow)));
        Assert.Equal(1, closed);
    }
}
