/*
 * Follows the piggy bank from earned stars to sold coins. Stars add 15 coins each while a period
 * is open, the row for the current buy count sets capacity and minimum, and a delivery pays the
 * coins out, moves the buy count on and starts a new period. The constructor leaves an empty first
 * bank open at level 34, with a store that sells. Some tests call the manager directly; the others
 * open the window or the map on the fixture's host and run frames until the interface has caught
 * up.
 */
using Cubefall.App;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Shop;

public class PiggyBankTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private static PiggyBankManager Bank => PiggyBankManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    public PiggyBankTests()
    {
        CommodityManager.GetInstance().Init();
        ShopManager.GetInstance().Load();
        GameInterfaceManager.Create();
        Services.Store!.Answer = StoreAnswer.Buy;
        // The level has to be reached before TryOpen, because no period opens below level 34.
        _f.ReachLevel(34);
        Bank.Load();
        Bank.TryOpen();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// At 15 coins a star, 33 stars give 495 and fall short of 500, 34 give 510, and 54 give 810,
    /// which is cut to the capacity of 800.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(33, false, false)]
    [InlineData(34, true, false)]
    [InlineData(54, true, true)]
    [InlineData(80, true, true)]
    public void New_stars_fill_the_first_bank_of_800_which_sells_from_500(int stars, bool canBuy, bool full)
    {
        Assert.Equal((800, 500), (Bank.GetCurrentLevel().Capacity, Bank.GetCurrentLevel().Minimum));
        Bank.AddCoins(PiggyBankManager.CoinsPerStar * stars);
        Assert.Equal(Math.Min(800, 15 * stars), Bank.SavedCoins);
        Assert.Equal(canBuy, Bank.CanBuy());
        Assert.Equal(full, Bank.IsFull());
    }

    [Fact]
    public void Below_level_34_no_period_opens_and_coins_are_dropped()
    {
        // The constructor has already opened a period at level 34, so this test builds a second
        // fixture one level lower and loads the bank again before trying to open it.
        using var f = new HomeFixture();
        f.ReachLevel(33);
        Bank.Load();
        Bank.TryOpen();
        Bank.AddCoins(600);
        Assert.False(Bank.IsValid);
        Assert.Equal(0, Bank.SavedCoins);
    }

    /// <summary>
    /// Buy counts start at 0 and a cycle has six rows, so the fifth bank of a cycle sits at 4, 10
    /// and 16.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(10, true)]
    [InlineData(16, true)]
    [InlineData(5, false)]
    public void The_fifth_bank_of_each_cycle_is_free(int buyCount, bool free) =>
        Assert.Equal(free, PiggyBankLevel.Table[buyCount].IsFree);

    /// <summary>
    /// Fills the bank and delivers it straight through the manager, with no window, price or store
    /// involved.
    /// </summary>
    private void Claim()
    {
        Bank.AddCoins(800);
        Bank.DeliverPurchase();
    }

    [Fact]
    public void After_18_purchases_the_bank_repeats_the_last_six_rows()
    {
        // The 17th claim reaches the last row, 17. The next one goes back to row 12 instead of on
        // to 18, so rows 12 to 17 repeat.
        for (var i = 0; i < 17; i++) Claim();
        Assert.Equal(17, Bank.BuyCount);
        Claim();
        Assert.Equal(12, Bank.BuyCount);
        Assert.Equal(1200, Bank.GetCurrentLevel().Capacity);
    }

    [Theory]
    [InlineData(-3, 0, 800)]
    [InlineData(40, 17, 1200)]
    public void A_stored_buy_count_outside_the_table_reads_as_the_nearest_row(int stored, int row, int capacity)
    {
        // Clearing the log first ties the line found below to this load.
        Engine.Log.ClearRecent();
        Services.Prefs.SetInt(PiggyBankManager.KeyBuyCount, stored);
        Bank.Load();
        Assert.Equal((row, capacity), (Bank.GetCurrentLevel().Index, Bank.GetCurrentLevel().Capacity));
        Assert.Contains(Engine.Log.RecentLines(), l => l.Contains("piggy bank: stored buy count", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bank_bought_6_days_in_starts_a_fresh_7_day_period_and_its_countdown_reads_days_then_the_clock()
    {
        _f.World.Clock.Advance(TimeSpan.FromDays(6));
        var gold = Data.GetGold();
        Claim();
        Assert.Equal(gold + 800, Data.GetGold());
        Assert.True(Bank.IsValid);
        Assert.Equal(0, Bank.SavedCoins);
        // The period is counted anew from the delivery; the day left of the old one is not added,
        // which would give 8 days.
        Assert.Equal(7 * 86400, Bank.GetSecondsLeft());
        // Whole days are rounded down, below 86,400 seconds the clock form takes over, and a
        // negative rest reads as zero.
        Assert.Equal("6 days", PiggyBankWindow.CountdownText(6 * 86400 + 23 * 3600));
        Assert.Equal("23:59:59", PiggyBankWindow.CountdownText(86399));
        Assert.Equal("00:00", PiggyBankWindow.CountdownText(-1));
    }

    private PiggyBankWindow OpenWindow()
    {
        _f.EnterMap();
        PanelHelper.GetInstance()!.OpenWindow(UIRefManager.GetInstance()!.Window<PiggyBankWindow>(), static _ => { });
        _f.Host.RunFrames(30);
        return PiggyBankWindow.GetInstance()!;
    }

    [Fact]
    public void The_buy_button_buys_through_the_store_once_per_opening_and_climbs_one_rung()
    {
        Bank.AddCoins(600);
        var w = OpenWindow();
        Assert.True(w.mButtonBuy!.ActiveSelf);
        Assert.False(w.mButtonContinue!.ActiveSelf);
        Assert.Equal("USD 4.99", w.mTextBuy!.Value);
        var gold = Data.GetGold();
        // The second call comes before the store's answer and the third after the delivery.
        // Neither may buy again, so gold, buy count and cash move by one purchase.
        w.OnBuy();
        w.OnBuy();
        _f.Host.RunFrames(60);
        w.OnBuy();
        _f.Host.RunFrames(60);
        Assert.Equal(gold + 600, Data.GetGold());
        Assert.Equal(1, Bank.BuyCount);
        Assert.Equal(4.99f, Data.GetTotalCash(), 3);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
    }

    [Fact]
    public void A_free_bank_reads_free_and_claims_without_the_store()
    {
        // Four claims bring the buy count to 4, the first free row.
        for (var i = 0; i < 4; i++) Claim();
        Bank.AddCoins(500);
        var w = OpenWindow();
        Assert.Equal("Free", w.mTextBuy!.Value);
        var gold = Data.GetGold();
        w.OnBuy();
        // No frames run between the call and this check, so a free claim has to pay out within
        // OnBuy itself.
        Assert.Equal(gold + 500, Data.GetGold());
        Assert.DoesNotContain(Services.PlatformLog.Lines, l => l.StartsWith("store BuyCoins(32,", StringComparison.Ordinal));
        Assert.Equal(5, Bank.BuyCount);
    }

    [Fact]
    public void A_bank_short_of_its_minimum_offers_only_continue()
    {
        Bank.AddCoins(100);
        var w = OpenWindow();
        Assert.False(w.mButtonBuy!.ActiveSelf);
        Assert.True(w.mButtonContinue!.ActiveSelf);
        var gold = Data.GetGold();
        // The hidden button cannot be tapped, so the handler is called directly to show that it
        // refuses a bank below its minimum too.
        w.OnBuy();
        Assert.Equal(gold, Data.GetGold());
    }

    [Fact]
    public void The_map_pops_a_full_bank_once_per_period()
    {
        Bank.AddCoins(800);
        Assert.True(Bank.ShouldPopUp());
        Bank.AddPopCount();
        Assert.False(Bank.ShouldPopUp());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(520, true)]
    public void The_home_tabs_button_shows_the_banks_days_and_coins_lit_once_it_sells_and_opens_it(int coins, bool lit)
    {
        Bank.AddCoins(coins);
        _f.EnterMap(10);
        var home = _f.Home;
        Assert.True(home.mButtonPiggyBank!.Transform.Parent!.GameObject.ActiveSelf);
        // The period lasts 7 days, but some time has passed since it opened and days are rounded
        // down.
        Assert.Equal("6 days", home.mTextPiggyBank_CountDown!.Value);
        Assert.Equal(coins.ToString(), home.mTextPiggyBank_GoldNum!.Value);
        Assert.Equal((lit, !lit), (home.mPiggyBank_Normal!.ActiveSelf, home.mPiggyBank_Dark!.ActiveSelf));
        home.OnPiggyBankButton();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(PiggyBankWindow)));
        PiggyBankWindow.GetInstance()!.OnClose();
        _f.Host.RunFrames(60);
        Assert.False(_f.IsOpen(nameof(PiggyBankWindow)));

        // Run out, the bank's button goes at the next refresh and a tap opens nothing.
        _f.World.Clock.Advance(TimeSpan.FromDays(7));
        _f.Host.RunFrames(70);
        Assert.False(home.mButtonPiggyBank.Transform.Parent.GameObject.ActiveSelf);
        Bank.CheckExpiry();
        home.OnPiggyBankButton();
        _f.Host.RunFrames(30);
        Assert.False(_f.IsOpen(nameof(PiggyBankWindow)));
    }

    [Fact]
    public void The_map_pops_a_full_bank_window_at_its_start_once_a_period()
    {
        _f.OffersShownBefore();
        Bank.AddCoins(800);
        for (var start = 0; start < 2; start++)
        {
            _f.EnterMap();
            // The condition also acts: it closes a free reward window that would hold up the map's
            // other popups. It ends on the bank's window or, as on the second start, when the
            // popups are done without it.
            var popped = _f.Host.RunUntil(() =>
            {
                if (_f.IsOpen("FreeRewardWindow")) PanelHelper.GetInstance()!.CloseTopWindow();
                return _f.IsOpen(nameof(PiggyBankWindow)) || Cubefall.Map.LongMapLoaded.GetInstance()?.PopupsDone == true;
            }, 20f);
            Assert.True(popped, string.Join(",", PanelHelper.GetInstance()!.OpenWindowNames.Where(n => _f.IsOpen(n))));
            Assert.Equal(start == 0, _f.IsOpen(nameof(PiggyBankWindow)));
            PiggyBankWindow.GetInstance()?.OnClose();
            _f.Host.RunFrames(60);
        }
        Assert.Equal(1, Bank.PopCount);
    }

    /// <summary>
    /// Stars already held are subtracted before the 15 coins a star are counted: 3 earned with 2
    /// held send 15. With no open bank nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, 45)]
    [InlineData(3, 2, true, 15)]
    [InlineData(2, 2, true, 0)]
    [InlineData(3, 0, false, 0)]
    public void Only_newly_earned_stars_send_coins(int stars, int held, bool open, int coins) =>
        Assert.Equal(coins, 15 * Cubefall.InGame.Endings.VictoryWindow.CoinFlags(stars, held, open).Count(f => f));
}
