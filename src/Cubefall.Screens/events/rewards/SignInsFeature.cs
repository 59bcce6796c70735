using Cubefall.Core.Platform;
using Cubefall.Core.Windows;

namespace Cubefall.Events.Rewards;

/// <summary>
/// Where the sign-in rewards join the game: the seven-day prize (its load after the commodities, its count of map
/// entries and its window among the map's pop-ups) and the month's and the week's sign-ins.
/// </summary>
public sealed class SignInsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(SignInsFeature),
            typeof(SevenDayPrizeWindow), typeof(ReturnRewardWindow), typeof(MonthSignGiftBagPanel));

        tables.Startup.Add(39, "SevenDayPrize.Load", () => Days.Load());
        tables.Startup.Add(85, "MonthSignManager.Load", () => MonthSignManager.GetInstance().Load());
        tables.Startup.Add(86, "WeekSignManager.Load", () => WeekSignManager.GetInstance().Load());

        tables.MapStart.Add(new MapStartEvents.Row(1, nameof(SevenDayPrize), ("CountMapLoad", () => Days.CountMapLoad())));

        // Its window offers a video, so the video's readiness is asked for first.
        tables.Popups.Add(10, new PopupStep("TrySevenDayPrize", Limited: true, Counted: true,
            Condition: () =>
            {
                VideoReadyCache.Refresh(VideoReadyCache.DefaultVideoType);
                return Days.HasPrizeToday() && Days.GetPopCount() == 0;
            },
            Before: null,
            Open: next => PopupStep.OpenWindow<ICloseCallbackWindow>(UIRefManager.GetInstance()?.Window<SevenDayPrizeWindow>(), w =>
            {
                Days.AddPopCount();
                w.SetCloseCallback(next);
            })));
    }

    private static SevenDayPrize Days => SevenDayPrize.GetInstance();
}
