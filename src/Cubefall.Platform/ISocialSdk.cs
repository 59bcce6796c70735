namespace Cubefall.Platform;

/// <summary>The social network's SDK as the game uses it: set-up, login and logout, the signed-in account, the graph.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    SocialProfile? CurrentProfile { get; }
    SocialAccessToken? CurrentAccessToken { get; }

    void Init(Action onInitComplete);
    void ActivateApp();
    void SetAdvertiserTrackingEnabled(bool enabled);
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onResult);
    void LogOut();
    /// <summary>A graph GET such as "/me"; the reply comes by <paramref name="onResult"/>, never inside the call.</summary>
    void GraphGet(string path, Action<SocialResult> onResult);
}

public sealed record SocialProfile(string UserId, string Name);

public sealed record SocialAccessToken(string UserId, string TokenString);

/// <summary>An SDK answer: an error, a cancel, or a result with its raw JSON and its entries.</summary>
public sealed record SocialResult(string? Error, bool Cancelled, string RawResult, IReadOnlyDictionary<string, string> Entries)
{
    public static SocialResult Failed(string error) => new(error, false, "", new Dictionary<string, string>());
}
