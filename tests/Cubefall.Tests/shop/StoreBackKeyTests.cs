using Cubefall.Engine;
using Cubefall.Platform;

namespace Cubefall.Tests.Shop;

/// <summary>The store's confirmation hears only the running host's back key, not one left by a world torn down.</summary>
public class StoreBackKeyTests
{
    [Fact]
    public void A_back_key_of_a_host_whose_world_was_torn_down_does_not_cancel_the_purchase()
    {
        var old = new HeadlessHost();
        old.PressBack();
        Assert.True(old.Input.BackReleasedThisFrame);

        using var p = new PurchaseWorld(StoreAnswer.Ask);
        var gold = PurchaseWorld.Data.GetGold();
        p.Buy(7);
        p.Store.Tick();
        Assert.True(p.Store.IsAsking);
        p.Store.Choose(true);
        p.RunStore();
        p.Deliver();
        Assert.Equal(gold + 350, PurchaseWorld.Data.GetGold());
    }
}
