using Cubefall.Backend.Account;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Teams.Windows;

/// <summary>A made-up battle and treasure to look at the team event windows without a backend (the developer's --show).</summary>
public static class TeamEventSamples
{
    private static readonly string[] TeamNames = ["Red Foxes", "Sky Owls", "Blue Bears", "Star Cubes", "Happy Bees", "Gold Ducks", "Night Cats", "Jolly Frogs", "Ice Wolves", "Cube Crew"];

    // A team of five with each status: two contributors (the player second), one without points, one not taking part.
    private static readonly (string Name, int Portrait, int Points, bool Barred)[] Members =
        [("Maple", 3, 42, false), ("", 1, 30, false), ("Robin", 5, 12, false), ("Juno", 0, 0, false), ("Kiko", 7, 9, true)];

    private static ZarnitData Data(string name, int portrait, int points) => new()
    {
        Name = name.Length > 0 ? name : Player.UserNameManager.GetInstance().GetUserName(), PortraitId = portrait, BattleCnt = points, TeamTreasureCnt = points,
        GoldPortrait = name == "Maple" ? "12/31/2099 11:59:59 PM" : "",
    };

    private static string Md5(string name) => name.Length == 0 ? ZarnitHelper.GetInstance().UserIdMD5 : "sample-" + name;

    public static string OwnTeamId => ZarnitHelper.GetInstance().TeamId is { Length: > 0 } id ? id : "sample-own";

    public static string OwnTeamName => ZarnitHelper.GetInstance().TeamName is { Length: > 0 } name ? name : "Cube Crew";

    /// <summary>Ten teams, the player's "Cube Crew" ninth, so its pinned row shows below the list.</summary>
    public static TeamBattleInfo Battle()
    {
        var own = OwnTeamId;
        return new TeamBattleInfo
        {
            TeamBattleId = "sample",
            GlobalList = TeamNames.Select((n, i) => new TeamBattleTeamData
            {
                teamId = i == 8 ? own : "sample-" + i, name = n, logo = (i * 11 % 104).ToString(System.Globalization.CultureInfo.InvariantCulture), contribution = 900 - i * 85,
            }).ToList(),
            TeamMemberList = Members.Select(m => new TeamBattleMemberData { userIdMd5 = Md5(m.Name), userData = Data(m.Name, m.Portrait, m.Points), isBan = m.Barred }).ToList(),
        };
    }

    /// <summary>A team of level 1 past its first two boxes.</summary>
    public static TeamTreasureInfo Treasure(bool barred = false) => new()
    {
        TeamTreasureId = "sample", Level = 1, Score = 560,
        TeamMemberList = Members.Select(m => new TeamTreasureMemberData
        {
            userIdMd5 = Md5(m.Name), userData = Data(m.Name, m.Portrait, m.Points * 8), isBan = m.Barred || (barred && m.Name.Length == 0),
        }).ToList(),
    };
}
