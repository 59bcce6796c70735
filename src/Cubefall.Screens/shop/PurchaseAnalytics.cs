/*
 * Reports purchases as events and as attribution tokens, which are looked up by readable name.
 * LogPurchase sends the "pay" event and adds the price to two collect activities, while the other
 * methods send tokens or events for the commodity, the copy level and the first purchases.
 * One-time reports are guarded by flags and a counter in the prefs, so their keys must stay stable
 * or the reports go out again. LogFirstPurchaseOfNonPayer has to see the player's total cash as it
 * was before the purchase.
 */
using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.Core.Scenes;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Level;
using Cubefall.Player;
using Cubefall.Events.Tournaments;

namespace Cubefall.Shop;

/// <summary>The analytics of a delivered purchase: the "pay" event, the one-shot first purchases, the attribution tokens.</summary>
public static class PurchaseAnalytics
{
    /// <summary>
    /// Stops at FirstPurchasesCounted, so it is no total of purchases.
    /// </summary>
    public const string KeyBuyCount = "user_cash_GameBuyCount";
    public const string PaidName = "2_all_iap_pay";
    public const int FirstPurchasesCounted = 5;

    /// <summary>
    /// Both ends of a range are inclusive and the ranges don't overlap. The ids of one range share
    /// a key, so buying 2 and later 5 reports once. Ids in the gaps, such as 20 or 33, report
    /// nothing.
    /// </summary>
    private static readonly (int From, int To, string Event, string Key)[] FirstOfNonPayer =
    {
        (0, 0, "2_nopayer_buyremoveads_iap_pay", "qm_free_user_buy_remove_ads"),
        (1, 1, "2_nopayer_buy150conis_iap_pay", "qm_free_user_buy_gold_150"),
        (2, 6, "2_nopayer_buyconis_iap_pay", "qm_free_user_buy_gold_23456"),
        (7, 12, "2_nopayer_buygift_iap_pay", "qm_free_user_buy_shop_gift"),
        (13, 18, "2_nopayer_buypack_iap_pay", "qm_free_user_buy_giftpackage"),
        (32, 32, "2_nopayer_buypiggybank_iap_pay", "qm_free_user_buy_piggy_bank"),
        (37, 42, "2_nopayer_festivalgift_iap_pay", "qm_free_user_buy_summer"),
    };

    /// <summary>
    /// The index is the commodity id, 0 to 18, so entries can't be reordered or removed. Later ids
    /// get a built name: 32 becomes "2_commodity32_iap_pay".
    /// </summary>
    private static readonly string[] OlderNames =
    {
        "1_removeads_iap_pay_099", "2_150_coin_iap_pay_199", "2_500_coin_iap_pay_499", "2_1000_coin_iap_pay_999",
        "2_2000_coin_iap_pay_1999", "2_4000_coin_iap_pay_3999", "2_8000_coin_iap_pay_7999", "2_150_coingift_iap_pay_199",
        "2_500_coingift_iap_pay_699", "2_1200_coingift_iap_pay_1299", "2_3000_coingife_iap_pay_2499",
        "2_7000_coingift_iap_pay_4999", "2_16000_coingift_iap_pay_9999", "2_Beginner_iap_pay_199", "2_Mega_iap_pay_399",
        "2_Luxury_iap_pay_799", "2_Super_iap_pay_1999", "2_Giant_iap_pay_3999", "2_Champion_iap_pay_8999",
    };

    /// <summary>The readable name of a commodity's attribution event.</summary>
    public static string CommodityName(int id) =>
        id < OlderNames.Length ? OlderNames[id] : "2_commodity" + id.ToString(CultureInfo.InvariantCulture) + "_iap_pay";

    public static void SendToken(string readableName) =>
        NativeBridge.SetAdjustEvent(MobileAnalyticsManager.GetInstance().TokenOf(readableName));

