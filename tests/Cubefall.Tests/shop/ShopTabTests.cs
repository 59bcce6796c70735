/*
 * Drives the shop tab of the main window on a simulated host, from the building of its rows
 * through layout, opening and scrolling to purchases and the contents of a row. The constructor
 * loads the catalogue and the shop before it enters the map, because the tab's rows are made from
 * them. OpenTab then switches to the tab and runs frames until it stands. Tests of a single row
 * take one from the built tab and call Setup on it again with a record of their own.
 */
using System.Numerics;
using Cubefall.Core.Texts;
using Cubefall.Engine;
using Cubefall.Home;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;
using Cubefall.Widgets;

namespace Cubefall.Tests.Shop;

public class ShopTabTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public ShopTabTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.ReachLevel(5);
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private static MainGroupWindow Main => MainGroupWindow.GetInstance()!;

    private MainGroup_Shop OpenTab()
    {
        Main.SwitchToShopTab();
        _f.Host.RunFrames(30);
        return MainGroup_Shop.GetInstance() ?? throw new InvalidOperationException("no shop tab");
    }

    /// <summary>
    /// Lists the commodity ids of the visible rows in row order, not in the order of their height
    /// on the screen.
    /// </summary>
    private static int[] Shown(MainGroup_Shop tab) =>
        tab.mElementList.Where(r => r.GameObject.ActiveSelf).Select(r => r.Commodity!.Id).ToArray();

    [Fact]
    public void Left_alone_the_tab_gets_its_rows_a_few_a_frame_in_order_and_shows_them_as_a_tab_built_at_once()
    {
        var counts = new List<int>();
        // The pattern is also true while the tab does not exist yet, so the loop waits for the tab
        // and then for its rows, 60 frames at most.
        for (var i = 0; i < 60 && MainGroup_Shop.GetInstance() is not { RowsBuilt: true }; i++)
        {
            _f.Host.RunFrames(1);
            counts.Add(MainGroup_Shop.GetInstance()?.mElementList.Count ?? 0);
        }
        var tab = MainGroup_Shop.GetInstance()!;
        Assert.True(tab.RowsBuilt, "the rows never came");
        // Pairing the counts with themselves shifted by one gives the growth per frame, which must
        // stay between 0 and RowsPerFrame.
        Assert.All(counts.Zip(counts.Skip(1), (a, b) => b - a), step => Assert.InRange(step, 0, MainGroup_Shop.RowsPerFrame));
        Assert.Equal(Enumerable.Range(0, ShopWindow.RowCount).Select(i => "Row" + i), tab.mElementList.Select(r => r.GameObject.Name));

        var shown = Shown(OpenTab());
        Assert.NotEmpty(shown);
        Assert.All(tab.mElementList.Where(r => r.GameObject.ActiveSelf), r => Assert.NotNull(r.mButtonBuy));
    }

    // Slot y per row ("x" hidden); the last two fields are the pass slot and the show-all slot.
    [Theory]
    [InlineData(false, true, false, false, "-130 -470 x x x x -820 -960 x x x x|x|-1100")]
    [InlineData(false, true, false, true, "x -470 x x x x -820 -960 x x x x|-129|-1100")]
    [InlineData(false, true, true, false, "x -130 -470 x x x -820 -960 x x x x|x|-1100")]
    [InlineData(false, false, true, true, "x x -470 x x x -820 -960 x x x x|-129|-1100")]
    [InlineData(true, true, false, false, "-130 -470 -810 -1150 -1490 -1830 -2180 -2320 -2460 -2600 -2740 -2880|x|x")]
    [InlineData(true, true, true, false, "x -130 -470 -810 -1150 -1490 -1840 -1980 -2120 -2260 -2400 -2540|x|x")]
    [InlineData(true, false, false, false, "-1830 -1490 -1150 -810 -470 -130 -2180 -2320 -2460 -2600 -2740 -2880|x|x")]
    [InlineData(true, false, true, false, "x -1490 -1150 -810 -470 -130 -1840 -1980 -2120 -2260 -2400 -2540|x|x")]
    [InlineData(true, false, true, true, "x -1830 -1490 -1150 -810 -470 -2180 -2320 -2460 -2600 -2740 -2880|-129|x")]
    public void The_layouts_place_every_slot_for_payers_the_starter_pack_and_the_pass(bool full, bool nonPayer, bool starterBought, bool pass, string expected)
    {
        // The layouts read from the player's data whether the player has paid, so this has to be
        // set before they are built. A payer's full layout lists the packs in reverse.
        if (!nonPayer) PlayerDataManager.GetInstance().GetData().SetTotalCash(5);
        var layout = full ? MainGroup_Shop.BuildFullLayout(!starterBought, pass) : MainGroup_Shop.BuildShortLayout(!starterBought, pass);
        static string Y(ShopSlot s) => s.visible ? s.position.Y.ToString(System.Globalization.CultureInfo.InvariantCulture) : "x";
        // In the full layout packs stand 340 apart and coin rows 140 apart. A bought starter pack
        // moves the rest up by 340, and the pass moves it down by 340 again.
        var got = string.Join(" ", layout.slots.Select(Y)) + "|" + Y(layout.passSlot) + "|" + Y(layout.showAllSlot);
        Assert.Equal(expected, got);
    }

    /// <summary>
    /// The two heights differ by 340, the place of the one starter pack row.
    /// </summary>
    [Theory]
    [InlineData(false, 3200f)]
    [InlineData(true, 2860f)]
    public void The_tab_opens_short_and_after_show_all_stays_full_on_every_later_opening(bool starterBought, float fullHeight)
    {
        if (starterBought) PlayerDataManager.GetInstance().GetData().HasBuyFirstPackInShop = 1;
        var tab = OpenTab();
        // The short tab shows two packs and two coin packs. With the starter pack, 7, gone, 8
        // moves up and 9 fills the free place.
        Assert.Equal(starterBought ? new[] { 8, 9, 1, 2 } : new[] { 7, 8, 1, 2 }, Shown(tab));
        Assert.Equal(1400f, tab.ContentSize.Y);
        Assert.Equal(MainGroup_Shop.Width, tab.mContent!.Rect.Width, 1);
        Assert.True(tab.mButtonShowAll!.ActiveSelf);
        // NaN differs from -1100, so a parent without a RectTransform fails the check instead of
        // passing unnoticed.
        Assert.Equal(-1100f, tab.mShowAllParent!.Transform is RectTransform rt ? rt.AnchoredPosition.Y : float.NaN);
        Assert.Single(_f.World.Events("ui_show"), e => e.Data["ui_type"]?.ToString() == "main_shop_window");

        tab.OnShowAll();
        Assert.Equal(fullHeight, tab.ContentSize.Y);
        Assert.Equal(starterBought ? 11 : 12, Shown(tab).Length);
        Assert.False(tab.mButtonShowAll.ActiveSelf);

        // The scroll position is set by hand here and has to be the same after leaving the tab and
        // coming back.
        tab.mContent.AnchoredPosition = new Vector2(0, 500);
        Main.SwitchToTeamTab();
        _f.Host.RunFrames(30);
        Assert.False(tab.IsShown);
        OpenTab();
        Assert.Equal(fullHeight, tab.ContentSize.Y);
        Assert.Equal(500f, tab.mContent.AnchoredPosition.Y);
        // One show event is sent per opening, so the second visit makes two.
        Assert.Equal(2, _f.World.Events("ui_show").Count(e => e.Data["ui_type"]?.ToString() == "main_shop_window"));
    }

    [Fact]
    public void Opening_the_tab_shows_a_purchase_made_since_the_last_opening()
    {
        var tab = OpenTab();
        Assert.Contains(7, Shown(tab));
        Main.SwitchToTeamTab();
        _f.Host.RunFrames(30);
        // The flag changes while the tab is hidden, so the row can disappear through the refresh
        // on opening and not through a purchase event.
        PlayerDataManager.GetInstance().GetData().HasBuyFirstPackInShop = 1;
        OpenTab();
        Assert.DoesNotContain(7, Shown(tab));
    }

    [Fact]
    public void The_starter_pack_leaves_the_open_tab_once_delivered_and_cannot_be_bought_again()
    {
        Cubefall.App.GameInterfaceManager.Create();
        Cubefall.Core.Services.Store!.Answer = Cubefall.Platform.StoreAnswer.Buy;
        var tab = OpenTab();
        var starter = tab.mElementList.First(r => r.Commodity?.Id == ShopPurchases.StarterPack);
        _f.Host.Tap(_f.Host.WindowCentreOf(starter.mButtonBuy!)!.Value);
        // Waits for the delivery itself, then gives the open tab two frames to drop the row.
        _f.Host.RunUntil(() => PlayerDataManager.GetInstance().GetData().GetPayCount() == 1, 5);
        _f.Host.RunFrames(2);
        Assert.DoesNotContain(ShopPurchases.StarterPack, Shown(tab));

        var asked = Cubefall.Core.Services.PlatformLog.Lines.Count(l => l.StartsWith("store BuyCoins(7,", StringComparison.Ordinal));
        Assert.Equal(1, asked);
        // Calls the purchase directly, past the hidden row, to show that the refusal lies in
        // BuyProduct and that the store is not even asked.
        ShopPurchases.BuyProduct(ShopPurchases.StarterPack);
        _f.Host.RunFrames(60);
        Assert.Equal(asked, Cubefall.Core.Services.PlatformLog.Lines.Count(l => l.StartsWith("store BuyCoins(7,", StringComparison.Ordinal)));
        Assert.Equal(1, PlayerDataManager.GetInstance().GetData().GetPayCount());
    }

    [Fact]
    public void A_swipe_that_starts_on_a_buy_button_moves_the_tabs_and_show_all_does_nothing_meanwhile()
    {
        var tab = OpenTab();
        var start = _f.Host.WindowCentreOf(tab.mElementList[0].mButtonBuy!)!.Value;
        _f.Host.Script.PressAt(start);
        // The pointer goes left in eight steps, from 22 to 92 from the start, far enough for the
        // drag to count as horizontal.
        for (var i = 1; i <= 8; i++) _f.Host.Script.MoveTo(start - new Vector2(12 + 10 * i, 0));
        _f.Host.RunInput();
        Assert.Equal(MainGroupDragState.horizontal, Main.GetDragState());
        // While the tabs are dragged this call must be ignored, so the static ShowAll_Item stays
        // false.
        tab.OnShowAll();
        Assert.False(MainGroup_Shop.ShowAll_Item);
        _f.Host.Script.ReleaseAt(start - new Vector2(92, 0));
        _f.Host.RunInput();
        // Releasing after the swipe lands on the neighbouring tab, and the press that began on the
        // buy button buys nothing.
        Assert.Equal(MainGroupTab.ranking, Main.GetCurrentTab());
        Assert.Equal(0, PlayerDataManager.GetInstance().GetData().GetPayCount());
    }

    /// <summary>
    /// Builds a record with just the fields a row test varies. The constructor takes best before
    /// hot, the reverse of this helper's order.
    /// </summary>
    private static ShopCommodity Record(int id = 3, float hours = 24, bool hot = false, bool best = false, bool value = false, int rockets = 0) =>
        new(id, rockets, 0, 0, 0, 0, 0, true, 1234567, hours, best, hot, value, 1f);

    // The in-level pack rows write a whole day in hours and the unlimited lives as "~", with no infinity sign.
    [Theory]
    [InlineData(876000f, false, "", true, true)]
    [InlineData(720f, false, "30d", false, true)]
    [InlineData(168f, false, "7d", false, true)]
    [InlineData(24f, false, "1d", false, true)]
    [InlineData(1f, false, "1h", false, true)]
    [InlineData(0f, false, "0h", false, false)]
    [InlineData(876000f, true, "~", false, true)]
    [InlineData(24001f, true, "~", false, true)]
    [InlineData(24000f, true, "1000d", false, true)]
    [InlineData(24f, true, "24h", false, true)]
    [InlineData(0.5f, true, "0.5h", false, true)]
    public void A_row_writes_hours_of_infinite_lives_in_their_shortest_form(float hours, bool packRow, string text, bool infinite, bool group)
    {
        var row = OpenTab().mElementList[0];
        // A shop row writes 24 hours as "1d" and 876,000 as a bare infinity sign, while a pack row
        // writes "24h" and "~". For a pack row 24,000 hours still read "1000d" and 24,001 already
        // "~". At zero the text is written but its group is hidden.
        row.Setup(Record(hours: hours), null, packRow);
        Assert.Equal(text, row.mTextLiveTime!.Value);
        Assert.Equal(infinite, row.mInfinite!.ActiveSelf);
        Assert.Equal(group, row.mLiveGroup!.ActiveSelf);
        Assert.Equal("1,234,567", row.mTextGold!.Value);
    }

    // The boosters shown, by name, with where they stand in the row.
    private static List<(string Name, float X, float Y)> Boosters(MainGroup_ShopElement row) =>
        new[] { row.mRocket, row.mHammer, row.mBomb, row.mCrossRocket, row.mColorBall, row.mFerrisWheel }
            .Where(b => b!.ActiveSelf).Select(b => (b!.Name, b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y)).ToList();

    [Fact]
    public void A_pack_of_a_few_boosters_shows_them_side_by_side_without_holes_and_a_full_pack_keeps_its_two_rows()
    {
        var row = OpenTab().mElementList[1];
        // One of each booster fills both lines of the row, and the places read from it are the
        // measure for the smaller pack below.
        var full = new ShopCommodity(3, 1, 1, 1, 1, 1, 1, true, 750, 2, false, false, false, 6.99f);
        row.Setup(full, null);
        var two = Boosters(row);
        Assert.Equal(6, two.Count);
        Assert.Equal(2, two.Select(b => b.Y).Distinct().Count());

        // The starter pack's three in-level boosters: one row, evenly spaced and centred where the full pack's were.
        row.Setup(new ShopCommodity(7, 0, 0, 0, 1, 1, 1, true, 350, 1, true, false, false, 1.99f), null);
        var few = Boosters(row);
        Assert.Equal(["mHammer", "mCrossRocket", "mFerrisWheel"], few.Select(b => b.Name));
        Assert.Single(few.Select(b => b.Y).Distinct());
        // The single line lies between the full pack's upper and lower lines, and its three
        // boosters take the x places of the upper one.
        Assert.True(few[0].Y < two[0].Y && few[0].Y > two[3].Y);
        Assert.Equal(two.Take(3).Select(b => b.X), few.Select(b => b.X));

        // Filled again with the full pack, the row gets its own places back.
        row.Setup(full, null);
        // Rows are filled again and again, so places moved for a small pack must not stay behind.
        // The tuples compare name, x and y together.
        Assert.Equal(two, Boosters(row));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void A_row_with_any_tag_takes_the_special_background_and_every_booster_count_reads_times_and_count(bool hot, bool best, bool value)
    {
        var row = OpenTab().mElementList[1];
        row.Setup(Record(hot: hot, best: best, value: value, rockets: 2), null);
        // One tag is enough for the special background, and the normal one shows just when there
        // is none.
        var tagged = hot || best || value;
        Assert.Equal(tagged, row.mBG_Special!.ActiveSelf);
        Assert.Equal(!tagged, row.mBG_Normal!.ActiveSelf);
        Assert.Equal((hot, best, value), (row.mHot!.ActiveSelf, row.mBest!.ActiveSelf, row.mValue!.ActiveSelf));
        Assert.Equal("×2", row.mTextRocket!.Value);
        Assert.True(row.mRocket!.ActiveSelf);
        // The count is written for a booster the pack lacks as well; it goes unseen because its
        // icon is hidden.
        Assert.Equal("×0", row.mTextBomb!.Value);
        Assert.False(row.mBomb!.ActiveSelf);
    }

    [Fact]
    public void A_commodity_the_store_does_not_know_shows_no_price_and_can_still_be_bought_and_a_bare_row_skips_its_widgets()
    {
        var row = OpenTab().mElementList[0];
        ShopCommodity? bought = null;
        // The callback passed to Setup receives the row's record, so the tap can be checked
        // without starting a purchase.
        row.Setup(Record(id: 500), c => bought = c);
        Assert.Equal("", row.mTextPrice!.Value);
        _f.Host.Tap(_f.Host.WindowCentreOf(row.mButtonBuy!)!.Value);
        _f.Host.RunFrames(2);
        Assert.Equal(500, bought?.Id);

        // A component added to an empty object has no widgets, so Setup has to skip the null ones
        // and still keep its commodity.
        var bare = new GameObject("Bare").AddComponent<MainGroup_ShopElement>();
        bare.Setup(Record(), null);
        Assert.Equal(3, bare.Commodity!.Id);
    }

    [Fact]
    public void The_pass_row_sets_its_texts_again_on_a_language_switch_and_its_button_opens_the_pass_purchase()
    {
        var tab = OpenTab();
        var pass = tab.mPassElement!;
        Assert.False(pass.GameObject.ActiveSelf);
        // The pass row is hidden in this world, so it is switched on by hand and given two frames
        // to write its texts.
        pass.GameObject.SetActive(true);
        _f.Host.RunFrames(2);
        Assert.Equal("Season pass", pass.mTextName!.Value);
        Assert.Equal("Activate", pass.mTextBuy!.Value);
        var price = CommodityManager.GetInstance().GetPriceText(MainGroup_PassElement.PassCommodityId);
        Assert.Equal(price, pass.mTextPrice!.Value);
        LanguageManager.GetInstance().SetLanguage(LanguageType.SimplifiedChinese);
        // No frames run after the switch, so the row must rewrite its texts as part of the
        // language change. The price stays as it was.
        Assert.Equal("赛季通行证", pass.mTextName.Value);
        Assert.Equal("激活", pass.mTextBuy.Value);
        Assert.Equal(price, pass.mTextPrice.Value);
        pass.OnBuyButton();
        _f.Host.RunFrames(5);
        Assert.Contains(nameof(Cubefall.Events.Rewards.PassBuyWindow), Cubefall.Core.Windows.PanelHelper.GetInstance()!.OpenWindowNames);
    }
}
