using System.Collections;
using System.Text;
using Cubefall.Backend.Sdk;
using Cubefall.Core;
using Cubefall.Backend.Sdk.Entry;

namespace Cubefall.Backend.Account;

// The team operations: the recommended teams, search, one team's record, create, edit, join, leave and remove a
// member; the player's team record and the one last looked at; adopting and losing the player's team.
public abstract partial class ZarnitBase
{
    /// <summary>The result code of a team reply when the player has no team any more.</summary>
    public const int CodeNoTeam = 1005;
    /// <summary>The same for the user-team-data reply.</summary>
    public const int CodeNoTeamData = 1004;
    public const int CodeTeamFull = 1006;
    public const int CodeSameTeam = 1007;

    private readonly List<TeamBaseInfo> _teamList = new();
    private Team? _myTeamData;
    private Team? _tempTeamData;

    /// <summary>Set by the create step: true when the reply made a new team, false when it adopted the player's existing one.</summary>
    public bool CreateMadeNewTeam { get; set; }

    /// <summary>The rows of the last recommended-team query or search: the live list, refilled by the next one.</summary>
    public List<TeamBaseInfo> GetTeamList() => _teamList;

    public Team? GetMyTeamData() => _myTeamData;

    public Team? GetTempTeamData() => _tempTeamData;

    public IEnumerator QueryTeam(bool showWait) => _coroutineExcuteTask(_asyncQueryTeam(), showWait);

    public IEnumerator SearchTeam(string name, bool showWait) => _coroutineExcuteTask(_asyncSearchTeam(name), showWait);

    public IEnumerator QueryTeamInfo(string teamId, bool showWait) => _coroutineExcuteTask(_asyncQueryTeamInfo(teamId), showWait);

    /// <summary>Always with the waiting overlay, whatever <paramref name="showWait"/> says.</summary>
    public IEnumerator CreateTeam(string logo, string name, string desc, int status, int minLevel, string data, bool showWait) =>
        _coroutineExcuteTask(_asyncCreateTeam(logo, name, desc, status, minLevel, data), true);

    public IEnumerator EditTeam(string logo, string desc, int status, int minLevel, bool showWait) =>
        _coroutineExcuteTask(_asyncEditTeam(logo, desc, status, minLevel), showWait);

    public IEnumerator JoinTeam(string teamId, bool showWaiting) => _coroutineExcuteTask(_asyncJoinTeam(teamId), showWaiting);

    public IEnumerator LeaveTeam(bool showWait) => _coroutineExcuteTask(_asyncLeaveTeam(), showWait);

    public IEnumerator KickTeamMember(string kickMemberMd5, bool showWait) => _coroutineExcuteTask(_asyncKickMember(kickMemberMd5), showWait);

    /// <summary>The reply of a call that needs the user id and the server; null (no request) when either is missing.</summary>
    private async Task<T?> _askWithUser<T>(Func<Task<T?>> call) where T : class
    {
        if (!await _asyncGetUserId()) return null;
        return await _serverUp() ? await call() : null;
    }

    /// <summary>The team-loss branch shared by the team replies: logs, drops the player's team, and counts as failure.</summary>
    private void _onNoTeamReply()
    {
        Log(LogType.Log, "未有所属社团");
        _onLoseTeam();
    }

    /// <summary>
    /// Judges a reply's code: none is a failure; 200 runs <paramref name="ok"/> and succeeds; where the operation knows
    /// it, the no-team code drops the player's team; any other code goes to the error report of <paramref name="operation"/>.
    /// </summary>
    private bool _judge(int? code, string operation, Action ok, bool teamLoss = true, bool report = true)
    {
        if (code == null) return false;
        if (code == Constants.code_200)
        {
            ok();
            return true;
        }
        if (teamLoss && code == CodeNoTeam) _onNoTeamReply();
        else if (report) _onHttpErr(operation, code.Value);
        return false;
    }

    private async Task _asyncQueryTeam()
    {
        Log(LogType.Log, "查询推荐社团");
        _teamList.Clear();
        var reply = await _askWithUser(() => ZarnitSdk.TeamQuery(UserId));
        onQueryTeamOver(_judge(reply?.code, "ZarnitSdk.TeamQuery", () =>
        {
            Log(LogType.Log, "查询社团成功");
            _teamList.AddRange(reply!.teamBaseInfoList);
        }, teamLoss: false));
    }

    private async Task _asyncSearchTeam(string name)
    {
        Log(LogType.Log, $"搜索社团:{name}");
        _teamList.Clear();
        var reply = await _serverUp() ? await ZarnitSdk.TeamSearch(name) : null;
        // No reply (an empty name or a failed transfer): no hook.
        if (reply == null) return;
        onSearchTeamOver(_judge(reply.code, "ZarnitSdk.TeamSearch", () =>
        {
            Log(LogType.Log, $"搜索社团:{name}成功");
            _teamList.AddRange(reply.teamBaseInfoList);
        }, teamLoss: false));
    }

    private async Task _asyncQueryTeamInfo(string teamId)
    {
        Log(LogType.Log, $"查询社团信息:{teamId}");
        var reply = await _askWithUser(() => ZarnitSdk.TeamQueryInfo(teamId));
        onQueryTeamInfoOver(_judge(reply?.code, "ZarnitSdk.TeamQueryInfo", () =>
        {
            Log(LogType.Log, $"查询社团信息{teamId}成功");
            _onGetTeamInfo(reply!.team, false);
        }, teamLoss: false));
    }

