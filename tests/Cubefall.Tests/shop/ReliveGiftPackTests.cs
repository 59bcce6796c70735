/*
 * Covers the two places where the gift package meets a player out of moves: inside the
 * out-of-moves window, and as a window of its own when the player gives up. The first depends on a
 * running offer and on the gold held, the second on a strategy and on the level's fail count.
 * Purchases go through the desktop store, so a test waits after OnBuy before it checks the goods
 * and the windows.
 */
using Cubefall.Analytics;
using Cubefall.App;
using Cubefall.Core;
using Cubefall.InGame.Endings;
using Cubefall.Platform;
using Cubefall.Shop;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Shop;

/// <summary>The gift package in the out-of-moves window, bought through the desktop store, and offered on giving up.</summary>
public class ReliveGiftPackTests : EndingsFixture
{
    public ReliveGiftPackTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        GameInterfaceManager.Create();
        Services.Store!.Answer = StoreAnswer.Buy;
        // The second start of the day: the offer may run.
        GiftPackageManager.GetInstance().Load();
        GiftPackageManager.GetInstance().Load();
    }

    private static GiftPackageManager Gifts => GiftPackageManager.GetInstance();

    /// <summary>
    /// The gold is set before the moves run out, since the window decides by it whether to show the
    /// pack.
    /// </summary>
    private MovesUseOutWindow OutOfMoves(int gold)
    {
        Data.SetGoldPlain(gold);
        RunOutOfMoves();
        Wait(1.2f);
        return MovesUseOutWindow.GetInstance()!;
    }

    /// <summary>
    /// The moves cost 100 gold, so 99 still shows the pack and 100 hides it. A dismissed offer
    /// hides it even at 50.
    /// </summary>
    [Theory]
    [InlineData(true, 99, true)]
    [InlineData(true, 100, false)]
    [InlineData(false, 50, false)]
    public void The_pack_shows_only_while_an_offer_runs_and_the_gold_does_not_pay_for_the_moves(bool offer, int gold, bool shown)
    {
        if (!offer) Gifts.Dismiss();
        var w = OutOfMoves(gold);
        Assert.Equal(shown, w.mReliveGiftPack!.ActiveSelf);
        if (!shown) return;
        Assert.Equal(Gifts.GetCurrentCommodity()!.Id, w.ReliveGiftPack!.Current);
        Assert.Equal(Commodity(Gifts.GetCurrentCommodity()!.Id).GetPriceText(), w.ReliveGiftPack.mTextPrice!.Value);
    }

    private static ShopCommodity Commodity(int id) => Gifts.FindCommodity(id)!;

    [Fact]
    public void Buying_the_pack_delivers_it_shows_its_goods_and_moves_the_panel_back()
    {
        var w = OutOfMoves(50);
        // The record is taken before buying, because the delivery ends the offer and
        // GetCurrentCommodity then returns null.
        var bought = Gifts.GetCurrentCommodity()!;
        var progress = Gifts.GetProgress();
        w.ReliveGiftPack!.OnBuy();
        Assert.Equal("G9", PurchaseContext.GetInstance().Source);
        Wait(1f);
        Assert.Equal(50 + bought.Gold, Data.GetGold());
        Assert.False(w.mReliveGiftPack!.ActiveSelf);
        Assert.True(IsShown("MultiItemGetWindow"));
        // Without the pack beside it the panel returns to its resting place, x 0 and y PanelY.
        Assert.Equal(MovesUseOutWindow.PanelY, w.mUI!.Transform.LocalPosition.Y);
        Assert.Equal(0f, w.mUI.Transform.LocalPosition.X);
        Assert.Null(Gifts.GetCurrentCommodity());
        Assert.Equal(progress + 1, Gifts.GetProgress());
        Assert.True(IsShown(nameof(MovesUseOutWindow)));
    }

    /// <summary>
    /// Turns on the strategy that offers the package on giving up. Its one requirement list is
    /// empty, so it sets no condition, and it takes effect when the strategies are evaluated.
    /// </summary>
    private static void ShowPackOnGiveUp()
    {
        var m = FeatureAndStrategyManager.Ensure();
        m.SetStrategyTemplates(new[] { new StrategiesMo { id = 900, require = new() { new List<int>() }, strategies_id_list = new() { (int)StrategyId.showGiftPackWhileFail } } });
        m.EvaluateStrategies();
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void Giving_up_a_level_never_failed_offers_the_package_and_closing_it_goes_on_to_the_fail(int fails, bool strategy, bool offered)
    {
        if (strategy) ShowPackOnGiveUp();
        // 500 gold pays for the moves, so the window itself shows no pack and any package seen
        // later comes from giving up.
        var w = OutOfMoves(500);
        // The level's record exists once the level has been started, so the fail count is set
        // here, just before closing reads it.
        Cubefall.Board.GamePlay.mLevelInfo!.failCount = fails;
        w.OnClose();
        Wait(1.2f);
        Assert.Equal(offered, IsShown(nameof(GiftPackageWindow)));
        Assert.Equal(!offered, IsShown(nameof(FailWindow)));
        if (!offered) return;
        GiftPackageWindow.GetInstance()!.OnClose();
        Wait(1f);
        Assert.False(IsShown(nameof(GiftPackageWindow)));
        Assert.True(IsShown(nameof(FailWindow)));
        // Closing the package without buying completes the refusal that OnClose began.
        Assert.True(Status.outOfMovesDeclined);
    }

    [Fact]
    public void A_package_bought_on_giving_up_shows_its_goods_then_the_offer_again()
    {
        ShowPackOnGiveUp();
        var w = OutOfMoves(500);
        Cubefall.Board.GamePlay.mLevelInfo!.failCount = 0;
        w.OnClose();
        Wait(1.2f);
        var gold = Data.GetGold();
        var bought = GiftPackageWindow.GetInstance()!.Record!;
        GiftPackageWindow.GetInstance()!.OnBuy();
        Wait(1f);
        Assert.Equal(gold + bought.Gold, Data.GetGold());
        Assert.False(IsShown(nameof(GiftPackageWindow)));
        Assert.False(IsShown(nameof(FailWindow)));
        Assert.True(Click("UIRoot/MultiItemGetWindow/mBG"));
        Wait(3f);
        Assert.True(IsShown(nameof(MovesUseOutWindow)));
        // Buying takes the refusal back: the player returns to the offer and the level is not
        // failed.
        Assert.False(Status.outOfMovesDeclined);
    }
}
