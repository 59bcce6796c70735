/*
 * Drives the chain of windows and animations that runs when the map is entered, and checks its
 * order, its timing and the input block that lies over it. Tests first put the pending state in
 * place (level, prizes, won stars, BoardLink.Status), then enter the map and step frames until a
 * window opens or Done turns true. Because the chain starts with the entry, state set later counts
 * only if its step has not run yet. Where a test needs to act within the settle time, it enters
 * with a single frame.
 */
using Cubefall.App;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Events.Tournaments;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

public class PopupSequenceTests : IDisposable
{
    private readonly HomeFixture _f = new();

    // The follow prize offered itself on an earlier entry, so it stays out of the steps these tests watch.
    public PopupSequenceTests()
    {
        // The preference is written before Load, so the manager starts from a prize that has
        // already popped once.
        Services.Prefs.SetInt(Cubefall.Events.Rewards.FaceBookPrize.KeyPopCount, 1);
        Cubefall.Events.Rewards.FaceBookPrize.GetInstance().Load();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Without a LongMapLoaded instance this is false, so waiting on it before the map exists
    /// simply goes on.
    /// </summary>
    private bool Done => LongMapLoaded.GetInstance()?.PopupsDone == true;

    /// <summary>
    /// Stores the prize as JSON in the preferences and has the manager load it, the way a prize
    /// left by an earlier run would arrive.
    /// </summary>
    private static void PrizeDue(int gold)
    {
        Services.Prefs.SetString(VersionUpdateManager.KeyPrizeInfo, new VersionUpdateInfo { version_code = 1, goldNum = gold }.ToJson());
        VersionUpdateManager.GetInstance().Load();
    }

    /// <summary>
    /// Replaces the video check with one that always says yes, so the reward does not depend on an
    /// ad being available.
    /// </summary>
    private static void FreeRewardDue()
    {
        var manager = FreeRewardManager.GetInstance();
        manager.VideoReady = static () => true;
        manager.Load();
    }

    [Fact]
    public void A_cold_start_with_nothing_pending_blocks_for_half_a_second_and_ends_with_the_block_lifted()
    {
        _f.EnterMap(frames: 1);
        Assert.True(_f.Blocked);
        var frames = 0;
        // The predicate counts its own calls as frames, and dividing by 60 turns them into
        // seconds. The range check then leaves 0.1 s, or six frames, above SettleSeconds.
        Assert.True(_f.Host.RunUntil(() => { frames++; return Done; }, 2f));
        Assert.InRange(frames / 60f, LongMapLoaded.SettleSeconds, LongMapLoaded.SettleSeconds + 0.1f);
        Assert.False(_f.Blocked);
        Assert.False(_f.IsOpen("LevelPreviewWindow"));
    }

    [Fact]
    public void After_a_win_the_marker_walks_first_and_the_next_levels_preview_opens_at_the_end()
    {
        _f.ReachLevel(8);
        var status = BoardLink.Status;
        status.mapFromLevel = 7;
        status.mapToLevel = 8;
        status.returnFromWin = true;
        // Holds the marker for one second before it walks. The entry frame and the 55 frames below
        // make 56, still short of 60, so the marker must not have moved by then.
        LongMapLoaded.mWaitTime = 1;
        _f.EnterMap(frames: 1);
        var map = LongMap.GetInstance()!;
        var marker = map.mAinIcon!.Transform;
        var start = marker.LocalPosition;
        Assert.Equal(map.GetLevelLocalPosition(7), start);

        _f.Host.RunFrames(55);
        Assert.Equal(start, marker.LocalPosition);
        var frames = 0;
        Assert.True(_f.Host.RunUntil(() => { frames++; return marker.LocalPosition == map.GetLevelLocalPosition(8); }, 5f));
        // The expected time is distance over speed. Counting begins about four frames before the
        // wait ends, and the 0.2 s allowance takes in that remainder.
        var walk = System.Numerics.Vector3.Distance(start, map.GetLevelLocalPosition(8)) / LongMap.WalkSpeed;
        Assert.InRange(frames / 60f, walk, walk + 0.2f);
        // Reaching the level point does not end the chain: the block is still on and the preview
        // comes afterwards.
        Assert.True(_f.Blocked);
        Assert.False(_f.IsOpen("LevelPreviewWindow"));

        Assert.True(_f.Host.RunUntil(() => Done, 2f));
        // The walk is used up once the chain ends: from-level has caught up with 8 and the win
        // flag is cleared, so neither is left over for the next entry.
        Assert.Equal(8, status.mapFromLevel);
        Assert.False(status.returnFromWin);
        Assert.False(_f.Blocked);
        Assert.True(_f.IsOpen("LevelPreviewWindow"));
    }

    [Fact]
    public void Windows_pop_one_after_another_in_order_each_continuing_the_chain_when_it_closes()
    {
        _f.ReachLevel(16);
        PrizeDue(300);
        FreeRewardDue();
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("VersionUpdatePrizeWindow"), 2f));
        Assert.False(_f.IsOpen("FreeRewardWindow"));
        // Half a second more shows that the second window really waits for the first to close and
        // is not merely a few frames late.
        _f.Host.RunFrames(30);
        Assert.False(_f.IsOpen("FreeRewardWindow"));

