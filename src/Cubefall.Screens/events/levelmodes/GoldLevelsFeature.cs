using System.Globalization;
using Cubefall.Art;
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Player;
using Cubefall.Widgets;

namespace Cubefall.Events.LevelModes;

/// <summary>
/// Where the gold levels join the game: the gold levels' coins and list, the gold-level activity and its notice;
/// their loads, the activity's period checks at each map start, and among the map's pop-ups the coins the gold levels
/// paid, the notice and the activity's entry.
/// </summary>
public sealed class GoldLevelsFeature : IEventFeature
{
    public void Register(EventTables tables)
    {
        tables.Windows.Add(nameof(GoldLevelsFeature),
            typeof(GoldLevelNoticeWindow), typeof(GoldLevelEntryWindow), typeof(GoldLevelReplayWindow),
            typeof(GoldLevelVictoryWindow));

        tables.Startup.Add(37, "GoldLevelManager.Load", () => Coins.Load());
        tables.Startup.Add(41, "GoldLevelList.Load", () => GoldLevelList.GetInstance().Load());
        tables.Startup.Add(66, "GoldLevelActivityManager.Load", () => Activity.Load());
        tables.Startup.Add(67, "GoldLevelActivityNoticeManager.Load", () => Notice.Load());

        tables.MapStart.Add(new MapStartEvents.Row(33, nameof(GoldLevelActivityManager),
            ("CheckExpiry", () => Activity.CheckExpiry()),
            ("TryOpen", () => Activity.TryOpen())));
        tables.MapStart.Add(new MapStartEvents.Row(34, nameof(GoldLevelActivityNoticeManager),
            ("CheckExpiry", () => Notice.CheckExpiry()),
            ("TryOpen", () => Notice.TryOpen())));

        // The coins of the gold levels played (and of their videos) are paid at once, never cut by the limit.
        tables.Popups.Add(6, new PopupStep("TryGoldLevelCoins", Limited: false, Counted: false,
            Condition: () => Coins.GetGoldNum() + Coins.GetAdsGoldNum() > 0,
            Before: null,
            Open: next =>
            {
                int goldBefore = PlayerDataManager.GetInstance().GetData().Gold;
                int paid = Coins.PayOut();
                RewardWindows.Show(new[] { new RewardItem(0, RewardKind.gold, paid, SpriteNames.qm_coin2, paid.ToString(CultureInfo.InvariantCulture)) }, goldBefore, next);
                return true;
            }));
        tables.Popups.Add(16, new PopupStep("TryGoldLevelNotice", Limited: true, Counted: true,
            Condition: () => Notice.ShouldPop(),
            Before: () => Notice.AddPopCount(),
            Open: next => PopupStep.OpenWindow<GoldLevelNoticeWindow>(UIRefManager.GetInstance()?.Window<GoldLevelNoticeWindow>(), w => w.SetOnClose(next))));
        tables.Popups.Add(17, new PopupStep("TryGoldLevelEntry", Limited: true, Counted: true,
            Condition: () => Activity.ShouldPop(),
            Before: () => Activity.AddPopCount(),
            Open: next => GoldLevelEntry.Open(null, null, next)));
    }

    private static GoldLevelManager Coins => GoldLevelManager.GetInstance();
    private static GoldLevelActivityManager Activity => GoldLevelActivityManager.GetInstance();
    private static GoldLevelActivityNoticeManager Notice => GoldLevelActivityNoticeManager.GetInstance();
}