    private async Task _asyncCreateTeam(string logo, string name, string desc, int status, int minLevel, string data)
    {
        Log(LogType.Log, $"创建社团，logo:{logo} name:{name} desc:{desc} status:{status} minLevel:{minLevel} data:{data}");
        var success = false;
        var request = new CreateTeamParams { logo = logo, name = name, description = desc, status = status, minJoinLevel = minLevel, data = data };
        var reply = await _askWithUser(() => ZarnitSdk.TeamCreate(UserId, request));
        if (reply != null)
        {
            if (reply.code is Constants.code_200 or CodeNoTeam)
            {
                // 1005: the player has a team already, and the reply carries it.
                Log(LogType.Log, reply.code == Constants.code_200 ? "创建社团成功" : "已有所属社团");
                CreateMadeNewTeam = reply.code == Constants.code_200;
                _clearTeamMsgs();
                _onGetTeamInfo(reply.team, true);
                success = true;
            }
            else _onHttpErr("ZarnitSdk.TeamCreate", reply.code);
        }
        onCreateTeamOver(success);
    }

    private async Task _asyncEditTeam(string logo, string desc, int status, int minLevel)
    {
        Log(LogType.Log, $"编辑社团，logo:{logo} desc:{desc} status:{status} minLevel:{minLevel} ");
        // The local record takes the new values at once and keeps them when the call fails.
        if (_myTeamData != null)
        {
            _myTeamData.logo = logo;
            _myTeamData.description = desc;
            _myTeamData.status = status;
            _myTeamData.minJoinLevel = minLevel;
            Log(LogType.Log, "修改本地数据完成");
        }
        var request = new EditTeamParams { logo = logo, description = desc, status = status, minJoinLevel = minLevel };
        var reply = await _askWithUser(() => ZarnitSdk.TeamEdit(UserId, request));
        onEditTeamOver(_judge(reply?.code, "ZarnitSdk.TeamEdit", () => Log(LogType.Log, "编辑社团成功")));
    }

    private async Task _asyncJoinTeam(string teamId)
    {
        Log(LogType.Log, $"加入社团，ID:{teamId}");
        var success = false;
        var reply = await _askWithUser(() => ZarnitSdk.TeamJoin(UserId, teamId));
        if (reply != null)
        {
            switch (reply.code)
            {
                case Constants.code_200:
                    Log(LogType.Log, "加入社团成功");
                    _clearTeamMsgs();
                    _onGetTeamInfo(reply.team, true);
                    success = true;
                    break;
                case CodeSameTeam:
                    // The player's own team: the reply's record is empty and adopts nothing; the board stays.
                    Log(LogType.Log, "申请加入的社团与用户当前社团相同");
                    _onGetTeamInfo(reply.team, true);
                    success = true;
                    break;
                case CodeTeamFull:
                    Log(LogType.Log, "加入的社团已经满员");
                    onJoinTeamFull();
                    break;
                default:
                    _onHttpErr("ZarnitSdk.TeamJoin", reply.code);
                    break;
            }
        }
        onJoinTeamOver(success);
    }

    private async Task _asyncLeaveTeam()
    {
        Log(LogType.Log, "离开社团");
        var reply = await _askWithUser(() => ZarnitSdk.TeamLeave(UserId));
        // A 1005 here is an error like any other code.
        onLeaveTeamOver(_judge(reply?.code, "ZarnitSdk.TeamLeave", () =>
        {
            Log(LogType.Log, "离开社团成功");
            _onLoseTeam();
        }, teamLoss: false));
    }

    private async Task _asyncKickMember(string kickUserMd5)
    {
        Log(LogType.Log, $"踢出成员:{kickUserMd5}");
        var reply = await _askWithUser(() => ZarnitSdk.TeamKickMember(UserId, kickUserMd5));
        onKickMemberOver(_judge(reply?.code, "ZarnitSdk.TeamKickMember", () => Log(LogType.Log, $"踢出成员:{kickUserMd5}成功")));
    }

    /// <summary>
    /// Keeps <paramref name="team"/> as the record last looked at and, when it is the player's (<paramref name="myTeam"/>,
    /// or it lists the player among its members), as the player's team. A record without an id adopts nothing.
    /// </summary>
    protected void _onGetTeamInfo(Team? team, bool myTeam)
    {
        if (team == null || string.IsNullOrEmpty(team.id)) return;
        _tempTeamData = team;
        Log(LogType.Log, $"name:{ShownText.Clamp(team.name)} logo:{team.logo} score:{team.score} status:{team.status} help:{team.weekHelps} " +
            $"minJoinLv:{team.minJoinLevel} members:{team.memberDictionary?.Count ?? 0}");
        if (!myTeam && team.memberDictionary?.ContainsKey(UserIdMD5) != true) return;
        _myTeamData = team;
        TeamId = team.id;
        TeamLogo = team.logo ?? "";
        TeamName = team.name ?? "";
    }

    /// <summary>Drops the player's team: the stored id, logo and name, its records and its board; then tells the game.</summary>
    protected void _onLoseTeam()
    {
        _clearTeamMsgs();
        TeamId = "";
        TeamLogo = "";
        TeamName = "";
        if (_myTeamData != null)
        {
            if (_tempTeamData != null && _tempTeamData.id == _myTeamData.id) _tempTeamData = null;
            _myTeamData = null;
        }
        onLoseTeam();
    }
}
