/*
 * Leaves to a derived class what the login and group code cannot decide itself: identity, clock,
 * switches, coroutine running and reactions to results. Login and group requests read the getters
 * while they run and report through the Over hooks after their state is updated. Reading a group's
 * rows calls two hooks in turn, one to put in the player's local data and one to order the list.
 */
using Cubefall.Engine;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// The hooks: the settings the game supplies and the notifications it receives, in slot order.
public abstract partial class ZarnitBase
{
    public abstract bool enableLog();
    public abstract InitData? getInitData();
    public abstract string getCountryCode();
    public abstract string getVersionName();
    public abstract string getDeviceId();
    public abstract string getFacebookId();
    /// <summary>The access token the social SDK handed the game at the login, which proves the account to the backend; empty without one.</summary>
    public virtual string getFacebookToken() => "";
    public abstract string getAppleId();
    public abstract string getName();
    /// <summary>
    /// Login compares this with getUtcNow by clock value alone and holds the server's record to the
    /// later one: 07:00 here against 12:00 there gives 12:00.
    /// </summary>
    public abstract DateTime getNow();
    public abstract DateTime getUtcNow();
    public abstract void showWaiting(bool show);
    /// <summary>
    /// SaveGroupData only builds its routine and hands it over here, so an implementation that does
    /// not run it uploads nothing.
    /// </summary>
    public abstract void excuteCoroutine(System.Collections.IEnumerator routine);
    public abstract void log(LogType logType, string info);
    /// <summary>
    /// When false, JoinGroup ends before any request and without calling onQueryGroupOver, so a
    /// caller must not wait for that hook.
    /// </summary>
    public abstract bool enableSaveData();
    public abstract bool enableTimeValid();
    /// <summary>
    /// Runs before onLoginOver, with UserId set and userData non-null and already clamped; login
    /// ignores the returned value.
    /// </summary>
    public abstract bool onSync(LoginType type, UserInfo info);
    /// <summary>
    /// Called while the login lock is still held, so a login started from here waits until this one
    /// has ended. A device login with a UserId present gets false without a request.
    /// </summary>
    public abstract void onLoginOver(bool success);
    public abstract void onSaveDataOver(string fieldName, bool success);
    public abstract void onQueryRankOver(bool success);
    public abstract void onQueryGroupOver(int category, bool success);
    public abstract void onSetLocalRankData(ZarnitData? data);
    /// <summary>
    /// Gets null when no row is the player's. The record may be the shared empty one that
    /// unreadable rows also use, so writing to it would show in those rows too.
    /// </summary>
    public abstract void onSetLocalDataOfGroup(int category, ZarnitData? data);
    public abstract void onSetLocalDataOfTeamBattle(TeamBattleInfo battleInfo);
    public abstract void onSetLocalDataOfTeamTreasure(TeamTreasureInfo treasureInfo);
    public abstract void reSortRank(List<RankField> rank);
    /// <summary>
    /// Must reorder the list in place: it is the stored list, and the caller gets that same object
    /// back.
    /// </summary>
    public abstract void reSortGroup(int category, List<RankField> rank);
    public abstract void reSortTeamGroup(List<TeamRankField> rank);
    public abstract void reSortTeamBattleTeam(List<TeamBattleTeamData> teamList);
    public abstract void reSortTeamBattleMember(List<TeamBattleMemberData> memberList);
    public abstract void reSortTeamTreasureMember(List<TeamTreasureMemberData> memberList);
    public abstract void onSetFakeData(ZarnitData? data);
    public abstract void onSetFakeDataOfGroup(int category, ZarnitData? data);
    public abstract void onJoinTeamFull();
    public abstract void onCreateTeamOver(bool success);
    public abstract void onJoinTeamOver(bool success);
    public abstract void onEditTeamOver(bool success);
    public abstract void onLoseTeam();
    public abstract void onQueryTeamInfoOver(bool success);
    public abstract void onQueryTeamOver(bool success);
    public abstract void onSearchTeamOver(bool success);
    public abstract void onLeaveTeamOver(bool success);
    public abstract void onKickMemberOver(bool success);
    public abstract void onQueryTeamMsgOver(bool success);
    public abstract void onTeamChatOver();
    public abstract void onTeamChatResult(bool success);
    public abstract void onRequestTeamHelpOver();
    public abstract void onRequestTeamHelpResult(bool success);
    public abstract void onGiveTeamHelpOver(string msgId);
    public abstract void onGiveTeamHelpResult(bool success, string msgId);
    public abstract void onQueryEmailOver(bool success);
    public abstract void onCompleteEmailOver();
    /// <summary>A claim's answer: its mail, and whether the server answered at all (false when the request got no reply).</summary>
    public abstract void onCompleteEmailResult(bool success, string emailId, bool answered);
    public abstract void onQueryTeamBattleResult(bool success);
    public abstract void onQueryHistoryTeamBattleResult(bool success);
    public abstract void onQueryTeamTreasureResult(bool success);
    public abstract void onQueryHistoryTeamTreasureResult(bool success);
    public abstract void onCompleteTeamTreasureResult(bool success);
    public abstract void onQueryUserTeamDataResult(bool success);
}
