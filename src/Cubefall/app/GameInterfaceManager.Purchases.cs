using System.Globalization;
using Cubefall.Analytics;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Core;

namespace Cubefall.App;

// Purchase, coin and booster callbacks: honoured only for a purchase the game started and has not delivered.
public sealed partial class GameInterfaceManager
{
    public const int RemoveAdsCommodity = 0;

    /// <summary>A purchase bought: "commodity|transaction", or the commodity alone from a store that names no transaction.</summary>
    public void BuyCoinsOk_CallBack(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var parts = text.Trim().Split('|');
        long? transaction = null;
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || (parts.Length == 2 && !TryTransaction(parts[1], out transaction)))
        {
            Log.Warn($"BuyCoinsOk_CallBack: unreadable purchase \"{text}\"");
            BuyBlockWindow.HideIfShown();
            return;
        }
        ForwardPurchaseDelivery(id, transaction);
        BuyBlockWindow.HideIfShown();
    }

    private static bool TryTransaction(string text, out long? transaction)
    {
        transaction = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : null;
        return transaction != null;
    }

    /// <summary>Starts the store purchase of a commodity, with the player's situation as its context.</summary>
    public static void BuyProduct(int commodityId) => ShopPurchases.BuyProduct(commodityId);

    /// <summary>
    /// A restore gives back remove ads bought earlier, so it matches no purchase of this run: it sets the flag and
    /// nothing else (no gold, payment or revenue); the banner hides and the board refits.
    /// </summary>
    public void RestoreBuyOk(string text)
    {
        var manager = PlayerDataManager.GetInstance();
        var data = manager.GetData();
        if (data.RemoveAds != 1)
        {
            data.SetAdsRemoved(1);
            manager.Save();
        }
        PurchaseGoods.ApplyAdsRemoved();
        BuyBlockWindow.HideIfShown();
    }

    /// <summary>A purchase cancelled: the commodity's own, or, from a store that names none, every purchase started.</summary>
    public void BuyCoinsCancel(string text)
    {
        if (int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) PurchaseLedger.GetInstance().Cancel(id);
        else PurchaseLedger.GetInstance().CancelAll();
        BuyBlockWindow.HideIfShown();
        ShopWindows.OpenPurchaseResult(success: false);
    }

    /// <summary>
    /// Delivers a started purchase once, and a store transaction once; a success the ledger cannot match is
    /// delivered when the store's record shows it bought and not yet finished, anything else is refused with a log
    /// line. The ledger change and everything the delivery writes reach the preferences in one save: a run that stops
    /// anywhere keeps both or neither. Only a delivered transaction is finished in the store.
    /// </summary>
    public bool ForwardPurchaseDelivery(int commodityId, long? transaction = null)
    {
        var ledger = PurchaseLedger.GetInstance();
        if (transaction is { } done && ledger.WasDelivered(done))
        {
            Log.Dev($"purchase {commodityId} (transaction {done}) was delivered already; finished");
            NativeBridge.FinishPurchase(done);
            return false;
        }
        var unmatched = !ledger.IsPending(commodityId);
        if (unmatched && !(transaction is { } open && NativeBridge.IsPurchaseOpen(commodityId, open)))
        {
            Log.Warn($"purchase {commodityId} was not started or was delivered already; ignored");
            return false;
        }
        var deliver = PurchaseDelivery;
        if (deliver == null)
        {
            Log.Warn($"purchase {commodityId}: no delivery; kept pending");
            return false;
        }
        var prefs = Services.Prefs;
        var delivered = false;
        prefs.Hold();
        try
        {
            ledger.TryComplete(commodityId, transaction, unmatched);
            delivered = deliver(commodityId);
        }
        finally
        {
            prefs.Release(keep: delivered);
            if (!delivered) Undo(commodityId);
        }
        if (delivered && transaction is { } finished) NativeBridge.FinishPurchase(finished);
        return delivered;
    }

    // The preferences went back to before the delivery: the ledger and the player's record read them again.
    private static void Undo(int commodityId)
    {
        Log.Warn($"purchase {commodityId}: delivery did not finish; kept pending");
        PurchaseLedger.GetInstance().Reload();
        PlayerDataManager.GetInstance().ReloadRecord();
    }

    public void UpdateCoins(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        if (!TryDecimal(text, out var n))
        {
            Log.Warn($"UpdateCoins: unreadable \"{text}\"");
            return;
        }
        if (!PurchaseLedger.GetInstance().HasPending)
        {
            Log.Warn("UpdateCoins: no purchase in progress; ignored");
            return;
        }
        var manager = PlayerDataManager.GetInstance();
        var d = manager.GetData();
        if (n <= d.Gold) return;
        d.SetGold(n);
        manager.SetData(d);
    }

    public void UpdatePropsCount(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var parts = text.Replace("{", "").Replace("}", "").Split(',');
        var values = new int[6];
        if (parts.Length != values.Length || parts.Where((p, i) => !TryDecimal(p, out values[i])).Any())
        {
            Log.Warn($"UpdatePropsCount: unreadable \"{text}\"");
            return;
        }
        if (!PurchaseLedger.GetInstance().HasPending)
        {
            Log.Warn("UpdatePropsCount: no purchase in progress; ignored");
            return;
        }
        var manager = PlayerDataManager.GetInstance();
        var d = manager.GetData();
        if (values[0] > d.RandomPosRocket) d.SetRandomRocketCount(values[0]);
        if (values[1] > d.RandomPosBomb) d.SetRandomBombCount(values[1]);
        if (values[2] > d.RandomPosBall) d.SetRandomBallCount(values[2]);
        if (values[3] > d.HammerNum) d.SetHammerCount(values[3]);
        if (values[4] > d.CrossRocketNum) d.SetCrossRocketCount(values[4]);
        if (values[5] > d.FerrisWheelNum) d.SetFerrisWheelCount(values[5]);
        manager.SetData(d);
    }

    public void TrackInAppPurchaseEvent(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var p = text.Split('|');
        if (p.Length != 4) return;
        MobileAnalyticsManager.GetInstance().LogPurchase(p[0], p[1], ParseDouble(p[2]), p[3]);
    }

    public void TrackAdRevenue(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        var p = text.Split('|');
        if (p.Length != 6) return;
        MobileAnalyticsManager.GetInstance().LogAdRevenue(p[0], p[1], p[2], p[3], p[4], ParseDouble(p[5]));
    }

    private static bool TryDecimal(string s, out int v) =>
        int.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);

    private static double ParseDouble(string s) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0;
}