    public static void LogPurchase(int id)
    {
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        // An id without an entry still sends "pay", with amount 0 and an empty product id; the
        // steps after it are skipped.
        var entry = CommodityManager.GetInstance().FindDefaultCommodity(id);
        // A loaded level's index counts from 0, hence the + 1 below; with none loaded the player's
        // current level is sent.
        var loaded = GamePlay.mLevelInfo;
        AnalyticsSdk.TrackEvent("pay", new Dictionary<string, object>
        {
            ["pay_amount"] = entry != null ? entry.GetPrice() : 0,
            ["buy_type"] = entry?.productId ?? "",
            ["current_level"] = loaded != null ? loaded.index + 1 : ProgressManager.GetInstance().CurrentLevel,
            ["current_lives"] = Services.Clock.UtcNow <= manager.GetInfiniteLivesEndTime() ? 99 : data.Live,
            ["user_label"] = LevelSetConfig.GetInstance().GetConfigType() == 2 ? "B" : "A",
            ["active_days"] = FeatureAndStrategyManager.GetInstance()?.UserInfo[UserCounter.TotalOpens] ?? 0,
            ["buy_number"] = data.GetPayCount(),
            ["buy_scene"] = SceneManager.GetActiveScene().Name,
        });
        var price = entry?.GetPrice() ?? 0f;
        if (price > 0)
        {
            // Both activities keep their own cash sum, and each is raised by the full price.
            var collect = CollectActivityManager.GetInstance();
            collect.SetCashNum(collect.CashNum + price);
            var twin = CollectActivity_NewYear2023.GetInstance();
            twin.SetCashNum(twin.CashNum + price);
        }
        if (entry == null) return;
        if (id is >= 56 and <= 58) AnalyticsSdk.TrackEvent("pay_christmaspack", new Dictionary<string, object> { ["pack_id"] = entry.productId });
        if (id is 67 or 68) AnalyticsSdk.TrackEvent("pay_holidaypack", new Dictionary<string, object> { ["holidaypack_id"] = entry.productId });
    }

    /// <summary>The one-shot key and the token name of each copy-level kind's payments.</summary>
    private static (string Key, string Name)? CopyLevelPayment(LevelKind kind) => kind switch
    {
        LevelKind.summer_day_level => ("qm_key_FirstPay_in_SummerDayCopy", "summer"),
        LevelKind.father_day_level => ("qm_key_FirstPay_in_FatherDayCopy", "father"),
        LevelKind.mother_day_level => ("qm_key_FirstPay_in_MotherDayCopy", "mother"),
        _ => null,
    };

    /// <summary>A payment made while a copy level is played: its kind's payment token, and once per device its first-payment token.</summary>
    public static void LogCopyEventFirstPay() => LogCopyEventFirstPay(SceneManager.GetActiveScene().Name, GamePlay.mLevelInfo);

    /// <summary>The same for a purchase made in the scene named <paramref name="scene"/> with <paramref name="level"/> loaded.</summary>
    public static void LogCopyEventFirstPay(string scene, LevelInfo? level)
    {
        if (scene != nameof(SceneIndex.level_GamePlay)) return;
        // Ends here for a level kind without a row in CopyLevelPayment, since the null result
        // doesn't match the pattern.
        if (level is null || CopyLevelPayment(level.levelKind) is not var (key, name)) return;
        SendToken("2_" + name + "copy_iap_pay");
        var prefs = Services.Prefs;
        // The payment token above goes out for each payment; only the first-payment token below
        // depends on the flag.
        if (prefs.GetInt(key) != 0) return;
        // The flag is saved before the token is sent, so a game that ends in between loses the
        // token rather than sending it twice.
        prefs.SetInt(key, 1);
        prefs.Save();
        SendToken("2_" + name + "copy_firstpay_iap_pay");
    }

    public static void LogFirstPurchaseOfNonPayer(int id)
    {
        // Anyone with cash already on record is no longer a non-payer. If this purchase were
        // counted first, a first buyer would be turned away here too.
        if (PlayerDataManager.GetInstance().GetData().GetTotalCash() > 0.1f) return;
        foreach (var (from, to, name, key) in FirstOfNonPayer)
        {
            if (id < from || id > to) continue;
            var prefs = Services.Prefs;
            if (prefs.GetInt(key) != 0) return;
            prefs.SetInt(key, 1);
            prefs.Save();
            MobileAnalyticsManager.GetInstance().LogEvent(name);
            return;
        }
    }

    /// <summary>The commodity's token, the first five purchases' tokens, then the paid token.</summary>
    public static void SendAttribution(int id)
    {
        // An id outside the catalogue only loses its own token; the counted token and the paid
        // token still go out. The lower bound also keeps CommodityName from indexing with a
        // negative id.
        if (id >= 0 && id < CommodityCatalogue.Count) SendToken(CommodityName(id));
        var prefs = Services.Prefs;
        var count = prefs.GetInt(KeyBuyCount);
        // A stored count of 0 sends "1_allx1ts_iap_pay" and 4 sends "1_allx5ts_iap_pay"; from 5 on
        // this step is skipped.
        if (count < FirstPurchasesCounted)
        {
            SendToken("1_allx" + (count + 1).ToString(CultureInfo.InvariantCulture) + "ts_iap_pay");
            prefs.SetInt(KeyBuyCount, count + 1);
            prefs.Save();
        }
        SendToken(PaidName);
    }
}
