using Cubefall.Core.Windows;
using Cubefall.Events;

namespace Cubefall.Shop;

/// <summary>
/// Where the holiday packs join the game: the Mother's Day, Father's Day and Thanksgiving packs, with their loads,
/// their period checks at each map start and the Father's Day pack among the map's pop-ups.
/// </summary>
public sealed class HolidayPacksFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(HolidayPacksFeature), typeof(MotherDayPackWindow), typeof(FatherDayPackWindow));

        tables.Startup.Add(78, "MotherDayPackManager.Load", () => MotherDayPackManager.GetInstance().Load());
        tables.Startup.Add(81, "FatherDayPackManager.Load", () => FatherDay.Load());
        tables.Startup.Add(82, "ThanksgivingPackManager.Load", () => ThanksgivingPackManager.GetInstance().Load());

        tables.MapStart.Add(Pack(11, nameof(MotherDayPackManager), MotherDayPackManager.GetInstance));
        tables.MapStart.Add(Pack(18, nameof(FatherDayPackManager), FatherDayPackManager.GetInstance));
        tables.MapStart.Add(Pack(19, nameof(ThanksgivingPackManager), ThanksgivingPackManager.GetInstance));

        tables.Popups.Add(19, new PopupStep("TryFatherDayPack", Limited: true, Counted: true,
            Condition: () => FatherDay.ShouldPopUp(),
            Before: () => FatherDay.AddPopCount(),
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<FatherDayPackWindow>(), next)));
    }

    private static FatherDayPackManager FatherDay => FatherDayPackManager.GetInstance();

    private static MapStartEvents.Row Pack(int number, string manager, Func<HolidayPackManager> pack) =>
        new(number, manager,
            ("CheckExpiry", () => pack().CheckExpiry()),
            ("TryOpen", () => pack().TryOpen()),
            ("ResetDailyPopCount", () => pack().ResetDailyPopCount()));
}
