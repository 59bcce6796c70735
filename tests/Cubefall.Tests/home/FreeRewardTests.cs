/*
 * Drives the free reward both through its manager alone and through the map's home tab and reward
 * window. A fake clock supplies the time: advancing it moves the locks and the day's end, while
 * labels and buttons follow only once frames run. Each test reaches its level first and then loads
 * the manager, before claiming anything or entering the map. The window tests count how often the
 * opener's close callback runs, which has to be once per opening.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Home;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

public class FreeRewardTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fetched anew at each use, like the player data below, so no test holds on to an instance or
    /// data object across a load.
    /// </summary>
    private static FreeRewardManager Manager => FreeRewardManager.GetInstance();
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// Moves the clock without running a frame, so an open window does not notice until the host
    /// runs on.
    /// </summary>
    private void Advance(TimeSpan t) => _f.World.Clock.Advance(t);

    [Fact]
    public void Three_rewards_a_day_each_unlocking_after_the_one_before_then_a_new_day()
    {
        _f.ReachLevel(15);
        Manager.Load();
        var gold = Data.Gold;
        // Here -1 means that nothing is locked: the next reward can be claimed now.
        Assert.Equal(-1, Manager.GetLockSecondsLeft());

        Manager.ApplyReward(out var g1, out var h1);
        Assert.Equal((20, 0), (g1, h1));
        // The first claim locks the second reward for 10 minutes, and the second claim locks the
        // third for 60.
        Assert.Equal(600, Manager.GetLockSecondsLeft());
        Advance(TimeSpan.FromMinutes(10));
        Assert.Equal(-1, Manager.GetLockSecondsLeft());

        Manager.ApplyReward(out var g2, out _);
        Assert.Equal(40, g2);
        Assert.Equal(3600, Manager.GetLockSecondsLeft());
        Advance(TimeSpan.FromMinutes(60));

        var hammers = Data.HammerNum;
        Manager.ApplyReward(out var g3, out var h3);
        Assert.Equal((50, 1), (g3, h3));
        // 20 + 40 + 50 = 110 coins over the day; only the third reward adds a hammer.
        Assert.Equal(gold + 110, Data.Gold);
        Assert.Equal(hammers + 1, Data.HammerNum);
        Assert.Equal(FreeRewardManager.LockedAllDaySeconds, Manager.GetLockSecondsLeft());
        // With all three claimed the day's countdown gives -1 as well, the same answer a player
        // below level 15 gets.
        Assert.Equal(-1, Manager.GetSecondsLeftToday());

        // What was claimed survives a restart; the day ends at 00:00:09 of the next day.
        Manager.Load();
        Assert.Equal(3, Manager.Progress);
        var now = Services.Clock.LocalNow;
        // Lands on 00:00:08 of the next day, one second before the reset is due, so progress must
        // still be 3. The two seconds added afterwards reach 00:00:10 and cross the limit.
        Advance(now.Date.AddDays(1).AddSeconds(8) - now);
        Manager.ResetIfNewDay();
        Assert.Equal(3, Manager.Progress);
        Advance(TimeSpan.FromSeconds(2));
        Manager.ResetIfNewDay();
        Assert.Equal(0, Manager.Progress);
        Assert.Equal(-1, Manager.GetLockSecondsLeft());
        // A day has 86400 seconds, so more than 86000 shows that the countdown now runs to the end
        // of the new day.
        Assert.True(Manager.GetSecondsLeftToday() > 86000);
    }

    [Fact]
    public void Below_level_15_there_is_no_free_reward()
    {
        _f.ReachLevel(14);
        // With a video reported as ready, the level is left as the reason for the reward not being
        // ready.
        Manager.VideoReady = static () => true;
        Manager.Load();
        Assert.Equal(-1, Manager.GetSecondsLeftToday());
        Assert.Equal(FreeRewardManager.LockedAllDaySeconds, Manager.GetLockSecondsLeft());
        Assert.False(Manager.IsRewardReady());
        _f.EnterMap();
        Assert.False(_f.Home.mButtonFreeReward!.Transform.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_window_counts_down_the_locked_reward_and_turns_it_into_a_claim_button_once()
    {
        _f.ReachLevel(15);
        Manager.Load();
        Manager.ApplyReward(out _, out _);
        // Leaves four seconds on the lock; the frames run on entering the map use up part of one,
        // so the label reads 00:03.
        Advance(TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(4));
        _f.EnterMap(40);
        var home = _f.Home;
        Assert.Equal("00:03", home.mTextFreeReward_CountDown!.Value);

        var closed = 0;
        PanelHelper.GetInstance()!.OpenWindow<FreeRewardWindow>(UIRefManager.GetInstance()!.FreeRewardWindow, w => w!.SetCloseCallback(() => closed++));
        var window = FreeRewardWindow.GetInstance()!;
        var slots = window.mElementList;
        Assert.Equal(3, slots.Count);
        _f.Host.RunFrames(2);
        // The three slots show the three states: claimed, counting down, and not yet counting
        // because its lock starts only with the second claim.
        Assert.True(slots[0].mHasGet!.ActiveSelf);
        Assert.Equal("00:03", slots[1].mTextCountDown!.Value);
        Assert.False(slots[1].mButtonGet!.ActiveSelf);
        Assert.False(slots[2].mTextCountDown!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("×50", slots[2].mNumList[0].Value);
        Assert.Equal("×1", slots[2].mNumList[1].Value);

        _f.Host.RunFrames(60);
        Assert.Equal("00:02", slots[1].mTextCountDown!.Value);
        _f.Host.RunFrames(180);
        Assert.True(slots[1].mButtonGet!.ActiveSelf);
        Assert.False(slots[1].mTextCountDown!.Transform.Parent!.GameObject.ActiveSelf);
        // The event is raised on the change from countdown to button, not on each refresh, so
        // exactly one is recorded after all these frames.
        Assert.Single(_f.World.Events(FreeRewardElement.ShowButtonEvent));
        Assert.Equal("Free", home.mTextFreeReward_CountDown.Value);

        // The video of the second reward was watched: it is paid and the window goes; the reward window shows the
        // coins, and its opener goes on once that window closed.
        var gold = Data.Gold;
        window.GrantReward();
        Assert.Equal(gold + 40, Data.Gold);
        // Granting does not run the close callback yet: it waits for the reward window, which is
        // closed by the click below.
        Assert.Equal(0, closed);
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        _f.Host.RunFrames(10);
        Assert.True(_f.Host.Click("UIRoot/MultiItemGetWindow/mBG"));
        Assert.True(_f.Host.RunUntil(() => closed == 1, 4f));
        Assert.False(_f.IsOpen("FreeRewardWindow"));
    }

    [Fact]
    public void Closing_without_a_video_runs_the_openers_action_once()
    {
        _f.ReachLevel(15);
        Manager.Load();
        _f.EnterMap(40);
        var closed = 0;
        PanelHelper.GetInstance()!.OpenWindow<FreeRewardWindow>(UIRefManager.GetInstance()!.FreeRewardWindow, w => w!.SetCloseCallback(() => closed++));
        _f.Host.RunFrames(30);
        FreeRewardWindow.GetInstance()!.OnClose();
        _f.Host.RunFrames(40);
        // The instance can still be reached after the first close, so a repeated close must not
        // run the callback again.
        FreeRewardWindow.GetInstance()!.OnClose();
        _f.Host.RunFrames(40);
        Assert.Equal(1, closed);
        Assert.Equal(0, Manager.Progress);
    }
}
