using System.Collections;
using Cubefall.Board;
using Cubefall.Backend.Account;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Events.Races;
using Cubefall.Events.Rewards;

namespace Cubefall.Map;

/// <summary>
/// One after-level fly-in of the map's first phase: what the won level earned for an event flies from the map to
/// that event's widget. <paramref name="Count"/> reads the count the victory left in the game status,
/// <paramref name="Valid"/> whether the event still runs, <paramref name="FlyIn"/> the live widget's fly-in (null when
/// the widget is not there) and <paramref name="Done"/> what follows a fly-in (the count is taken).
/// </summary>
public sealed record MapCollectRow(int Number, string Name, Func<GameStatus, int> Count, Func<bool> Valid,
    Func<Action<int>?> FlyIn, Action<GameStatus> Done);

/// <summary>
/// The fly-ins of the map's first phase after the won level's stars and the cube party's claim (which runs on its
/// own bar, see <see cref="LongMapLoaded.StepCommitCubeParty"/>), in the game's order: the pass, the cup race, the two
/// team events, the sky race and the space mission. Each event adds its row with its number.
/// </summary>
public static class MapCollectRows
{
    public static readonly IReadOnlyList<MapCollectRow> Table =
    [
        new(3, "StepCollectPassTickets", s => s.passTicketsGained, () => PassManager.GetInstance().IsValid == 1,
            () => PassTicketCollectWidget.GetInstance() is { } widget ? count => widget.PlayCollect(count, null) : null,
            s => s.passTicketsGained = 0),
        new(4, "StepCollectCups", s => s.cupRaceGained, () => CupRaceManager.GetInstance().IsValid == 1,
            () => CupRaceCollectWidget.GetInstance() is { } widget ? count => widget.PlayCollect(count, () => QueryAfter(widget, CupRaceManager.Category)) : null,
            s => s.cupRaceGained = 0),
        new(5, "StepCollectTeamTreasure", s => s.teamTreasureGained, () => Teams.TeamTreasureManager.GetInstance().IsValid == 1,
            () => TeamTreasureCollectWidget.GetInstance() is { } widget ? count => widget.PlayCollect(count, null) : null,
            s => s.teamTreasureGained = 0),
        new(6, "StepCollectTeamBattle", s => s.teamBattleGained, () => Teams.TeamBattleManager.GetInstance().IsValid == 1,
            () => TeamBattleCollectWidget.GetInstance() is { } widget ? count => widget.PlayCollect(count, null) : null,
            s => s.teamBattleGained = 0),
        new(7, "StepCollectSkyRace", s => s.skyRaceGained, () => SkyRaceManager.GetInstance().IsValid == 1,
            () => SkyRaceCollectWidget.GetInstance() is { } widget
                ? count => widget.PlayCollect(count, () => QueryAfter(widget, SkyRaceManager.Category))
                : null,
            s => s.skyRaceGained = 0),
        new(8, "StepCollectSpaceMission", s => s.spaceMissionGained, () => SpaceMissionManager.GetInstance().IsValid == 1,
            () => SpaceMissionCollectWidget.GetInstance() is { } widget
                ? count => widget.PlayCollect(count, () => QueryAfter(widget, SpaceMissionManager.Category))
                : null,
            s => s.spaceMissionGained = 0),
    ];

    // The race's ranking is asked again once the new progress has flown in.
    private static void QueryAfter(Engine.Behaviour widget, int category) => widget.StartRoutine(ZarnitHelper.GetInstance().QueryGroupMember(category));

    /// <summary>
    /// Runs the rows in order: a row with something to fly, its event running and its widget there flies, asks the
    /// marker to wait its items' time and waits 0.3 s; any other row goes on at once.
    /// </summary>
    public static IEnumerator Run(IReadOnlyList<MapCollectRow> rows, GameStatus status, Action<float> extendWait)
    {
        foreach (var row in rows)
        {
            var count = row.Count(status);
            if (count < 1 || !row.Valid() || row.FlyIn() is not { } flyIn) continue;
            flyIn(count);
            row.Done(status);
            extendWait(count * LongMapLoaded.CollectSecondsPerItem);
            yield return Wait.Seconds(LongMapLoaded.CollectStagger);
        }
    }
}
