using System.Globalization;
using Cubefall.Backend.Account;
using Cubefall.Player;
using Cubefall.Teams;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Tests.Team;

/// <summary>
/// A world at level 26 in the team "own", with both team events loaded, and battle or treasure data the account
/// holds as if a query had brought them ("me" stands for the player).
/// </summary>
public sealed class TeamEventWorld : IDisposable
{
    public TestWorld World { get; } = new();

    public TeamEventWorld(string utc = "2023-09-08T09:00:00", bool inTeam = true)
    {
        At(utc);
        Load();
        var account = ZarnitHelper.GetInstance();
        account.UserId = "me";
        account.TeamId = inTeam ? "own" : "";
        TeamDataManager.GetInstance().SetHasJoinedTeam(inTeam ? 1 : 0);
    }

    public TeamBattleManager Battle => TeamBattleManager.GetInstance();
    public TeamTreasureManager Treasure => TeamTreasureManager.GetInstance();

    public void At(string utc) => World.Clock.SetUtc(DateTime.Parse(utc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    public void Load()
    {
        ProgressManager.GetInstance().Load();
        ProgressManager.GetInstance().CurrentLevel = 26;
        PlayerDataManager.GetInstance().Load();
        ReturnRewardManager.GetInstance().Load();
        TeamDataManager.GetInstance().Load();
        TeamTreasureManager.GetInstance().Load();
        TeamBattleManager.GetInstance().Load();
    }

    public void Restart()
    {
        World.Restart();
        Load();
    }

    private static string Md5(string id) => id == "me" ? ZarnitHelper.GetInstance().UserIdMD5 : id;

    private static ZarnitData Data(string name, int battle = 0, int treasure = 0) => new() { Name = name, BattleCnt = battle, TeamTreasureCnt = treasure };

    /// <summary>Battle data: teams as (id, contribution) in any order, members as (id, points, barred).</summary>
    public void BattleData(IEnumerable<(string Team, int Contribution)> teams, params (string Id, int Points, bool Barred)[] members)
    {
        ZarnitHelper.GetInstance()._onGetTeamBattleInfo("B1", 0,
            members.Select(m => new TeamBattleMemberData { userIdMd5 = Md5(m.Id), userData = Data(m.Id, battle: m.Points), isBan = m.Barred }).ToList(),
            teams.Select(t => new TeamBattleTeamData { teamId = t.Team, name = t.Team, logo = "3", contribution = t.Contribution }).ToList());
        Battle.RefreshStatus();
    }

    /// <summary>Treasure data: the team level, the progress and members as (id, contribution, barred).</summary>
    public void TreasureData(int level, int score, params (string Id, int Points, bool Barred)[] members)
    {
        ZarnitHelper.GetInstance()._onGetTeamTreasureInfo("T1", 0, level, score,
            members.Select(m => new TeamTreasureMemberData { userIdMd5 = Md5(m.Id), userData = Data(m.Id, treasure: m.Points), isBan = m.Barred }).ToList());
        Treasure.RefreshStatus();
    }

    public int Gold => PlayerDataManager.GetInstance().GetData().GetGold();

    public void Dispose() => World.Dispose();
}
