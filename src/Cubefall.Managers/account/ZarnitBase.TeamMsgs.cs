using System.Collections;
using System.Text.Json;
using Cubefall.Backend.Sdk;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// The team's board: its messages, chat, asking for lives and giving them. Posting, asking and giving change the
// board at once and tell the game before the server is asked.
public abstract partial class ZarnitBase
{
    private List<TeamMsg> _teamMsgList = new();

    /// <summary>The board, index 0 first: the live list.</summary>
    public List<TeamMsg> GetTeamMsgList() => _teamMsgList;

    public IEnumerator QueryTeamMsg(bool showWait) => _coroutineExcuteTask(_asyncQueryTeamMsg(), showWait);

    public IEnumerator TeamChat(string content, bool showWait) => _coroutineExcuteTask(_asyncTeamChat(content), showWait);

    public IEnumerator RequestTeamHelp(bool showWait) => _coroutineExcuteTask(_asyncRequestTeamHelp(), showWait);

    public IEnumerator GiveTeamHelp(string msgId, bool showWait) => _coroutineExcuteTask(_asyncGiveTeamHelp(msgId), showWait);

    /// <summary>
    /// The player's team changed: its board is emptied, and a board asked for before is not put in its place. A board
    /// empty already is written as such: a teamless player's every no-team reply writes no file.
    /// </summary>
    private void _clearTeamMsgs()
    {
        _teamBoardShown = ++_teamBoardAsked;
        if (_teamMsgList.Count == 0) return;
        _teamMsgList.Clear();
        _saveTeamMsgData();
    }

    private async Task _asyncQueryTeamMsg()
    {
        Log(LogType.Log, "查询社团信息");
        var asked = ++_teamBoardAsked;
        var reply = await _askWithUser(() => ZarnitSdk.TeamQueryMsg(UserId));
        // The 30-s poll: its messages are read on a worker, and the board is put in place back on the main thread.
        var prepared = await _prepareTeamMsgsOffMain(reply?.code, reply?.teamMsgList);
        onQueryTeamMsgOver(_judge(reply?.code, "ZarnitSdk.TeamQueryMsg", () =>
        {
            Log(LogType.Log, "查询社团信息成功");
            _applyTeamMsgs(prepared, asked);
        }));
    }

    private async Task _asyncTeamChat(string content)
    {
        Log(LogType.Log, $"社团聊天:{content}");
        var sent = _addOwnMessage(new TeamMsg { MsgType = TeamMsgType.Chat, Content = content ?? "" });
        _saveTeamMsgData();
        onTeamChatOver();
        var asked = ++_teamBoardAsked;
        var reply = await _askWithUser(() => ZarnitSdk.TeamChat(UserId, content));
        // The board the reply brings is read on a worker, as the poll's is.
        var prepared = await _prepareTeamMsgsOffMain(reply?.code, reply?.teamMsgList);
        var taken = _judge(reply?.code, "ZarnitSdk.TeamChat", () =>
        {
            Log(LogType.Log, "社团聊天成功");
            _applyTeamMsgs(prepared, asked);
        });
        // A line the server never took leaves the board again: it must not look delivered.
        if (!taken && _removeUnsent(sent)) _saveTeamMsgData();
        onTeamChatResult(taken);
    }

    /// <summary>Takes an own line that no server board has replaced off the board; whether it was still there.</summary>
    private bool _removeUnsent(TeamMsg sent)
    {
        var index = _teamMsgList.FindIndex(m => m.IsMe && m.Id.Length == 0 && m.MsgType == sent.MsgType && m.SendTime == sent.SendTime
            && m.Content == sent.Content);
        if (index < 0) return false;
        _teamMsgList.RemoveAt(index);
        return true;
    }

