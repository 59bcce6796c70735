using Cubefall.Events;
using Cubefall.Widgets;

namespace Cubefall.Shop;

/// <summary>Where the piggy bank joins the game: its load, its period check at each map start and its full bank among the map's pop-ups.</summary>
public sealed class PiggyBankFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(PiggyBankFeature), typeof(PiggyBankWindow), typeof(PiggyBankDetailWindow));
        tables.HomeEntries.Add(4, "Slot_PiggyBank", new HomeEntryRow(HomeColumn.Left, PiggyBankLink.EntryOpen));

        tables.Startup.Add(75, "PiggyBankManager.Load", () => Bank.Load());

        tables.MapStart.Add(new MapStartEvents.Row(35, nameof(PiggyBankManager),
            ("CheckExpiry", () => Bank.CheckExpiry()),
            ("TryOpen", () => Bank.TryOpen())));

        tables.Popups.Add(22, new PopupStep("TryPiggyBank", Limited: true, Counted: true,
            Condition: () => Bank.IsFull() && Bank.ShouldPopUp(),
            Before: () => Bank.AddPopCount(),
            Open: PiggyBankLink.OpenWindow));
    }

    private static PiggyBankManager Bank => PiggyBankManager.GetInstance();
}
