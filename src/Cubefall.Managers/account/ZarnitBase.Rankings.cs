using System.Collections;
using Cubefall.Core;
using Cubefall.Backend.Sdk;
using Cubefall.Backend.Sdk.Entry;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// The rankings: the players (global and local) and the teams (global and local), by server category, with the
// player's own row marked and refreshed through the hooks, and the rows of the last reply kept in the rank caches.
public abstract partial class ZarnitBase
{
    private readonly Dictionary<RankType, List<RankField>> _rankData = new()
    {
        [RankType.Global] = new List<RankField>(),
        [RankType.Local] = new List<RankField>(),
    };

    private readonly Dictionary<RankType, int> _rankMax = new() { [RankType.Global] = 0, [RankType.Local] = 0 };

    private readonly Dictionary<RankType, List<TeamRankField>> _teamRankData = new()
    {
        [RankType.Team] = new List<TeamRankField>(),
        [RankType.TeamLocal] = new List<TeamRankField>(),
    };

    /// <summary>The rankings of the last run, read back from their caches (the hooks run on them as on a reply).</summary>
    private void LoadRankCaches()
    {
        foreach (var type in new[] { RankType.Global, RankType.Local })
            _onGetRankData(type, _loadPlayerRankData(type).Cast<TopInfo?>().ToList());
        foreach (var type in new[] { RankType.Team, RankType.TeamLocal })
            _onGetTeamRankData(type, _loadTeamTopInfo(type).Cast<TeamTopInfo?>().ToList());
    }

    /// <summary>The server category of a ranking type; 0 for a value outside the four.</summary>
    public static int _getRankTypeKey(RankType type) => type switch
    {
        RankType.Global => ZarnitConfig.RankCategoryGlobal,
        RankType.Local => ZarnitConfig.RankCategoryLocal,
        RankType.Team => ZarnitConfig.RankCategoryTeam,
        RankType.TeamLocal => ZarnitConfig.RankCategoryTeamLocal,
        _ => 0,
    };

    /// <summary>The ranking type of a server category; the global one for any other number.</summary>
    public static RankType _getRankTypeByKey(int key) => key switch
    {
        ZarnitConfig.RankCategoryLocal => RankType.Local,
        ZarnitConfig.RankCategoryTeam => RankType.Team,
        ZarnitConfig.RankCategoryTeamLocal => RankType.TeamLocal,
        _ => RankType.Global,
    };

    /// <summary>Queries the one ranking of <paramref name="rankType"/>; a type outside the four sends nothing and reports nothing.</summary>
    public IEnumerator QueryRank(RankType rankType, bool showWaiting)
    {
        var category = _getRankTypeKey(rankType);
        if (category == 0) yield break;
        yield return _coroutineExcuteTask(_asyncQueryRank(new List<int> { category }), showWaiting);
    }

    /// <summary>Queries both player rankings (true) or both team rankings (false).</summary>
    public IEnumerator QueryRank(bool playerOrTeam, bool showWaiting)
    {
        var categories = playerOrTeam ? ZarnitConfig.RankCategoryPlayerAll : ZarnitConfig.RankCategoryTeamAll;
        yield return _coroutineExcuteTask(_asyncQueryRank(categories.ToList()), showWaiting);
    }

    /// <summary>Queries all four rankings.</summary>
    public IEnumerator QueryRank(bool showWaiting)
    {
        yield return _coroutineExcuteTask(_asyncQueryRank(ZarnitConfig.RankCategoryList.ToList()), showWaiting);
    }

    /// <summary>The live rows of a player ranking, the own row given the player's team now, after the game's hooks.</summary>
    public List<RankField> GetRank(RankType type)
    {
        var rows = _rankData[type];
        ZarnitData? own = null;
        for (var i = 0; i < rows.Count; i++)
        {
            if (!rows[i].IsMe) continue;
            rows[i] = rows[i] with { TeamId = TeamId, TeamName = TeamName };
            own = rows[i].Data;
        }
        onSetLocalRankData(own);
        reSortRank(rows);
        return rows;
    }

    /// <summary>A team ranking with no rows, or a player ranking with no one in it but the player.</summary>
    public bool IsRankEmpty(RankType type)
    {
        if (type is RankType.Team or RankType.TeamLocal)
            return !_teamRankData.TryGetValue(type, out var teams) || teams.Count == 0;
        var rows = GetRank(type);
        foreach (var row in rows)
            if (!row.IsMe) return false;
        return true;
    }

    public List<TeamRankField> GetTeamRank(RankType type) => _teamRankData[type];

    /// <summary>How many places a player ranking shows: its row count raised to the next hundred.</summary>
    public int GetRankMax(RankType type) => _rankMax[type];

