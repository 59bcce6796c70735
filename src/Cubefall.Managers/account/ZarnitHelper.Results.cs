using Cubefall.Engine;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// The result hooks, into the team screens, the race managers and the ranking tab.
public partial class ZarnitHelper
{
    /// <summary>Hands the returned record to the game's merge, as the player data knows it.</summary>
    public override bool onSync(LoginType type, UserInfo info)
    {
        Log.Dev("[ZarnitHelper]登录之后同步数据 onSync");
        if (info.userData is not { } data) return true;
        var merge = AccountLink.Current.RefreshProgress;
        if (merge != null) merge((int)type, ToArchive(data));
        else Log.Dev("[ZarnitHelper]onSync: no merge wired, the record is dropped");
        return true;
    }

    public static PlayerArchive ToArchive(ZarnitData d)
    {
        var infinite = ZarnitData.Str2Dt(d.Life_Infinite);
        return new PlayerArchive
        {
            PortraitId = d.PortraitId,
            Name = d.Name ?? "",
            CurLevel = d.CurLevel,
            Coin = d.Coin,
            PreProp1 = d.PreProp1,
            PreProp2 = d.PreProp2,
            PreProp3 = d.PreProp3,
            Prop1 = d.Prop1,
            Prop2 = d.Prop2,
            Prop3 = d.Prop3,
            Life = d.Life,
            Life_Infinite = infinite == DateTime.MinValue ? null : infinite,
            Remove_Ads = d.Remove_Ads,
            HasRating = d.HasRating,
            TotalStarNum = d.TotalStarNum,
            TeamId = d.TeamId ?? "",
            TeamName = d.TeamName ?? "",
        };
    }

    /// <summary>A login that reached the server uploads the local record, merged: an account made anew (a rebuilt store) gets the player's progress.</summary>
    public override void onLoginOver(bool success)
    {
        if (success) SaveData(PlayerProfileFields.BuildArchiveFields());
    }

    public override void onSaveDataOver(string fieldName, bool success)
    {
        if (AccountLink.Current.FieldSaved is { } hook) hook(fieldName, success);
        else Log.Dev($"[ZarnitHelper]onSaveDataOver {fieldName} {success}: no team events wired");
    }

