using Cubefall.Core;
using Cubefall.Player;

namespace Cubefall.Backend.Account;

/// <summary>
/// Where the account's hooks reach the game above it: the merge of a returned player record, the native receiver's
/// social id and social-login callback, the team-data query of the map, the races' group outcomes, the ranking tab's refresh, the team tab's steps after a team change, the team screens' replies and the team events' hooks. The app fills them at start-up; unfilled, the step is dropped with a development line.
/// </summary>
public sealed class AccountLink
{
    /// <summary>Applies the backend's player record (login type, record).</summary>
    public Action<int, PlayerArchive>? RefreshProgress { get; init; }

    /// <summary>The native receiver's cached social user id.</summary>
    public Func<string>? SocialUserId { get; init; }

    /// <summary>The native receiver's social-login callback (empty text for a login that succeeded).</summary>
    public Action<string>? SocialLoggedIn { get; init; }

    /// <summary>A ranking query ended (whatever its outcome): the ranking tab, while it exists, shows the rankings now held.</summary>
    public Action? RankingLoaded { get; init; }

    /// <summary>Starts the map's team-data query, when the map is open.</summary>
    public Action? QueryUserTeamData { get; init; }

    /// <summary>A race group's join or query ended (category, success): the races' managers and windows take it up.</summary>
    public Action<int, bool>? GroupQueried { get; init; }

    /// <summary>Sets the team tab back to its join panel (after a leave).</summary>
    public Action? ResetTeamTab { get; init; }

    /// <summary>Shows the team tab's state that fits now, while the tab is showing.</summary>
    public Action? RefreshTeamTab { get; init; }

    /// <summary>Switches the main screen to its team tab, when there is a main screen.</summary>
    public Action? SwitchToTeamTab { get; init; }

    /// <summary>Stores whether the player is in a team (after a create or join, true; after a leave, false).</summary>
    public Action<bool>? TeamJoined { get; init; }

    /// <summary>Hides the team windows a join or leave leaves behind.</summary>
    public Action? HideTeamWindows { get; init; }

    /// <summary>A team reply the team screens show (which, success): they refresh only while they are live and showing.</summary>
    public Action<TeamReply, bool>? TeamReplied { get; init; }

    /// <summary>A cloud save with a report ended for one field (field name, success): the team events take their sent points off.</summary>
    public Action<string, bool>? FieldSaved { get; init; }

    /// <summary>A team battle query ended (success): the battle is ranked again and its window refreshed while it shows.</summary>
    public Action<bool>? TeamBattleQueried { get; init; }

    /// <summary>A team treasure query ended (success): the treasure is ranked again and its window refreshed while it shows.</summary>
    public Action<bool>? TeamTreasureQueried { get; init; }

    /// <summary>The team events after a team change (true for a create or join): their team state starts anew.</summary>
    public Action<bool>? TeamEventsTeamChanged { get; init; }

    /// <summary>
    /// A step of the team's board or mailbox (which, success, the message or mail it names, whether the server
    /// answered at all): the team life screens and managers take it up.
    /// </summary>
    public Action<TeamLifeReply, bool, string, bool>? TeamLifeReplied { get; init; }

    private sealed class Holder { public AccountLink Link = new(); }

    public static AccountLink Current => Services.Single(() => new Holder()).Link;

    public static void Install(AccountLink link) => Services.Single(() => new Holder()).Link = link;
}

/// <summary>The team replies the team screens take up: an edit, one team's record, the recommended list, a search, a removal.</summary>
public enum TeamReply { Edit, Info, List, Search, Kick }

/// <summary>
/// The steps of the team's board and mailbox: the board read, the own chat line and help request added and then
/// answered, a help given and then answered, the mails read, a claim answered, and a team joined.
/// </summary>
public enum TeamLifeReply { Messages, ChatAdded, Chat, HelpAsked, HelpRequest, HelpGiven, Help, Mails, MailClaim, Joined }
