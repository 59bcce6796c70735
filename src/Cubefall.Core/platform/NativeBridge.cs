using Cubefall.Core.Dev;
using Cubefall.Engine;

namespace Cubefall.Core.Platform;

/// <summary>The game's one way to the app's native layer, and the gates and lookups around it.</summary>
public static partial class NativeBridge
{
    public const string KeyUniqueId = "UserUniqueID";

    public static NativeBridgeState State => Services.Single(() => new NativeBridgeState());

    public static bool Enabled { get => State.Enabled; set => State.Enabled = value; }
    public static int SdkState { get => State.SdkState; set => State.SdkState = value; }

    // ---- generic calls ----

    public static void CallStatic(string method)
    {
        if (Enabled) Services.Native.CallStatic(method);
    }

    public static string CallStaticString(string method) => Enabled ? Services.Native.CallStaticString(method) : "null";

    public static int CallStaticInt(string method) => Enabled ? Services.Native.CallStaticInt(method) : 0;

    public static void CallStaticWithArgs(string method, params object[] args)
    {
        if (Enabled) Services.Native.CallStatic(method, args);
    }

    // ---- named native methods ----

    public static void InitSdk() => CallStatic("InitSDK");

    public static void LoadAds(string ignored = "")
    {
        CallStatic("LoadAds");
        AnalyticsLink.Current.InitMobile();
    }

    public static void ExitApp() => CallStatic("on_Exit");
    public static void OpenRate() => CallStatic("on_Rate");
    public static string GetIapJson() => CallStaticString("getIapJson");

    /// <summary>Starts a purchase. Only a purchase started here can be delivered by the purchase callbacks.</summary>
    public static void BuyCoins(int productIndex, string payload)
    {
        PurchaseLedger.GetInstance().Start(productIndex);
        CallStaticWithArgs("BuyCoins", productIndex, payload ?? "");
    }

