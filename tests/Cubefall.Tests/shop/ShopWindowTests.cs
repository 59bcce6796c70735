/*
 * Drives the shop window in a headless game and compares what it shows, reports and lays out with
 * the player's state. The constructor initialises the commodities, then loads the shop, raises the
 * player to level 5 and enters the map, so a test starts where the shop can be opened. Tests write
 * to the shared player data first and then call Open, which runs enough frames for the window to
 * be up. The layout test skips the window and asks the layout builders directly.
 */
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Core.Scenes;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;
using Cubefall.Widgets;

namespace Cubefall.Tests.Shop;

public class ShopWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public ShopWindowTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.ReachLevel(5);
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// An empty source leaves the enter source untouched, so only tests that pass one set it. The
    /// 30 frames let the window come up before its instance is read; without an instance the helper
    /// throws rather than handing null to a test.
    /// </summary>
    private ShopWindow Open(string source = "")
    {
        if (source.Length > 0) ShopLink.SetEnterStoreSource(source);
        ShopWindows.OpenShop();
        _f.Host.RunFrames(30);
        return ShopWindow.GetInstance() ?? throw new InvalidOperationException("no shop window");
    }

    /// <summary>
    /// The two heights differ by 340, the room the starter pack takes: 3100 - 340 = 2760. The row
    /// count drops with it from 12 to 11.
    /// </summary>
    [Theory]
    [InlineData(false, 3100f)]
    [InlineData(true, 2760f)]
    public void The_full_shop_is_taller_while_the_starter_pack_is_unbought_and_stays_chosen_for_the_run(bool starterBought, float height)
    {
        if (starterBought) PlayerDataManager.GetInstance().GetData().HasBuyFirstPackInShop = 1;
        var shop = Open();
        Assert.Equal(1280f, shop.ContentSize.Y);
        Assert.True(_f.Host.Click("UIRoot/ShopWindow/mTopGroup/mScrollRect/mContent/mShowAllParent/mButtonShowAll"));
        Assert.Equal(height, shop.ContentSize.Y);
        Assert.Equal(starterBought ? 11 : 12, shop.Rows.Count(r => r.GameObject.ActiveSelf));
        // The second opening does not press the show-all button, so the full height can only come
        // from a choice that outlives the closed window.
        shop.Close();
        _f.Host.RunFrames(30);
        shop = Open();
        Assert.Equal(height, shop.ContentSize.Y);
    }

    [Fact]
    public void The_shop_shows_the_players_gold_in_its_bar_and_a_change_of_it_leaves_the_packs_gold_alone()
    {
        PlayerDataManager.GetInstance().GetData().Gold = 345;
        var shop = Open();
        Assert.Equal("345", shop.mTextGold!.Value);
        // Read before the change, so that the last line can tell the pack's own amount from the
        // player's balance. Both fields are called mTextGold, one on the window and one on the
        // row.
        var packGold = shop.Rows[0].mTextGold!.Value;
        PlayerDataManager.GetInstance().GetData().SetGold(500);
        Assert.Equal("500", shop.mTextGold.Value);
        Assert.Equal(packGold, shop.Rows[0].mTextGold!.Value);
    }

    [Fact]
    public void The_short_shop_shows_two_packs_two_coin_packs_and_the_show_all_button_with_their_prices()
    {
        var shop = Open();
        // Rows also holds the hidden packs, so the active filter is what yields the four ids, in
        // row order.
        var shown = shop.Rows.Where(r => r.GameObject.ActiveSelf).Select(r => r.Commodity!.Id).ToArray();
        Assert.Equal(new[] { 7, 8, 1, 2 }, shown);
        Assert.Equal("USD 1.99", shop.Rows[0].mTextPrice!.Value);
        Assert.Equal("USD 4.99", shop.Rows[7].mTextPrice!.Value);
        Assert.Equal(-820f, shop.Layout.slots[6].position.Y);
        Assert.True(shop.mButtonShowAll!.ActiveSelf);
        Assert.False(shop.mRemoveAdsLine!.ActiveSelf);
    }

    [Fact]
    public void Opening_reports_where_the_player_came_from_and_closing_reports_the_whole_seconds_stayed()
    {
        var shop = Open("BuyLiveWindow");
        var enter = Assert.Single(_f.World.Events("enter_store"));
        Assert.Equal("BuyLiveWindow", enter.Data["enter"]?.ToString());
        // The step is 12.2 seconds. The stay is reported without its fraction, so the whole time
        // up to Close has to lie between 12 and just under 13.
        _f.World.Clock.Advance(TimeSpan.FromSeconds(12.7) - TimeSpan.FromSeconds(0.5));
        shop.Close();
        var leave = Assert.Single(_f.World.Events("leave_shop"));
        Assert.Equal("12", leave.Data["stay_time"]?.ToString());
        // The leave event is already there right after Close, while the window needs these frames
        // to go. Both source strings must be empty by then, or the next visit would report this
        // one's origin.
        _f.Host.RunFrames(30);
        Assert.False(_f.IsOpen("ShopWindow"));
        Assert.Equal("", ShopWindow.Enter_Store_Source);
        Assert.Equal("", PurchaseContext.GetInstance().Source);
    }

    [Fact]
    public void The_stores_window_takes_every_tap_and_the_back_key_cancels_the_purchase_and_leaves_the_shop_open()
    {
        Cubefall.App.GameInterfaceManager.Create();
        // The store has to be among the engine's systems for RunFrames to drive its question; the
        // click on the buy button alone does not bring up the confirmation.
        Cubefall.Engine.EngineRuntime.Current.AddSystem(Services.Store!);
        Open();
        Assert.True(_f.Host.Click("UIRoot/ShopWindow/mTopGroup/mScrollRect/mContent/Row0/mButtonBuy"));
        _f.Host.RunFrames(5);
        Assert.True(Services.Store!.IsAsking);
        Assert.NotNull(Cubefall.Engine.GameObject.Find(Cubefall.Platform.StoreConfirmWindow.ObjectName));
        // The click's result is not asserted, because the proof is that the shop is still open 30
        // frames later: the tap did not get through to the close button.
        _f.Host.Click("UIRoot/ShopWindow/mTop/mButtonClose");
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen("ShopWindow"));
        // The back key is taken by the confirmation, not by the shop below it. The cancelled
        // purchase still ends in a result window, and the pay count stays 0.
        _f.Host.PressBack();
        _f.Host.RunFrames(60);
        Assert.False(Services.Store.IsAsking);
        Assert.True(_f.IsOpen("ShopWindow"));
        Assert.True(_f.IsOpen("PurchaseResultWindow"));
        Assert.Equal(0, PlayerDataManager.GetInstance().GetData().GetPayCount());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Layouts_place_the_rows_for_payers_and_non_payers(bool nonPayer)
    {
        if (!nonPayer) PlayerDataManager.GetInstance().GetData().SetTotalCash(5);
        var full = MainGroup_Shop.BuildFullLayout(starterUnbought: true, passShown: false);
        // The index is paired with the slot before sorting, since it names the row and would be
        // lost afterwards. Y runs downwards into the negative, so the greatest Y is the topmost
        // slot: slot 0 for a non-payer, slot 5 for a payer.
        var top = full.slots.Select((s, i) => (s, i)).OrderByDescending(x => x.s.position.Y).First();
        Assert.Equal(-130f, top.s.position.Y);
        Assert.Equal(nonPayer ? 0 : 5, top.i);
        Assert.Equal(-2880f, full.slots[11].position.Y);
        Assert.False(full.showAllSlot.visible);
        var bought = MainGroup_Shop.BuildFullLayout(starterUnbought: false, passShown: true);
        Assert.False(bought.slots[0].visible);
        // The missing starter pack moves the last slot up by 340 and the shown pass moves it down
        // by 340, so it ends at -2880 again.
        Assert.Equal(-2880f + 340 - 340, bought.slots[11].position.Y);
        var shortPass = MainGroup_Shop.BuildShortLayout(starterUnbought: true, passShown: true);
        Assert.False(shortPass.slots[0].visible);
        Assert.True(shortPass.passSlot.visible);
    }

    /// <summary>
    /// The promise to remove the ads appears only when they are not yet removed and the remote
    /// no_ads value is "false"; changing either one gives the other text.
    /// </summary>
    [Theory]
    [InlineData(0, "false", "Any purchase removes the ads")]
    [InlineData(1, "false", "Enjoy your game!")]
    [InlineData(0, "true", "Enjoy your game!")]
    public void In_a_level_the_shop_says_what_buying_does_to_the_ads(int removed, string noAds, string text)
    {
        PlayerDataManager.GetInstance().GetData().SetAdsRemovedPlain(removed);
        // The earlier lookup is kept in a local so that other keys still reach it. Reading Current
        // inside the lambda would make the new lookup call itself without end.
        var remote = AnalyticsLink.Current.RemoteString;
        AnalyticsLink.Install(AnalyticsLink.Current with { RemoteString = key => key == "no_ads" ? noAds : remote(key) });
        SceneManager.Register((int)SceneIndex.level_GamePlay, nameof(SceneIndex.level_GamePlay), _ =>
        {
            var root = Ui.Panel("UIRoot").Stretch().Build();
            root.AddComponent<UIRefManager>();
            root.AddComponent<PanelHelper>();
        });
        SceneManager.LoadScene((int)SceneIndex.level_GamePlay);
        _f.Host.RunFrames(3);
        var shop = Open();
        Assert.True(shop.ShowsPackPanel);
        Assert.True(shop.mRemoveAdsLine!.ActiveSelf);
        Assert.Equal(text, shop.mTextRemoveAdsText!.Value);
    }
}
