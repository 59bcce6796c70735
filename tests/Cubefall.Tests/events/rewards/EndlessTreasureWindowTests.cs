using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The endless treasure's window from the home button: its rows, a free claim and a bought stage.</summary>
public class EndlessTreasureWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static EndlessTreasureManager Treasure => EndlessTreasureManager.GetInstance();

    private EndlessTreasureWindow Open()
    {
        _f.ReachLevel(31);
        Treasure.Load();
        Treasure.TryOpen();
        _f.EnterMap();
        _f.Home.OnEndlessTreasureButton();
        _f.Host.RunFrames(5);
        return EndlessTreasureWindow.GetInstance() ?? throw new InvalidOperationException("no treasure window");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 12)]
    [InlineData(14, 12)]
    [InlineData(15, 12)]
    public void The_list_starts_at_the_current_stage_and_stays_still_after_stage_twelve(int progress, int first) =>
        Assert.Equal(first, EndlessTreasureWindow.FirstShown(progress, 15));

    [Fact]
    public void A_home_button_opening_counts_and_a_free_row_claims_its_stage()
    {
        var window = Open();
        Assert.Equal(1, Treasure.PopCount);
        Assert.False(Treasure.ShouldPopUp());
        var hammers = PlayerDataManager.GetInstance().GetData().GetHammerCount();
        Assert.True(window.mElementList[0].mButtonGet!.ActiveSelf);
        Assert.True(window.mElementList[1].mLock!.ActiveSelf);
        UIClick(window.mElementList[0].mButtonGet!);
        Assert.Equal(1, Treasure.Progress);
        Assert.Equal(hammers + 1, PlayerDataManager.GetInstance().GetData().GetHammerCount());
    }

    [Fact]
    public void A_stage_bought_while_the_window_is_open_is_claimed_once_and_shown()
    {
        var window = Open();
        Treasure.SetProgress(3);
        window.Refresh();
        var gold = PlayerDataManager.GetInstance().GetData().GetGold();
        PurchaseDelivery.Deliver(64);
        Assert.Equal(4, Treasure.Progress);
        Assert.Equal(gold + 300, PlayerDataManager.GetInstance().GetData().GetGold());
        _f.Host.RunFrames(90);
        Assert.False(window.Advancing);
        Assert.True(window.mElementList[0].mButtonGet!.ActiveSelf); // the list moved on to the free stage after it
    }

    private static void UIClick(Cubefall.Engine.GameObject button) =>
        Cubefall.Core.Widgets.UIClickListener.Get(button, true, 0.9f).onClick?.Invoke(button);
}