    /// <summary>Whatever the outcome, the ranking tab shows what the caches hold now and the loading overlay goes.</summary>
    public override void onQueryRankOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]查询排行榜数据：{success}");
        if (AccountLink.Current.RankingLoaded is { } hook) hook();
        else Log.Dev("[ZarnitHelper]onQueryRankOver: no ranking tab wired");
        Cubefall.Core.Windows.LoadingMask.GetInstance()?.Hide();
    }

    public override void onQueryGroupOver(int category, bool success)
    {
        Log.Dev($"[ZarnitHelper]查询小组数据完成：{category} {success}");
        if (AccountLink.Current.GroupQueried is { } hook) hook(category, success);
        else Log.Dev("[ZarnitHelper]onQueryGroupOver: no race wired, the outcome is dropped");
    }

    public override void onSetLocalRankData(ZarnitData? data) { }
    public override void onSetLocalDataOfGroup(int category, ZarnitData? data) { }
    public override void onSetLocalDataOfTeamBattle(TeamBattleInfo battleInfo) { }
    public override void onSetLocalDataOfTeamTreasure(TeamTreasureInfo treasureInfo) { }

    public override void onJoinTeamFull() => Tip("JoinTeamFull");

    public override void onEditTeamOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]编辑社团完成 {success}");
        TeamReplied(TeamReply.Edit, success);
    }

    // The server says the player is in no team any more: the joined flag goes down now, not at the next login, so
    // the team events stop counting for a team that is gone.
    public override void onLoseTeam()
    {
        if (AccountLink.Current.TeamJoined is { } joined) joined(false);
    }

    public override void onQueryTeamInfoOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]查询社团信息完成 {success}");
        if (!success) Tip("QueryTeamInfoFailed");
        TeamReplied(TeamReply.Info, success);
    }

    public override void onQueryTeamOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]获取推荐社团列表完成 {success}");
        TeamReplied(TeamReply.List, success);
    }

    public override void onSearchTeamOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]获取搜索社团列表完成 {success}");
        TeamReplied(TeamReply.Search, success);
    }

    public override void onKickMemberOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]踢出成员完成 {success}");
        TeamReplied(TeamReply.Kick, success);
    }

    /// <summary>Hands a team reply to the team screens.</summary>
    private static void TeamReplied(TeamReply reply, bool success)
    {
        if (AccountLink.Current.TeamReplied is { } hook) hook(reply, success);
        else Log.Dev($"[ZarnitHelper]{reply}: no team screens wired, the reply is dropped");
    }

    public override void onQueryTeamMsgOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]查询社团消息列表完成 {success}");
        TeamLife(TeamLifeReply.Messages, success);
    }

    public override void onTeamChatOver()
    {
        Log.Dev("[ZarnitHelper]社团聊天完成");
        TeamLife(TeamLifeReply.ChatAdded, true);
    }

    public override void onTeamChatResult(bool success)
    {
        Log.Dev($"[ZarnitHelper]社团聊天出结果 {success}");
        TeamLife(TeamLifeReply.Chat, success);
    }

    public override void onRequestTeamHelpOver()
    {
        Log.Dev("[ZarnitHelper]社团帮助请求完成 ");
        TeamLife(TeamLifeReply.HelpAsked, true);
    }

    public override void onRequestTeamHelpResult(bool success)
    {
        Log.Dev($"[ZarnitHelper]请求社团帮助完成 {success}");
        TeamLife(TeamLifeReply.HelpRequest, success);
    }

    public override void onGiveTeamHelpOver(string msgId)
    {
        Log.Dev($"[ZarnitHelper]给予社团帮助完成 {msgId}");
        TeamLife(TeamLifeReply.HelpGiven, true, msgId);
    }

    public override void onGiveTeamHelpResult(bool success, string msgId)
    {
        Log.Dev($"[ZarnitHelper]给予社团帮助成功 {success} {msgId}");
        TeamLife(TeamLifeReply.Help, success, msgId);
    }

    public override void onQueryEmailOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]查询邮件完成 {success}");
        TeamLife(TeamLifeReply.Mails, success);
    }

    public override void onCompleteEmailOver() => Log.Dev("[ZarnitHelper]完成邮件完成");

    public override void onCompleteEmailResult(bool success, string emailId, bool answered)
    {
        Log.Dev($"[ZarnitHelper]完成邮件出结果 {success} {emailId}");
        TeamLife(TeamLifeReply.MailClaim, success, emailId, answered);
    }

    /// <summary>Hands a step of the team's board or mailbox to the team life screens and managers.</summary>
    private static void TeamLife(TeamLifeReply reply, bool success, string id = "", bool answered = true)
    {
        if (AccountLink.Current.TeamLifeReplied is { } hook) hook(reply, success, id ?? "", answered);
        else Log.Dev($"[ZarnitHelper]{reply}: no team life wired, the step is dropped");
    }

    public override void onQueryTeamBattleResult(bool success) => BattleQueried("查询团战信息出结果 ", success);
    public override void onQueryHistoryTeamBattleResult(bool success) => BattleQueried("查询团战历史信息出结果 ", success);
    public override void onQueryTeamTreasureResult(bool success) => TreasureQueried("查询社团宝藏出结果 ", success);
    public override void onQueryHistoryTeamTreasureResult(bool success) => TreasureQueried("查询历史社团宝藏出结果 ", success);

    // A failed team-event query shows the no-network tip; either way the event ranks what is cached.
    private static void BattleQueried(string line, bool success) => EventQueried(line, success, AccountLink.Current.TeamBattleQueried);

    private static void TreasureQueried(string line, bool success) => EventQueried(line, success, AccountLink.Current.TeamTreasureQueried);

    private static void EventQueried(string line, bool success, Action<bool>? hook)
    {
        Log.Dev("[ZarnitHelper]" + line + success);
        if (!success) Tip("NoInternetPop");
        if (hook != null) hook(success);
        else Log.Dev("[ZarnitHelper]no team events wired, the outcome is dropped");
    }

    public override void onCompleteTeamTreasureResult(bool success) => Log.Dev($"[ZarnitHelper]领取社团宝藏出结果 {success}");
    public override void onQueryUserTeamDataResult(bool success) => Log.Dev($"[ZarnitHelper]查询用户社团数据出结果 {success}");

    /// <summary>The text of <paramref name="key"/> in the tip window; a key the language table lacks shows nothing.</summary>
    private static void Tip(string key)
    {
        if (Cubefall.Core.Texts.LanguageManager.GetInstance().GetText(key) is { } text) Cubefall.Core.Windows.SimpleInfoTipWindow.Show(text.Text);
    }
}
