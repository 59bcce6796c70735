/*
 * Registers the four gift windows and their managers' work in the game's event tables. Register
 * itself loads and opens nothing: it adds lambdas that fetch the manager when they run. Each
 * manager gets a startup load and a map-start row, while the Father's Day window alone also gets a
 * pop-up step.
 */
using Cubefall.Core.Windows;

namespace Cubefall.Events;

/// <summary>
/// Where the holiday gifts join the game: the Easter egg and the Mother's Day, Father's Day and Thanksgiving gifts;
/// their loads, their period checks at each map start, and the Father's Day gift among the map's pop-ups.
/// </summary>
public sealed class HolidayGiftsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(HolidayGiftsFeature),
            typeof(EasterEggWindow), typeof(MotherDayGiftWindow), typeof(FatherDayGiftWindow), typeof(ThanksgivingGiftWindow));

        tables.Startup.Add(49, "EasterEggManager.Load", () => EasterEggManager.GetInstance().Load());
        tables.Startup.Add(77, "MotherDayGiftManager.Load", () => MotherDayGiftManager.GetInstance().Load());
        tables.Startup.Add(80, "FatherDayGiftManager.Load", () => FatherDay.Load());
        tables.Startup.Add(83, "ThanksgivingGiftManager.Load", () => ThanksgivingGiftManager.GetInstance().Load());

        // Each map-start row lists CheckExpiry ahead of TryOpen, so a finished period is dealt
        // with before a new draw is tried; keep that order in new rows.
        tables.MapStart.Add(new MapStartEvents.Row(9, nameof(EasterEggManager),
            ("CheckExpiry", () => EasterEggManager.GetInstance().CheckExpiry()),
            ("TryOpen", () => EasterEggManager.GetInstance().TryOpen())));
        tables.MapStart.Add(new MapStartEvents.Row(12, nameof(MotherDayGiftManager),
            ("CheckExpiry", () => MotherDayGiftManager.GetInstance().CheckExpiry()),
            ("TryOpen", () => MotherDayGiftManager.GetInstance().TryOpen())));
        tables.MapStart.Add(new MapStartEvents.Row(20, nameof(FatherDayGiftManager),
            ("CheckExpiry", () => FatherDay.CheckExpiry()),
            ("TryOpen", () => FatherDay.TryOpen())));
        tables.MapStart.Add(new MapStartEvents.Row(21, nameof(ThanksgivingGiftManager),
            ("CheckExpiry", () => ThanksgivingGiftManager.GetInstance().CheckExpiry()),
            ("TryOpen", () => ThanksgivingGiftManager.GetInstance().TryOpen())));

        // ShouldPop decides whether the window is due, AddPopCount records the showing, and next
        // is handed on with the window so the pop-up chain can continue. Without a UIRefManager
        // the window passed is null.
        tables.Popups.Add(20, new PopupStep("TryFatherDayGift", Limited: true, Counted: true,
            Condition: () => FatherDay.ShouldPop(),
            Before: () => FatherDay.AddPopCount(),
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<FatherDayGiftWindow>(), next)));
    }

    private static FatherDayGiftManager FatherDay => FatherDayGiftManager.GetInstance();
}