    private async Task _asyncQueryRank(List<int> queryCategory)
    {
        Log(LogType.Log, "查询排行榜数据");
        var success = false;
        if (await _asyncGetUserId())
        {
            Log(LogType.Log, $"有userId:{Masked(UserId)} 开始查询排行榜");
            var reply = await _serverUp() ? await ZarnitSdk.QueryTopInfo(UserId, queryCategory) : null;
            if (reply != null)
            {
                if (reply.code == 200)
                {
                    // The rows' data texts are read and the caches written on a worker; the main thread only places the rows.
                    var ranks = await Task.Run(() => _prepareRanks(queryCategory, reply.topInfoDictionary, reply.teamTopInfoDictionary));
                    _applyRanks(ranks);
                    success = true;
                }
                else _onHttpErr("ZarnitSdk.QueryTopInfo", reply.code);
            }
        }
        onQueryRankOver(success);
    }

    /// <summary>
    /// A ranking reply as read off the main thread: each queried category it holds, with the player rows' data read
    /// and every text held to its length (the team rankings' rows as they came, their texts held too).
    /// </summary>
    public sealed record PreparedRanks(List<(RankType type, List<RankField> rows, int count)> Players, List<(RankType type, List<TeamTopInfo?> rows)> Teams);

    /// <summary>Each queried category the reply holds replaces its rows and its cache; one it lacks stays as it was.</summary>
    public void _onQueryRankSuccess(int refreshSeconds, List<int> categories, Dictionary<int, List<TopInfo>>? rankData,
        Dictionary<int, List<TeamTopInfo>>? teamRankData) =>
        _applyRanks(_prepareRanks(categories, rankData, teamRankData));

    /// <summary>The reply's rows read and clamped, and the caches of the categories it holds written: work for a worker.</summary>
    public PreparedRanks _prepareRanks(List<int> categories, Dictionary<int, List<TopInfo>>? rankData, Dictionary<int, List<TeamTopInfo>>? teamRankData)
    {
        var prepared = new PreparedRanks(new(), new());
        foreach (var category in categories)
        {
            var type = _getRankTypeByKey(category);
            if (type is RankType.Team or RankType.TeamLocal)
            {
                if (teamRankData == null || !teamRankData.TryGetValue(category, out var t)) continue;
                var list = t.Select(ClampedTeamRow).ToList();
                lock (_cacheWrites) _saveTeamRankData(type, list);
                prepared.Teams.Add((type, list));
            }
            else
            {
                if (rankData == null || !rankData.TryGetValue(category, out var p)) continue;
                var list = p.Cast<TopInfo?>().ToList();
                lock (_cacheWrites) _savePlayerRankData(type, list);
                prepared.Players.Add((type, _readRankRows(list), list.Count));
            }
        }
        return prepared;
    }

    // Two rankings that answer at once write their caches in turn.
    private readonly object _cacheWrites = new();

    /// <summary>Puts prepared rankings in place: the player rankings get the own row, the game's order and their display size.</summary>
    public void _applyRanks(PreparedRanks ranks)
    {
        Log(LogType.Log, "查询排行榜成功");
        foreach (var (type, rows, count) in ranks.Players)
        {
            var live = _rankData[type];
            live.Clear();
            live.AddRange(rows);
            _rankMax[type] = _finishRankList(live, count, type);
        }
        foreach (var (type, rows) in ranks.Teams) _onGetTeamRankData(type, rows);
    }

    public void _onGetRankData(RankType rankType, List<TopInfo?>? rankData)
    {
        if (rankData == null) return;
        var rows = _rankData[rankType];
        rows.Clear();
        _rankMax[rankType] = _convertRankList(rankData, rows);
    }

    /// <summary>
    /// The reply's rows (the player's own added when the reply lacks it), ordered by the game, then cut to the display
    /// size: the rows past it go, except the player's own. Gives the display size.
    /// </summary>
    public int _convertRankList(List<TopInfo?>? rawList, List<RankField>? rank)
    {
        if (rawList == null || rank == null) return 0;
        rank.AddRange(_readRankRows(rawList));
        return _finishRankList(rank, rawList.Count, null);
    }

