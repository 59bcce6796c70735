using Cubefall.Core.Windows;
using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Teams.Windows;

/// <summary>
/// Where the two team events join the game: their loads after the cup race, their announcements to a player
/// without a team and their results among the map's pop-ups, and the points of first wins with their fly-ins on the map.
/// </summary>
public sealed class TeamEventsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(TeamEventsFeature),
            typeof(TeamTreasureJoinWindow), typeof(TeamTreasureWindow), typeof(TeamBattleJoinWindow),
            typeof(TeamBattleWindow));
        tables.HomeEntries.Add(15, "Slot_TeamTreasure", new HomeEntryRow(HomeColumn.Right, () => TeamTreasureManager.GetInstance().IsValid == 1));
        tables.HomeEntries.Add(16, "Slot_TeamBattle", new HomeEntryRow(HomeColumn.Right, () => TeamBattleManager.GetInstance().IsValid == 1));

        tables.Startup.Add(72, "TeamTreasureManager.Load", () => Treasure.Load());
        tables.Startup.Add(73, "TeamBattleManager.Load", () => Battle.Load());

        tables.MapCollect.Add(new MapCollectRow(5, "StepCollectTeamTreasure", s => s.teamTreasureGained, () => Treasure.IsValid == 1,
            () => TeamTreasureCollectWidget.GetInstance() is { } widget ? (count, landed) => widget.PlayCollect(count, landed) : null,
            s => s.teamTreasureGained = 0));
        tables.MapCollect.Add(new MapCollectRow(6, "StepCollectTeamBattle", s => s.teamBattleGained, () => Battle.IsValid == 1,
            () => TeamBattleCollectWidget.GetInstance() is { } widget ? (count, landed) => widget.PlayCollect(count, landed) : null,
            s => s.teamBattleGained = 0));

        // The announcements, once per run to a player without a team; a join ends the chain.
        tables.Popups.Add(29, new PopupStep("TryTeamTreasureJoin", Limited: true, Counted: true,
            Condition: () => Treasure is { IsValid: 1, JoinPopShown: 0 } && !TeamDataManager.GetInstance().GetHasJoinedTeam(),
            Before: () => Treasure.JoinPopShown = 1,
            Open: (chain, next) => PopupStep.OpenWindow<IJoinOfferWindow>(UIRefManager.GetInstance()?.Window<TeamTreasureJoinWindow>(), w => w.SetCallbacks(chain.End, next))));
        tables.Popups.Add(30, new PopupStep("TryTeamBattleJoin", Limited: true, Counted: true,
            Condition: () => Battle is { IsValid: 1, JoinPopShown: false } && !TeamDataManager.GetInstance().GetHasJoinedTeam(),
            Before: () => Battle.JoinPopShown = true,
            Open: (chain, next) => PopupStep.OpenWindow<IJoinOfferWindow>(UIRefManager.GetInstance()?.Window<TeamBattleJoinWindow>(), w => w.SetCallbacks(chain.End, next))));
        // After their end (the treasure also while a prize waits): the window's close goes on.
        tables.Popups.Add(33, new PopupStep("TryTeamTreasureResult", Limited: true, Counted: true,
            Condition: () => Treasure is { IsValid: 1 } t && (t.HasPrizeToClaim() || (t.HasEnded() && t.ActivityEnd != 1)),
            Before: null,
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<TeamTreasureWindow>(), next)));
        tables.Popups.Add(34, new PopupStep("TryTeamBattleResult", Limited: true, Counted: true,
            Condition: () => Battle is { IsValid: 1 } b && b.HasEnded(),
            Before: null,
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<TeamBattleWindow>(), next)));

        // 1, 3 or 5 points by difficulty, doubled in double time.
        tables.FirstWinGains.Add(70, nameof(TeamTreasureManager), win => win.Status.teamTreasureGained = Treasure.CountFirstWin(win.BaseValue, win.DoubleTime));
        tables.FirstWinGains.Add(80, nameof(TeamBattleManager), win => win.Status.teamBattleGained = Battle.CountFirstWin(win.BaseValue, win.DoubleTime));
    }

    private static TeamTreasureManager Treasure => TeamTreasureManager.GetInstance();
    private static TeamBattleManager Battle => TeamBattleManager.GetInstance();
}
