using System.Collections;
using System.Text;
using System.Text.Json;
using Cubefall.Backend.Sdk;
using Cubefall.Core;
using Cubefall.Backend.Sdk.Entry;
using Cubefall.Backend.Sdk.Response;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// Rank groups: the small server-side groups a weekly race joins per category, their members' rows and the
// player's own data text in the group.
public abstract partial class ZarnitBase
{
    /// <summary>The record a row whose data does not read stands on: a member with nothing counted.</summary>
    protected static readonly ZarnitData _defaultData = new();

    private readonly Dictionary<int, List<RankField>> _groupRankData = new();
    private readonly JoinGroupParams _joinGroupParams = new();
    private readonly StringBuilder _logSb = new();
    // Categories whose join is under way: a query of one waits for the join's group id instead of failing without it.
    private readonly HashSet<int> _joiningGroups = new();
    // Saves of the player's data text under way, by category: a query waits for them, so its rows hold what was saved.
    private readonly Dictionary<int, int> _savingGroups = new();

    /// <summary>Joins the player's group of the category; the outcome goes to <see cref="onQueryGroupOver"/>.</summary>
    public IEnumerator JoinGroup(int category, DateTime startTime, DateTime endTime, bool validateTime, int level, bool showWaiting,
        ProfileField[] fields)
    {
        if (!enableSaveData()) yield break;
        yield return _coroutineExcuteTask(_asyncJoinGroup(category, startTime, endTime, validateTime, level, fields), showWaiting);
    }

    /// <summary>
    /// Fetches the members of the player's group of the category, once the category's join and saves under way have
    /// ended; the outcome goes to <see cref="onQueryGroupOver"/>.
    /// </summary>
    public IEnumerator QueryGroupMember(int category)
    {
        while (_joiningGroups.Contains(category) || _savingGroups.ContainsKey(category)) yield return null;
        yield return _coroutineExcuteTask(_asyncQueryGroupMemberData(category), false);
    }

    /// <summary>Uploads the player's data text into the group of the category when saving is on; no hook reports it.</summary>
    public void SaveGroupData(int category, ProfileField[] fields)
    {
        if (!enableSaveData()) return;
        excuteCoroutine(_coroutineExcuteTask(_asyncSaveGroupData(category, fields), false));
    }

    /// <summary>Adds one made-up member to a group of the category; the player's own account is left as it is.</summary>
    public IEnumerator AddFakeDataOfGroup(int category, DateTime startTime, DateTime endTime, int level) =>
        _coroutineExcuteTask(_asyncAddFakeDataOfGroup(category, startTime, endTime, level), false);

    /// <summary>The rows of the group of the category (from this run's replies, else from its cache), after the game's hooks.</summary>
    public List<RankField> GetGroupRankData(int category)
    {
        if (!_groupRankData.TryGetValue(category, out var rows))
        {
            rows = new List<RankField>();
            _convertGroupRankData(_loadGroupRank(category).ToDictionary(m => m.Key, string? (m) => m.Value), rows);
            _groupRankData[category] = rows;
        }
        ZarnitData? own = null;
        foreach (var row in rows)
            if (row.IsMe) own = row.Data;
        onSetLocalDataOfGroup(category, own);
        reSortGroup(category, rows);
        return rows;
    }

    /// <summary>A group's data text: the fields as one JSON object, <c>{}</c> for none.</summary>
    public static string _getGroupDataJson(ProfileField[]? fields)
    {
        if (fields == null || fields.Length == 0) return "{}";
        var sb = new StringBuilder("{");
        for (var i = 0; i < fields.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(fields[i].Serialize());
        }
        return sb.Append('}').ToString();
    }

    // The login id of a data text is never written to the log in the clear.
    private static string LoggableGroupData(ProfileField[]? fields) =>
        _getGroupDataJson(fields?.Select(f => f.Key == "FbId" ? f with { TextValue = Masked(f.TextValue) } : f).ToArray());

    private async Task _asyncJoinGroup(int category, DateTime startTime, DateTime endTime, bool validateTime, int level, ProfileField[] fields)
    {
        _joiningGroups.Add(category);
        try { await JoinGroupNow(category, startTime, endTime, validateTime, level, fields); }
        finally { _joiningGroups.Remove(category); }
    }

