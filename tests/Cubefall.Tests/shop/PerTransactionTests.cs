using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

/// <summary>Purchases kept per transaction: two purchases of one pack are two deliveries, each once, and only a delivery finishes one.</summary>
public class PerTransactionTests : IDisposable
{
    private readonly PurchaseWorld _p = new();

    public void Dispose() => _p.Dispose();

    private static int Gold => PurchaseWorld.Data.GetGold();
    private static int Paid => PurchaseWorld.Data.GetPayCount();

    [Fact]
    public void Two_purchases_of_one_pack_in_a_row_are_two_deliveries_each_once_across_a_kill_between_them()
    {
        var gold = Gold;
        // The second starts before the first is answered (two offers of the same pack): the store queues it.
        NativeBridge.BuyCoins(2, "");
        NativeBridge.BuyCoins(2, "");
        _p.RunStore();
        _p.Deliver();
        Assert.Equal((gold + 500, 1), (Gold, Paid));
        Assert.True(PurchaseLedger.GetInstance().IsPending(2));

        // The store buys the second and posts it; the game is killed before it is handed the success.
        _p.RunStore();
        Assert.Single(_p.Store.Record.Open);
        _p.Restart();
        Assert.Equal(1, _p.Deliver());
        Assert.Equal((gold + 1000, 2), (Gold, Paid));
        Assert.Empty(_p.Store.Record.Open);
        Assert.False(PurchaseLedger.GetInstance().HasPending);

        _p.Restart();
        Assert.Equal(0, _p.Deliver());
        Assert.Equal((gold + 1000, 2), (Gold, Paid));
    }

    [Fact]
    public void A_success_posted_again_for_a_delivered_transaction_is_finished_and_not_delivered_twice()
    {
        var gold = Gold;
        _p.Buy(2);
        _p.RunStore();
        var tx = _p.Store.Record.Open.Single().Id;
        _p.Deliver();
        // As after a kill between the delivery's save and the store finishing it.
        _p.Store.Record.Open.Add(new Cubefall.Platform.StoreTransaction { Id = tx, Commodity = 2 });
        _p.Post("BuyCoinsOk_CallBack", "2|" + tx);
        _p.Deliver();
        Assert.Equal((gold + 500, 1), (Gold, Paid));
        Assert.Empty(_p.Store.Record.Open);
    }

    [Fact]
    public void A_success_the_ledger_cannot_match_is_delivered_when_the_store_shows_it_bought_and_never_finished_when_not()
    {
        var gold = Gold;
        _p.Buy(3);
        _p.RunStore();
        // The ledger lost the purchase (a cancel that named none), but the store's record shows it bought.
        PurchaseLedger.GetInstance().CancelAll();
        _p.Deliver();
        Assert.Equal(1, Paid);
        Assert.True(Gold > gold);
        Assert.Empty(_p.Store.Record.Open);

        // A success of a transaction the store never sold is refused, and nothing is finished for it.
        gold = Gold;
        _p.Post("BuyCoinsOk_CallBack", "3|999");
        _p.Deliver();
        Assert.Equal((gold, 1), (Gold, Paid));
        Assert.Contains(Services.PlatformLog.Lines, l => l.StartsWith("store: transaction", StringComparison.Ordinal));
        Assert.DoesNotContain(Services.PlatformLog.Lines, l => l.Contains("transaction 999 finished", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_tap_on_a_price_before_the_store_answers_starts_nothing_and_the_next_after_it_does()
    {
        var gold = Gold;
        _p.Buy(2);
        Assert.True(PurchaseLedger.GetInstance().IsAwaitingAnswer(2));
        _p.Buy(2);
        Assert.Single(PurchaseLedger.GetInstance().Pending);
        _p.RunStore();
        _p.Deliver();
        Assert.False(PurchaseLedger.GetInstance().IsAwaitingAnswer(2));

        _p.Buy(2);
        _p.RunStore();
        _p.Deliver();
        Assert.Equal((gold + 1000, 2), (Gold, Paid));
        Assert.Empty(_p.Store.Record.Open);
    }
}
