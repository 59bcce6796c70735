/*
 * Tests how store answers turn into goods. Every test begins with a purchase of product 7 under
 * way and a store that waits for Choose. RunStore lets the store finish and post its message, and
 * Deliver hands the posted messages to the game. Post skips the store and sends a raw callback,
 * which is how duplicate, late and malformed answers are tried.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Platform;
using Cubefall.Player;

namespace Cubefall.Tests.Shop;

public class CallbackTests : IDisposable
{
    private readonly PurchaseWorld _p = new(StoreAnswer.Ask);

    public CallbackTests() => _p.Buy(7);

    public void Dispose() => _p.Dispose();

    private static PlayerData Data => PurchaseWorld.Data;

    /// <summary>
    /// A message pays when its id matches the pending purchase, and paying ends that purchase. So
    /// "7","7" pays once, while in "8","7" the wrong id leaves the purchase pending for the right
    /// one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "7" }, 1)]
    [InlineData(new[] { "7", "7" }, 1)]
    [InlineData(new[] { "8" }, 0)]
    [InlineData(new[] { "" }, 0)]
    [InlineData(new[] { "7x" }, 0)]
    [InlineData(new[] { "8", "7" }, 1)]
    public void Only_the_started_purchase_is_delivered_and_only_once(string[] texts, int packs)
    {
        var (gold, hammers) = (Data.GetGold(), Data.HammerNum);
        foreach (var t in texts) _p.Post("BuyCoinsOk_CallBack", t);
        _p.Deliver();
        // Pack 7 holds 350 gold and one hammer, so each count is its starting value plus the packs
        // delivered.
        Assert.Equal(gold + 350 * packs, Data.GetGold());
        Assert.Equal(hammers + packs, Data.HammerNum);
        Assert.Equal(packs, Data.GetPayCount());
        Assert.Equal(packs == 1 ? 1 : 0, Data.HasBuyFirstPackInShop);
    }

    [Fact]
    public void A_cancel_ends_the_purchase_and_a_retry_that_succeeds_delivers_once()
    {
        var gold = Data.GetGold();
        _p.Store.Choose(false);
        _p.RunStore();
        _p.Deliver();
        Assert.False(PurchaseLedger.GetInstance().HasPending);
        // A success that arrives after the cancel finds nothing pending and pays nothing, even
        // though its id is right.
        _p.Post("BuyCoinsOk_CallBack", "7");
        _p.Deliver();
        Assert.Equal(gold, Data.GetGold());

        _p.Buy(7);
        _p.RunStore();
        _p.Store.Choose(true);
        _p.RunStore();
        _p.Deliver();
        Assert.Equal(gold + 350, Data.GetGold());
        // Once delivered, the purchase must no longer be open in the store's own record.
        Assert.Empty(_p.Store.Record.Open);
    }

    [Fact]
    public void A_restore_with_the_stores_record_sets_the_flag_and_pays_nothing_and_without_one_is_never_posted()
    {
        // Cancels the purchase begun by the constructor, so the restarts below carry no pending
        // purchase and the count from Deliver reflects the restore alone.
        _p.Store.Choose(false);
        _p.RunStore();
        _p.Deliver();

        // No remove ads owned: nothing is posted at the next start.
        _p.Answer = StoreAnswer.Restore;
        _p.Restart();
        Assert.Equal(0, _p.Deliver());

        _p.Store.Record.RemoveAds = true;
        // The record is written to the world's folder before the restart, because the store reads
        // it from there at the next start.
        _p.Store.Record.Write(_p.World.Folder);
        _p.Restart();
        var gold = Data.GetGold();
        var banner = 0;
        // Subscribed after the restart, on the manager that will handle the delivery.
        PlayerDataManager.GetInstance().mAc_Banner += () => banner++;
        var pays = _p.World.Events("pay").Count;
        Assert.Equal(1, _p.Deliver());
        Assert.Equal(1, Data.RemoveAds);
        Assert.Equal(1, banner);
        Assert.Equal(gold, Data.GetGold());
        Assert.Equal(0, Data.GetPayCount());
        Assert.Equal(0f, Data.GetTotalCash());
        Assert.Equal(pays, _p.World.Events("pay").Count);
    }

    [Fact]
    public void The_store_runs_one_purchase_at_a_time_and_answers_only_after_its_wait()
    {
        // Product 7 is still waiting for its answer, so 8 is queued and logged instead of
        // replacing it.
        _p.Buy(8);
        _p.Store.Tick();
        Assert.Equal(7, _p.Store.Current);
        Assert.True(_p.Store.IsAsking);
        Assert.Contains(Services.PlatformLog.Lines, l => l.Contains("8 waits its turn"));
        _p.Store.Choose(true);
        // One tick after the choice nothing is posted yet. RunStore gets through the wait, and the
        // tick after that takes up product 8.
        _p.Store.Tick();
        Assert.Equal(0, Services.NativeMessages.Pending);
        _p.RunStore();
        Assert.Equal(1, Services.NativeMessages.Pending);
        _p.Store.Tick();
        Assert.Equal(8, _p.Store.Current);
    }

    [Fact]
    public void An_unknown_product_can_only_be_cancelled()
    {
        _p.Store.Choose(false);
        _p.RunStore();
        _p.Deliver();
        _p.Buy(99);
        _p.Store.Tick();
        // Even an accepting choice ends in a cancel for product 99, and no open purchase is left
        // behind.
        _p.Store.Choose(true);
        _p.RunStore();
        Assert.Contains(Services.PlatformLog.Lines, l => l.Contains("store: cancel 99"));
        Assert.Empty(_p.Store.Record.Open);
    }
}
