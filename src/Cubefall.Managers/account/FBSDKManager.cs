using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.Platform;

namespace Cubefall.Backend.Account;

/// <summary>
/// The social-network login: sets the SDK up once, logs in with the public profile, asks the graph for the account's
/// name and id and hands a login to the game's native receiver. The name and id live in memory only and survive a
/// logout. One per process; the native bridge reaches it through <see cref="NativeBridgeState.SocialAccount"/>.
/// </summary>
public sealed class FBSDKManager : ISocialAccount
{
    public const string ReadPermission = "public_profile";

    private sealed class Holder { public FBSDKManager? Instance; }

    public string UserName { get; private set; } = "";
    public string UserId { get; private set; } = "";
    /// <summary>The access token of the account <see cref="UserId"/> names, taken with it.</summary>
    public string AccessToken { get; private set; } = "";

    private static ISocialSdk Sdk => Services.Social;

    private FBSDKManager() { }

    /// <summary>The manager, made and started on first use.</summary>
    public static FBSDKManager GetInstance()
    {
        var holder = Services.Single(() => new Holder());
        if (holder.Instance != null) return holder.Instance;
        holder.Instance = new FBSDKManager();
        holder.Instance.Start();
        return holder.Instance;
    }

    private void Start()
    {
        NativeBridge.State.SocialAccount = this;
        if (Sdk.IsInitialized) OnInitComplete();
        else Sdk.Init(OnInitComplete);
    }

    public void OnInitComplete()
    {
        if (!Sdk.IsInitialized) return;
        Sdk.ActivateApp();
        Sdk.SetAdvertiserTrackingEnabled(true);
    }

    public bool IsLoggedIn()
    {
        var sdk = Sdk;
        if (!sdk.IsInitialized || !sdk.IsLoggedIn || sdk.CurrentProfile is not { } profile || sdk.CurrentAccessToken is not { } token)
            return false;
        UserName = profile.Name;
        UserId = token.UserId;
        AccessToken = token.TokenString;
        return sdk.IsLoggedIn;
    }

    public void LogIn() => Sdk.LogInWithReadPermissions(new[] { ReadPermission }, OnLoginResult);

    public void LogOut() => Sdk.LogOut();

    public void OnLoginResult(SocialResult? result)
    {
        Log.Dev("FBSDKManager login: " + Describe(result));
        if (result == null) return;
        if (Sdk.CurrentAccessToken != null) Sdk.GraphGet("/me", OnProfileResult);
    }

    public void OnProfileResult(SocialResult? result)
    {
        Log.Dev("FBSDKManager profile: " + Describe(result));
        // A reply that comes after the token went (a logout in between) changes nothing.
        if (result == null || Sdk.CurrentAccessToken is not { } token) return;
        UserName = result.Entries.GetValueOrDefault("name", "");
        UserId = result.Entries.GetValueOrDefault("id", "");
        // The token proves only the account it was issued to.
        AccessToken = token.UserId == UserId ? token.TokenString : "";
        if (AccountLink.Current.SocialLoggedIn is { } loggedIn) loggedIn("");
        else Log.Dev("FBSDKManager: no native receiver wired, the login goes no further");
    }

    public void SetUserName(string name) => UserName = name ?? "";
    public string GetUserName() => UserName;
    public void SetUserId(string id) => UserId = id ?? "";
    public string GetUserId() => UserId;
    public string GetAccessToken() => AccessToken;

    private static string Describe(SocialResult? r) => r switch
    {
        null => "no result",
        { Error: { } error } => "error " + error,
        { Cancelled: true } => "cancelled " + r.RawResult,
        { RawResult.Length: 0 } => "empty",
        _ => "success " + r.RawResult,
    };
}
