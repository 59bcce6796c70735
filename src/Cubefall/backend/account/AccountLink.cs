using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Backend.Account;

/// <summary>
/// Where the account's hooks reach the game above it: the merge of a returned player record, the native receiver's
/// social id and social-login callback, the team-data query of the map and the races' group outcomes. The app fills them at start-up; unfilled, the step is dropped with a development line.
/// </summary>
public sealed class AccountLink
{
    /// <summary>Applies the backend's player record (login type, record).</summary>
    public Action<int, PlayerArchive>? RefreshProgress { get; init; }

    /// <summary>The native receiver's cached social user id.</summary>
    public Func<string>? SocialUserId { get; init; }

    /// <summary>The native receiver's social-login callback (empty text for a login that succeeded).</summary>
    public Action<string>? SocialLoggedIn { get; init; }

    /// <summary>Starts the map's team-data query, when the map is open.</summary>
    public Action? QueryUserTeamData { get; init; }

    /// <summary>A race group's join or query ended (category, success): the races' managers and windows take it up.</summary>
    public Action<int, bool>? GroupQueried { get; init; }

    private sealed class Holder { public AccountLink Link = new(); }

    public static AccountLink Current => Services.Single(() => new Holder()).Link;

    public static void Install(AccountLink link) => Services.Single(() => new Holder()).Link = link;
}
