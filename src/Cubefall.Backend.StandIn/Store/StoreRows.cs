namespace Cubefall.Backend.StandIn.Store;

/// <summary>An account: its user id, the country it logged in from and its cloud document ("" before the first save).</summary>
public sealed record AccountRow(string UserId, string Country, string Document);

/// <summary>A mail of an account.</summary>
public sealed record MailRow(string Id, int Category, string Content, int Status, long CreateTime);

/// <summary>A ranking row: the account, its document and its level now.</summary>
public sealed record RankRow(string UserId, string Document, int Level);

/// <summary>A ranking's rows and the team (id, name) of each of its players in one, as a kept ranking answers them.</summary>
public sealed record RankedPlayers(IReadOnlyList<RankRow> Rows, IReadOnlyDictionary<string, (string id, string name)> Teams);

/// <summary>A member of a rank group and the data text it sent.</summary>
public sealed record GroupMemberRow(string UserId, string Data);

/// <summary>A rank group, its members in the order they joined and its window (milliseconds since 1970 UTC).</summary>
public sealed record GroupRow(string GroupId, int Category, int Level, IReadOnlyList<GroupMemberRow> Members, long StartTime = 0, long EndTime = 0);

/// <summary>One data event of a batch.</summary>
/// <summary>
/// One row of a ranking of the ranking web service: a player (or a rival the server made), its name and its score;
/// a rival's score grows by <see cref="PacePerHour"/> for every whole hour since <see cref="Since"/>.
/// </summary>
public sealed record RankingScoreRow(string PlayerId, string Name, int Score, bool Rival = false, int PacePerHour = 0, long Since = 0);

public sealed record DataEventRow(string ProjectId, string UserId, string BaseData, string EventData);

/// <summary>A simulated player as the population makes it: a level that rises at its pace from a start time.</summary>
public sealed record SimulatedAccount(string UserId, string Country, string Name, int PortraitId, int Level, int PacePerThousandDays);

/// <summary>
/// What a group join needs: the window, the level, the room, how many simulated members a new group shows and the
/// window's simulated members, made only when the window's first group is (every group of the window shows them).
/// </summary>
public sealed record GroupJoin(string UserId, int Category, long StartTime, long EndTime, int Level, string Data, int Size,
    int Simulated, Func<IReadOnlyList<GroupMemberRow>> WindowFill, Func<long, string> NewGroupId);

/// <summary>What one pruning removed: group windows and their groups, tournament rankings, data events, completed mails.</summary>
public sealed record PruneCounts(long Windows, long Groups, long Rankings, long Events, long Mails)
{
    public bool Any => Windows + Groups + Rankings + Events + Mails > 0;
}
