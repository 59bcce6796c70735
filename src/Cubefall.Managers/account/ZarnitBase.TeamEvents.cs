/*
 * Fetches the team battle, the team treasure and the player's team-event flags, and claims
 * treasure rewards. Each public routine wraps an async step that asks the server, turns the reply
 * into records, stores them in memory and in a cache file, and then reports success or failure
 * through a hook. Battle and treasure getters return something only while the matching id,
 * TeamBattleId or TeamTreasureId, is stored, and they run the game's hooks again on each call. The
 * load methods read the cache files back into the same record types but leave it to their caller
 * to store them.
 */
using System.Collections;
using System.Text;
using System.Text.Json;
using Cubefall.Backend.Sdk;
using Cubefall.Core;
using Cubefall.Backend.Sdk.Entry;
using static Cubefall.Backend.Account.ZarnitDefine;
using DefineUserTeamData = Cubefall.Backend.Account.ZarnitDefine.UserTeamData;

namespace Cubefall.Backend.Account;

// The team battle, the team treasure and the player's team-event flags: fetched, kept in memory and in caches,
// and handed to the game after it has had its say on the order.
public abstract partial class ZarnitBase
{
    /// <summary>
    /// Created by the first reply and then refilled in place, so an object a getter returned
    /// earlier shows later replies too.
    /// </summary>
    private TeamBattleInfo? _teamBattleInfo;
    private TeamTreasureInfo? _teamTreasureInfo;
    private DefineUserTeamData? _userTeamData;

    public IEnumerator QueryTeamBattle(bool showWait) => _coroutineExcuteTask(_asyncQueryBattleInfo(null), showWait);

    public IEnumerator QueryHistoryTeamBattle(string battleId, bool showWait) => _coroutineExcuteTask(_asyncQueryBattleInfo(battleId), showWait);

    public IEnumerator QueryTeamTreasure(bool showWait) => _coroutineExcuteTask(_asyncQueryTeamTreasureInfo(null), showWait);

    public IEnumerator QueryHistoryTeamTreasure(string treasureId, bool showWait) =>
        _coroutineExcuteTask(_asyncQueryTeamTreasureInfo(treasureId), showWait);

    public IEnumerator CompleteTeamTreasure(string treasureId, bool showWait) => _coroutineExcuteTask(_asyncCompleteTeamTreasure(treasureId), showWait);

    public IEnumerator QueryUserTeamData(bool showWait) => _coroutineExcuteTask(_asyncQueryUserTeamData(), showWait);

    /// <summary>The last battle, amended and sorted by the game; none while no battle id is stored.</summary>
    public TeamBattleInfo? GetBattleInfo()
    {
        // The id decides, not the object: clearing TeamBattleId hides the battle even though its
        // data is still in memory.
        if (TeamBattleId.Length == 0 || _teamBattleInfo == null) return null;
        // The amendment comes before the sorts so that the order reflects the player's local
        // values. It changes the stored object itself, so its effect lasts until a reply replaces
        // the lists.
        onSetLocalDataOfTeamBattle(_teamBattleInfo);
        reSortTeamBattleMember(_teamBattleInfo.TeamMemberList);
        reSortTeamBattleTeam(_teamBattleInfo.GlobalList);
        return _teamBattleInfo;
    }

    /// <summary>The last treasure, amended and sorted by the game; none while no treasure id is stored.</summary>
    public TeamTreasureInfo? GetTreasureInfo()
    {
        if (TeamTreasureId.Length == 0 || _teamTreasureInfo == null) return null;
        // As with the battle, the local values go in first and the members are sorted on them
        // afterwards.
        onSetLocalDataOfTeamTreasure(_teamTreasureInfo);
        reSortTeamTreasureMember(_teamTreasureInfo.TeamMemberList);
        return _teamTreasureInfo;
    }

    /// <summary>
    /// Hands out the live object, which the next successful query updates in place; null until
    /// flags are set, and again after ClearUserTeamData.
    /// </summary>
    public DefineUserTeamData? GetUserTeamData() => _userTeamData;

    /// <summary>Puts the player's team-event flags in memory as a query would (the samples and tests).</summary>
    internal void SetUserTeamData(DefineUserTeamData? data) => _userTeamData = data;

    public void ClearUserTeamData()
    {
        _userTeamData = null;
        // Empty text stands for no record: _loadRecord returns null for it without logging an
        // error.
        _writeFile(ZarnitConfig.UserTeamDataCacheFile, "");
    }

