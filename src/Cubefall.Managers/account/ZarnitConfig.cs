namespace Cubefall.Backend.Account;

/// <summary>The account wrapper's constants: keys, cache names, categories and the clock tolerance.</summary>
public static class ZarnitConfig
{
    public const bool Test = false;
    /// <summary>The built-in server: none. The servers come from the backend settings and the launch options.</summary>
    public const string HostName = "";
    public const int Port = 4523;
    public const string TestHostName = "";
    public const int TestPort = 8080;
    public const string ProjectId = "Kelbrix";
    public const int PromiseRankMaxBase = 100;

    public static readonly int[] RankCategoryList = { 1, 2, 4, 5 };
    public static readonly int[] RankCategoryPlayerAll = { 1, 2 };
    public static readonly int[] RankCategoryTeamAll = { 4, 5 };
    public const int RankCategoryGlobal = 1;
    public const int RankCategoryLocal = 2;
    public const int RankCategoryTeam = 4;
    public const int RankCategoryTeamLocal = 5;

    /// <summary>How far the device's clock may be from the server's, in seconds.</summary>
    public const int ValidTimeAllow = 300;
    public const int TeamChatMax = 10;
    public const bool AutoLogin = false;

    public const string UseIdKey = "Zarnit_UserId";
    public const string GroupIdKey = "Zarnit_GroupId";
    public const string TeamIdKey = "Zarnit_TeamId";
    public const string TeamLogoKey = "Zarnit_TeamLogo";
    public const string TeamNameKey = "Zarnit_TeamName";
    public const string TeamBattleIdKey = "Zarnit_TeamBattleId";
    public const string TeamTreasureIdKey = "Zarnit_TeamTreasureIdKey";

    public const string CachePath = "ZarnitCache";
    public const string GroupCacheFile = "GroupCache";
    public const string RankCacheFile = "RankCache";
    public const string EmailCacheFile = "EmailCache";
    public const string TeamMsgCacheFile = "TeamMsgCache";
    public const string TeamBattleCacheFile = "TeamBattleCache";
    public const string UserTeamDataCacheFile = "UserTeamDataCache";
    public const string TeamTreasureCacheFile = "TeamTreasureCache";
}
