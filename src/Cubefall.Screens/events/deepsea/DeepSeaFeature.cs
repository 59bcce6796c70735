using Cubefall.Core.Windows;

namespace Cubefall.Events;

/// <summary>
/// Where the deep-sea expedition and its notice join the game: their loads, the period and run checks at each map
/// start, the result, the notice and the start among the map's pop-ups, the run a lost level ends and the step a first
/// win takes.
/// </summary>
public sealed class DeepSeaFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(DeepSeaFeature),
            typeof(DeepSeaNoticeWindow), typeof(DeepSeaStartWindow), typeof(DeepSeaWindow),
            typeof(DeepSeaGetPrizeWindow), typeof(DeepSeaRuleWindow));

        tables.Startup.Add(32, "DeepSeaManager.Load", () => Sea.Load());
        tables.Startup.Add(33, "DeepSeaNoticeManager.Load", () => Notice.Load());

        tables.MapStart.Add(new MapStartEvents.Row(46, nameof(DeepSeaManager),
            ("ClosePeriodWhenOver", () => Sea.ClosePeriodWhenOver()),
            ("CheckRunExpiry", () => Sea.CheckRunExpiry()),
            ("ResetDailyFreeCount", () => Sea.ResetDailyFreeCount())));
        tables.MapStart.Add(new MapStartEvents.Row(47, nameof(DeepSeaNoticeManager),
            ("CheckExpiry", () => Notice.CheckExpiry()),
            ("TryOpen", () => Notice.TryOpen())));

        // A finished or timed-out run shows its result before the limit is counted.
        tables.Popups.Add(4, new PopupStep("TryDeepSeaResult", Limited: false, Counted: false,
            Condition: () => Sea is { IsValid: 1 } sea && (sea.Progress > DeepSeaManager.MaxSteps - 1 || sea.IsRunTimeOver() && sea.Progress > 0),
            Before: null,
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<DeepSeaWindow>(), next)));
        tables.Popups.Add(23, new PopupStep("TryDeepSeaNotice", Limited: true, Counted: true,
            Condition: () => Notice.ShouldPop(),
            Before: () => Notice.AddPopCount(),
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<DeepSeaNoticeWindow>(), next)));
        // A run started from the start window shows its dive at once (not counted); the chain goes on when it closes.
        tables.Popups.Add(26, new PopupStep("TryDeepSeaStart", Limited: true, Counted: true,
            Condition: () => Sea.ShouldAutoPopStart(),
            Before: null,
            Open: next => PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<DeepSeaStartWindow>(), () =>
            {
                if (Sea.IsValid != 1 || !PopupStep.OpenClosing(UIRefManager.GetInstance()?.Window<DeepSeaWindow>(), next)) next();
            })));

        tables.LostLevelRest.Add(50, "DeepSeaManager.FailRun", () => Sea.FailRun());
        tables.WinCounts.Add(170, nameof(DeepSeaManager), new WinCount(FirstWinOnly: true, _ => Sea.AddWinProgress()));
    }

    private static DeepSeaManager Sea => DeepSeaManager.GetInstance();
    private static DeepSeaNoticeManager Notice => DeepSeaNoticeManager.GetInstance();
}
