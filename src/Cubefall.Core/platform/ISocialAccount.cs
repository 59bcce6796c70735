namespace Cubefall.Core.Platform;

/// <summary>The social-network login as the native bridge reaches it; the account's manager fills it in when it starts.</summary>
public interface ISocialAccount
{
    /// <summary>Whether an account is signed in; refreshes the held name and id.</summary>
    bool IsLoggedIn();
    string GetUserName();
    string GetUserId();
    void LogIn();
    void LogOut();
}
