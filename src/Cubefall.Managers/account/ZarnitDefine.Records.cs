namespace Cubefall.Backend.Account;

// The wrapper's records. The rank, team and team-event records are filled by the operations that query them.
public static partial class ZarnitDefine
{
    /// <summary>One backend server: a label, where it listens, and whether it is a test server (plain HTTP).</summary>
    public sealed class InitData
    {
        public string Desc = "";
        public string HostName = "";
        public int Port;
        public bool Test;
    }

    /// <summary>The cloud save document and the data text of a login: <c>{"userData":{...}}</c>.</summary>
    public sealed class UserInfo
    {
        public ZarnitData? userData;
    }

    public struct RankField
    {
        public string EncryptUserId;
        public string TeamId;
        public string TeamName;
        public ZarnitData Data;
        public bool IsMe;
    }

    public struct TeamRankField
    {
        public string Id;
        public string Name;
        public string Logo;
        public int CurMember;
        public int MaxMember;
        public int Score;
        public bool MyTeam;
    }

    public sealed class TeamBattleTeamData
    {
        public string teamId = "";
        public string name = "";
        public string logo = "";
        public int contribution;
    }

    public sealed class TeamBattleMemberData
    {
        public string userIdMd5 = "";
        public ZarnitData? userData;
        public bool isBan;
    }

    public sealed class TeamBattleInfo
    {
        public string TeamBattleId = "";
        public DateTime EndTime;
        public List<TeamBattleMemberData> TeamMemberList = new();
        public List<TeamBattleTeamData> GlobalList = new();
    }

    public sealed class UserTeamData
    {
        public bool isBattleOpen;
        public bool isBattleLessMinMember;
        public bool isBattleBan;
        public bool isTreasureOpen;
        public bool isTreasureChangeTeam;
    }

    public sealed class TeamTreasureMemberData
    {
        public string userIdMd5 = "";
        public ZarnitData? userData;
        public bool isBan;
    }

    public sealed class TeamTreasureInfo
    {
        public string TeamTreasureId = "";
        /// <summary>Not written to the cache: a treasure read back keeps the minimum here and its end in <see cref="EndTimeLong"/>.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public DateTime EndTime;
        public long EndTimeLong;
        public int Level;
        public int Score;
        public List<TeamTreasureMemberData> TeamMemberList = new();
    }

    public struct TopInfoCache
    {
        public string encryptUserId;
        public string topData;
        public string teamId;
        public string teamName;
    }

    public struct TeamTopInfoCache
    {
        public string id;
        public string name;
        public string logo;
        public int curMemberCount;
        public int maxMemberCount;
        public int score;
    }

    public struct PlayerRankData
    {
        public List<TopInfoCache>? Rank;
    }

    public struct TeamRankData
    {
        public List<TeamTopInfoCache>? Rank;
    }
}