    private async Task _asyncRequestTeamHelp()
    {
        Log(LogType.Log, "请求社团帮助");
        // The board holds at most one request of the player: a new one replaces the last.
        for (int i = _teamMsgList.Count - 1; i >= 0; i--)
            if (_teamMsgList[i].IsMe && _teamMsgList[i].MsgType == TeamMsgType.Help) _teamMsgList.RemoveAt(i);
        _addOwnMessage(new TeamMsg { MsgType = TeamMsgType.Help, HelpMax = HelpMax, HelpCur = Array.Empty<string>() });
        _saveTeamMsgData();
        onRequestTeamHelpOver();
        var asked = ++_teamBoardAsked;
        var reply = await _askWithUser(() => ZarnitSdk.TeamApplyHelps(UserId));
        var prepared = await _prepareTeamMsgsOffMain(reply?.code, reply?.teamMsgList);
        // A refusal of a help request fails without an error line.
        onRequestTeamHelpResult(_judge(reply?.code, "ZarnitSdk.TeamApplyHelps", () =>
        {
            Log(LogType.Log, "请求社团帮助成功");
            _applyTeamMsgs(prepared, asked);
        }, report: false));
    }

    private async Task _asyncGiveTeamHelp(string msgId)
    {
        Log(LogType.Log, "给予社团帮助");
        var index = _teamMsgList.FindIndex(m => m.Id == msgId);
        if (index >= 0)
        {
            var msg = _teamMsgList[index];
            var givers = msg.HelpCur?.Length ?? 0;
            // The life that fills the request closes it.
            if (givers + 1 >= msg.HelpMax) _teamMsgList.RemoveAt(index);
            else
            {
                if (msg.HelpCur != null) msg.HelpCur = [.. msg.HelpCur, UserIdMD5];
                msg.HasHelped = true;
                _teamMsgList[index] = msg;
            }
        }
        _saveTeamMsgData();
        onGiveTeamHelpOver(msgId);
        var reply = await _askWithUser(() => ZarnitSdk.TeamGivingLife(UserId, msgId));
        onGiveTeamHelpResult(_judge(reply?.code, "ZarnitSdk.TeamGivingLife", () => Log(LogType.Log, "给予社团帮助成功")), msgId);
    }

    /// <summary>Puts a message of the player's at the top of the board, which keeps <see cref="ZarnitConfig.TeamChatMax"/> messages; gives it as put.</summary>
    private TeamMsg _addOwnMessage(TeamMsg msg)
    {
        msg.Id = "";
        msg.SenderIdMd5 = UserIdMD5;
        msg.SenderNickName = getName() ?? "";
        msg.KickMemberMd5 ??= "";
        msg.KickMemberNickName ??= "";
        msg.Content ??= "";
        msg.SendTime = getUtcNow();
        // The cache keeps the time as the server's milliseconds and makes the date again from them.
        msg.SendTimeUnix = _dateTimeToServerTime(msg.SendTime);
        msg.IsMe = true;
        _teamMsgList.Insert(0, msg);
        if (_teamMsgList.Count > ZarnitConfig.TeamChatMax)
            _teamMsgList.RemoveRange(ZarnitConfig.TeamChatMax, _teamMsgList.Count - ZarnitConfig.TeamChatMax);
        return msg;
    }

    private List<TeamMsg> _loadTeamMsgData()
    {
        var text = _readFile(ZarnitConfig.TeamMsgCacheFile);
        if (text.Length == 0) return new List<TeamMsg>();
        try
        {
            var list = JsonSerializer.Deserialize<TeamMsgList>(text, ZarnitData.Json)?.MsgList ?? new List<TeamMsg>();
            for (int i = 0; i < list.Count; i++)
            {
                var m = list[i];
                m.SendTime = _serverTimeToDateTime(m.SendTimeUnix);
                list[i] = m;
            }
            return list;
        }
        catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException or NotSupportedException)
        {
            Log(LogType.Error, $"加载社团消息缓存出错，msg:{e.Message}\n{e.StackTrace}");
            return new List<TeamMsg>();
        }
    }
}