    /// <summary>The current battle when <paramref name="battleId"/> is null, else the past one of that id.</summary>
    private async Task _asyncQueryBattleInfo(string? battleId)
    {
        // The null test alone picks the mode, so an empty battleId still counts as a history
        // query.
        var history = battleId != null;
        Log(LogType.Log, history ? $"查询历史团战信息, battleId:{battleId}" : "查询团战信息");
        // UserId is read inside the lambda, when the request is built, and not when this method
        // starts.
        var reply = await _askWithUser(() => history ? ZarnitSdk.QueryHistoryTeamBattleInfo(battleId, UserId) : ZarnitSdk.QueryTeamBattleInfo(UserId));
        var success = _judge(reply?.code, history ? "ZarnitSdk.QueryHistoryTeamBattleInfo" : "ZarnitSdk.QueryTeamBattleInfo", () =>
        {
            Log(LogType.Log, history ? "查询历史团战信息成功" : "查询团战信息成功");
            // Current and past battles are stored by the same call, so a past one takes over
            // TeamBattleId, the memory and the cache until the next reply.
            _onGetTeamBattleInfo(reply!.battleId ?? "", reply.endTime,
                _convertMembers(reply.teamMemberList, m => (m.md5UserId, m.userData, m.isBan),
                    (id, data, ban) => new TeamBattleMemberData { userIdMd5 = id, userData = data, isBan = ban }, "转换团战团队成员数据异常"),
                _convertTexts<TeamBattleTeamData>(reply.globalList, "转换团战社团成员数据", "转换团战团队数据异常"));
        });
        // The hook runs after the data is stored, so a handler that calls GetBattleInfo already
        // sees the new battle.
        if (history) onQueryHistoryTeamBattleResult(success);
        else onQueryTeamBattleResult(success);
    }

    private async Task _asyncQueryTeamTreasureInfo(string? treasureId)
    {
        // Follows the battle query's pattern: null asks for the current treasure, any other value
        // for a past one, and either reply replaces the stored treasure.
        var history = treasureId != null;
        Log(LogType.Log, history ? $"查询历史团队宝藏信息，treasureId:{treasureId}" : "查询团队宝藏信息");
        var reply = await _askWithUser(() => history ? ZarnitSdk.QueryHistoryTeamTreasureInfo(treasureId, UserId) : ZarnitSdk.QueryTeamTreasureInfo(UserId));
        var success = _judge(reply?.code, history ? "ZarnitSdk.QueryHistoryTeamTreasureInfo" : "ZarnitSdk.QueryTeamTreasureInfo", () =>
        {
            Log(LogType.Log, history ? "查询历史团队宝藏信息成功"
                : $"查询团队宝藏信息成功, treasureId:{reply!.treasureId} endTime:{reply.endTime} level:{reply.level} sumItemCount:{reply.sumItemCount}");
            _onGetTeamTreasureInfo(reply!.treasureId ?? "", reply.endTime, reply.level, reply.sumItemCount,
                _convertMembers(reply.teamMemberList, m => (m.md5UserId, m.userData, m.isBan),
                    (id, data, ban) => new TeamTreasureMemberData { userIdMd5 = id, userData = data, isBan = ban }, "转换团战社团成员数据异常"));
        });
        if (history) onQueryHistoryTeamTreasureResult(success);
        else onQueryTeamTreasureResult(success);
    }

    /// <summary>
    /// Gives its result twice, through the hook and as the return value, for callers that await it
    /// directly. The stored treasure is not changed by a claim; only a new query refreshes it.
    /// </summary>
    public async Task<bool> _asyncCompleteTeamTreasure(string treasureId)
    {
        Log(LogType.Log, $"领取社团宝藏:{treasureId}");
        var reply = await _askWithUser(() => ZarnitSdk.CompleteTeamTreasure(treasureId, UserId));
        var success = _judge(reply?.code, "ZarnitSdk.CompleteTeamTreasure", () => Log(LogType.Log, "领取社团宝藏成功"));
        onCompleteTeamTreasureResult(success);
        return success;
    }

    /// <summary>
    /// Claims stages of a treasure week: the server's code (200 is its yes), or null when no answer came. A refusal
    /// is the game's to tell, so it is not reported as an error.
    /// </summary>
    public async Task<int?> _asyncClaimTeamTreasureStages(string treasureId, IReadOnlyList<int> stages)
    {
        Log(LogType.Log, $"领取社团宝藏:{treasureId} {string.Join(",", stages)}");
        var reply = await _askWithUser(() => ZarnitSdk.CompleteTeamTreasure(treasureId, UserId, stages));
        // With report off, the refusal is logged as an ordinary line just below. A 200 gives the
        // hook true and returns 200; another code gives false and returns that code; no answer
        // gives false and returns null.
        var success = _judge(reply?.code, "ZarnitSdk.CompleteTeamTreasure", () => Log(LogType.Log, "领取社团宝藏成功"), report: false);
        if (reply != null && !success) Log(LogType.Log, $"社团宝藏领取被拒绝:{reply.code}");
        onCompleteTeamTreasureResult(success);
        return reply?.code;
    }