        var gold = PlayerDataManager.GetInstance().GetData().Gold;
        Assert.True(_f.Host.Click("UIRoot/VersionUpdatePrizeWindow/mUI/mButtonClaim"));
        Assert.Equal(gold + 300, PlayerDataManager.GetInstance().GetData().Gold);
        Assert.False(_f.IsOpen("VersionUpdatePrizeWindow"));
        // The prize shows in the reward window; the chain goes on once it closed and its coins landed.
        Assert.True(_f.IsOpen("MultiItemGetWindow"));
        Assert.False(_f.IsOpen("FreeRewardWindow"));
        _f.Host.RunFrames(10);
        Assert.True(_f.Host.Click("UIRoot/MultiItemGetWindow/mBG"));
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("FreeRewardWindow"), 4f));
        // Two windows have popped but the count is 1, so one of them does not count towards the
        // limit.
        Assert.Equal(1, _f.Root.mPopCount);
        Assert.True(_f.Blocked);

        _f.Host.RunFrames(30);
        Assert.True(_f.Host.Click("UIRoot/FreeRewardWindow/mUI/mButtonClose"));
        Assert.True(_f.Host.RunUntil(() => Done, 2f));
        Assert.False(_f.IsOpen("FreeRewardWindow"));
        Assert.False(_f.Blocked);
        Assert.False(VersionUpdateManager.GetInstance().HasUpdatePrize());
    }

    [Fact]
    public void Two_counted_windows_end_the_sequence_at_the_first_limited_step_but_not_before()
    {
        _f.ReachLevel(16);
        PrizeDue(50);
        FreeRewardDue();
        _f.EnterMap(frames: 1);
        // Sets the count straight to the limit instead of showing windows. The prize window still
        // opens, which shows that its step ignores the limit, while the free reward's step ends
        // the sequence.
        _f.Root.mPopCount = LongMapLoaded.PopLimit;
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("VersionUpdatePrizeWindow"), 2f));
        _f.Host.RunFrames(30);
        _f.Host.Click("UIRoot/VersionUpdatePrizeWindow/mUI/mButtonClaim");
        // The claim has only moved on to the reward window, and the chain stays open until that
        // one is closed too.
        Assert.False(Done);
        _f.Host.RunFrames(10);
        Assert.True(_f.Host.Click("UIRoot/MultiItemGetWindow/mBG"));
        Assert.True(_f.Host.RunUntil(() => Done, 4f));
        Assert.False(_f.IsOpen("FreeRewardWindow"));
        Assert.False(_f.Blocked);
        // The free reward was not offered, so it is still there for the next entry.
        Assert.True(FreeRewardManager.GetInstance().IsRewardReady());
    }

    [Fact]
    public void A_step_whose_window_is_missing_goes_on_and_the_block_is_still_lifted()
    {
        _f.ReachLevel(16);
        FreeRewardDue();
        BoardLink.Status.returnFromWin = true;
        _f.EnterMap(frames: 1);
        // Removed after the entry frame but before the settle time is over, so the step finds no
        // window when its turn comes.
        UIRefManager.GetInstance()!.FreeRewardWindow = null;
        Assert.True(_f.Host.RunUntil(() => Done, 2f));
        Assert.False(_f.Blocked);
        // The step is counted although no window could be opened.
        Assert.Equal(1, _f.Root.mPopCount);
        Assert.True(_f.IsOpen("LevelPreviewWindow"));
    }

    [Fact]
    public void The_free_reward_pops_once_per_run_and_day()
    {
        _f.ReachLevel(16);
        FreeRewardDue();
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen("FreeRewardWindow"), 2f));
        // Opening the window is enough to use up the offer; nothing has been claimed or closed
        // here.
        Assert.False(FreeRewardManager.GetInstance().IsRewardReady());
    }

    /// <summary>
    /// CollectStarNum already includes the won stars, so both cases start at 21 - 3 = 18. At level
    /// 6 the three fly in and the text ends at 21/20 with none left. At level 4 nothing flies, so
    /// the text stays at 18/20 and the three remain pending.
    /// </summary>
    [Theory]
    [InlineData(6, 3, "21/20", 0)]
    [InlineData(4, 3, "18/20", 3)]
    public void The_stars_of_a_won_level_fly_in_from_level_5_and_the_chain_goes_on_once_after_the_last(int level, int won, string shown, int left)
    {
        _f.ReachLevel(level);
        PlayerDataManager.GetInstance().GetData().CollectStarNum = 21;
        BoardLink.Status.starsGained = won;
        _f.EnterMap();
        Assert.Equal("18/20", _f.Home.mTextStarPrize!.Value);
        var flies = level >= 5;
        // For level 4 the expected value is false: the wait has to run out its half second without
        // the window appearing.
        Assert.Equal(flies, _f.Host.RunUntil(() => _f.IsOpen(nameof(StarCollectWindow)), 0.5f));
        // Start of the timed stretch. The stages named below add up to 0.1 + 0.4 + 1.6 + 0.5 = 2.6
        // s, the middle of the accepted range.
        var shownAt = Cubefall.Engine.Time.TotalTime;
        if (flies) Assert.True(_f.Host.RunUntil(() => BoardLink.Status.starsGained == 0, 4f));
        // Shown, 0.1 s, the last of three leaves 0.4 s later and lands 1.6 s after that, and 0.5 s on the window goes.
        if (flies) Assert.InRange(Cubefall.Engine.Time.TotalTime - shownAt, 2.5f, 2.7f);
        // The result is dropped because the next line asserts Done itself.
        _f.Host.RunUntil(() => Done, 6f);
        Assert.True(Done);
        Assert.Equal(shown, _f.Home.mTextStarPrize.Value);
        Assert.Equal(left, BoardLink.Status.starsGained);
        Assert.False(_f.IsOpen(nameof(StarCollectWindow)));
    }

    [Fact]
    public void Two_stars_spread_beside_the_level_point_leave_a_fifth_of_a_second_apart_and_each_counts_one()
    {
        _f.ReachLevel(8);
        PlayerDataManager.GetInstance().GetData().CollectStarNum = 7;
        BoardLink.Status.starsGained = 2;
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(StarCollectWindow)), 0.5f));
        var w = StarCollectWindow.GetInstance()!;
        var stars = w.mStarList;
        Assert.True(_f.Host.RunUntil(() => stars[0].GameObject.ActiveSelf, 0.5f));
        Assert.False(stars[1].GameObject.ActiveSelf);
        // A fifth of a second is 12 frames. After 11 the second star must still be hidden, and
        // after 13 it must be out.
        _f.Host.RunFrames(11);
        Assert.False(stars[1].GameObject.ActiveSelf);
        _f.Host.RunFrames(2);
        Assert.True(stars[1].GameObject.ActiveSelf);
        Assert.False(stars[2].GameObject.ActiveSelf);
        var start = w.StartPoint;
        Assert.Equal((start + new System.Numerics.Vector3(-45, 50, 0), start + new System.Numerics.Vector3(45, 50, 0)), (stars[0].SpreadPoint, stars[1].SpreadPoint));
        // The text holds back stars still in flight: 7 - 2 = 5 now, and 7 once both have arrived.
        Assert.Equal("5/20", _f.Home.mTextStarPrize!.Value);
        Assert.True(_f.Host.RunUntil(() => w.Arrived == 2, 3f));
        Assert.Equal("7/20", _f.Home.mTextStarPrize.Value);
        Assert.Equal(w.TargetPoint, stars[1].TargetPoint);
    }
}
