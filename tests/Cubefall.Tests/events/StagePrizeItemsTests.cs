/*
 * Checks how the counts of an event stage prize become something to show. StagePrizeItems.Of turns
 * a prize into a list of reward items, Display reduces the same prize to one icon and text, and
 * EventRewardStep.Show puts such a list into MultiItemGetWindow on a running map.
 */
using Cubefall.Core;
using Cubefall.Events;

namespace Cubefall.Tests.Events;

public class StagePrizeItemsTests
{
    [Fact]
    public void A_claim_shows_one_item_per_count_in_the_prize_order_and_minutes_read_with_m()
    {
        var prize = new EventStagePrize { doubleMinutes = 30, gold = 300, hammer = 2, infiniteLifeMinutes = 60, timedBombMinutes = 15 };
        var items = StagePrizeItems.Of(prize);
        Assert.Equal(
        [
            (RewardKind.gold, 300, "qm_coin2", "300"),
            (RewardKind.prop_hammer, 2, "qm_shopItem_Hammer", "2"),
            (RewardKind.live_Infinite, 60, "qm_heart_Infinite", "60m"),
            (RewardKind.prop_RandomPosBomb, 15, "qm_shopItem_Bomb", "15m"),
            (RewardKind.anniversary_2022_double, 30, "qm_shopItem_Double", "30m"),
        ], items.Select(i => (i.rewardKind, i.count, i.iconName, i.amountText)));
        Assert.All(items, i => Assert.Equal(0, i.itemId));
    }

    /// <summary>
    /// Here a plain amount carries a × that the claim items lack, while minutes read the same in
    /// both. With both counts zero the icon is null and the text empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null, "")]
    [InlineData(100, 0, "qm_shopItem_Coin", "×100")]
    [InlineData(100, 30, "qm_shopItem_Double", "30m")] // the last count wins
    public void A_stage_line_shows_its_last_count(int gold, int doubleMinutes, string? icon, string text)
    {
        Assert.Equal((icon, text), StagePrizeItems.Display(new EventStagePrize { gold = gold, doubleMinutes = doubleMinutes }));
    }

    [Fact]
    public void The_reward_step_shows_the_items_and_runs_its_close_action_once_the_window_closed()
    {
        using var f = new Cubefall.Tests.Home.HomeFixture();
        f.EnterMap();
        var closed = 0;
        EventRewardStep.Show(StagePrizeItems.Of(new EventStagePrize { gold = 5 }), () => closed++);
        Assert.True(f.IsOpen("MultiItemGetWindow"));
        Assert.Equal(0, closed);
        f.Host.RunFrames(10);
        Assert.True(f.Host.Click("UIRoot/MultiItemGetWindow/mBG"));
        // The close action follows the window's closing, not the click itself, so frames run until
        // it has counted.
        Assert.True(f.Host.RunUntil(() => closed == 1, 4f));
    }
}
