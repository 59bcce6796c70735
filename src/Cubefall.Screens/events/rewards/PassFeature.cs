namespace Cubefall.Events.Rewards;

/// <summary>
/// Where the season pass joins the game: its load, its season check at each map start, its news and its stage-up
/// among the map's pop-ups, and the golden tickets of first wins with their fly-in on the map.
/// </summary>
public sealed class PassFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(PassFeature), typeof(PassWindow), typeof(PassDetailWindow), typeof(PassBuyWindow));
        tables.HomeEntries.Add(2, "Slot_Pass", new HomeEntryRow(HomeColumn.Left, () => PassManager.GetInstance().IsValid == 1));

        tables.Startup.Add(92, "PassManager.Load", () => Pass.Load());

        tables.MapStart.Add(new MapStartEvents.Row(38, nameof(PassManager),
            ("CheckExpiry", () => Pass.CheckExpiry()),
            ("TryOpenSeason", () => Pass.TryOpenSeason())));

        tables.MapCollect.Add(new MapCollectRow(3, "StepCollectPassTickets", s => s.passTicketsGained, () => Pass.IsValid == 1,
            () => PassTicketCollectWidget.GetInstance() is { } widget ? (count, landed) => widget.PlayCollect(count, landed) : null,
            s => s.passTicketsGained = 0));

        // The news (a season over, the bought pass's lives, the first guide) is never cut by the two-window limit;
        // its close checks the season again.
        tables.Popups.Add(7, new PopupStep("TryPassNews", Limited: false, Counted: true,
            Condition: () => Pass is { IsValid: 1 } pass
                             && (pass.IsSeasonOver() || pass is { HasBuy: 1, HasReceivedMaxLivesReward: 0 } || pass.HasShownFirstGuide == 0),
            Before: null,
            Open: next => PassWindows.Open(() =>
            {
                Pass.CheckExpiry();
                Pass.TryOpenSeason();
                next();
            })));
        tables.Popups.Add(27, new PopupStep("TryPassStageUp", Limited: true, Counted: true,
            Condition: () => Pass.HasUnshownStage(),
            Before: null,
            Open: PassWindows.Open));

        // 1, 3 or 5 tickets by difficulty, doubled in double time.
        tables.FirstWinGains.Add(10, nameof(PassManager), win =>
        {
            win.Status.passTicketsGained = Pass.TicketsForFirstWin(win.BaseValue);
            if (win.Status.passTicketsGained > 0) Pass.AddTickets(win.Status.passTicketsGained);
        });
    }

    private static PassManager Pass => PassManager.GetInstance();
}
