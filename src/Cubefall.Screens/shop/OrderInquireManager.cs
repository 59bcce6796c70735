/*
 * Matches typed codes against the published orders and pays out their goods. It keeps two lists:
 * the orders, read from remote JSON by LoadOrders, and the codes already used, read from the
 * preferences by LoadGrantedIds. Both must be loaded before a code is checked. OrderWindow asks
 * HasOrder, then IsGranted, and only then calls GrantOrder, which relies on those checks, changes
 * the player's data and ends with MarkGranted.
 */
using System.Text.Json;
using Cubefall.Analytics;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;

namespace Cubefall.Shop;

/// <summary>
/// Compensation orders: support publishes them in the remote configuration, the player types an order's code,
/// and its goods are granted once per installation.
/// </summary>
public sealed class OrderInquireManager
{
    /// <summary>
    /// Installed games hold their used codes under this key; with another key they would read as
    /// unused.
    /// </summary>
    public const string KeyGranted = "qm_KeyHasGetPrize_OrderInquireManager";
    public const string RemoteKey = "Order_Restore";
    /// <summary>The last level a restored progress reaches.</summary>
    public const int LastLevel = 3675;

    private readonly List<OrderDetail> _orders = new();
    private readonly List<string> _granted = new();

    public static OrderInquireManager GetInstance() => Services.Single(() => new OrderInquireManager());

    public IReadOnlyList<OrderDetail> GetOrders() => _orders;

    public void LoadGrantedIds()
    {
        _granted.Clear();
        // MarkGranted ends each code with a comma, so "a,b," splits into a, b and an empty part,
        // which is dropped.
        _granted.AddRange(Services.Prefs.GetString(KeyGranted).Split(',', StringSplitOptions.RemoveEmptyEntries));
        if (Log.DevEnabled) LogSampleOrders();
    }

    /// <summary>Three orders in the form support publishes them, for a developer writing "Order_Restore".</summary>
    public static IReadOnlyList<OrderDetail> SampleOrders() =>
    [
        new() { OrderID = "test_order_0", GoldCount = 500, GameProp1 = 1 },
        new() { OrderID = "test_order_1", GoldCount = 1000, RandomProp1 = 2, RandomProp2 = 2, LifeTime = 60 },
        new() { OrderID = "test_order_2", HasRemoveAds = 1, GameProgress = 20, StarProgress = 40 },
    ];

    private static void LogSampleOrders()
    {
        foreach (var order in SampleOrders()) Log.Dev(JsonSerializer.Serialize(order));
    }

