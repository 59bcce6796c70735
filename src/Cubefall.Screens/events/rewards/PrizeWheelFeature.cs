namespace Cubefall.Events.Rewards;

/// <summary>Where the prize wheel joins the game: its load after the gold levels' list.</summary>
public sealed class PrizeWheelFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(PrizeWheelFeature), typeof(TurnTableWindow), typeof(TreasureChestWindow));
        tables.HomeEntries.Add(5, "Slot_TurnTable", new HomeEntryRow(HomeColumn.Left, PrizeEntries.TurnTableOpen));

        tables.Startup.Add(42, "TurnTableManager.Load", () => TurnTableManager.GetInstance().Load());
    }
}
