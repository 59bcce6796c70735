namespace Cubefall.Core.Platform;

/// <summary>The social-network login as the native bridge reaches it; the account's manager fills it in when it starts.</summary>
public interface ISocialAccount
{
    /// <summary>Whether an account is signed in; refreshes the held name and id.</summary>
    bool IsLoggedIn();
    string GetUserName();
    string GetUserId();
    /// <summary>The access token of the signed-in account, as the SDK handed it; empty when none is held.</summary>
    string GetAccessToken() => "";
    void LogIn();
    void LogOut();
}
