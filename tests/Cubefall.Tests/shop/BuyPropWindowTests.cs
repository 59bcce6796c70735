/*
 * Tests the window that sells boosters for gold, inside a loaded level. Open passes the kind, the
 * difficulty and a callback to Setup, and the kinds reported back collect in _done. A purchase
 * reports its kind after the closing animation, while a plain close reports none at once. Too
 * little gold opens the shop over the window and reports nothing. The last test follows the same
 * path from the booster bar, where a purchase also arms the booster.
 */
using Cubefall.Core;
using Cubefall.Level;
using Cubefall.Shop;
using Cubefall.Tests.InGame;

namespace Cubefall.Tests.Shop;

public class BuyPropWindowTests : IDisposable
{
    private readonly InGameFixture _f = new(currentLevel: 20);
    /// <summary>
    /// Holds each report in order, so a test can check both what was reported and that it came
    /// once.
    /// </summary>
    private readonly List<RewardKind> _done = new();

    public BuyPropWindowTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        _f.Load("RRBB\nBGGR\nRRBB");
        _f.H.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Setup runs inside the open callback, which also captures the window. The half second that
    /// follows lets the opening finish before the test taps anything.
    /// </summary>
    private BuyPropWindow Open(RewardKind kind, LevelDifficulty difficulty = LevelDifficulty.normal)
    {
        BuyPropWindow? w = null;
        _f.Panels.OpenWindow<BuyPropWindow>(_f.Refs.BuyPropWindow, b => { w = b; b!.Setup(kind, difficulty, _done.Add); });
        _f.Seconds(0.5f);
        return w!;
    }

    /// <summary>
    /// A window that is missing and one that exists but is inactive both count as not shown.
    /// </summary>
    private bool IsShown(string name) => _f.Panels.FindWindow(name) is { ActiveSelf: true };

