using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>
/// Where the sky race joins the game: its load after the team events, its invitation, result and second invitation
/// among the map's pop-ups, the first win it counts with its fly-in on the map and its group hook.
/// </summary>
public sealed class SkyRaceFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(SkyRaceFeature), typeof(SkyRaceWindow), typeof(SkyRaceDetailWindow), typeof(SkyRacePlayWindow));
        tables.HomeEntries.Add(17, "Slot_SkyRace", new HomeEntryRow(HomeColumn.Right, () => SkyRaceManager.GetInstance().IsValid == 1));

        tables.Startup.Add(74, "SkyRaceManager.Load", () => Race.Load());

        // The group's ranking is asked again once the step has flown in.
        tables.MapCollect.Add(new MapCollectRow(7, "StepCollectSkyRace", s => s.skyRaceGained, () => Race.IsValid == 1,
            () => SkyRaceCollectWidget.GetInstance() is { } widget ? (count, landed) => widget.PlayCollect(count, MapCollectRow.Then(landed, () => MapCollectRow.QueryGroupAfter(widget, SkyRaceManager.Category))) : null,
            s => s.skyRaceGained = 0));

        tables.Popups.Add(31, JoinStep("TrySkyRaceJoin", limited: true));
        tables.Popups.Add(35, new PopupStep("TrySkyRaceResult", Limited: true, Counted: true,
            Condition: () => Race is { IsValid: 1 } race && race.HasJoinedGroup() && (race.HasEnded() || race.IsPodiumFull() || race.HasWon),
            Before: null,
            Open: next => PopupStep.OpenWindow<SkyRaceWindow>(UIRefManager.GetInstance()?.Window<SkyRaceWindow>(), w => w.SetCloseCallback(next))));
        // A second chance after the results, past the two-window limit.
        tables.Popups.Add(36, JoinStep("TrySkyRaceJoinAgain", limited: false));

        // One win, double time or not.
        tables.FirstWinGains.Add(30, nameof(SkyRaceManager), win => win.Status.skyRaceGained = Race.CountFirstWin());

        tables.GroupHooks.Add(SkyRaceManager.Category, nameof(SkyRaceGroupHook), new SkyRaceGroupHook());
    }

    private static SkyRaceManager Race => SkyRaceManager.GetInstance();

    // The invitation to join, once per run while an open race has no group; its start ends the chain.
    private static PopupStep JoinStep(string name, bool limited) =>
        new(name, Limited: limited, Counted: true,
            Condition: () => Race is { IsValid: 1 } race && !race.HasEnded() && !race.HasJoinedGroup() && !race.JoinPopShown,
            Before: () => Race.JoinPopShown = true,
            Open: (chain, next) => PopupStep.OpenWindow<SkyRaceDetailWindow>(UIRefManager.GetInstance()?.Window<SkyRaceDetailWindow>(), w => w.SetCallbacks(chain.End, next)));
}
