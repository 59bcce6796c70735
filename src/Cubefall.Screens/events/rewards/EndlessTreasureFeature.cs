using Cubefall.Core.Windows;

namespace Cubefall.Events.Rewards;

/// <summary>Where the endless treasure joins the game: its load, its period check at each map start and its offer among the map's pop-ups.</summary>
public sealed class EndlessTreasureFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(EndlessTreasureFeature), typeof(EndlessTreasureWindow));
        tables.HomeEntries.Add(6, "Slot_EndlessTreasure", new HomeEntryRow(HomeColumn.Left, PrizeEntries.EndlessTreasureOpen));

        tables.Startup.Add(91, "EndlessTreasureManager.Load", () => Treasure.Load());

        tables.MapStart.Add(new MapStartEvents.Row(48, nameof(EndlessTreasureManager),
            ("CheckExpiry", () => Treasure.CheckExpiry()),
            ("TryOpen", () => Treasure.TryOpen())));

        tables.Popups.Add(24, new PopupStep("TryEndlessTreasure", Limited: true, Counted: true,
            Condition: () => Treasure.ShouldPopUp(),
            Before: null,
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<EndlessTreasureWindow>(), next)));
    }

    private static EndlessTreasureManager Treasure => EndlessTreasureManager.GetInstance();
}
