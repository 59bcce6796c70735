namespace Cubefall.Backend.Account;

// The records of the team board, the mailbox and the battle's cache form.
public static partial class ZarnitDefine
{
    /// <summary>One message of the team's board; a value copied in and out of the list.</summary>
    public struct TeamMsg
    {
        public string Id;
        public TeamMsgType MsgType;
        public string SenderIdMd5;
        public string SenderNickName;
        public string KickMemberMd5;
        public string KickMemberNickName;
        public int HelpMax;
        public string[]? HelpCur;
        public bool HasHelped;
        public string Content;
        /// <summary>Not written to the cache: it is made again from <see cref="SendTimeUnix"/>.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public DateTime SendTime;
        public long SendTimeUnix;
        public bool IsMe;
    }

    /// <summary>The board as its cache holds it.</summary>
    public sealed class TeamMsgList
    {
        public List<TeamMsg>? MsgList;
    }

    /// <summary>The content object of a server message; which keys count depends on its category.</summary>
    public sealed class RawTeamMsgContent
    {
        public string? md5UserId;
        public string? kickedNickname;
        public int sumProgress;
        public string[]? curProgress;
        public string? chatContent;
    }

    public sealed class EmailTeamGiveLifeData
    {
        public string nickname = "";
    }

    public sealed class EmailData
    {
        public string Id = "";
        public EmailType Type;
        public string Content = "";
        public EmailTeamGiveLifeData? TeamGiveLifeData;
    }

    /// <summary>The mails of one type as their cache holds them.</summary>
    public sealed class EmailList
    {
        public List<EmailData>? Emails;
    }

    /// <summary>The cache form of a battle: its end in server milliseconds and each member and team as a JSON text.</summary>
    public struct TeamBattleData
    {
        public string TeamBattleId;
        public long EndTimeUnix;
        public List<string>? TeamMemberList;
        public List<string>? GlobalTeamList;
    }
}
