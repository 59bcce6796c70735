/*
 * Exercises the deep-sea windows on a loaded home map: starting a run, showing the dive, claiming
 * and closing. Tests put the manager into a state first, then open a window and run frames,
 * because dives, flights and closings take time. The gap between Progress and ShownProgress
 * decides whether a window dives on opening, so tests that want a still window set the two equal
 * beforehand.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Engine;
using Cubefall.Events;
using Cubefall.Player;
using Cubefall.Shop;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.DeepSea;

/// <summary>The deep-sea windows on the map: the start's buttons and spend, the dive, the forced claim and the bar.</summary>
public class DeepSeaWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();
    private static DeepSeaManager Sea => DeepSeaManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    public DeepSeaWindowTests()
    {
        // The clock and the level are set before the load and the map entry, so both already see a
        // day inside the period and a level past the unlock.
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 9, 10, 0, 0));
        _f.ReachLevel(31);
        Sea.Load();
        _f.EnterMap();
    }

    public void Dispose() => _f.Dispose();

    private T Open<T>(Template? template) where T : class, ICloseCallbackWindow
    {
        T? window = null;
        // The callback has to run before OpenWindow returns; the value handed back is whatever it
        // stored.
        PanelHelper.GetInstance()!.OpenWindow<T>(template, w => window = w);
        return window!;
    }

    private DeepSeaWindow OpenDive(Action? onClose = null)
    {
        var w = Open<DeepSeaWindow>(UIRefManager.GetInstance()!.Window<DeepSeaWindow>());
        w.SetCloseCallback(onClose);
        return w;
    }

    [Fact]
    public void Short_of_gold_the_start_opens_the_shop_and_spends_nothing()
    {
        Sea.SetFreeCount(0);
        Data.SetGold(150);
        var start = Open<DeepSeaStartWindow>(UIRefManager.GetInstance()!.Window<DeepSeaStartWindow>());
        Assert.False(start.mButtonFreeToPlay!.ActiveSelf);
        // No video is ready: the gold button stands in the middle.
        Assert.Equal(start.mMid!.LocalPosition, start.mButtonGoldToPlay!.Transform.LocalPosition);
        start.OnGoldButton();
        _f.Host.RunFrames(10);
        // 150 is below the price of 200, so nothing is spent. The start window stays open along
        // with the shop, ready for another try.
        Assert.Equal((150, 0), (Data.GetGold(), Sea.IsValid));
        Assert.True(_f.IsOpen(nameof(ShopWindow)));
        Assert.True(_f.IsOpen(nameof(DeepSeaStartWindow)));
    }

    [Fact]
    public void A_free_start_closes_the_start_window_with_a_run_and_the_entry_then_opens_the_dive()
    {
        Sea.SetFreeCount(1);
        var closed = 0;
        var start = Open<DeepSeaStartWindow>(UIRefManager.GetInstance()!.Window<DeepSeaStartWindow>());
        start.SetCloseCallback(() => closed++);
        Assert.True(start.mButtonFreeToPlay!.ActiveSelf);
        start.OnFreeButton();
        // A second press before any frame has run must be ignored: one run, one free start spent
        // and one close callback.
        start.OnFreeButton();
        _f.Host.RunFrames(60);
        Assert.Equal((1, 0, 1), (Sea.IsValid, Sea.FreeCount, closed));
        DeepSeaEntry.Open();
        _f.Host.RunFrames(5);
        Assert.True(_f.IsOpen(nameof(DeepSeaWindow)));
    }

    [Fact]
    public void A_dive_across_steps_flies_one_prize_per_step_and_the_bar_sums_them_per_kind()
    {
        Sea.StartRun();
        for (int i = 0; i < 5; i++) Sea.AddWinProgress();
        // Three of the five steps count as already seen, so the bar opens with the sum of steps 1
        // to 3 and the dive covers only steps 4 and 5.
        Sea.ShownProgress = 3;
        var w = OpenDive();
        Assert.Equal(["×2", "×2", "15m"], w.Bar.Select(b => b.Amount));
        Assert.True(_f.Host.RunUntil(() => !w.IsDiving && Sea.ShownProgress == 5, 30f), "the dive did not end");
        // Waited for separately, since a prize may still be in flight when the dive itself has
        // ended.
        Assert.True(_f.Host.RunUntil(() => w.Bar.Any(b => b.Kind == RewardKind.gold && b.Count == 50), 30f), "the gold did not land");
        Assert.Equal(2, w.Bar.Single(b => b.Kind == RewardKind.prop_hammer).Count);
        // The list counts from 0: index 4 is step 5, the last one reached, and index 5 is step 6.
        Assert.True(w.mElementList[4].mTick!.ActiveSelf);
        Assert.False(w.mElementList[5].mTick!.ActiveSelf);
        // Equal shown progress: no dive at the next showing.
        PanelHelper.GetInstance()!.HideWindow<DeepSeaWindow>();
        w = OpenDive();
        Assert.False(w.IsDiving);
        // The turtle stands at the depth of step 5 at once, with no frames run since the window
        // opened.
        Assert.Equal(w.DepthOf(5), w.mSeaTurtle!.Transform.LocalPosition.Y);
    }

    [Fact]
    public void At_30_steps_the_claim_is_forced_and_pays_without_the_confirm_window()
    {
        Sea.StartRun();
        for (int i = 0; i < 30; i++) Sea.AddWinProgress();
        // Marks all steps as seen, so the window opens without a dive and goes straight to the
        // forced claim.
        Sea.ShownProgress = 30;
        var gold = Data.GetGold();
        var closed = 0;
        var w = OpenDive(() => closed++);
        Assert.True(w.MustClaim);
        Assert.False(w.mButtonClose!.ActiveSelf);
        // With the close button hidden, the escape key must not be a way out either; after 30
        // frames the window is still there.
        w.OnEscape();
        _f.Host.RunFrames(30);
        Assert.True(_f.IsOpen(nameof(DeepSeaWindow)));
        Assert.False(MultiItemGetWindow.CoinsMayFly());
        w.OnClaimButton();
        _f.Host.RunFrames(5);
        Assert.False(_f.IsOpen(nameof(DeepSeaGetPrizeWindow)));
        // 3150 is the full gold of table 1, which applies because the run was started at level 31.
        Assert.Equal(gold + 3150, Data.GetGold());
        Assert.Equal(0, Sea.IsValid);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
    }

    [Fact]
    public void An_early_claim_asks_first_and_a_run_over_with_no_step_shows_only_continue()
    {
        Sea.StartRun();
        Sea.AddWinProgress();
        Sea.ShownProgress = 1;
        var w = OpenDive();
        Assert.False(w.MustClaim);
        w.OnClaimButton();
        _f.Host.RunFrames(5);
        Assert.True(_f.IsOpen(nameof(DeepSeaGetPrizeWindow)));
        // The claim button has only opened the question, so the run is untouched until that is
        // answered.
        Assert.Equal(1, Sea.IsValid);

        PanelHelper.GetInstance()!.HideWindow<DeepSeaGetPrizeWindow>();
        PanelHelper.GetInstance()!.HideWindow<DeepSeaWindow>();
        // Failing the run drops its one step, so the next run starts from zero. It has to start
        // before the clock passes the period's end, as no run can start after that.
        Sea.FailRun();
        Sea.StartRun();
        _f.World.Clock.SetUtc(new DateTime(2023, 9, 18, 8, 0, 0));
        w = OpenDive();
        Assert.False(w.mButtonClaim!.ActiveSelf);
        Assert.True(w.mButtonContinue!.ActiveSelf);
    }
}
