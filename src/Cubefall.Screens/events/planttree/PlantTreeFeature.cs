namespace Cubefall.Events;

/// <summary>
/// Where the tree planting joins the game: its load, its period check and daily counters at each map start and the
/// growth a first win brings.
/// </summary>
public sealed class PlantTreeFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(PlantTreeFeature),
            typeof(PlantTreeWindow), typeof(PlantTreeDetailWindow), typeof(HolidayEventGroupsWindow));

        tables.Startup.Add(90, "PlantTreeManager.Load", () => Tree.Load());

        tables.MapStart.Add(new MapStartEvents.Row(17, nameof(PlantTreeManager),
            ("CheckExpiry", () => Tree.CheckExpiry()),
            ("TryOpen", () => Tree.TryOpen()),
            ("ResetDailyCounters", () => Tree.ResetDailyCounters())));

        tables.WinCounts.Add(160, nameof(PlantTreeManager), new WinCount(FirstWinOnly: true, _ => Tree.AddWinProgress()));
    }

    private static PlantTreeManager Tree => PlantTreeManager.GetInstance();
}
