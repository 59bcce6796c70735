/*
 * Checks what accompanies a purchase: the comma-separated context string, the launch options that
 * steer the simulated store, the store's record file and its price file. Most tests run through
 * one PurchaseWorld, which holds the folder, clock and store, while the code under test is reached
 * through singletons. Dispose therefore also resets static board state, which would otherwise leak
 * into the next test.
 */
using Cubefall.Board;
using Cubefall.Core.Dev;
using Cubefall.Level;
using Cubefall.Platform;
using Cubefall.Player;
using Cubefall.Shop;

namespace Cubefall.Tests.Shop;

public class ContextAndOptionsTests : IDisposable
{
    private readonly PurchaseWorld _p = new();

    public void Dispose()
    {
        GamePlay.mLevelInfo = null;
        GamePlay.mGameStatus = new GameStatus();
        _p.Dispose();
    }

    private static string[] Fields() => PurchaseContext.GetInstance().BuildContextString().Split(',');

    [Fact]
    public void The_context_has_fourteen_fields_with_the_level_its_fails_the_lives_and_the_source()
    {
        PurchaseWorld.Data.SetGold(3400);
        var f = Fields();
        Assert.Equal(14, f.Length);
        Assert.Equal("001", f[0]);
        Assert.Equal("3400", f[3]);
        Assert.Equal("G", f[12]);
        Assert.Equal("0", f[13]);

        // The zero-based index 11 appears as level "12" in field 2, and failCount 4 becomes field
        // 11.
        GamePlay.mLevelInfo = new LevelInfo { index = 11, failCount = 4 };
        GamePlay.mGameStatus.difficultyTestFlag = true;
        PlayerDataManager.GetInstance().AddInfiniteLivesHours(1);
        PurchaseContext.GetInstance().SetSource("G0");
        f = Fields();
        Assert.Equal(("002", "12", "99", "4", "G0"), (f[0], f[2], f[4], f[11], f[12]));
        // GetLastContext must return the string built by the latest Fields call, so it is read
        // before anything builds another.
        Assert.Equal(string.Join(",", f), PurchaseContext.GetInstance().GetLastContext());
    }

    [Fact]
    public void A_purchase_hands_the_store_the_commodity_and_its_context()
    {
        PurchaseContext.GetInstance().SetSource("L0");
        _p.Buy(2);
        var line = Assert.Single(Cubefall.Core.Services.PlatformLog.Lines, l => l.StartsWith("store BuyCoins(2,", StringComparison.Ordinal));
        // The context ends with the source and a final 0, so the fragment ",L0,0" proves that
        // SetSource reached the store call.
        Assert.Contains(",L0,0\")", line);
    }

    [Theory]
    [InlineData(new[] { "--store", "maybe", "--dev" }, "--store needs one of ask, buy, cancel, restore")]
    [InlineData(new[] { "--store", "buy" }, "--store works only together with --dev")]
    [InlineData(new[] { "--store-prices", "p.json" }, "--store-prices works only together with --dev")]
    public void Store_options_name_their_choices_and_need_the_developer_flag(string[] args, string error)
    {
        Assert.Null(LaunchOptions.Parse(args, out var message));
        Assert.StartsWith(error, message);
        Assert.Equal("restore", LaunchOptions.Parse(new[] { "--dev", "--store=restore" }, out _)!.Store);
    }

    [Fact]
    public void A_damaged_store_record_is_set_aside_and_read_as_empty()
    {
        File.WriteAllText(_p.World.File(StoreRecord.FileName), "{ not json");
        _p.Restart();
        Assert.Empty(_p.Store.Record.Open);
        Assert.True(File.Exists(_p.World.File(StoreRecord.FileName + StoreRecord.DamagedSuffix)));
    }

    /// <summary>
    /// Prices are in millionths of a unit: 5490000 / 1,000,000 gives 5.49. Valid JSON that is not
    /// an array leaves the default USD price.
    /// </summary>
    [Theory]
    [InlineData("""[{"productId": "r5_lumo384621957.coins500.499", "price_currency_code": "EUR", "price": "5490000"}]""", "EUR 5.49")]
    [InlineData("""{"not": "an array"}""", "USD 4.99")]
    public void Store_prices_from_a_file_replace_the_defaults_a_second_after_start(string json, string price)
    {
        var file = _p.World.File("prices.json");
        File.WriteAllText(file, json);
        _p.Store.PricesFile = file;
        _p.Restart();
        // The path is set on both sides of the restart, so the store that answers
        // LoadStoreCommodities has it.
        _p.Store.PricesFile = file;
        CommodityManager.GetInstance().LoadStoreCommodities();
        // Prices arrive only after a second on the test clock, so 1.1 seconds pass before Tick,
        // and Deliver then hands the queued answer over.
        _p.World.Clock.Advance(TimeSpan.FromSeconds(1.1));
        _p.Store.Tick();
        _p.Deliver();
        Assert.Equal(price, CommodityManager.GetInstance().GetPriceText(2));
    }
}