    /// <summary>
    /// Reads the codes itself instead of going through _judge, because here the no-team answer
    /// counts as success alongside 200.
    /// </summary>
    private async Task _asyncQueryUserTeamData()
    {
        Log(LogType.Log, "查询用户社团数据");
        var success = false;
        var reply = await _askWithUser(() => ZarnitSdk.QueryUserTeamData(UserId));
        if (reply != null)
        {
            if (reply.code == Constants.code_200)
            {
                success = true;
                var d = reply.userTeamData;
                Log(LogType.Log, $"查询用户社团信息成功: isBattleOpen:{d.isBattleOpen} isBattleLessMinMember:{d.isBattleLessMinMember} " +
                                 $"isBattleBan:{d.isBattleBan} isTreasureOpen:{d.isTreasureOpen} isTreasureChangeTeam:{d.isTreasureChangeTeam}");
                // The flags are copied one by one from the server's type into the game's own, so a
                // flag added to either type needs a line here to reach memory and the cache.
                _userTeamData ??= new DefineUserTeamData();
                _userTeamData.isBattleOpen = d.isBattleOpen;
                _userTeamData.isBattleLessMinMember = d.isBattleLessMinMember;
                _userTeamData.isBattleBan = d.isBattleBan;
                _userTeamData.isTreasureOpen = d.isTreasureOpen;
                _userTeamData.isTreasureChangeTeam = d.isTreasureChangeTeam;
                _writeFile(ZarnitConfig.UserTeamDataCacheFile, JsonSerializer.Serialize(_userTeamData, ZarnitData.Json));
            }
            else if (reply.code == CodeNoTeamData)
            {
                // No team: the player's team is dropped, and the answer counts as given.
                success = true;
                // The flags in _userTeamData are not written in this branch.
                _onNoTeamReply();
            }
            else _onHttpErr("ZarnitSdk.QueryUserTeamData", reply.code);
        }
        // Reached with false when no reply came or the code was neither of the two accepted ones;
        // the flags then keep their earlier values.
        onQueryUserTeamDataResult(success);
    }

    internal void _onGetTeamBattleInfo(string battleId, long endTime, List<TeamBattleMemberData> members, List<TeamBattleTeamData> teams)
    {
        TeamBattleId = battleId;
        // Sorted before being stored and cached, so the cache file keeps the game's order. An
        // empty list skips the hook.
        if (members.Count > 0) reSortTeamBattleMember(members);
        if (teams.Count > 0) reSortTeamBattleTeam(teams);
        _teamBattleInfo ??= new TeamBattleInfo();
        _teamBattleInfo.TeamBattleId = battleId;
        _teamBattleInfo.EndTime = _serverTimeToDateTime(endTime);
        _teamBattleInfo.TeamMemberList = members;
        _teamBattleInfo.GlobalList = teams;
        // Each member and team is cached as a JSON text of its own, so on loading, one that does
        // not read is dropped by _convertTexts and the rest survive.
        var cache = new TeamBattleData
        {
            TeamBattleId = battleId,
            EndTimeUnix = _dateTimeToServerTime(_teamBattleInfo.EndTime),
            TeamMemberList = members.Select(m => JsonSerializer.Serialize(m, ZarnitData.Json)).ToList(),
            GlobalTeamList = teams.Select(t => JsonSerializer.Serialize(t, ZarnitData.Json)).ToList(),
        };
        _writeFile(ZarnitConfig.TeamBattleCacheFile, JsonSerializer.Serialize(cache, ZarnitData.Json));
    }

    internal void _onGetTeamTreasureInfo(string treasureId, long endTime, int level, int score, List<TeamTreasureMemberData> members)
    {
        Log(LogType.Log, $"获取到社团宝藏信息 treasureId:{treasureId} endTime:{endTime} level:{level} score:{score}");
        TeamTreasureId = treasureId;
        if (members.Count > 0) reSortTeamTreasureMember(members);
        _teamTreasureInfo ??= new TeamTreasureInfo();
        _teamTreasureInfo.TeamTreasureId = treasureId;
        _teamTreasureInfo.EndTime = _serverTimeToDateTime(endTime);
        // The server's number is kept beside the converted EndTime; unlike the battle, the
        // treasure is cached as this whole object, with both values in it.
        _teamTreasureInfo.EndTimeLong = endTime;
        _teamTreasureInfo.Level = level;
        _teamTreasureInfo.Score = score;
        _teamTreasureInfo.TeamMemberList = members;
        _writeFile(ZarnitConfig.TeamTreasureCacheFile, JsonSerializer.Serialize(_teamTreasureInfo, ZarnitData.Json));
    }