    private async Task JoinGroupNow(int category, DateTime startTime, DateTime endTime, bool validateTime, int level, ProfileField[] fields)
    {
        var data = _getGroupDataJson(fields);
        Log(LogType.Log, $"加入小组，分类:{category} 级别:{level} 数据:{LoggableGroupData(fields)}");
        if (!await _asyncGetUserId()) return;
        var success = false;
        if (validateTime && !await _asyncValidTime(null))
        {
            onQueryGroupOver(category, false);
            return;
        }
        _joinGroupParams.userId = UserId;
        _joinGroupParams.startTime = _dateTimeToServerTime(startTime);
        _joinGroupParams.endTime = _dateTimeToServerTime(endTime);
        _joinGroupParams.category = category;
        _joinGroupParams.level = level;
        _joinGroupParams.data = data;
        var reply = await _serverUp() ? await ZarnitSdk.GroupJoin(_joinGroupParams) : null;
        if (reply != null)
        {
            if (reply.code == 200)
            {
                Log(LogType.Log, "加入小组成功");
                GroupId[category] = reply.groupId ?? "";
                await ReceiveGroupMembers(category, reply.memberInfoDict);
                success = true;
            }
            else _onHttpErr("ZarnitSdk.GroupJoin", reply.code);
        }
        onQueryGroupOver(category, success);
    }

    private async Task _asyncQueryGroupMemberData(int category)
    {
        var success = false;
        Log(LogType.Log, $"查询组排行榜, 分类:{category}");
        var groupId = GroupId[category];
        if (groupId.Length == 0) Log(LogType.Error, "没有组ID，无法查询");
        else
        {
            Log(LogType.Log, $"开始查询组排行榜，GroupId:{groupId} category {category}");
            var reply = await _serverUp() ? await ZarnitSdk.GroupQuery(groupId, category) : null;
            if (reply != null)
            {
                if (reply.code == 200)
                {
                    Log(LogType.Log, "查询组成员数据成功");
                    await ReceiveGroupMembers(category, reply.memberInfoDict);
                    success = true;
                }
                else _onHttpErr("ZarnitSdk.GroupQuery", reply.code);
            }
        }
        onQueryGroupOver(category, success);
    }

    private async Task _asyncSaveGroupData(int category, ProfileField[] fields)
    {
        _savingGroups[category] = _savingGroups.GetValueOrDefault(category) + 1;
        try { await SaveGroupDataNow(category, fields); }
        finally
        {
            if (--_savingGroups[category] == 0) _savingGroups.Remove(category);
        }
    }

    private async Task SaveGroupDataNow(int category, ProfileField[] fields)
    {
        var data = _getGroupDataJson(fields);
        Log(LogType.Log, $"保存小组数据，分类:{category} 数据:{LoggableGroupData(fields)}");
        if (!await _asyncGetUserId()) return;
        var groupId = GroupId[category];
        if (groupId.Length == 0)
        {
            Log(LogType.Error, $"没有组Id，保存数据失败，category:{category}");
            return;
        }
        var reply = await _serverUp() ? await ZarnitSdk.GroupSaveData(UserId, groupId, data, category) : null;
        if (reply == null) return;
        if (reply.code == 200) Log(LogType.Log, "保存组数据成功");
        else _onHttpErr("ZarnitSdk.GroupSaveData", reply.code);
    }

    /// <summary>Logs a new made-up player in by a random device uid; its user id, or null when the login did not succeed.</summary>
    private async Task<string?> FakeLogin()
    {
        var uid = Guid.NewGuid().ToString("D");
        Log(LogType.Log, $"使用假UID登录:{uid}");
        var login = await _serverUp() ? await ZarnitSdk.UserUidLogin(uid, "deviceId") : null;
        if (login == null) return null;
        if (login.code != 200)
        {
            _onHttpErr("ZarnitSdk.UserUidLogin", login.code);
            return null;
        }
        Log(LogType.Log, "使用假UID登录成功");
        if (login.serverUserInfo is not { } info) return null;
        var fakeId = info.userId ?? "";
        Log(LogType.Log, $"假用户UserId:{fakeId}");
        return fakeId;
    }

