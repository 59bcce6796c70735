/*
 * Checks that a paid purchase is delivered exactly once, however the run ends. A purchase passes
 * from the store's open record through the native message queue to the receiver, which runs
 * PurchaseSteps and saves goods and ledger together. Tests stop that path at different points and
 * then call Restart and Deliver to see what the next start makes of it. The last test covers the
 * preference hold, which defers saves and can roll values back.
 */
using Cubefall.Core.Platform;
using Cubefall.Core;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

public class ExactlyOnceTests : IDisposable
{
    private readonly PurchaseWorld _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// The points at which a run can end: before the message is handed over, after the delivery is
    /// saved but before the store hears of it, or inside the delivery itself.
    /// </summary>
    public enum Stop { BeforeHandOver, AfterSaveBeforeFinished, StepThrows }

    [Theory]
    [InlineData(Stop.BeforeHandOver)]
    [InlineData(Stop.AfterSaveBeforeFinished)]
    [InlineData(Stop.StepThrows)]
    public void A_run_stopped_anywhere_between_the_Buy_and_the_store_finishing_gets_the_pack_exactly_once(Stop stop)
    {
        var gold = PurchaseWorld.Data.GetGold();
        _p.Buy(2);
        _p.RunStore();
        // One open entry in the store's record is the precondition for each case: the payment is
        // taken and awaits delivery.
        Assert.Single(_p.Store.Record.Open);

        switch (stop)
        {
            case Stop.BeforeHandOver:
                break;
            case Stop.AfterSaveBeforeFinished:
                using (LoggedErrors.Expect("killed after the delivery"))
                    Services.NativeMessages.Drain((m, t) =>
                    {
                        _p.Receiver.Receive(m, t);
                        throw new InvalidOperationException("killed after the delivery");
                    });
                Assert.Equal(gold + 500, PurchaseWorld.Data.GetGold());
                break;
            case Stop.StepThrows:
                var steps = PlayerDataManager.PurchaseSteps!;
                // The real steps run first and only then does the wrapper throw, so there are
                // granted goods to undo.
                PlayerDataManager.PurchaseSteps = id => { steps(id); throw new InvalidOperationException("a step failed"); };
                using (LoggedErrors.Expect("a step failed")) _p.Deliver();
                // Nothing of the delivery stays: the purchase waits for the next start.
                Assert.Equal(gold, PurchaseWorld.Data.GetGold());
                Assert.True(PurchaseLedger.GetInstance().IsPending(2));
                // This restart comes without a delivery, showing that both the rollback and the
                // pending mark were read back from the file rather than surviving in memory.
                _p.Restart();
                Assert.Equal(gold, PurchaseWorld.Data.GetGold());
                Assert.True(PurchaseLedger.GetInstance().IsPending(2));
                break;
        }

        _p.Restart();
        _p.Deliver();
        Assert.Equal(gold + 500, PurchaseWorld.Data.GetGold());
        Assert.Empty(_p.Store.Record.Open);
        Assert.False(PurchaseLedger.GetInstance().HasPending);

        // A further start posts nothing and delivers nothing.
        _p.Restart();
        Assert.Equal(0, _p.Deliver());
        Assert.Equal(gold + 500, PurchaseWorld.Data.GetGold());
        Assert.Equal(1, PurchaseWorld.Data.GetPayCount());
    }

    [Fact]
    public void A_delivery_reaches_the_preferences_in_one_save_with_the_ledger()
    {
        _p.Buy(7);
        _p.RunStore();
        // While the delivery runs, the file still holds the purchase as pending and none of its goods.
        var steps = PlayerDataManager.PurchaseSteps!;
        (string Pending, int Count)? during = null;
        PlayerDataManager.PurchaseSteps = id =>
        {
            var done = steps(id);
            // A second PrefStore on the same folder reads what is on disk, whereas Services.Prefs
            // would show the unsaved values of the running delivery.
            var file = new Cubefall.Engine.PrefStore(_p.World.Folder);
            during = (file.GetString(PurchaseLedger.KeyPending), file.GetInt(PurchaseAnalytics.KeyBuyCount));
            return done;
        };
        _p.Deliver();
        // Before the save the file has "7," pending and a buy count of 0; afterwards the list is
        // empty and the count 1. Any mixed state would let a crash lose or repeat the pack.
        Assert.Equal(("7,", 0), during);
        var reread = new Cubefall.Engine.PrefStore(_p.World.Folder);
        Assert.Equal("", reread.GetString(PurchaseLedger.KeyPending));
        Assert.Equal(1, reread.GetInt(PurchaseAnalytics.KeyBuyCount));
    }

    [Fact]
    public void A_hold_released_without_keeping_puts_every_value_back_and_writes_nothing()
    {
        var prefs = Services.Prefs;
        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.Hold();
        prefs.SetInt("a", 2);
        prefs.SetInt("b", 3);
        // Save returns false during a hold and leaves the file alone. Releasing without keeping
        // restores "a" to 1 and removes "b", which did not exist when the hold began.
        Assert.False(prefs.Save());
        prefs.Release(keep: false);
        Assert.Equal(1, prefs.GetInt("a"));
        Assert.False(prefs.HasKey("b"));
        Assert.Equal(1, new Cubefall.Engine.PrefStore(_p.World.Folder).GetInt("a"));
    }
}
