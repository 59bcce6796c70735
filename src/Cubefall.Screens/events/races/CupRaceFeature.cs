using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>
/// Where the cup race joins the game: its load before the team events, its end check at each map start, its tip,
/// its half hour of lives and its result among the map's pop-ups, its cups from first wins with their fly-in on the map and its group hook.
/// </summary>
public sealed class CupRaceFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(CupRaceFeature), typeof(CupRaceWindow), typeof(CupRaceDetailWindow), typeof(CupRaceLife30Window));
        tables.HomeEntries.Add(14, "Slot_CupRace", new HomeEntryRow(HomeColumn.Right, () => Race.IsValid == 1));

        tables.Startup.Add(71, "CupRaceManager.Load", () => Race.Load());

        // Its opening waits for the server-time check of the map entry.
        tables.MapStart.Add(new MapStartEvents.Row(39, nameof(CupRaceManager), ("CheckEnd", () => Race.CheckEnd())));

        // The group's ranking is asked again once the cups have flown in.
        tables.MapCollect.Add(new MapCollectRow(4, "StepCollectCups", s => s.cupRaceGained, () => Race.IsValid == 1,
            () => CupRaceCollectWidget.GetInstance() is { } widget ? (count, landed) => widget.PlayCollect(count, MapCollectRow.Then(landed, () => MapCollectRow.QueryGroupAfter(widget, CupRaceManager.Category))) : null,
            s => s.cupRaceGained = 0));

        // The tip and the lives are never cut by the two-window limit; the result is.
        tables.Popups.Add(8, new PopupStep("TryCupRaceTip", Limited: false, Counted: true,
            Condition: () => Race is { IsValid: 1, HasTip: 0 },
            Before: () => Race.SetHasTip(1),
            Open: next => PopupStep.OpenWindow<CupRaceDetailWindow>(UIRefManager.GetInstance()?.Window<CupRaceDetailWindow>(), w => w.SetCallbacks(null, next))));
        tables.Popups.Add(9, new PopupStep("TryCupRaceLife30", Limited: false, Counted: true,
            Condition: () => Race.IsLife30Due(),
            Before: () => Race.GiveLife30(),
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<CupRaceLife30Window>(), next)));
        tables.Popups.Add(25, new PopupStep("TryCupRaceResult", Limited: true, Counted: true,
            Condition: () => Race is { IsValid: 1 } cups && cups.HasEnded() && cups.HasJoinedGroup(),
            Before: null,
            Open: next => PopupStep.OpenWindow<CupRaceWindow>(UIRefManager.GetInstance()?.Window<CupRaceWindow>(), w => w.SetCloseCallback(next))));

        // 1, 3 or 5 cups by difficulty, doubled in double time.
        tables.FirstWinGains.Add(20, nameof(CupRaceManager), win => win.Status.cupRaceGained = Race.CountFirstWin(win.BaseValue));

        tables.GroupHooks.Add(CupRaceManager.Category, nameof(CupRaceGroupHook), new CupRaceGroupHook());
    }

    private static CupRaceManager Race => CupRaceManager.GetInstance();
}
