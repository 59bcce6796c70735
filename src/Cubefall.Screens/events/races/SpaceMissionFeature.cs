using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>
/// Where the space mission joins the game: its load after the deep-sea notice, its invitation, result and second
/// invitation among the map's pop-ups, the streak a lost level ends, the first win it counts with its fly-in on the map and its group hook.
/// </summary>
public sealed class SpaceMissionFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(SpaceMissionFeature),
            typeof(SpaceMissionWindow), typeof(SpaceMissionJoinWindow), typeof(SpaceMissionDetailWindow));
        tables.HomeEntries.Add(18, "Slot_SpaceMission", new HomeEntryRow(HomeColumn.Right, () => SpaceMissionManager.GetInstance().IsValid == 1));

        tables.Startup.Add(34, "SpaceMissionManager.Load", () => Mission.Load());

        // The group's ranking is asked again once the step has flown in.
        tables.MapCollect.Add(new MapCollectRow(8, "StepCollectSpaceMission", s => s.spaceMissionGained, () => Mission.IsValid == 1,
            () => SpaceMissionCollectWidget.GetInstance() is { } widget ? (count, landed) => widget.PlayCollect(count, MapCollectRow.Then(landed, () => MapCollectRow.QueryGroupAfter(widget, SpaceMissionManager.Category))) : null,
            s => s.spaceMissionGained = 0));

        tables.Popups.Add(32, JoinStep("TrySpaceMissionJoin", limited: true));
        tables.Popups.Add(37, new PopupStep("TrySpaceMissionResult", Limited: true, Counted: true,
            Condition: () => Mission is { IsValid: 1 } m && m.HasJoinedGroup() && (m.HasEnded() || m.HasFinisher() || m.HasWon),
            Before: null,
            Open: next => PopupStep.OpenWindow<SpaceMissionWindow>(UIRefManager.GetInstance()?.Window<SpaceMissionWindow>(), w => w.SetCloseCallback(next))));
        // A second chance after the results, neither tested against the limit nor counted.
        tables.Popups.Add(38, JoinStep("TrySpaceMissionJoinAgain", limited: false));

        tables.LostLevelRest.Add(70, "SpaceMissionManager.OnLevelFailed", () => Mission.OnLevelFailed());
        // One win, double time or not.
        tables.FirstWinGains.Add(50, nameof(SpaceMissionManager), win => win.Status.spaceMissionGained = Mission.CountFirstWin());

        tables.GroupHooks.Add(SpaceMissionManager.Category, nameof(SpaceMissionGroupHook), new SpaceMissionGroupHook());
    }

    private static SpaceMissionManager Mission => SpaceMissionManager.GetInstance();

    // The mission's invitation, once per run while an open mission has no group; its start ends the chain.
    private static PopupStep JoinStep(string name, bool limited) =>
        new(name, Limited: limited, Counted: limited,
            Condition: () => Mission is { IsValid: 1 } m && !m.HasEnded() && !m.HasJoinedGroup() && !m.JoinPopShown,
            Before: () => Mission.JoinPopShown = true,
            Open: (chain, next) => PopupStep.OpenWindow<SpaceMissionJoinWindow>(UIRefManager.GetInstance()?.Window<SpaceMissionJoinWindow>(), w => w.SetCallbacks(chain.End, next)));
}
