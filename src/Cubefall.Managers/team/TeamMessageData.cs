using Cubefall.Backend.Account;

namespace Cubefall.Teams;

/// <summary>What one row of the team's message panel shows. The fifth name keeps its old spelling.</summary>
public enum TeamMessageKind
{
    none = 0,
    user_join_team = 1,
    user_leave_team = 2,
    user_kick = 3,
    chat_me = 4,
    chat_oterhs = 5,
    help_me = 6,
    help_others = 7,
}

/// <summary>One row of the message panel, from a message of the backend's board; the panel keeps a shown row's record and takes the message into it again at each refresh.</summary>
public sealed class TeamMessageData
{
    public int HelpMax = 5;
    public string Id = "";
    public DateTime SendTime;
    public long SendTimeUnix;
    public TeamMessageKind Kind;
    public string SenderName = "";
    public string KickedName = "";
    public string Content = "";
    public int HelpCount;
    public bool HasHelped;
    public string SenderId = "";
    public string KickedId = "";
    public bool Sending;

    public bool IsChatOrHelp => IsChatOrHelpKind(Kind);

    public static bool IsChatOrHelpKind(TeamMessageKind kind) =>
        kind is TeamMessageKind.chat_me or TeamMessageKind.chat_oterhs or TeamMessageKind.help_me or TeamMessageKind.help_others;

    /// <summary>The panel's own kinds, which carry the sending mark on the newest chat line or request.</summary>
    public static bool IsMineKind(TeamMessageKind kind) => kind is TeamMessageKind.chat_me or TeamMessageKind.help_me;

    public static TeamMessageData From(ZarnitDefine.TeamMsg msg)
    {
        var data = new TeamMessageData();
        data.Take(msg, false);
        return data;
    }

    /// <summary>Takes <paramref name="msg"/> and the sending mark into this record; answers whether anything changed.</summary>
    public bool Take(ZarnitDefine.TeamMsg msg, bool sending)
    {
        var changed = false;
        Set(ref Id, msg.Id ?? "", ref changed);
        Set(ref Kind, KindOf(msg.MsgType, msg.IsMe), ref changed);
        Set(ref SenderId, msg.SenderIdMd5 ?? "", ref changed);
        Set(ref SenderName, msg.SenderNickName ?? "", ref changed);
        Set(ref KickedId, msg.KickMemberMd5 ?? "", ref changed);
        Set(ref KickedName, msg.KickMemberNickName ?? "", ref changed);
        Set(ref HelpMax, msg.HelpMax, ref changed);
        Set(ref HelpCount, msg.HelpCur?.Length ?? 0, ref changed);
        Set(ref HasHelped, msg.HasHelped, ref changed);
        Set(ref Content, msg.Content ?? "", ref changed);
        Set(ref SendTime, msg.SendTime, ref changed);
        Set(ref SendTimeUnix, msg.SendTimeUnix, ref changed);
        Set(ref Sending, sending, ref changed);
        return changed;
    }

    private static void Set<T>(ref T field, T value, ref bool changed)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        changed = true;
    }

    public static TeamMessageKind KindOf(ZarnitDefine.TeamMsgType type, bool isMe) => (int)type switch
    {
        1 => TeamMessageKind.user_join_team,
        2 => TeamMessageKind.user_leave_team,
        3 => TeamMessageKind.user_kick,
        4 => isMe ? TeamMessageKind.help_me : TeamMessageKind.help_others,
        5 => isMe ? TeamMessageKind.chat_me : TeamMessageKind.chat_oterhs,
        _ => TeamMessageKind.none,
    };

    /// <summary>
    /// The panel's rows, oldest first, from the board (newest first): the newest chat line or help request carries the
    /// sending mark when it is the player's own.
    /// </summary>
    public static List<TeamMessageData> Rows(IReadOnlyList<ZarnitDefine.TeamMsg> board, bool sendingMark)
    {
        var rows = new List<TeamMessageData>(board.Count);
        var marked = MarkedIndex(board);
        for (var i = board.Count - 1; i >= 0; i--)
        {
            var row = From(board[i]);
            row.Sending = i == marked && sendingMark;
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>The board's index of the message that carries the sending mark: the newest chat line or request when it is the player's own; -1 for none.</summary>
    public static int MarkedIndex(IReadOnlyList<ZarnitDefine.TeamMsg> board)
    {
        for (var i = 0; i < board.Count; i++)
        {
            var kind = KindOf(board[i].MsgType, board[i].IsMe);
            if (IsChatOrHelpKind(kind)) return IsMineKind(kind) ? i : -1;
        }
        return -1;
    }
}
