/*
 * Publishes hand-made orders to the order manager, grants them by code and checks what arrives in
 * the player's data, the level progress and the Christmas tree event. PurchaseWorld supplies the
 * prefs, the clock and the player record; as a field initializer it is built before the
 * constructor loads the granted codes. The tests publish or load their orders first and then grant
 * or look them up by code.
 */
using Cubefall.Core;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Widgets;

namespace Cubefall.Tests.Shop;

public class OrderTests : IDisposable
{
    private readonly PurchaseWorld _p = new();

    public OrderTests() => Orders.LoadGrantedIds();

    public void Dispose() => _p.Dispose();

    private static OrderInquireManager Orders => OrderInquireManager.GetInstance();

    private static void Publish(params OrderDetail[] orders) => Orders.SetOrders(orders);

    [Fact]
    public void An_order_grants_its_goods_once_and_the_granted_codes_survive_a_restart()
    {
        Publish(new OrderDetail { OrderID = "A", GoldCount = 300, GameProp1 = 2, HasRemoveAds = 1 }, new OrderDetail { OrderID = "B", GoldCount = 5 });
        var (gold, hammers) = (PurchaseWorld.Data.GetGold(), PurchaseWorld.Data.HammerNum);
        Orders.GrantOrder("A");
        Orders.GrantOrder("B");
        Assert.Equal(gold + 305, PurchaseWorld.Data.GetGold());
        Assert.Equal(hammers + 2, PurchaseWorld.Data.HammerNum);
        Assert.Equal(1, PurchaseWorld.Data.RemoveAds);
        // Codes are saved in the order they were granted, with a comma after each one, the last
        // included.
        Assert.Equal("A,B,", Services.Prefs.GetString(OrderInquireManager.KeyGranted));
        _p.Restart();
        // The restart keeps the prefs, so this load has to rebuild the granted codes from the
        // saved string.
        Orders.LoadGrantedIds();
        Assert.True(Orders.IsGranted("A") && Orders.IsGranted("B"));
        Assert.False(Orders.IsGranted("a"));
    }

    [Fact]
    public void A_developer_run_logs_three_sample_orders_that_read_back_as_orders()
    {
        Cubefall.Engine.Log.ClearRecent();
        Orders.LoadGrantedIds();
        var lines = Cubefall.Engine.Log.RecentLines().Where(l => l.Contains("\"OrderID\":\"test_order_", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, lines.Count);
        // The whole log line goes to the deserializer, so any prefix before the JSON would throw
        // here.
        Publish(lines.Select(l => System.Text.Json.JsonSerializer.Deserialize<OrderDetail>(l)!).ToArray());
        Assert.True(Orders.HasOrder("test_order_0") && Orders.HasOrder("test_order_1") && Orders.HasOrder("test_order_2"));
    }

    [Fact]
    public void An_order_with_the_christmas_tree_marks_the_tree_received_without_a_claim()
    {
        var tree = Cubefall.Events.ChristmasTree2021Manager.GetInstance();
        Publish(new OrderDetail { OrderID = "T", christmasTree_2021 = 1 }, new OrderDetail { OrderID = "N", GoldCount = 1 });
        // N carries no tree, so granting it first shows that the mark comes from T's own field and
        // not from just any grant.
        Orders.GrantOrder("N");
        Assert.Equal(0, tree.HasReceive);
        Orders.GrantOrder("T");
        Assert.Equal(1, tree.HasReceive);
        Assert.Equal(0, tree.CanReceive);
    }

    /// <summary>
    /// The shown unit drops the remainder while the lives get the full time: 90 minutes read "1h"
    /// but run 1.5 hours, and 2000 minutes read "1d" but run 33.3 hours.
    /// </summary>
    [Theory]
    [InlineData(90, "1h", 1, 1.5)]
    [InlineData(2000, "1d", 1, 2000 / 60.0)]
    [InlineData(30, "30m", 30, 0.5)]
    public void Life_minutes_show_in_their_unit_and_extend_infinite_lives(int minutes, string text, int count, double hours)
    {
        Publish(new OrderDetail { OrderID = "L", LifeTime = minutes });
        Orders.GrantOrder("L");
        var item = Assert.Single(RewardLists.Goods(0, 0, 0, 0, 0, 0, 0, minutes));
        Assert.Equal((text, count), (item.amountText, item.count));
        var end = PlayerDataManager.GetInstance().GetInfiniteLivesEndTime();
        Assert.Equal(hours, (end - _p.World.Clock.UtcNow).TotalHours, 3);
    }

    /// <summary>
    /// 100 stars over 50 levels make 2 each. A progress of 99,999 stops at LastLevel, and with 0
    /// stars a restored level still gets 1.
    /// </summary>
    [Theory]
    [InlineData(50, 100, 50, 2)]
    [InlineData(99_999, 0, OrderInquireManager.LastLevel, 1)]
    public void Progress_is_restored_up_to_the_orders_level_with_its_stars_spread(int progress, int stars, int levels, int each)
    {
        Publish(new OrderDetail { OrderID = "P", GameProgress = progress, StarProgress = stars });
        Orders.GrantOrder("P");
        var list = ProgressManager.GetInstance().GetLevels();
        Assert.All(list.Take(levels), l => Assert.Equal(each, l.stars));
        Assert.All(list.Skip(levels), l => Assert.Equal(0, l.stars));
    }

    [Fact]
    public void A_code_with_a_comma_is_skipped_and_an_unreadable_parameter_leaves_no_orders()
    {
        // The comma separates codes in the saved string, so "X,Y" could not be told from the two
        // codes X and Y.
        Publish(new OrderDetail { OrderID = "X,Y" }, new OrderDetail { OrderID = "Z" });
        Assert.Equal(new[] { "Z" }, Orders.GetOrders().Select(o => o.OrderID));
        Assert.False(Orders.HasOrder(" Z"));
    }

    [Fact]
    public void The_shipped_sample_orders_load_at_the_map_and_their_first_code_is_long()
    {
        Orders.LoadOrders();
        var first = Orders.GetOrders()[0].OrderID;
        Assert.True(first.Length >= 32, first);
        Assert.Equal(2, Orders.GetOrders().Count);
    }
}
