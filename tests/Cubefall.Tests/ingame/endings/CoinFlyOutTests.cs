/*
 * Runs the coin flight of PropCollectWindow on the headless host and checks the coin count, the
 * gold figures shown, the end callback and the queue for a second flight. The constructor hooks a
 * list to the gold refresh event, so the figures land in _shown in the order they are raised. Time
 * passes only through Wait, which runs frames at sixty to the second.
 */
using System.Numerics;
using Cubefall.InGame.Endings;
using Cubefall.Player;

namespace Cubefall.Tests.InGame.Endings;

public class CoinFlyOutTests : EndingsFixture
{
    private readonly List<int> _shown = new();

    public CoinFlyOutTests() => PlayerDataManager.GetInstance().mAc_RefreshGold += _shown.Add;

    [Theory]
    [InlineData(3, 8, 100, 130)]
    [InlineData(100, 12, 0, 100)]
    public void A_fly_out_of_8_to_12_coins_counts_up_by_the_share_and_ends_on_the_real_gold(int coins, int flown, int before, int after)
    {
        var w = Open<PropCollectWindow>();
        Data.SetGoldPlain(after);
        // The grant shows at once; the flight counts again from the gold before it.
        Assert.Equal(after, PlayerDataManager.GetInstance().ShownGold);
        _shown.Clear();
        var done = 0;
        w.FlyCoins(new Vector2(360, 640), coins, before, after, () => done++);
        Assert.Equal(flown, w.coinCount);
        Assert.True(w.mBlock!.ActiveSelf);
        // The last coin leaves (n - 1) × 0.1 s after the first and flies 0.75 s.
        Wait((flown - 1) * 0.1f + 0.7f);
        Assert.Equal(0, done);
        Wait(0.2f);
        Assert.Equal(1, done);
        // Integer division leaves a remainder: 30 / 8 gives 3, so the steps run from 100 to 124
        // and the appended 130 closes the gap.
        var step = (after - before) / flown;
        Assert.Equal(Enumerable.Range(0, flown + 1).Select(i => before + i * step).Append(after), _shown);
        Assert.False(w.mBlock.ActiveSelf);
    }

    [Fact]
    public void A_second_fly_out_waits_for_the_first_and_each_action_runs_once()
    {
        var w = Open<PropCollectWindow>();
        var order = new List<string>();
        w.FlyCoins(Vector2.Zero, 8, 0, 80, () => order.Add("first"));
        Wait(0.3f);
        w.FlyCoins(Vector2.Zero, 8, 80, 160, () => order.Add("second"));
        Assert.Equal(1, w.Waiting);
        // Eight coins take 0.7 + 0.75 = 1.45 s, so at 2.3 s the first flight is over and the
        // second is still in the air.
        Wait(2f);
        Assert.Equal(new[] { "first" }, order);
        Assert.True(w.IsFlying);
        Wait(2f);
        Assert.Equal(new[] { "first", "second" }, order);
        Assert.False(w.IsFlying);
    }
}