    private async Task _asyncAddFakeDataOfGroup(int category, DateTime startTime, DateTime endTime, int level)
    {
        if (await FakeLogin() is not { } fakeId) return;
        var record = new ZarnitData();
        onSetFakeDataOfGroup(category, record);
        var fields = new List<ProfileField>();
        _getDataFields(record, fields);
        var text = _getGroupDataJson(fields.ToArray());
        Log(LogType.Log, $"加入小组，分类:{category} 假数据:{text}");
        _joinGroupParams.userId = fakeId;
        _joinGroupParams.startTime = _dateTimeToServerTime(startTime);
        _joinGroupParams.endTime = _dateTimeToServerTime(endTime);
        _joinGroupParams.category = category;
        _joinGroupParams.data = text;
        _joinGroupParams.level = level;
        var reply = await ZarnitSdk.GroupJoin(_joinGroupParams);
        if (reply == null) return;
        if (reply.code == 200) Log(LogType.Log, "加入小组成功");
        else _onHttpErr("ZarnitSdk.GroupJoin", reply.code);
    }

    /// <summary>A reply's members replace the category's rows and its cache; a reply without them empties the rows only.</summary>
    public void _onGetGroupMemberData(int category, IReadOnlyDictionary<string, string?>? memberData) =>
        _applyGroupMembers(category, _prepareGroupMembers(category, memberData));

    /// <summary>
    /// A reply's members read and its cache written on a worker (each row's data text is JSON to read), then put in
    /// place back on the caller's thread, the main one, as the next step after the wait.
    /// </summary>
    private async Task ReceiveGroupMembers(int category, IReadOnlyDictionary<string, string?>? memberData)
    {
        var rows = await Task.Run(() => _prepareGroupMembers(category, memberData));
        _applyGroupMembers(category, rows);
    }

    /// <summary>The rows of a reply's members, with the category's cache written; empty for a reply without members, whose cache stays.</summary>
    public List<RankField> _prepareGroupMembers(int category, IReadOnlyDictionary<string, string?>? memberData)
    {
        var rows = new List<RankField>();
        // The client reads a missing member map as an empty one: either way the last cache stays.
        if (memberData == null || memberData.Count == 0) return rows;
        _convertGroupRankData(memberData, rows);
        lock (_cacheWrites) _saveGroupRank(category, memberData.ToDictionary(m => m.Key, m => m.Value ?? ""));
        return rows;
    }

    /// <summary>Puts prepared rows in place of the category's.</summary>
    public void _applyGroupMembers(int category, List<RankField> prepared)
    {
        if (!_groupRankData.TryGetValue(category, out var rows))
        {
            rows = new List<RankField>();
            _groupRankData[category] = rows;
        }
        rows.Clear();
        rows.AddRange(prepared);
    }

    /// <summary>One row per member in the map's order; a data text that does not read gives the shared empty record.</summary>
    public void _convertGroupRankData(IReadOnlyDictionary<string, string?>? rawData, List<RankField>? rank)
    {
        if (rawData == null || rank == null) return;
        foreach (var (key, value) in rawData)
        {
            rank.Add(new RankField
            {
                EncryptUserId = key,
                TeamId = "",
                TeamName = "",
                Data = ReadRowData(value, () => $"转换排行榜数据异常，data:{ShownText.Clamp(value)}"),
                IsMe = key == UserIdMD5,
            });
        }
        Log(LogType.Log, $"分组成员: {rank.Count} rows, own place {rank.FindIndex(r => r.IsMe)}");
    }

    /// <summary>A row's data text read into a record; none, or a text that does not read, gives the shared empty record (logged once as <paramref name="failure"/>).</summary>
    private ZarnitData ReadRowData(string? text, Func<string> failure)
    {
        if (string.IsNullOrEmpty(text)) return _defaultData;
        try
        {
            return JsonSerializer.Deserialize<ZarnitData>(text, ZarnitData.Json) ?? _defaultData;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log(LogType.Error, failure());
            return _defaultData;
        }
    }
}
