/*
 * Tests the wheel at two levels: WheelSpin stepped by hand at several frame rates, and
 * TurnTableWindow running in a HomeFixture game. Open reaches level 20, loads the manager, enters
 * the map and opens the window through its normal entry. The window tests press a button or
 * deliver a video reward, then run frames until State returns to none, because free and video
 * spins are checked in the manager's counters after the wheel has stopped.
 */
using Cubefall.Core;
using Cubefall.Core.Windows;
using Cubefall.Events.Rewards;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The wheel's spin at any frame rate, and the lucky wheel's window on the home tab.</summary>
public class TurnTableWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void A_spin_rests_exactly_on_its_angle_and_the_next_goes_on_from_there(int fps)
    {
        var spin = new WheelSpin();
        // Sectors are 45 degrees wide and sector 0 rests at 67.5, so sector 3 rests at 67.5 + 135
        // = 202.5, and sector 7 at 382.5, which is 22.5 after a full turn. One WheelSpin serves
        // all three, so the later spins begin where the last one stopped.
        foreach (var (sector, expected) in new[] { (7, 22.5f), (0, 67.5f), (3, 202.5f) })
        {
            var before = spin.TotalRotation;
            spin.Start(700f, TurnTableWindow.RestAngleOf(sector));
            // The count limits a spin to 60 simulated seconds at the given rate, so a wheel that
            // never stops fails the test instead of hanging it.
            var frames = 0;
            while (!spin.Step(1f / fps).Stopped) Assert.True(++frames < fps * 60, "the wheel never stopped");
            Assert.Equal(expected, spin.RestAngle, 3);
            // The total keeps growing from spin to spin, and each one must add more than a full
            // turn even when its target is close.
            Assert.True(spin.TotalRotation > before + 360f);
        }
        // 144 degrees is not one of the sector angles: the wheel rests on whatever angle it is
        // given.
        spin.Start(650f, 36f * 4);
        while (!spin.Step(1f / fps).Stopped) { }
        Assert.Equal(144f, spin.RestAngle, 3);
    }

    private TurnTableWindow Open()
    {
        _f.ReachLevel(20);
        TurnTableManager.GetInstance().Load();
        _f.EnterMap();
        PrizeEntries.OpenTurnTable();
        _f.Host.RunFrames(5);
        return TurnTableWindow.GetInstance() ?? throw new InvalidOperationException("no turntable window");
    }

    [Fact]
    public void The_sectors_count_their_prizes_as_the_other_prize_lists_do()
    {
        var window = Open();
        // The labels follow sector order from 0. Gold shows its bare number and other prizes carry
        // the × sign, which the comparison below works out again from the manager's prizes.
        Assert.Equal(["500", "×1", "10", "5", "×3", "×5", "×3", "×1"], window.mTextNumList.Select(t => t.Value));
        var prizes = Enumerable.Range(0, 8).Select(i => TurnTableManager.GetInstance().GetPrize(i)!).ToList();
        // each label reads its own sector's prize
        Assert.Equal(window.mTextNumList.Select(t => t.Value), prizes.Select(p => p.Kind == RewardKind.gold ? p.Count.ToString() : "×" + p.Count));
    }

    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(49, 49, false)]
    public void Exactly_fifty_gold_spins_and_less_opens_the_shop(int gold, int left, bool spins)
    {
        var window = Open();
        Data.SetGold(gold);
        // With 49 gold the same button starts no spin, takes nothing and opens the shop instead.
        window.OnGoldButton();
        Assert.Equal(left, Data.GetGold());
        Assert.Equal(spins, window.State != WheelSpinState.none);
        Assert.Equal(!spins, _f.IsOpen("ShopWindow"));
    }

    [Fact]
    public void A_stored_free_spin_hides_the_gold_button_and_the_back_key_waits_for_the_close_button()
    {
        var window = Open();
        // Today's reset has run, so the stored spin stays.
        Services.Prefs.SetInt(TurnTableManager.KeyFreeCount, 1);
        Cubefall.Core.Texts.TimeText.Set(Services.Prefs, TurnTableManager.KeyLastResetTime, Services.Clock.LocalNow);
        TurnTableManager.GetInstance().Load();
        // The window was opened before the free spin was stored, so it needs frames to bring its
        // buttons up to date.
        _f.Host.RunFrames(90);
        Assert.False(window.mButtonTurn_Gold!.ActiveSelf);
        Assert.True(window.mButtonTurn_Ads!.ActiveSelf);
        // The free spin is started by the video button: no video is played here, and the stored
        // count is 0 once the wheel stops.
        window.OnAdButton();
        Assert.True(window.State != WheelSpinState.none);
        // Pressed while the wheel turns, the back key must leave the window open.
        _f.Host.PressBack();
        Assert.True(_f.IsOpen(nameof(TurnTableWindow)));
        Assert.True(_f.Host.RunUntil(() => window.State == WheelSpinState.none, 20f));
        // The two remainders bring a total of either sign into the range from 0 to 360: -90
        // becomes 270, and 450 becomes 90.
        Assert.Equal(TurnTableWindow.RestAngleOf(window.ResultSector), ((window.TotalRotation % 360f) + 360f) % 360f, 3);
        Assert.Equal(0, TurnTableManager.GetInstance().FreeCount);
        Assert.True(window.CloseShown);
    }

    [Fact]
    public void A_watched_video_of_the_wheel_starts_its_spin_and_counts_it_at_the_stop()
    {
        var window = Open();
        _f.Host.RunFrames(90);
        // DispatchVideoReward takes no argument, so the placement set here is what ties the reward
        // to the wheel.
        Cubefall.Ads.VideoAds.SetVideoPlacement(Cubefall.Ads.VideoPlacement.turnTableAds);
        Cubefall.App.GameInterfaceManager.DispatchVideoReward();
        Assert.True(window.State != WheelSpinState.none);
        Assert.True(_f.Host.RunUntil(() => window.State == WheelSpinState.none, 20f));
        var t = TurnTableManager.GetInstance();
        // The video is checked after the stop: one counted for today, with today's date as the
        // last video time.
        Assert.Equal((1, Services.Clock.LocalNow.Date), (t.AdsCountInDay, t.LastAdsTime.Date));
    }
}
