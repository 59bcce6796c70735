/*
 * Checks what takes down the window that blocks the screen during a purchase. The constructor
 * readies the catalogue and shop and enters the map at level 5. The tests then open the window and
 * call the store callbacks directly on a GameInterfaceManager, without a store behind them.
 */
using Cubefall.App;
using Cubefall.Core.Windows;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Shop;

public class BuyBlockWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private readonly GameInterfaceManager _receiver = new();

    public BuyBlockWindowTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.ReachLevel(5);
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private static void Open(Engine.Template? template) => PanelHelper.GetInstance()!.OpenWindow(template, static _ => { });

    /// <summary>
    /// A success text need not be a valid id to unblock the screen: "not-an-id" hides the window
    /// just as "7" does, and the cancel and restore callbacks do so with empty text.
    /// </summary>
    [Theory]
    [InlineData("BuyCoinsOk_CallBack", "not-an-id")]
    [InlineData("BuyCoinsOk_CallBack", "7")]
    [InlineData("BuyCoinsCancel", "")]
    [InlineData("RestoreBuyOk", "")]
    public void Each_purchase_callback_hides_the_blocking_window(string method, string text)
    {
        Open(UIRefManager.GetInstance()!.BuyBlockWindow);
        _f.Host.RunFrames(5);
        Assert.True(_f.IsOpen(nameof(BuyBlockWindow)));
        switch (method)
        {
            case "BuyCoinsOk_CallBack": _receiver.BuyCoinsOk_CallBack(text); break;
            case "BuyCoinsCancel": _receiver.BuyCoinsCancel(text); break;
            default: _receiver.RestoreBuyOk(text); break;
        }
        Assert.False(_f.IsOpen(nameof(BuyBlockWindow)));
    }

    [Fact]
    public void An_empty_success_text_leaves_it_up_and_the_back_key_does_nothing_while_it_shows()
    {
        // The lives window is opened underneath to show that the back key is swallowed: it closes
        // neither the blocking window nor the one below.
        Open(UIRefManager.GetInstance()!.BuyLiveWindow);
        Open(UIRefManager.GetInstance()!.BuyBlockWindow);
        _f.Host.RunFrames(40);
        _receiver.BuyCoinsOk_CallBack("");
        _f.Host.PressBack();
        _f.Host.RunFrames(60);
        Assert.True(_f.IsOpen(nameof(BuyBlockWindow)));
        Assert.True(_f.IsOpen(nameof(BuyLiveWindow)));
    }
}
