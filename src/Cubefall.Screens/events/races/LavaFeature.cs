using Cubefall.Core.Windows;

namespace Cubefall.Events.Races;

/// <summary>
/// Where the lava race joins the game: its load after the space mission, its end check and opening at each map start,
/// its result first and its start last among the map's pop-ups, the fall a lost level brings and the stone a first win
/// climbs.
/// </summary>
public sealed class LavaFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(LavaFeature),
            typeof(LavaActivityWindow), typeof(LavaActivityStartWindow), typeof(LavaStartedWindow),
            typeof(LavaActivityDetailWindow), typeof(LavaCompleteWindow));
        // Its button goes once the prize is taken, or once a lost run is too late to start again.
        tables.HomeEntries.Add(19, "Slot_Lava", new HomeEntryRow(HomeColumn.Right,
            () => LavaActivityManager.GetInstance() is { IsValid: 1 } race && race.HasReceivePrize != 1 && !race.IsTooLateToRestart()));

        tables.Startup.Add(35, "LavaActivityManager.Load", () => Race.Load());

        tables.MapStart.Add(new MapStartEvents.Row(51, nameof(LavaActivityManager),
            ("CheckEnd", () => Race.CheckEnd()),
            ("TryOpen", () => Race.TryOpen())));

        tables.Popups.Add(1, new PopupStep("TryLavaResult", Limited: false, Counted: false,
            Condition: () => Race is { IsValid: 1, IsStart: 1 } race && (race.IsFail == 1 || race.HasWon()),
            Before: null,
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<LavaActivityWindow>(), next)));
        // The start is the last offer: a start shows the gathering, then the race window, and the chain ends at once
        // with the race window left open; a close ends the chain.
        tables.Popups.Add(39, new PopupStep("TryLavaStart", Limited: true, Counted: true,
            Condition: () => Race is { IsValid: 1, HasReceivePrize: 0, IsStart: 0, StartPopShown: false } race && race.GetCooldownSeconds() < 0,
            Before: () => Race.StartPopShown = true,
            Open: (chain, _) => PopupStep.OpenWindow<LavaActivityStartWindow>(UIRefManager.GetInstance()?.Window<LavaActivityStartWindow>(),
                w => w.SetCallbacks(() => ShowStarted(chain), chain.Finish))));

        tables.LostLevelRest.Add(80, "LavaActivityManager.OnLevelFailed", () => Race.OnLevelFailed());
        tables.WinCounts.Add(180, nameof(LavaActivityManager), new WinCount(FirstWinOnly: true, _ => Race.OnLevelWon()));
    }

    private static LavaActivityManager Race => LavaActivityManager.GetInstance();

    /// <summary>After a start: the gathering, then the race window, which ends the chain as it opens.</summary>
    public static void ShowStarted(IPopupChain chain)
    {
        var opened = PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<LavaStartedWindow>(), () =>
        {
            if (!PopupStep.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.Window<LavaActivityWindow>(), _ => chain.Finish())) chain.Finish();
        });
        if (!opened) chain.Finish();
    }
}