    /// <summary>
    /// Reply rows as members, in reply order: a member whose data text is empty or does not read stays, without data.
    /// </summary>
    private List<TMember> _convertMembers<TRow, TMember>(List<TRow>? rows, Func<TRow, (string? id, string? data, bool ban)> parts,
        Func<string, ZarnitData?, bool, TMember> make, string failure)
    {
        // The two delegates let battle and treasure rows share this loop: parts takes the id, data
        // text and ban flag out of a row, and make builds the matching member type. Null rows give
        // an empty list and no log line.
        var list = new List<TMember>();
        if (rows == null) return list;
        for (int i = 0; i < rows.Count; i++)
        {
            var (id, text, ban) = parts(rows[i]);
            ZarnitData? data = null;
            if (!string.IsNullOrEmpty(text))
            {
                // Caught per row, so one broken text costs that member its data and not the whole
                // reply. The text is clamped to keep the log line short.
                try { data = JsonSerializer.Deserialize<ZarnitData>(text, ZarnitData.Json); }
                catch (JsonException e) { Log(LogType.Error, $"{failure}，json:{ShownText.Clamp(text)} msg:{e.Message}\n{e.StackTrace}"); }
            }
            list.Add(make(id ?? "", data, ban));
        }
        Log(LogType.Log, $"转换团战社团成员数据: {list.Count} members");
        return list;
    }

    /// <summary>JSON texts as records, in order; empty texts and texts that do not read are left out.</summary>
    private List<T> _convertTexts<T>(IEnumerable<string?>? texts, string header, string failure) where T : class
    {
        var list = new List<T>();
        if (texts == null) return list;
        var read = 0;
        foreach (var text in texts)
        {
            // Counted before the empty check, so the log line shows how many were dropped: two
            // good texts, one empty and one broken give 4 read, 2 kept.
            read++;
            if (string.IsNullOrEmpty(text)) continue;
            try
            {
                // A text holding a JSON null parses without error but is no record, so it is left
                // out silently.
                if (JsonSerializer.Deserialize<T>(text, ZarnitData.Json) is { } item) list.Add(item);
            }
            catch (JsonException)
            {
                Log(LogType.Error, $"{failure}，json:{ShownText.Clamp(text)}");
            }
        }
        Log(LogType.Log, $"{header}: {read} read, {list.Count} kept");
        return list;
    }

    /// <summary>
    /// Rebuilds the battle from its cache without calling the sort hooks; GetBattleInfo runs them
    /// when the battle is asked for.
    /// </summary>
    private TeamBattleInfo? _loadTeamBattleInfo()
    {
        var text = _readFile(ZarnitConfig.TeamBattleCacheFile);
        if (text.Length == 0) return null;
        try
        {
            var cache = JsonSerializer.Deserialize<TeamBattleData>(text, ZarnitData.Json);
            var info = new TeamBattleInfo { TeamBattleId = cache.TeamBattleId ?? "", EndTime = _serverTimeToDateTime(cache.EndTimeUnix) };
            // A list absent from the cache leaves the member list as TeamBattleInfo creates it.
            if (cache.TeamMemberList != null)
                info.TeamMemberList = _convertTexts<TeamBattleMemberData>(cache.TeamMemberList, "转换团战社团数据", "转换团战团队成员数据异常");
            if (cache.GlobalTeamList != null)
                info.GlobalList = _convertTexts<TeamBattleTeamData>(cache.GlobalTeamList, "转换团战社团成员数据", "转换团战团队数据异常");
            return info;
        }
        catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException)
        {
            Log(LogType.Error, $"加载团战缓存出错，msg:{e.Message}\n{e.StackTrace}");
            return null;
        }
    }

    private TeamTreasureInfo? _loadTeamTreasureInfo() =>
        _loadRecord<TeamTreasureInfo>(ZarnitConfig.TeamTreasureCacheFile, "加载社团宝藏数据出错");

    private DefineUserTeamData? _loadUserTeamData() =>
        _loadRecord<DefineUserTeamData>(ZarnitConfig.UserTeamDataCacheFile, "加载用户社团数据出错");

    /// <summary>A record cache: none when missing or empty, none with one error line when it does not read.</summary>
    private T? _loadRecord<T>(string file, string failure) where T : class
    {
        var text = _readFile(file);
        if (text.Length == 0) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, ZarnitData.Json);
        }
        catch (JsonException e)
        {
            // The file is left as it is, so the same error is logged at each load until a new
            // record is written over it.
            Log(LogType.Error, $"{failure}，msg:{e.Message}\n{e.StackTrace}");
            return null;
        }
    }
}
