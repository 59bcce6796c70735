using System.Text.Json;
using Cubefall.Backend.Sdk;
using static Cubefall.Backend.Account.ZarnitDefine;
using SdkTeamMsg = Cubefall.Backend.Sdk.Entry.TeamMsg;

namespace Cubefall.Backend.Account;

// A server board read into messages, and the board's cache. A message the last board held word for word is kept
// as it was read, so a poll that brings nothing new parses nothing; a board that is the same as the one shown
// writes nothing.
public abstract partial class ZarnitBase
{
    /// <summary>The last server board by message id, with what each message was read from. Replaced whole, never changed.</summary>
    private Dictionary<string, (SdkTeamMsg Raw, TeamMsg Read)> _teamMsgKnown = new();

    // The boards asked for (the poll, a chat line, a help request), counted on the main thread as each is asked, and
    // the count of the one on show: a reply that lands after the board of a later ask is not put in its place.
    private long _teamBoardAsked;
    private long _teamBoardShown;

    private readonly object _teamMsgWrites = new();
    private long _teamMsgVersion;
    private long _teamMsgWritten;
    private Task _teamMsgWrite = Task.CompletedTask;

    /// <summary>A server board as read off the main thread, with the messages it was read from.</summary>
    public sealed record PreparedTeamMsgs(List<TeamMsg> Board, Dictionary<string, (SdkTeamMsg Raw, TeamMsg Read)> Known, string Me);

    /// <summary>The last cache write handed to a worker; done when that write is.</summary>
    public Task TeamMsgCacheWritten => _teamMsgWrite;

    /// <summary>A successful reply's board read on a worker; null for a failed reply or one without a board.</summary>
    private async Task<PreparedTeamMsgs?> _prepareTeamMsgsOffMain(int? code, List<SdkTeamMsg>? msgs)
    {
        if (code != Constants.code_200 || msgs == null) return null;
        var known = _teamMsgKnown;
        var knownFor = _teamMsgKnownMe;
        var me = UserIdMD5;
        return await Task.Run(() => _prepareTeamMsgs(msgs, known, knownFor, me));
    }

    /// <summary>
    /// The reply's messages in its order; one that <paramref name="known"/> (read for the player <paramref name="knownFor"/>)
    /// holds unchanged, for the same player, is taken as it was read. Reads no state of the account.
    /// </summary>
    private PreparedTeamMsgs? _prepareTeamMsgs(List<SdkTeamMsg>? msgs, Dictionary<string, (SdkTeamMsg Raw, TeamMsg Read)> known,
        string knownFor, string me)
    {
        if (msgs == null) return null;
        var board = new List<TeamMsg>(msgs.Count);
        var next = new Dictionary<string, (SdkTeamMsg Raw, TeamMsg Read)>(msgs.Count);
        var sameMe = me == knownFor;
        foreach (var m in msgs)
        {
            var read = m != null && sameMe && m.id != null && known.TryGetValue(m.id, out var old) && SameRaw(old.Raw, m)
                ? old.Read
                : _convertTeamMsg(m, me);
            board.Add(read);
            if (m?.id != null) next[m.id] = (m, read);
        }
        return new PreparedTeamMsgs(board, next, me);
    }

    // Whose board _teamMsgKnown was read for: the own flags of its messages depend on it.
    private string _teamMsgKnownMe = "";

    private static bool SameRaw(SdkTeamMsg a, SdkTeamMsg b) =>
        a.category == b.category && a.createTime == b.createTime && a.md5SenderId == b.md5SenderId
        && a.senderNickname == b.senderNickname && a.content == b.content;