    /// <summary>Tells the store a bought purchase was delivered, so it stops posting it again.</summary>
    public static void FinishPurchase(long transaction) => CallStaticWithArgs("FinishPurchase", transaction.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Whether the store's record shows the transaction bought (of that commodity) and not yet finished.</summary>
    public static bool IsPurchaseOpen(int commodityId, long transaction) =>
        CallStaticString("getOpenPurchases").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Contains(commodityId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "|" + transaction.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static string GetPackageName() => CallStaticString("GetPackageName");

    public static void SetPolicyResult(string text) =>
        CallStaticWithArgs("SetPolicyResult", text != null && text.Contains("true", StringComparison.Ordinal) ? 1 : 0);

    public static int GetAppVersionCode() => CallStaticInt("GetAppVersionCode");

    /// <summary>The device id; a stored id of 5 characters or fewer is fetched again.</summary>
    public static string GetUniqueId()
    {
        var stored = Services.Prefs.GetString(KeyUniqueId);
        if (stored.Length > 5) return stored;
        var id = CallStaticString("getUniqueId");
        Services.Prefs.SetString(KeyUniqueId, id);
        Services.Prefs.SaveSoon();
        return id;
    }

    /// <summary>Tells the native layer the current level (sent as index + 1).</summary>
    public static void SetLevel(int currentLevelIndex) => CallStaticWithArgs("SetLevel", currentLevelIndex + 1);

    public static void SetAbTestGameMode(string mode) => CallStaticWithArgs("SetAbTestGameMode", mode ?? "");
    public static int GetAbTestConfigType() => CallStaticInt("GetAbTestConfigType");
    public static void SetAbTestConfigType(int type) => CallStaticWithArgs("SetAbTestConfigType", type);

    /// <summary>
    /// The attribution campaign keywords: the native text lower-cased and split on "-" (or on "/"
    /// when that gives one part), handed to the campaign keyword store. Null when there is no campaign.
    /// </summary>
    public static string[]? LoadCampaignInformation()
    {
        try
        {
            var text = CallStaticString("GetPlayerCampaignInformation");
            // An answer of "null" is the bridge's own when it is off: no campaign.
            if (string.IsNullOrEmpty(text) || text.Length <= 3 || text == "null") return null;
            text = text.ToLowerInvariant();
            var parts = text.Split('-');
            if (parts.Length == 1) parts = text.Split('/');
            AnalyticsLink.Current.SetCampaignKeywords(parts);
            return parts;
        }
        catch (Exception e)
        {
            Log.Warn("LoadCampaignInformation: " + e.Message);
            return null;
        }
    }

    public static void SetAdjustEEA(bool gdprRegion) => CallStaticWithArgs("SetAdjustEEA", gdprRegion ? 1 : 0);

    /// <summary>An attribution event; mirrored to mobile analytics under the same token.</summary>
    public static void SetAdjustEvent(string token)
    {
        CallStaticWithArgs("SetAdjustEvent", token);
        AnalyticsLink.Current.LogEvent(token);
    }

    public static void LogEventToken(string token) => AnalyticsLink.Current.LogEvent(token);

    public static void SetRevenueForAd(double revenue, string a, string b, string c) =>
        CallStaticWithArgs("SetRevenueForAd", revenue, a ?? "", b ?? "", c ?? "");

    public static void FollowUsOnFacebook() => CallStatic("followUsOnFacebook");
    public static void SendMail() => CallStatic("onSendMail");
    public static string GetCountry() => CallStaticString("getCountry").ToLowerInvariant();

    /// <summary>Tells the native layer that a level starts (its number, index + 1; the flag marks a restart in place).</summary>
    public static void ReportLevelStart(int levelNumber, bool flag) => CallStaticWithArgs("ReportLevelStart", levelNumber, flag ? 1 : 0);

    /// <summary>Tells the native layer that a level ended, won or not.</summary>
    public static void ReportLevelEnd(int levelId, bool success) => CallStaticWithArgs("ReportLevelEnd", levelId, success ? 1 : 0);
    public static bool IsEnterFirstLevelAllowed() => true;

    // ---- remote configuration ----

    public static string GetRemoteConfigString(string key, bool allowOverride)
    {
        if (allowOverride)
        {
            var debug = OnlineParamDebugManager.GetInstance();
            if (debug.GetUseLocalData() == 1) return debug.GetLocalValue(key);
        }
        return AnalyticsLink.Current.RemoteString(key);
    }

    public static bool IsRemoteRemoveAdsOff() =>
        GetRemoteConfigString("no_ads", true).ToLowerInvariant() == "false";

    // ---- social login ----

    public static bool IsFacebookLoggedIn()
    {
        if (State.SocialAccount is { } social) return social.IsLoggedIn();
        Log.Dev("Facebook Manager Instance null.");
        return false;
    }

    public static void FacebookLogin() => State.SocialAccount?.LogIn();

    public static void FacebookLogout() => State.SocialAccount?.LogOut();

    /// <summary>"id|name" of the signed-in account once both are known; else empty.</summary>
    public static string GetFacebookIdAndName()
    {
        string name = "", id = "";
        return GetFacebookUser(out name, out id) ? id + "|" + name : "";
    }

    public static bool GetFacebookUser(out string name, out string id)
    {
        name = "";
        id = "";
        if (State.SocialAccount is not { } social) return false;
        var heldName = social.GetUserName();
        var heldId = social.GetUserId();
        if (heldName.Length == 0 || heldId.Length == 0) return false;
        name = heldName;
        id = heldId;
        return true;
    }

    /// <summary>The signed-in account's access token, which proves it to the backend; empty when none is held.</summary>
    public static string GetFacebookToken() => State.SocialAccount?.GetAccessToken() ?? "";

    public static bool IsPlatformLoginAvailable() => false;
    public static bool IsPlatformLoggedIn() => false;
    public static void PlatformLogin() { }
    public static void PlatformLogout() { }

    // ---- ad gates ----

    public static bool IsRemoveAdsBought() => CoreEnvironment.Current.AdsRemoved();
}
