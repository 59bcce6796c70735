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

/// <summary>One row of the message panel, made afresh from a message of the backend's board at each refresh.</summary>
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

    public bool IsChatOrHelp => Kind is TeamMessageKind.chat_me or TeamMessageKind.chat_oterhs or TeamMessageKind.help_me or TeamMessageKind.help_others;

    public static TeamMessageData From(ZarnitDefine.TeamMsg msg) => new()
    {
        Id = msg.Id ?? "",
        Kind = KindOf(msg.MsgType, msg.IsMe),
        SenderId = msg.SenderIdMd5 ?? "",
        SenderName = msg.SenderNickName ?? "",
        KickedId = msg.KickMemberMd5 ?? "",
        KickedName = msg.KickMemberNickName ?? "",
        HelpMax = msg.HelpMax,
        HelpCount = msg.HelpCur?.Length ?? 0,
        HasHelped = msg.HasHelped,
        Content = msg.Content ?? "",
        SendTime = msg.SendTime,
        SendTimeUnix = msg.SendTimeUnix,
    };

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
        foreach (var msg in board) rows.Add(From(msg));
        foreach (var row in rows)
        {
            if (!row.IsChatOrHelp) continue;
            if (row.Kind is TeamMessageKind.chat_me or TeamMessageKind.help_me) row.Sending = sendingMark;
            break;
        }
        rows.Reverse();
        return rows;
    }
}