    /// <summary>One row per entry of the reply, its data text read and its texts held to their lengths; touches no state.</summary>
    private List<RankField> _readRankRows(List<TopInfo?> rawList)
    {
        var rows = new List<RankField>(rawList.Count);
        var me = UserIdMD5;
        for (var i = 0; i < rawList.Count; i++)
        {
            if (rawList[i] is not { } raw) continue;
            var index = i;
            var data = ReadRowData(raw.topData, () => $"转换排行榜数据异常，index:{index} data:{ShownText.Clamp(raw.topData, ShownText.Longest)}");
            if (data.Name is { Length: > ZarnitRecordClamp.LongestTeamText } name)
            {
                if (ReferenceEquals(data, _defaultData)) data = new ZarnitData();
                data.Name = ShownText.Clamp(name, ZarnitRecordClamp.LongestTeamText);
            }
            rows.Add(new RankField
            {
                EncryptUserId = ShownText.Clamp(raw.encryptUserId, ZarnitRecordClamp.LongestUserId),
                TeamId = ShownText.Clamp(raw.teamId, ZarnitRecordClamp.LongestUserId),
                TeamName = ShownText.Clamp(raw.teamName, ZarnitRecordClamp.LongestTeamText),
                Data = data,
                IsMe = (raw.encryptUserId ?? "") == me,
            });
        }
        return rows;
    }

    /// <summary>The own row added when missing, the game's order, the cut to the display size; one log line. Gives the display size.</summary>
    private int _finishRankList(List<RankField> rank, int rawCount, RankType? type)
    {
        var step = ZarnitConfig.PromiseRankMaxBase;
        var rankMax = (rawCount + step - 1) / step * step;
        ZarnitData? own = null;
        foreach (var row in rank)
            if (row.IsMe) own = row.Data;
        if (own == null)
        {
            own = new ZarnitData();
            rank.Add(new RankField { EncryptUserId = UserIdMD5, TeamId = "", TeamName = "", Data = own, IsMe = true });
        }
        onSetLocalRankData(own);
        reSortRank(rank);
        for (var i = rank.Count - 1; i >= rankMax; i--)
            if (!rank[i].IsMe) rank.RemoveAt(i);
        Log(LogType.Log, $"排行榜{type}: {rawCount} rows read, {rank.Count} shown, own place {rank.FindIndex(r => r.IsMe)}");
        return rankMax;
    }

    /// <summary>A team row with its texts held to their lengths.</summary>
    private static TeamTopInfo? ClampedTeamRow(TeamTopInfo? raw) => raw == null ? null : new TeamTopInfo
    {
        id = ShownText.Clamp(raw.id, ZarnitRecordClamp.LongestUserId),
        name = ShownText.Clamp(raw.name, ZarnitRecordClamp.LongestTeamText),
        logo = ShownText.Clamp(raw.logo, ZarnitRecordClamp.LongestTeamText),
        curMemberCount = raw.curMemberCount, maxMemberCount = raw.maxMemberCount, score = raw.score,
    };

    public void _onGetTeamRankData(RankType rankType, List<TeamTopInfo?>? teamRankData)
    {
        if (teamRankData == null) return;
        var rows = _teamRankData[rankType];
        rows.Clear();
        _convertTeamRankList(TeamId, teamRankData, rows);
    }

    /// <summary>One row per team in the reply's order, the player's team marked; then the game's order; one log line.</summary>
    public void _convertTeamRankList(string myTeamId, List<TeamTopInfo?>? rawList, List<TeamRankField>? rank)
    {
        if (rawList == null || rank == null) return;
        for (var i = 0; i < rawList.Count; i++)
        {
            if (rawList[i] is not { } raw) continue;
            var id = raw.id ?? "";
            rank.Add(new TeamRankField
            {
                Id = id, Name = raw.name ?? "", Logo = raw.logo ?? "", CurMember = raw.curMemberCount, MaxMember = raw.maxMemberCount,
                Score = raw.score, MyTeam = !string.IsNullOrEmpty(myTeamId) && myTeamId == id,
            });
        }
        reSortTeamGroup(rank);
        Log(LogType.Log, $"社团排行榜: {rawList.Count} rows read, own team place {rank.FindIndex(r => r.MyTeam)}");
    }

    /// <summary>Adds one made-up player with a cloud record; the player's own account is left as it is.</summary>
    public IEnumerator AddFakeData() => _coroutineExcuteTask(_asyncAddFakeData(), false);

    private async Task _asyncAddFakeData()
    {
        if (await FakeLogin() is not { } fakeId) return;
        var data = new ZarnitData();
        onSetFakeData(data);
        var fields = new List<Player.ProfileField>();
        _getDataFields(data, fields);
        var document = _getSaveDataJson(fields.ToArray());
        Log(LogType.Log, $"添加假数据:{document}");
        var reply = await ZarnitSdk.UserSaveData(fakeId, document);
        if (reply == null) return;
        if (reply.code == 200) Log(LogType.Log, "添加假数据成功");
        else _onHttpErr("ZarnitSdk.UserSaveData", reply.code);
    }
}