    [Theory]
    [InlineData(RewardKind.prop_hammer, 200)]
    [InlineData(RewardKind.prop_ferrisWheel, 300)]
    [InlineData(RewardKind.prop_RandomPosBomb, 150)]
    public void Exactly_the_price_in_gold_buys_three_and_the_caller_hears_the_kind_once(RewardKind kind, int price)
    {
        _f.Data.SetGold(price);
        var w = Open(kind);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), w.mTextPrice!.Value);
        w.OnBuy();
        // The gold is already 0, so a repeated buy must be ignored rather than open the shop, and
        // the close that follows must not add a report of none.
        w.OnBuy();
        w.OnClose();
        Assert.Equal(0, _f.Data.GetGold());
        Assert.Equal(3, PropCount(kind));
        // Nothing is reported while the window is still closing, although gold and boosters have
        // already changed.
        Assert.Empty(_done);
        _f.Seconds(1f);
        Assert.Equal(new[] { kind }, _done);
        Assert.False(IsShown(nameof(BuyPropWindow)));
    }

    /// <summary>
    /// The last arm reads the bomb count for any other kind, so a new kind in the price test needs
    /// its own arm here.
    /// </summary>
    private int PropCount(RewardKind kind) => kind switch
    {
        RewardKind.prop_hammer => _f.Data.HammerNum,
        RewardKind.prop_ferrisWheel => _f.Data.FerrisWheelNum,
        _ => _f.Data.RandomPosBomb,
    };

    [Theory]
    [InlineData(RewardKind.prop_hammer, "G1")]
    [InlineData(RewardKind.prop_rocket_cross, "G2")]
    [InlineData(RewardKind.prop_RandomPosBall, "G7")]
    public void Short_of_gold_in_a_level_the_shop_opens_with_the_source_and_the_window_stays(RewardKind kind, string source)
    {
        // 199 is one short of the hammer's price of 200, and too little for the other two kinds as
        // well.
        _f.Data.SetGold(199);
        var w = Open(kind);
        w.OnBuy();
        _f.Seconds(0.5f);
        Assert.True(IsShown("ShopWindow"));
        Assert.True(IsShown(nameof(BuyPropWindow)));
        Assert.Equal(source, PurchaseContext.GetInstance().Source);
        Assert.Equal(199, _f.Data.GetGold());
        Assert.Empty(_done);
    }

    /// <summary>
    /// The same booster has a different source on the map and in a level: the rocket gives L1 and
    /// G5. A hammer on the map has no source, so the result is null.
    /// </summary>
    [Theory]
    [InlineData(RewardKind.prop_RandomPosRocket, true, "L1")]
    [InlineData(RewardKind.prop_RandomPosBomb, true, "L2")]
    [InlineData(RewardKind.prop_RandomPosBall, true, "L3")]
    [InlineData(RewardKind.prop_hammer, true, null)]
    [InlineData(RewardKind.prop_RandomPosRocket, false, "G5")]
    [InlineData(RewardKind.prop_RandomPosBomb, false, "G6")]
    [InlineData(RewardKind.prop_ferrisWheel, false, "G3")]
    public void The_source_of_a_short_purchase_depends_on_the_map(RewardKind kind, bool onMap, string? source) =>
        Assert.Equal(source, BoosterOffer.ShortGoldSource(kind, onMap));

    [Fact]
    public void Closing_reports_none_before_the_close_animation_ends_and_spends_nothing()
    {
        _f.Data.SetGold(500);
        var w = Open(RewardKind.prop_hammer);
        w.OnClose();
        // A close is reported at once, before the window has gone; the check after another second
        // proves that the animation's end adds no second report.
        Assert.Equal(new[] { RewardKind.none }, _done);
        Assert.True(IsShown(nameof(BuyPropWindow)));
        _f.Seconds(1f);
        Assert.False(IsShown(nameof(BuyPropWindow)));
        Assert.Equal(500, _f.Data.GetGold());
        Assert.Equal(new[] { RewardKind.none }, _done);
    }

    [Theory]
    [InlineData(LevelDifficulty.normal, 0)]
    [InlineData(LevelDifficulty.hard, 1)]
    [InlineData(LevelDifficulty.veryHard, 2)]
    public void Only_the_look_of_the_levels_difficulty_shows(LevelDifficulty difficulty, int shown)
    {
        var w = Open(RewardKind.prop_rocket_cross, difficulty);
        Assert.Equal(3, w.mHardList.Count);
        // The difficulty's look is picked by position, so the order of mHardList must stay normal,
        // hard, very hard.
        for (var i = 0; i < 3; i++) Assert.Equal(i == shown, w.mHardList[i].ActiveSelf);
        Assert.Equal("Cross Rocket", w.mTextName!.Value);
    }

    [Fact]
    public void A_kind_without_an_offer_in_a_new_window_sells_nothing()
    {
        _f.Data.SetGold(1000);
        // Gold has no booster offer, so Selected stays null and a buy does nothing: no gold is
        // spent and no shop opens.
        var w = Open(RewardKind.gold);
        Assert.Null(w.Selected);
        w.OnBuy();
        _f.Seconds(0.5f);
        Assert.Equal(1000, _f.Data.GetGold());
        Assert.True(IsShown(nameof(BuyPropWindow)));
        Assert.False(IsShown("ShopWindow"));
    }

    [Fact]
    public void The_booster_bar_buys_a_hammer_and_arms_it_but_a_closed_window_arms_nothing()
    {
        // With no hammer in stock, a tap on the slot opens this window instead of arming the
        // booster.
        _f.Data.SetHammerCountPlain(0);
        _f.Data.SetGold(400);
        var hud = _f.Hud!;
        hud.OnBoosterSlotClicked(RewardKind.prop_hammer);
        _f.Seconds(0.5f);
        var w = _f.Panels.FindWindow(nameof(BuyPropWindow))!.GetComponent<BuyPropWindow>()!;
        w.OnClose();
        _f.Seconds(1f);
        Assert.Equal(Cubefall.Board.PropMode.none, _f.Status.propMode);
        Assert.False(IsShown(nameof(BuyPropWindow)));

        hud.OnBoosterSlotClicked(RewardKind.prop_hammer);
        _f.Seconds(0.5f);
        // The component found at the first opening is used again, so both openings must share one
        // window instance. 200 of the 400 gold buys three hammers, and the report of the kind arms
        // one.
        w.OnBuy();
        _f.Seconds(1f);
        Assert.Equal(3, _f.Data.HammerNum);
        Assert.Equal(Cubefall.Board.PropMode.hammer, _f.Status.propMode);
    }
}
