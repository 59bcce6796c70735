using System.Globalization;
using System.Text;
using System.Text.Json;
using Cubefall.Backend.Sdk.Entry;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// The result caches: one whole text file per result kind in the cache folder.
public abstract partial class ZarnitBase
{
    /// <summary>
    /// Writes and reads one of each cache record, so the first real one (the mail list and the team data that the
    /// map's first answers bring) does not build its JSON layout in a frame (10 ms and more the first time). For a
    /// worker at start-up: it touches no file and no state.
    /// </summary>
    public static void WarmUpCacheRecords()
    {
        WarmUp(new EmailList { Emails = new List<EmailData> { new() { TeamGiveLifeData = new EmailTeamGiveLifeData() } } });
        WarmUp(new TeamMsgList { MsgList = new List<ZarnitDefine.TeamMsg> { new() } });
        WarmUp(new ZarnitDefine.UserTeamData());
        WarmUp(new TeamBattleData { TeamMemberList = new List<string>(), GlobalTeamList = new List<string>() });
        WarmUp(new TeamBattleMemberData());
        WarmUp(new TeamBattleTeamData());
        WarmUp(new TeamTreasureInfo());
        WarmUp(new PlayerRankData { Rank = new List<TopInfoCache> { new() } });
        WarmUp(new TeamRankData { Rank = new List<TeamTopInfoCache> { new() } });
    }

    private static void WarmUp<T>(T record) => _ = JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(record, ZarnitData.Json), ZarnitData.Json);

    public string _fileName2Path(string fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return "";
        if (_cachePathTable.TryGetValue(fileName, out var path)) return path;
        path = Path.Combine(_cachePath, fileName);
        _cachePathTable[fileName] = path;
        return path;
    }

    /// <summary>
    /// Writes the file whole: into a temporary file first, then renamed over the old one, so a write that fails
    /// or is cut off leaves the previous cache as it was.
    /// </summary>
    public void _writeFile(string fileName, string content)
    {
        if (string.IsNullOrEmpty(fileName)) return;
        var path = _fileName2Path(fileName);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, content, new UTF8Encoding(false));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log(LogType.Error, $"写文件发生错误，{e.Message}\n{e.StackTrace}");
            try { File.Delete(temp); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }

    public string _readFile(string fileName)
    {
        if (string.IsNullOrEmpty(fileName)) return "";
        var path = _fileName2Path(fileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log(LogType.Error, $"读文件发生错误，{e.Message}\n{e.StackTrace}");
            return "";
        }
    }

    private static string RankFile(RankType rankType) => ZarnitConfig.RankCacheFile + "_" + rankType;

    private static string GroupFile(int category) =>
        ZarnitConfig.GroupCacheFile + "_" + category.ToString(CultureInfo.InvariantCulture);

    public void _savePlayerRankData(RankType rankType, List<TopInfo?>? data)
    {
        if (data == null) return;
        var rows = data.Where(t => t != null).Select(t => new TopInfoCache
        {
            encryptUserId = t!.encryptUserId ?? "",
            topData = t.topData ?? "",
            teamId = t.teamId ?? "",
            teamName = t.teamName ?? "",
        }).ToList();
        _writeFile(RankFile(rankType), JsonSerializer.Serialize(new PlayerRankData { Rank = rows }, ZarnitData.Json));
    }

    public List<TopInfo> _loadPlayerRankData(RankType rankType) =>
        LoadRankCache(rankType, "加载排行榜缓存出错", (PlayerRankData cache) => cache.Rank?.Select(c => new TopInfo
        {
            encryptUserId = c.encryptUserId, topData = c.topData, teamId = c.teamId, teamName = c.teamName,
        }));

    /// <summary>A ranking cache read into rows; empty when there is none, and empty with one error line when it does not read.</summary>
    private List<TRow> LoadRankCache<TCache, TRow>(RankType rankType, string failure, Func<TCache, IEnumerable<TRow>?> rows)
    {
        var text = _readFile(RankFile(rankType));
        if (text.Length == 0) return new List<TRow>();
        try
        {
            return rows(JsonSerializer.Deserialize<TCache>(text, ZarnitData.Json)!)?.ToList() ?? new List<TRow>();
        }
        catch (JsonException e)
        {
            Log(LogType.Error, $"{failure}，rankType:{rankType} msg:{e.Message}\n{e.StackTrace}");
            return new List<TRow>();
        }
    }

    public void _saveTeamRankData(RankType rankType, List<TeamTopInfo?>? data)
    {
        if (data == null) return;
        var rows = data.Where(t => t != null).Select(t => new TeamTopInfoCache
        {
            id = t!.id ?? "", name = t.name ?? "", logo = t.logo ?? "",
            curMemberCount = t.curMemberCount, maxMemberCount = t.maxMemberCount, score = t.score,
        }).ToList();
        _writeFile(RankFile(rankType), JsonSerializer.Serialize(new TeamRankData { Rank = rows }, ZarnitData.Json));
    }

    public List<TeamTopInfo> _loadTeamTopInfo(RankType rankType) =>
        LoadRankCache(rankType, "加载社团排行榜缓存出错", (TeamRankData cache) => cache.Rank?.Select(c => new TeamTopInfo
        {
            id = c.id, name = c.name, logo = c.logo,
            curMemberCount = c.curMemberCount, maxMemberCount = c.maxMemberCount, score = c.score,
        }));

    /// <summary>Two lines per member: the MD5 user id, then the data text with its line breaks removed.</summary>
    public void _saveGroupRank(int category, IReadOnlyDictionary<string, string>? data)
    {
        if (data == null) return;
        // Its own buffer: a group's cache is written on a worker, while the main thread builds its saves.
        var text = new StringBuilder();
        foreach (var (key, value) in data)
        {
            text.Append(key).Append('\n');
            text.Append((value ?? "").Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal)).Append('\n');
        }
        _writeFile(GroupFile(category), text.ToString());
    }

    public Dictionary<string, string> _loadGroupRank(int category)
    {
        var pieces = _readFile(GroupFile(category)).Split('\n');
        var map = new Dictionary<string, string>();
        for (var i = 0; i + 1 < pieces.Length; i += 2) map.TryAdd(pieces[i], pieces[i + 1]);
        return map;
    }
}