    /// <summary>Reads the published orders once a run (at the first map start that finds some).</summary>
    public void LoadOrders()
    {
        // A filled list is kept; after a missing or unreadable text it is still empty, so the next
        // call tries again.
        if (_orders.Count > 0)
        {
            Log.Dev($"订单，数据已经初始化：{_orders.Count}");
            return;
        }
        var text = MobileAnalyticsManager.GetInstance().GetRemoteString(RemoteKey);
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            // The JSON text "null" deserializes to null and counts as no orders.
            SetOrders(JsonSerializer.Deserialize<OrderDetail[]>(text) ?? Array.Empty<OrderDetail>());
        }
        catch (JsonException e)
        {
            Log.Warn("OrderInquireManager：" + e.Message);
            _orders.Clear();
        }
    }

    public void SetOrders(IEnumerable<OrderDetail> orders)
    {
        _orders.Clear();
        foreach (var o in orders)
        {
            // The granted list is kept comma-separated: such a code could never be marked granted.
            if (o.OrderID.Contains(','))
            {
                Log.Warn($"OrderInquireManager: order \"{o.OrderID}\" has a comma in its code; skipped");
                continue;
            }
            _orders.Add(o);
        }
    }

    /// <summary>
    /// The match is exact: case and spaces count.
    /// </summary>
    public bool HasOrder(string id) => _orders.Any(o => string.Equals(o.OrderID, id, StringComparison.Ordinal));

    public bool IsGranted(string id) => _granted.Contains(id, StringComparer.Ordinal);

    /// <summary>Grants an existing order not granted yet, and marks it granted.</summary>
    public OrderDetail GrantOrder(string id)
    {
        // First throws when no order has this code, so HasOrder must have been true; of two orders
        // with one code, the earlier is granted.
        var o = _orders.First(x => string.Equals(x.OrderID, id, StringComparison.Ordinal));
        var manager = PlayerDataManager.GetInstance();
        var d = manager.GetData();
        d.SetGold(d.GetGold() + o.GoldCount);
        PlayerData.LogCoinGain(CoinSource.other, o.GoldCount);
        d.SetRandomRocketCount(d.RandomPosRocket + o.RandomProp1);
        d.SetRandomBombCount(d.RandomPosBomb + o.RandomProp2);
        d.SetRandomBallCount(d.RandomPosBall + o.RandomProp3);
        d.SetHammerCount(d.HammerNum + o.GameProp1);
        d.SetCrossRocketCount(d.CrossRocketNum + o.GameProp2);
        d.SetFerrisWheelCount(d.FerrisWheelNum + o.GameProp3);
        if (o.HasRemoveAds == 1) d.SetAdsRemoved(1);
        manager.Save();
        // Built before the infinite lives are added, so that livesBefore and infiniteMinutesBefore
        // still hold the values from before that step.
        var delta = new ResourceDelta
        {
            goldDelta = o.GoldCount, randomRocketDelta = o.RandomProp1, randomBombDelta = o.RandomProp2,
            randomBallDelta = o.RandomProp3, hammerDelta = o.GameProp1, crossRocketDelta = o.GameProp2,
            ferrisWheelDelta = o.GameProp3, livesBefore = d.Live, infiniteMinutesBefore = manager.GetInfiniteLivesMinutesLeft(),
            infiniteMinutesDelta = Math.Max(0, o.LifeTime),
        };
        // The manager takes hours while the order gives minutes; dividing by 60f keeps the
        // fraction, so 90 becomes 1.5.
        if (o.LifeTime > 0) manager.AddInfiniteLivesHours(o.LifeTime / 60f);
        RestoreProgress(Math.Min(o.GameProgress, LastLevel), o.StarProgress);
        PlayerData.LogResourceChange(delta, ResourceChangeReason.OrderInquire);
        // Works as a switch, not a count: 1 and 5 both set the receive flag to 1.
        if (o.christmasTree_2021 > 0)
        {
            ChristmasTree2021Manager.GetInstance().SetHasReceive(1);
            ChristmasTree2021.GetInstance()?.Refresh();
        }
        manager.mAc_Refresh?.Invoke();
        MarkGranted(o);
        return o;
    }

    // The levels up to the order's progress get at least one star, then the order's stars spread one more each.
    private static void RestoreProgress(int levels, int stars)
    {
        // Without levels the order's stars are ignored too, as there is nothing to spread them
        // over.
        if (levels <= 0) return;
        var progress = ProgressManager.GetInstance();
        var list = progress.GetLevels();
        var count = Math.Min(levels, list.Count);
        // Whole stars per level, with the remainder going one each to the first levels: 7 stars
        // over 5 levels give each = 1 and extra = 2, so 2, 2, 1, 1, 1. A count of zero is handled
        // apart to avoid dividing by zero.
        var each = count == 0 ? 0 : stars / count;
        var extra = count == 0 ? 0 : stars % count;
        for (var i = 0; i < count; i++)
        {
            // The lower bound of 1 can hand out more than the order's stars: 5 stars over 20
            // levels still give all 20 one star.
            var want = Math.Clamp(each + (i < extra ? 1 : 0), 1, ProgressManager.MaxStars);
            // Stars are only raised, so a level the player did better on keeps its result.
            if (list[i].stars < want) list[i].stars = want;
        }
        // The current level is worked out again only after the loop, when all the stars it may
        // depend on are set.
        progress.RecomputeCurrentLevel();
        progress.SaveStars();
    }

    public void MarkGranted(OrderDetail order)
    {
        _granted.Add(order.OrderID);
        // Writes the whole list anew each time, in the form LoadGrantedIds splits.
        Services.Prefs.SetString(KeyGranted, string.Concat(_granted.Select(g => g + ",")));
        Services.Prefs.Save();
    }
}
