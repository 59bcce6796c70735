using System.Globalization;
using System.Runtime.CompilerServices;
using Cubefall.Engine;
using System.Text;
using Cubefall.Backend.Sdk;
using Cubefall.Core;

namespace Cubefall.Backend.Account;

/// <summary>
/// The game's side of the backend: the player's backend account (user id, team, groups), the last server time,
/// the cloud save and the result caches. Every backend step is an async method resuming on the main thread,
/// wrapped in a routine the caller runs; the game hears the outcomes only through the hooks.
/// </summary>
public abstract partial class ZarnitBase
{
    private static readonly DateTime _unixTimeFrom = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Read by the ranking caches' writes on a worker too.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _cachePathTable = new();
    private string _cachePath = "";
    private bool _loginMutex;
    private string _useIdMD5 = "";
    private DateTime _serverTime = DateTime.MinValue;
    // Read when a request is about to go: a server started on first use starts then, not when the account starts.
    private Func<Task<bool>> _serverReady = static () => Task.FromResult(false);

    public int HelpMax = 5;

    protected ZarnitBase() => GroupId = new GroupIdIndexer();

    public GroupIdIndexer GroupId { get; }

    /// <summary>Sets up the client for the server <see cref="getInitData"/> names, and the cache folder. Runs once.</summary>
    public void Init()
    {
        var config = new SdkConfig
        {
            hostName = ZarnitConfig.HostName,
            port = ZarnitConfig.Port,
            version = getVersionName(),
            projectId = ZarnitConfig.ProjectId,
            origin = "default",
            campaign = "campaign_1",
            country = getCountryCode(),
            platformId = 2,
            channelId = 1,
            language = getCountryCode(),
            userCategory = "A",
            resVersion = "1.0.0",
        };
        var https = true;
        var server = getInitData();
        if (server != null)
        {
            config.hostName = server.HostName;
            config.port = server.Port;
            https = UsesHttps(server);
            _serverReady = ServerReady(server);
        }
        config.InitHttpsProtocol(https);
        Log(LogType.Log, string.Join('\n', "初始化SDK",
            $"是否是测试服:{ZarnitConfig.Test}",
            $"服务器地址:{config.hostName}:{config.port.ToString(CultureInfo.InvariantCulture)}",
            $"应用版本号:{config.version}", $"分配的项目id:{config.projectId}", $"来源:{config.origin}",
            $"campaign:{config.campaign}", $"所属国家:{config.country}", $"用户平台:{config.platformId}",
            $"用户渠道信息:{config.channelId}", $"使用语言:{config.language}", $"用户类型:{config.userCategory}",
            $"资源版本号{config.resVersion}"));
        ZarnitSdk.Init(config);

        _cachePath = Path.Combine(Services.Current.DataFolder, ZarnitConfig.CachePath);
        try { Directory.CreateDirectory(_cachePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log(LogType.Error, $"创建缓存目录失败，{e.Message}");
        }
        LoadRankCaches();
        foreach (var type in MailTypes) _emailDict[type] = _loadEmailData(type);
        _teamMsgList = _loadTeamMsgData();
        _teamBattleInfo = _loadTeamBattleInfo();
        _userTeamData = _loadUserTeamData();
        _teamTreasureInfo = _loadTeamTreasureInfo();
    }

    /// <summary>Plain HTTP only to a test server on this machine; any other host is reached with its certificate checked.</summary>
    public static bool UsesHttps(ZarnitDefine.InitData server) => !(server.Test && IsLoopback(server.HostName));

    private static bool IsLoopback(string host) =>
        host == "localhost" || (System.Net.IPAddress.TryParse(host, out var ip) && System.Net.IPAddress.IsLoopback(ip));

    /// <summary>The start task of the address the entry names, when it is the one the game was given; else ready at once.</summary>
    private static Func<Task<bool>> ServerReady(ZarnitDefine.InitData server)
    {
        var address = BackendAddress.Current;
        if (string.IsNullOrEmpty(server.HostName)) return static () => Task.FromResult(false);
        return address != null && address.Host == server.HostName && address.Port == server.Port ? () => address.Ready : static () => Task.FromResult(true);
    }

    // ---- account state over the preference store ----

    public string UserId
    {
        get => Services.Prefs.GetString(ZarnitConfig.UseIdKey);
        set
        {
            SetPref(ZarnitConfig.UseIdKey, value);
            _useIdMD5 = "";
        }
    }

    public bool HasLogin => UserId.Length > 0;

    /// <summary>The MD5 form of the user id, by which rankings, groups and teams name this player.</summary>
    public string UserIdMD5
    {
        get
        {
            if (_useIdMD5.Length == 0) _useIdMD5 = _calMD5(UserId);
            return _useIdMD5;
        }
    }

    public string TeamId { get => Services.Prefs.GetString(ZarnitConfig.TeamIdKey); set => SetPref(ZarnitConfig.TeamIdKey, value); }
    public string TeamLogo { get => Services.Prefs.GetString(ZarnitConfig.TeamLogoKey); set => SetPref(ZarnitConfig.TeamLogoKey, value); }
    public string TeamName { get => Services.Prefs.GetString(ZarnitConfig.TeamNameKey); set => SetPref(ZarnitConfig.TeamNameKey, value); }
    public string TeamBattleId { get => Services.Prefs.GetString(ZarnitConfig.TeamBattleIdKey); set => SetPref(ZarnitConfig.TeamBattleIdKey, value); }
    public string TeamTreasureId { get => Services.Prefs.GetString(ZarnitConfig.TeamTreasureIdKey); set => SetPref(ZarnitConfig.TeamTreasureIdKey, value); }

    public void SetTeamId(string _team_id) => TeamId = _team_id ?? "";
    public void SetTeamName(string _team_name) => TeamName = _team_name ?? "";

    private static void SetPref(string key, string? value)
    {
        // Every login sets the same id again: the file is written (and synced) only for a change, off the main thread.
        if (Services.Prefs.HasKey(key) && Services.Prefs.GetString(key) == (value ?? "")) return;
        Services.Prefs.SetString(key, value ?? "");
        Services.Prefs.SaveSoon();
    }

    /// <summary>The rank-group id of each group category, kept under "Zarnit_GroupId_" and the category.</summary>
    public sealed class GroupIdIndexer
    {
        public string this[int category]
        {
            get => Services.Prefs.GetString(Key(category));
            set => SetPref(Key(category), value);
        }

        private static string Key(int category) => ZarnitConfig.GroupIdKey + "_" + category.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>32 lower-case hex digits of the MD5 of the text's UTF-8 bytes.</summary>
    public static string _calMD5(string str) =>
        Convert.ToHexStringLower(Digests.Md5(Encoding.UTF8.GetBytes(str ?? "")));

    /// <summary>A user id as log lines may show it: its first 4 characters.</summary>
    public static string Masked(string? userId) =>
        string.IsNullOrEmpty(userId) ? "" : userId.Length <= 4 ? userId[..1] + "…" : userId[..4] + "…";

    private void Log(LogType type, string info)
    {
        if (Logs(type)) log(type, info);
    }

    private void Log(LogType type, [InterpolatedStringHandlerArgument("", "type")] ref LineText info)
    {
        if (info.On) log(type, info.ToStringAndClear());
    }

    /// <summary>Whether a line of this kind reaches <see cref="log"/>: a plain one only with the development log on.</summary>
    private bool Logs(LogType type) => enableLog() && (type != LogType.Log || Cubefall.Engine.Log.DevEnabled);

    /// <summary>A line's text, formatted only when the line is logged (a plain line is dropped without the development log).</summary>
    [InterpolatedStringHandler]
    private ref struct LineText
    {
        private LogText _text;

        public LineText(int literalLength, int formattedCount, ZarnitBase owner, LogType type, out bool shouldAppend) =>
            _text = new LogText(literalLength, formattedCount, owner.Logs(type), out shouldAppend);

        public readonly bool On => _text.On;
        public void AppendLiteral(string value) => _text.AppendLiteral(value);
        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);
        public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);
        public void AppendFormatted(string? value) => _text.AppendFormatted(value);
        public string ToStringAndClear() => _text.ToStringAndClear();
    }
}
