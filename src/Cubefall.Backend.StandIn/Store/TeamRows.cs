namespace Cubefall.Backend.StandIn.Store;

/// <summary>A member of a team: the account, its document, its level now, when it joined and whether it is simulated.</summary>
public sealed record TeamMemberRow(string UserId, string Document, int Level, long Joined, bool Simulated);

/// <summary>A team with its members in the order they joined; its score is the sum of their levels.</summary>
public sealed record TeamRow(string Id, string Name, string Logo, string Description, int Status, int MinLevel, string LeaderId, string Country,
    int TreasureLevel, IReadOnlyList<TeamMemberRow> Members)
{
    public const int MaxMembers = 50;
    /// <summary>The status of a team anyone may join; every other status is closed.</summary>
    public const int Open = 1;

    public int Score => Members.Sum(m => m.Level);
    public TeamMemberRow? Member(string userId) => Members.FirstOrDefault(m => m.UserId == userId);
}

/// <summary>A team as a list shows it: its member count and its score.</summary>
public sealed record TeamSummary(string Id, string Name, string Logo, int MemberCount, int Score);

/// <summary>A team's settings as a create or an edit sends them.</summary>
public sealed record TeamSettings(string Logo, string Name, string Description, int Status, int MinLevel, string Data);

/// <summary>A message of a team's board; the sender by user id, shown by its MD5.</summary>
public sealed record TeamMsgRow(string Id, int Category, string SenderId, string SenderName, string Content, long CreateTime);

/// <summary>A team's board: the result code and, with 200, the latest messages, newest first.</summary>
public sealed record TeamBoard(int Code, IReadOnlyList<TeamMsgRow> Messages);

/// <summary>A simulated team as the population makes it.</summary>
public sealed record SimulatedTeam(string Id, string Name, string Logo, string Description, int Status, int MinLevel, string Country,
    IReadOnlyList<string> MemberIds);

/// <summary>One team's points in an event window (a battle weekend or a treasure week).</summary>
public sealed record TeamPoints(string TeamId, string Name, string Logo, long Points);

/// <summary>The kinds of event points a save adds to.</summary>
public static class TeamEvent
{
    public const string Battle = "battle";
    public const string Treasure = "treasure";
    /// <summary>The lives a member gave its mates, counted by the week of the team events (from Monday 08:00 UTC).</summary>
    public const string Helps = "helps";

    /// <summary>
    /// The hours of a point for a simulated member at a pace of 1000 (paces run from 300 to 6300): a simulated member
    /// earns pace × hours / this, so the busiest take about two battle points an hour and the team ranking moves.
    /// </summary>
    public static int SimulatedDivisor(string kind) => kind == Battle ? 3000 : 6000;

    /// <summary>A simulated member's points after <paramref name="hours"/> whole hours of an event window.</summary>
    public static long SimulatedPoints(string kind, long pace, int hours) => pace * hours / SimulatedDivisor(kind);
}
