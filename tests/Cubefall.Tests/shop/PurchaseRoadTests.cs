/*
 * Plays the purchase road on a real level and its windows, from the out-of-moves offer through the
 * shop and the store to the reward window. The constructor loads the catalogue and the shop and
 * creates the receiver of the store's messages before a test buys anything. Widgets are clicked by
 * their path, and Wait lets the store answer and the windows open or close. The second test shows
 * the reward window alone, without a purchase.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.InGame.Endings;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.InGame.Endings;

namespace Cubefall.Tests.Shop;

/// <summary>A level run out of moves with too little gold: the shop, the store, the reward window, a cancel, the cash pack.</summary>
public class PurchaseRoadTests : EndingsFixture
{
    private const string Offer = nameof(MovesUseOutWindow) + "/mUI/";
    private const string Rows = "UIRoot/ShopWindow/mTopGroup/mScrollRect/mContent/";

    public PurchaseRoadTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        GameInterfaceManager.Create();
        Services.Store!.Answer = StoreAnswer.Buy;
    }

    [Fact]
    public void Short_of_gold_the_shop_opens_from_the_offer_a_coin_pack_is_delivered_shown_and_flown_and_the_cash_pack_continues()
    {
        // 50 gold does not pay for the extra moves, so the offer's buy button leads to the shop
        // instead of continuing the level.
        Data.SetGoldPlain(50);
        RunOutOfMoves();
        var offer = Open<MovesUseOutWindow>();
        Wait(1f);
        Assert.True(offer.mButtonCash!.ActiveSelf);
        Assert.Equal("USD 0.99", offer.mTextCash!.Value);

        Assert.True(Click(Offer + "mButtonBuy"));
        Wait(0.5f);
        Assert.True(IsShown("ShopWindow"));
        Assert.Equal("G0", PurchaseContext.GetInstance().Source);

        // Coin pack 2: 500 gold and 2 hours of infinite lives, shown in the reward window over the shop.
        Assert.True(Click(Rows + "Row7/mButtonBuy"));
        // The source noted when the shop opened has to travel with the request to the store.
        Assert.Contains(Services.PlatformLog.Lines, l => l.StartsWith("store BuyCoins(2,", StringComparison.Ordinal) && l.Contains(",G0,"));
        Wait(1f);
        Assert.Equal(550, Data.GetGold());
        Assert.True(PlayerDataManager.GetInstance().IsInfiniteLivesRunning());
        Assert.True(IsShown("MultiItemGetWindow"));
        var rewards = MultiItemGetWindow.GetInstance()!;
        // The delivery has already raised the gold to 550, so the window must keep the earlier 50
        // for the coins to count up from.
        Assert.Equal(50, rewards.GoldBefore);
        Assert.True(rewards.TapTextShown);
        Assert.True(Click("UIRoot/MultiItemGetWindow/mBG"));
        Assert.Equal((100, 50, 550), rewards.LastFly);
        Wait(0.2f);
        Assert.False(IsShown("MultiItemGetWindow"));
        Wait(3f);

        // A cancelled purchase shows the failure window and changes nothing.
        Services.Store!.Answer = StoreAnswer.Cancel;
        Assert.True(Click(Rows + "Row6/mButtonBuy"));
        Wait(1f);
        Assert.True(IsShown("PurchaseResultWindow"));
        Assert.Equal(550, Data.GetGold());
        Assert.True(Click("UIRoot/PurchaseResultWindow/mUI/mButtonContinue"));
        Wait(0.5f);

        // Back in the offer, the cash pack continues the level with five more moves.
        ShopWindow.GetInstance()!.Close();
        Wait(0.5f);
        Services.Store.Answer = StoreAnswer.Buy;
        // The limit is read before the purchase, because the delivery changes it.
        var limit = Status.moveLimit;
        offer.OnBuyCash();
        Wait(1f);
        Assert.Equal(limit + 5, Status.moveLimit);
        Assert.False(Status.levelEnded);
        // 4.99 for the coin pack and 0.99 for the cash pack; the cancelled purchase adds nothing.
        Assert.Equal(0.99f + 4.99f, Data.GetTotalCash(), 3);

        World.Restart();
        PlayerDataManager.GetInstance().Load();
        Assert.Equal(550, Data.GetGold());
    }

    [Fact]
    public void The_reward_window_pops_its_items_a_tenth_apart_writes_their_counts_and_closes_once()
    {
        // An override text replaces the count, so 20 gold read "2h". The lives item writes no text
        // and turns on its infinity sign instead.
        var items = new List<RewardItem>
        {
            new(0, RewardKind.gold, 100, "qm_coin2", "100"),
            new(0, RewardKind.gold, 20, "qm_coin2", "20") { overrideText = "2h" },
            new(0, RewardKind.live, 1, "qm_heart_Infinite", "∞"),
        };
        var closed = 0;
        Cubefall.Widgets.RewardWindows.Show(items, 7, () => closed++);
        var w = MultiItemGetWindow.GetInstance()!;
        Assert.Equal(new[] { 0f, 0.1f, 0.2f }, w.Slots.Where(s => s.GameObject.ActiveSelf).Select(s => s.Delay));
        Assert.False(w.TapTextShown);
        Wait(0.4f);
        // The tap text waits until the items have popped, the last of them at 0.2.
        Assert.True(w.TapTextShown);
        Assert.Equal(new[] { "×100", "2h", "" }, w.Slots.Take(3).Select(s => s.mTextNum!.Value));
        Assert.True(w.Slots[2].mInfinite!.ActiveSelf);

        // No gold counter on the screen: no coins fly, the close action runs once for a double tap.
        w.TapClose();
        w.TapClose();
        Assert.Equal(1, closed);
        Assert.Null(w.LastFly);
        Wait(0.1f);
        // The same window is filled again with one item, so slots and tap text left from the three
        // before must be hidden.
        Cubefall.Widgets.RewardWindows.Show(items.Take(1).ToList(), 7, null);
        Assert.Single(w.Slots, s => s.GameObject.ActiveSelf);
        Assert.False(w.TapTextShown);
        Assert.False(w.Slots[2].GameObject.ActiveSelf);
    }
}
