/*
 * Tests the player record's setters and the analytics it reports for coins and resources. Data
 * loads the managers and returns the live record; the tests change it and then read what the
 * TestWorld recorded as server fragments, user properties and events. A resource change is
 * reported after it has been applied, because the report reads the amount afterwards from the
 * record. The tests therefore set the record first and log second.
 */
using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Tests.Player;

public class PlayerDataTests : IDisposable
{
    private readonly TestWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static PlayerData Data()
    {
        ProgressManager.GetInstance().Load();
        var m = PlayerDataManager.GetInstance();
        m.Load();
        return m.GetData();
    }

    /// <summary>
    /// Each row holds a name that Set understands, the key of the fragment sent to the server and
    /// the user property for analytics. A new reporting setter needs a row here and a case in Set.
    /// </summary>
    public static TheoryData<string, string, string> Setters => new()
    {
        { "hammer", "GameProp1", "item_in_1" },
        { "cross", "GameProp2", "item_in_2" },
        { "ferris", "GameProp3", "item_in_3" },
        { "rocket", "RandomProp1", "item_pre_1" },
        { "bomb", "RandomProp2", "item_pre_2" },
        { "ball", "RandomProp3", "item_pre_3" },
        { "gold", "GoldCount", "current_gold" },
    };

    private static void Set(PlayerData d, string which, int n)
    {
        switch (which)
        {
            case "hammer": d.SetHammerCount(n); break;
            case "cross": d.SetCrossRocketCount(n); break;
            case "ferris": d.SetFerrisWheelCount(n); break;
            case "rocket": d.SetRandomRocketCount(n); break;
            case "bomb": d.SetRandomBombCount(n); break;
            case "ball": d.SetRandomBallCount(n); break;
            // Gold is the default case, so a misspelt name in the table would set gold and fail on
            // the fragment comparison, not here.
            default: d.SetGold(n); break;
        }
    }

    [Theory]
    [MemberData(nameof(Setters))]
    public void A_reporting_setter_reports_each_real_change_once(string which, string fragment, string property)
    {
        var d = Data();
        _w.Fragments.Clear();

        // The values 42, 42 and 7 must give two reports, in both channels and in this order. A
        // fall is reported like a rise.
        Set(d, which, 42);
        Set(d, which, 42); // no change: no report
        Set(d, which, 7);

        Assert.Equal(new[] { $"{{\"{fragment}\":42}}", $"{{\"{fragment}\":7}}" }, _w.Fragments);
        Assert.Equal(new[] { "42", "7" }, _w.UserSets(property).Select(e => e.Text(property)));
    }

    /// <summary>
    /// Either condition is enough: the flag alone, or a total of at least 1.5. The rows 1.5 and
    /// 1.49 pin the limit as inclusive.
    /// </summary>
    [Theory]
    [InlineData(0, 1.5f, 1)]
    [InlineData(0, 1.49f, 0)]
    [InlineData(1, 0f, 1)]
    public void Ads_count_as_removed_when_bought_or_paid_enough(int flag, float cash, int expected)
    {
        var d = Data();
        d.RemoveAds = flag;
        d.UserTotalCash = cash;
        Assert.Equal(expected, d.GetAdsRemoved());
    }

    [Fact]
    public void Coin_gain_of_zero_is_not_reported_but_a_zero_cost_is()
    {
        // Called only for its loading; the two static log methods below take no record.
        Data();
        PlayerData.LogCoinGain(CoinSource.activity, 0);
        PlayerData.LogCoinCost(CoinUseType.life, 0);
        PlayerData.LogCoinGain(CoinSource.ad_bounslevel, 10);
        Assert.Equal(new[] { "ad_bounslevel" }, _w.Events("coin_gain").Select(e => e.Text("source")));
        Assert.Equal(new[] { "life" }, _w.Events("coin_cost").Select(e => e.Text("use_type")));
    }

    [Fact]
    public void A_grant_reports_one_change_per_resource_with_before_and_after()
    {
        var d = Data();
        var m = PlayerDataManager.GetInstance();
        d.Gold = 100;
        var livesBefore = d.Live;
        // The whole grant is applied before it is logged. No earlier gold or hammer amount is
        // passed in, so those are worked back from the record: 110 - 10 = 100 and 3 - 2 = 1.
        d.SetGold(110);
        d.SetHammerCount(d.HammerNum + 2);
        d.Live += 1;
        m.SetData(d);
        m.AddInfiniteLivesHours(0.5f);

        // Lives and infinite minutes carry their earlier amounts in the delta, and the amount
        // afterwards is the sum: 5 + 1 = 6 lives and 0 + 30 = 30 minutes, matching the half hour
        // added above.
        PlayerData.LogResourceChange(new ResourceDelta
        {
            goldDelta = 10, hammerDelta = 2, livesBefore = livesBefore, livesDelta = 1,
            infiniteMinutesBefore = 0, infiniteMinutesDelta = 30,
        }, ResourceChangeReason.TeamTreasure);

        var rows = _w.Events("resource_change")
            .Select(e => (e.Text("resource_id"), e.Text("change_type"), e.Text("change_num"), e.Text("change_before"), e.Text("change_after"), e.Text("change_reason")))
            .ToArray();
        Assert.Equal(new[]
        {
            ("gold", "gain", "10", "100", "110", "TeamTreasure"),
            ("hammer", "gain", "2", "1", "3", "TeamTreasure"),
            ("life", "gain", "1", "5", "6", "TeamTreasure"),
            ("life_minute", "gain", "30", "0", "30", "TeamTreasure"),
        }, rows);
    }

    [Fact]
    public void A_delta_of_zeros_reports_nothing_whatever_its_before_values()
    {
        Data();
        // Rows depend on the deltas alone. Earlier amounts may be filled in without care for
        // whether that resource changed.
        PlayerData.LogResourceChange(new ResourceDelta { livesBefore = 3, infiniteMinutesBefore = 20 }, ResourceChangeReason.pay);
        Assert.Empty(_w.Events("resource_change"));
    }

    [Fact]
    public void A_spend_reports_cost_rows()
    {
        var d = Data();
        d.SetGold(60);
        PlayerData.LogResourceChange(new ResourceDelta { goldDelta = -40 }, ResourceChangeReason.buy_life);
        var e = Assert.Single(_w.Events("resource_change"));
        // A cost keeps its minus sign in change_num, and the amount before is 60 + 40 = 100.
        Assert.Equal(("cost", "-40", "100", "60"), (e.Text("change_type"), e.Text("change_num"), e.Text("change_before"), e.Text("change_after")));
    }

    [Fact]
    public void Vocabulary_values_keep_their_numbers()
    {
        // The numbers are pinned because inserting or reordering a name would silently shift the
        // ones after it, and code that casts from a number would then get another meaning.
        Assert.Equal(ResourceChangeReason.TeamTreasure, (ResourceChangeReason)20);
        Assert.Equal(ResourceChangeReason.Pass, (ResourceChangeReason)36);
        Assert.Equal(38, (int)ResourceChangeReason.OrderInquire);
        Assert.Equal(CoinSource.activity, (CoinSource)2);
        Assert.Equal(CoinUseType.life, (CoinUseType)3);
        Assert.Equal(RewardKind.prop_RandomPosRocket, (RewardKind)8);
        Assert.Equal(new System.Numerics.Vector2(140, 140), new RewardItem(1, RewardKind.gold, 5, "qm_coin2", "5").iconSize);
    }
}
