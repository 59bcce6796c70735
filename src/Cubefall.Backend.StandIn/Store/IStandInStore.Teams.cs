namespace Cubefall.Backend.StandIn.Store;

// Teams, their boards and their event points. Each call is one transaction; a join, leave or kick holds the team
// so two players never take its last place both.
public partial interface IStandInStore
{
    /// <summary>Seeds the simulated teams once per store; false when they were seeded before.</summary>
    bool SeedTeamsOnce(IReadOnlyList<SimulatedTeam> teams, long now);

    /// <summary>The team the account is a member of, or null.</summary>
    TeamRow? TeamOf(string userId, long now);

    TeamRow? FindTeam(string teamId, long now);

    /// <summary>A new team led by the account, or (created false) the team it is in already.</summary>
    (bool created, TeamRow team) CreateTeam(string userId, string newTeamId, TeamSettings settings, long now);

    /// <summary>Changes the logo, description, status and join level; the code says why not.</summary>
    int EditTeam(string userId, TeamSettings settings);

    /// <summary>Moves the account into the team (leaving its old one), with a join message; the code and the team.</summary>
    (int code, TeamRow? team) JoinTeam(string userId, string teamId, int callerLevel, string callerName, long now);

    /// <summary>Takes the account out of its team, hands the lead on or removes an empty team; the code.</summary>
    int LeaveTeam(string userId, string callerName, long now);

    /// <summary>The leader removes the member of this MD5 id, with a removal message; the code.</summary>
    int KickMember(string userId, string memberMd5, long now);

    /// <summary>Open teams with room, those of <paramref name="country"/> first.</summary>
    IReadOnlyList<TeamSummary> RecommendTeams(string country, int limit, long now);

    /// <summary>Teams whose name holds the text, case ignored.</summary>
    IReadOnlyList<TeamSummary> SearchTeams(string text, int limit, long now);

    /// <summary>
    /// The caller's board after <paramref name="post"/> (a chat line or a help request, which replaces the caller's
    /// open one) and after simulated mates answered the help requests that waited <paramref name="helpDelayMs"/>;
    /// 1005 for a caller in no team.
    /// </summary>
    TeamBoard Board(string userId, string callerName, BoardPost? post, SqlStore.HelpRule help, long now, int limit);

    /// <summary>The caller gives a life to the help request; the code.</summary>
    int GiveLife(string userId, string msgId, string giverName, SqlStore.HelpRule help, long now);

    /// <summary>Lets simulated mates answer the waiting help requests of the account's team (a mail query reads them).</summary>
    void AnswerHelp(string userId, SqlStore.HelpRule help, long now);

    /// <summary>Adds to the account's points in its team's event window; false when it is in no team.</summary>
    bool AddPoints(string userId, string kind, long windowStart, int points);

    /// <summary>
    /// Each team's points in the window, most first: the saved increments, and the simulated members' points after
    /// <paramref name="simulatedHours"/> whole hours of the window (<see cref="TeamEvent.SimulatedPoints"/>).
    /// </summary>
    IReadOnlyList<TeamPoints> TeamTotals(string kind, long windowStart, int limit, int simulatedHours = 0);

    /// <summary>Each member's points of the team in the window, the simulated members' as in <see cref="TeamTotals"/>.</summary>
    IReadOnlyDictionary<string, long> MemberPoints(string teamId, string kind, long windowStart, int simulatedHours = 0);

    /// <summary>The stages of a treasure week the account was granted, whatever team it was in.</summary>
    IReadOnlySet<int> TreasureStagesClaimed(string userId, string treasureId);

    /// <summary>Grants the account stages of a treasure week; a stage granted before stays as it was.</summary>
    void ClaimTreasureStages(string userId, string treasureId, IReadOnlyCollection<int> stages);

    /// <summary>Teams by score, all or those whose leader is of <paramref name="country"/>.</summary>
    IReadOnlyList<TeamSummary> TopTeams(string? country, int limit, long now);

    /// <summary>
    /// The team (id, name) of each of the accounts that is in one; a store that keeps the memberships answers all of
    /// them, the same dictionary until a team changes.
    /// </summary>
    IReadOnlyDictionary<string, (string id, string name)> TeamsOf(IReadOnlyCollection<string> userIds);

    /// <summary>Sets a team's treasure level (tests).</summary>
    void SetTreasureLevel(string teamId, int level);
}

/// <summary>A message the caller posts: a chat line, or a help request that replaces the caller's open one.</summary>
public sealed record BoardPost(int Category, string Content);