    /// <summary>
    /// A prepared board, the <paramref name="asked"/>-th asked for, replaces the local one, unless the board of a later
    /// ask is on show already; the cache is written on a worker, and only when the board changed.
    /// </summary>
    private void _applyTeamMsgs(PreparedTeamMsgs? prepared, long asked)
    {
        if (prepared == null) return;
        if (asked < _teamBoardShown)
        {
            Log(LogType.Log, $"获取聊天信息: {prepared.Board.Count} messages, older than the board shown, dropped");
            return;
        }
        _teamBoardShown = asked;
        Log(LogType.Log, $"获取聊天信息: {prepared.Board.Count} messages");
        _teamMsgKnown = prepared.Known;
        _teamMsgKnownMe = prepared.Me;
        var changed = !SameBoard(_teamMsgList, prepared.Board);
        _teamMsgList.Clear();
        _teamMsgList.AddRange(prepared.Board);
        if (!changed) return;
        var version = ++_teamMsgVersion;
        // The prepared list is no one else's: it is the snapshot the worker writes.
        var snapshot = prepared.Board;
        _teamMsgWrite = Task.Run(() => _writeTeamMsgs(version, snapshot));
    }

    private static bool SameBoard(List<TeamMsg> a, List<TeamMsg> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
            if (!SameMessage(a[i], b[i])) return false;
        return true;
    }

    private static bool SameMessage(in TeamMsg a, in TeamMsg b) =>
        a.Id == b.Id && a.MsgType == b.MsgType && a.SenderIdMd5 == b.SenderIdMd5 && a.SenderNickName == b.SenderNickName
        && a.KickMemberMd5 == b.KickMemberMd5 && a.KickMemberNickName == b.KickMemberNickName && a.HelpMax == b.HelpMax
        && a.HasHelped == b.HasHelped && a.Content == b.Content && a.SendTime == b.SendTime && a.SendTimeUnix == b.SendTimeUnix
        && a.IsMe == b.IsMe && (ReferenceEquals(a.HelpCur, b.HelpCur)
            || (a.HelpCur != null && b.HelpCur != null && a.HelpCur.AsSpan().SequenceEqual(b.HelpCur)));

    /// <summary>Writes the board as it is now, on the caller's thread.</summary>
    private void _saveTeamMsgData() => _writeTeamMsgs(++_teamMsgVersion, _teamMsgList);

    /// <summary>Writes a board taken as <paramref name="version"/>; one older than the board written last is dropped, so it never overtakes it.</summary>
    private void _writeTeamMsgs(long version, List<TeamMsg> board)
    {
        lock (_teamMsgWrites)
        {
            if (version < _teamMsgWritten) return;
            _teamMsgWritten = version;
            _writeFile(ZarnitConfig.TeamMsgCacheFile, JsonSerializer.Serialize(new TeamMsgList { MsgList = board }, ZarnitData.Json));
        }
    }

    protected TeamMsg _convertTeamMsg(SdkTeamMsg? msg, string me)
    {
        var result = new TeamMsg { Id = "", SenderIdMd5 = "", SenderNickName = "", KickMemberMd5 = "", KickMemberNickName = "", Content = "" };
        if (msg == null) return result;
        result.Id = msg.id ?? "";
        if (msg.category is >= 1 and <= 5) result.MsgType = (TeamMsgType)msg.category;
        result.SenderIdMd5 = msg.md5SenderId ?? "";
        result.IsMe = msg.md5SenderId != null && msg.md5SenderId == me;
        result.SenderNickName = msg.senderNickname ?? "";
        try
        {
            var content = JsonSerializer.Deserialize<RawTeamMsgContent>(msg.content ?? "", ZarnitData.Json) ?? new RawTeamMsgContent();
            switch (result.MsgType)
            {
                case TeamMsgType.Chat:
                    result.Content = content.chatContent ?? "";
                    break;
                case TeamMsgType.Help:
                    result.HelpMax = content.sumProgress;
                    result.HelpCur = content.curProgress;
                    result.HasHelped = content.curProgress?.Contains(me) == true;
                    break;
                case TeamMsgType.Kick:
                    result.KickMemberMd5 = content.md5UserId ?? "";
                    result.KickMemberNickName = content.kickedNickname ?? "";
                    break;
            }
        }
        catch (JsonException e)
        {
            Log(LogType.Error, $"转换社团消息异常，Error:{e.Message}，消息内容:\n{msg.content}");
        }
        result.SendTime = _serverTimeToDateTime(msg.createTime);
        result.SendTimeUnix = msg.createTime;
        return result;
    }
}
