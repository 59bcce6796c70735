using System.Collections;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Player;
using static Cubefall.Backend.Account.ZarnitDefine;

namespace Cubefall.Backend.Account;

// Team changes, the orders imposed on ranking lists, made-up players and the team-data routine.
public partial class ZarnitHelper
{
    /// <summary>The price of founding a team, in gold.</summary>
    public const int TeamPrice = 50;

    public enum TeamChange { Create, Join, Leave }

    public override void onCreateTeamOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]创建社团完成 {success}");
        if (success) OnTeamChanged(TeamChange.Create, CreateMadeNewTeam);
    }

    public override void onJoinTeamOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]加入社团完成 {success}");
        if (success) OnTeamChanged(TeamChange.Join, false);
    }

    public override void onLeaveTeamOver(bool success)
    {
        Log.Dev($"[ZarnitHelper]离开社团完成 {success}");
        if (success) OnTeamChanged(TeamChange.Leave, false);
    }

    /// <summary>
    /// What a team change does: the new team fields go up, the team tab follows (back to its join panel after a
    /// leave, refreshed while it shows, switched to after a join), a newly founded team is paid for (never below 0
    /// gold), the previous team's event ids are forgotten, and the team flags are asked again or cleared.
    /// </summary>
    public void OnTeamChanged(TeamChange change, bool newTeamMade)
    {
        var link = AccountLink.Current;
        if (link.TeamJoined is { } joined) joined(change != TeamChange.Leave);
        else Log.Dev("[ZarnitHelper]TeamJoined: not wired, the step is dropped");
        SaveData(PlayerProfileFields.BuildTeamFields());
        // A join resets the message panel's request throttle.
        if (change != TeamChange.Leave) TeamLife(TeamLifeReply.Joined, true);
        Wired(link.HideTeamWindows, nameof(link.HideTeamWindows));
        if (change == TeamChange.Leave) Wired(link.ResetTeamTab, nameof(link.ResetTeamTab));
        Wired(link.RefreshTeamTab, nameof(link.RefreshTeamTab));
        if (change == TeamChange.Join) Wired(link.SwitchToTeamTab, nameof(link.SwitchToTeamTab));
        LoadingMask.GetInstance()?.Hide();
        if (change == TeamChange.Create && newTeamMade)
        {
            var manager = PlayerDataManager.GetInstance();
            var record = manager.GetData();
            record.SetGold(Math.Max(0, record.Gold - TeamPrice));
            manager.SetData(record);
            manager.NotifyGoldChanged(record.Gold);
        }
        TeamTreasureId = "";
        TeamBattleId = "";
        // The team events start anew for the new team: progress, completion, first win, their windows' throttles.
        if (link.TeamEventsTeamChanged is { } events) events(change != TeamChange.Leave);
        else Log.Dev("[ZarnitHelper]TeamEventsTeamChanged: not wired, the step is dropped");
        if (change != TeamChange.Leave) Wired(link.QueryUserTeamData, nameof(link.QueryUserTeamData));
        else ClearUserTeamData();
    }

    /// <summary>Runs a step the app wires; an unwired one is dropped with a development line.</summary>
    private static void Wired(Action? step, string name)
    {
        if (step != null) step();
        else Log.Dev($"[ZarnitHelper]{name}: not wired, the step is dropped");
    }

    /// <summary>Every two entries compare equal: a list keeps the order it came in.</summary>
    public static int CompareNeutral<T>(T a, T b) => 0;

    /// <summary>Contribution descending; equal contributions by team id, ascending.</summary>
    public static int CompareBattleTeams(TeamBattleTeamData a, TeamBattleTeamData b)
    {
        var byContribution = b.contribution.CompareTo(a.contribution);
        return byContribution != 0 ? byContribution : string.Compare(a.teamId, b.teamId, StringComparison.CurrentCulture);
    }

    // No order is imposed on these lists: each keeps the order it arrived in.
    public override void reSortRank(List<RankField> rank) { }
    public override void reSortGroup(int category, List<RankField> rank) { }
    public override void reSortTeamGroup(List<TeamRankField> rank) { }
    public override void reSortTeamBattleMember(List<TeamBattleMemberData> memberList) { }
    public override void reSortTeamTreasureMember(List<TeamTreasureMemberData> memberList) { }

    public override void reSortTeamBattleTeam(List<TeamBattleTeamData> teamList)
    {
        var sorted = teamList.OrderBy(t => t, Comparer<TeamBattleTeamData>.Create(CompareBattleTeams)).ToList();
        teamList.Clear();
        teamList.AddRange(sorted);
    }

    /// <summary>Fills the record of a made-up ranking player: a default name, a level of 1 to 199, 3 lives.</summary>
    public override void onSetFakeData(ZarnitData? data)
    {
        if (data == null) return;
        var now = ZarnitData.Dt2Str(GameTools.GetNow());
        data.PortraitId = 0;
        data.Name = DefaultPlayerName.Generate();
        data.CurLevel = Services.Random.Range(1, 200);
        data.GoldPortrait = now;
        data.Life = 3;
        data.Life_Infinite = now;
    }

    public override void onSetFakeDataOfGroup(int category, ZarnitData? data)
    {
        if (data == null) return;
        data.PortraitId = 0;
        data.Name = DefaultPlayerName.Generate();
    }

    /// <summary>Fetches the player's team-feature flags; ends at once when the player has no team.</summary>
    public IEnumerator QueryUserTeamDataRoutine(bool showWait)
    {
        if (TeamId.Length == 0) yield break;
        yield return QueryUserTeamData(showWait);
    }

    /// <summary>The current battle while no battle id is stored, else the battle of that id.</summary>
    public IEnumerator QueryTeamBattleRoutine(bool showWait)
    {
        yield return TeamBattleId.Length == 0 ? QueryTeamBattle(showWait) : QueryHistoryTeamBattle(TeamBattleId, showWait);
    }

    /// <summary>The current treasure while no treasure id is stored, else the treasure of that id.</summary>
    public IEnumerator QueryTeamTreasureRoutine(bool showWait)
    {
        yield return TeamTreasureId.Length == 0 ? QueryTeamTreasure(showWait) : QueryHistoryTeamTreasure(TeamTreasureId, showWait);
    }
}
