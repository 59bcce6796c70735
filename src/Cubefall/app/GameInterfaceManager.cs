using Cubefall.Analytics;
using Cubefall.Backend.Account;
using Cubefall.Core.Platform;
using Cubefall.Core.Windows;
using Cubefall.Home;
using Cubefall.Core;
using Cubefall.Engine;
using Cubefall.Shop;

namespace Cubefall.App;

/// <summary>
/// The receiver of the native layer's messages: each names one of the callbacks below and carries one
/// text. Lives on an object kept across scene loads; messages are handed over at the start of a frame.
/// </summary>
public sealed partial class GameInterfaceManager : Behaviour
{
    public const string ObjectName = "GameInterfaceManager";

    private static readonly LiveInstance<GameInterfaceManager> Live = new();

    private string _facebookUserId = "";
    private string _facebookUserName = "";

    private sealed class Hooks { public Func<int, bool>? PurchaseDelivery; }

    private static Hooks H => Services.Single(() => new Hooks());

    /// <summary>Delivers a bought commodity into the player's record; the shop sets it. Unset, purchases stay pending.</summary>
    public static Func<int, bool>? PurchaseDelivery { get => H.PurchaseDelivery; set => H.PurchaseDelivery = value; }

    public static GameInterfaceManager? GetInstance() => Live.Value;

    /// <summary>Makes the receiver object, kept across scene loads.</summary>
    public static GameInterfaceManager Create()
    {
        var go = new GameObject(ObjectName);
        EngineRuntime.Current.Scenes.Keep(go);
        return go.AddComponent<GameInterfaceManager>();
    }

    protected override void Awake()
    {
        Live.Set(this);
        var queue = Services.NativeMessages;
        queue.Receiver = Receive;
        EngineRuntime.Current.AddSystem(queue);
        if (Services.Store is { } store) EngineRuntime.Current.AddSystem(store);
        if (Services.Social is IFrameSystem social) EngineRuntime.Current.AddSystem(social);
    }

    protected override void OnDestroy()
    {
        if (!Live.Clear(this)) return;
        if (Services.NativeMessages.Receiver == Receive) Services.NativeMessages.Receiver = null;
    }

    /// <summary>Runs the callback named <paramref name="method"/>; unknown names are logged and ignored.</summary>
    public void Receive(string method, string text)
    {
        switch (method)
        {
            case nameof(UserLogInSuccess): UserLogInSuccess(text); break;
            case nameof(UpdateCoins): UpdateCoins(text); break;
            case nameof(UpdatePropsCount): UpdatePropsCount(text); break;
            case nameof(BuyCoinsOk_CallBack): BuyCoinsOk_CallBack(text); break;
            case nameof(BuyCoinsCancel): BuyCoinsCancel(text); break;
            case nameof(RestoreBuyOk): RestoreBuyOk(text); break;
            case nameof(PlayVideoComplete): PlayVideoComplete(text); break;
            case nameof(TrackInAppPurchaseEvent): TrackInAppPurchaseEvent(text); break;
            case nameof(TrackAdRevenue): TrackAdRevenue(text); break;
            case "DontEnterFirstLv":
                LoadScene.mEnterFirstLvWhileZero = false;
                break;
            case nameof(ChaPing_Num_Add): ChaPing_Num_Add(text); break;
            case nameof(ShowVideo_Num_Add): ShowVideo_Num_Add(text); break;
            case "SetCommodityInfo":
                CommodityManager.GetInstance().MergeCommodities(text);
                break;
            case nameof(FaceBookPrize_CallBack): FaceBookPrize_CallBack(text); break;
            case "UpdateProgress" or "ShowAttResult" or "BuyCoinsVerify" or "BuyCoinsOk_IOS_CallBack":
                break;
            default:
                Log.Warn($"native message to unknown callback {method}");
                break;
        }
    }

    // ---- social user ----

    public string GetFacebookUserId()
    {
        if (_facebookUserId.Length == 0) RefreshFacebookUser();
        return _facebookUserId;
    }

    public string GetFacebookUserName()
    {
        if (_facebookUserName.Length == 0) RefreshFacebookUser();
        return _facebookUserName;
    }

    public void RefreshFacebookUser()
    {
        var text = NativeBridge.GetFacebookIdAndName();
        if (string.IsNullOrEmpty(text) || !text.Contains('|')) return;
        var parts = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > 0) _facebookUserId = parts[0];
        if (parts.Length > 1) _facebookUserName = parts[1];
    }

    public void FollowUsOnFacebook() => NativeBridge.FollowUsOnFacebook();

    /// <summary>A social login ended; a successful one logs in to (or binds) the backend account by it.</summary>
    public void UserLogInSuccess(string text)
    {
        RefreshFacebookUser();
        // A failed social login must never bind or switch the backend account: the name and id a logout keeps
        // would bind a stale one. It offers another try instead.
        if (text == "false")
        {
            var kind = GameTools.IsIos() ? LogInFailWindow.LoginKind.ios : LogInFailWindow.LoginKind.facebook;
            PanelHelper.GetInstance()?.OpenWindow<LogInFailWindow>(UIRefManager.GetInstance()?.LogInFailWindow, w => w?.SetLoginKind(kind));
            return;
        }
        // A first social login arms the first user record: the next start sends it to the ranking service once.
        var prefs = Services.Prefs;
        if (!prefs.HasKey(LoadScene.KeyFirstAddUserState))
        {
            prefs.SetInt(LoadScene.KeyFirstAddUserState, 0);
            prefs.Save();
        }
        StartRoutine(ZarnitHelper.GetInstance().Login(ZarnitDefine.LoginType.Facebook, false));
    }

    /// <summary>The player followed the game's page: the open follow window pays its prize.</summary>
    public void FaceBookPrize_CallBack(string ignored) => FaceBookPrizeWindow.GetInstance()?.ClaimPrize();

    /// <summary>The short overlay that tells the player their game data was brought back.</summary>
    public static void OpenRefreshUserDataWindow() =>
        PanelHelper.GetInstance()?.OpenWindow(UIRefManager.GetInstance()?.RefreshUserDataWindow, static _ => { });
}
