/*
 * Builds one fixed TeamRecord from a small table of members, so team windows can be filled without
 * a reply from the backend. The flag passed to Team only changes which member is the player and
 * whether the team counts as led by the player.
 */
namespace Cubefall.Teams.Windows;

/// <summary>A made-up team to look at the team windows without a backend (the developer's --show).</summary>
public static class TeamSamples
{
    /// <summary>
    /// Row order matters: the index becomes the place and the user id ("m0" to "m5"), and row 0 is
    /// the leader.
    /// </summary>
    private static readonly (string Name, int Level, int Helps, int Portrait)[] Members =
    [
        ("Maple", 212, 14, 3), ("Robin", 180, 9, 1), ("Juno", 151, 22, 5), ("Tavi", 98, 3, 0), ("Kiko", 64, 0, 7), ("Blue", 41, 5, 2),
    ];

    public static TeamRecord Team(bool selfIsLeader)
    {
        // LeaderId "m0" has to match row 0 of the table. WeeklyHelps is the sum of the rows'
        // helps, 14 + 9 + 22 + 3 + 0 + 5 = 53, so change both together.
        var team = new TeamRecord
        {
            Id = "sample", Name = "Sky Owls", Description = "Friendly and active!", LogoId = 17, MaxMembers = 30, Score = 1840,
            WeeklyHelps = 53, MinJoinLevel = 50, JoinType = TeamJoinType.open, IsMember = true, LeaderId = "m0", IsLeader = selfIsLeader,
        };
        for (var i = 0; i < Members.Length; i++)
        {
            var (name, level, helps, portrait) = Members[i];
            team.Members.Add(new TeamMemberRecord
            {
                Place = i, UserId = "m" + i, Name = name, CurLevel = level, WeeklyHelps = helps, PortraitId = portrait,
                IsLeader = i == 0, IsSelf = selfIsLeader ? i == 0 : i == 2,
                GoldPortrait = i == 1 ? "12/31/2099 11:59:59 PM" : "",
            });
        }
        team.MemberCount = team.Members.Count;
        return team;
    }
}
