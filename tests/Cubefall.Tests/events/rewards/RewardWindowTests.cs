/*
 * Runs the real map entry on a headless host and checks how the calendar and the return-reward
 * window open, pay and hand control back. A test prepares level and stored state first, enters the
 * map, then steps frames until a window is open or the pop-up chain reports that it is done.
 * Window handlers are called directly in place of button presses. Several checks read the gold on
 * both sides of a handler, because showing a prize and paying it are separate steps.
 */
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Events.Rewards;
using Cubefall.Map;
using Cubefall.Player;
using Cubefall.Tests.Home;

namespace Cubefall.Tests.Events.Rewards;

/// <summary>The calendar and the return-reward window as the map's pop-up sequence opens them.</summary>
public class RewardWindowTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Before the map has loaded there is no instance, and that reads as not done, so it can be
    /// polled from the first frame.
    /// </summary>
    private bool Done => LongMapLoaded.GetInstance()?.PopupsDone == true;
    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    // The second app start at the given level: the seven-day prize counted one start before this one.
    private void SecondStart(int level)
    {
        Services.Prefs.SetInt(SevenDayPrize.KeyAppOpenCount, 1);
        // Load reads the stored count of 1 and adds this start, so the write has to come first.
        SevenDayPrize.GetInstance().Load();
        _f.ReachLevel(level);
    }

    private SevenDayPrizeWindow OpenCalendarFromTheMap()
    {
        _f.EnterMap();
        // The first entry's chain has to finish before the window is checked, otherwise a calendar
        // that was merely late would pass as not opened.
        Assert.True(_f.Host.RunUntil(() => Done, 3f));
        Assert.False(_f.IsOpen(nameof(SevenDayPrizeWindow))); // never at the first map entry of a run
        _f.EnterMap();
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(SevenDayPrizeWindow)), 3f));
        // Opening the window by itself raises the pop count, before anything is claimed.
        Assert.Equal(1, SevenDayPrize.GetInstance().GetPopCount());
        return SevenDayPrizeWindow.GetInstance()!;
    }

    [Fact]
    public void The_calendar_opens_at_the_second_map_entry_claims_on_decline_and_goes_on_with_the_chain()
    {
        SecondStart(3);
        var window = OpenCalendarFromTheMap();
        _f.Host.RunFrames(30);
        Assert.Equal(0, window.TodayIndex);
        var cells = window.mElementList;
        Assert.Equal(7, cells.Count);
        Assert.True(cells[0].mText_Today!.GameObject.ActiveSelf);
        Assert.False(cells[1].mText_Today!.GameObject.ActiveSelf);
        Assert.Equal("×10", cells[0].mTextNum!.Value);
        Assert.Equal("30m", cells[1].mTextNum!.Value);

        _f.Host.PressBack(); // the back key does nothing
        Assert.True(_f.IsOpen(nameof(SevenDayPrizeWindow)));

        var gold = Data.Gold;
        // OnClaim only reveals the prize. The gold is still unchanged after 40 frames, and Decline
        // is the call that pays the single prize and lets the chain go on.
        window.OnClaim();
        _f.Host.RunFrames(40);
        Assert.True(window.mGetWidget!.ActiveSelf);
        Assert.Equal("×10", window.mTextNumList[0].Value);
        Assert.False(window.mButtonDouble!.ActiveSelf); // no video is ever ready yet
        // Below level 5 the decline shows at once, reading "tap to continue".
        Assert.True(window.mButton_No!.ActiveSelf);
        Assert.Equal("Tap to continue", window.mTextNoThanks!.Value);
        Assert.Equal(gold, Data.Gold);
        window.Decline();
        Assert.Equal(gold + 10, Data.Gold);
        Assert.True(_f.Host.RunUntil(() => Done, 3f));
        Assert.False(_f.IsOpen(nameof(SevenDayPrizeWindow)));
        Assert.False(SevenDayPrize.GetInstance().HasPrizeToday());
    }

    [Fact]
    public void Closing_the_calendar_claims_nothing_and_the_day_stays_due()
    {
        SecondStart(3);
        var window = OpenCalendarFromTheMap();
        _f.Host.RunFrames(30);
        var gold = Data.Gold;
        // Closing ends the window's part in the chain just as a claim does, but the slot, the sign
        // count and the gold stay as they were, so the same day can be offered again.
        window.OnClose();
        Assert.True(_f.Host.RunUntil(() => Done, 3f));
        Assert.Equal(gold, Data.Gold);
        Assert.Equal(0, SevenDayPrize.GetInstance().GetTodayIndex());
        Assert.True(SevenDayPrize.GetInstance().HasPrizeToday());
        Assert.Equal(0, SevenDayPrize.GetInstance().GetTotalSignCount());
    }

    [Fact]
    public void The_seventh_day_doubled_shows_and_pays_twice_the_gold_and_an_hour_of_lives()
    {
        SecondStart(8);
        // Six filled slots make the seventh today's. The list is written after SecondStart has
        // loaded the manager, so it has to be loaded again before the map is entered.
        Services.Prefs.SetString(SevenDayPrize.KeyPrizeRateStatus, "1,1,1,1,1,1,0,");
        Services.Prefs.Save();
        SevenDayPrize.GetInstance().Load();
        var window = OpenCalendarFromTheMap();
        _f.Host.RunFrames(30);
        window.OnClaim();
        _f.Host.RunFrames(40);
        Assert.Equal(["×100", "30m"], window.mTextNumList.Select(t => t.Value));
        Assert.True(window.mIconList[1].GameObject.ActiveSelf);
        // The reward callback doubles the texts from 100 gold and 30 minutes to 200 and 60, and
        // hides the decline button. Payment waits for Continue, which is why the gold is read
        // after this call.
        window.OnAdRewarded();
        Assert.Equal(["×200", "60m"], window.mTextNumList.Select(t => t.Value));
        Assert.False(window.mButton_No!.ActiveSelf);
        Assert.True(window.mGetBG!.ActiveSelf);
        var gold = Data.Gold;
        window.Continue();
        Assert.Equal(gold + 200, Data.Gold);
        Assert.InRange(PlayerDataManager.GetInstance().GetInfiniteLivesMinutesLeft(), 59, 60);
        // The slot keeps the multiplier, so a doubled day is stored as 2 rather than 1.
        Assert.Equal(2, SevenDayPrize.GetInstance().GetClaimStatus()[6]);
    }

    /// <summary>
    /// Both conditions are needed for the wait: level 4 with 10 claims and level 9 with 2 claims
    /// give none. Both bounds are inclusive, as level 5 with 3 claims already waits 1.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 0f)]
    [InlineData(9, 2, 0f)]
    [InlineData(5, 3, 1.5f)]
    public void The_decline_waits_for_a_player_past_level_5_with_3_claims(int level, int claims, float seconds) =>
        Assert.Equal(seconds, SevenDayPrizeWindow.DeclineDelay(level, claims));

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_return_reward_opens_from_level_6_and_its_claim_goes_on_with_the_chain(int level, bool opens)
    {
        _f.ReachLevel(level);
        ReturnRewardManager.GetInstance().Load();
        ReturnRewardManager.GetInstance().SetCanGetPrize(1);
        _f.EnterMap();
        if (!opens)
        {
            // Below level 6 the chain runs to its end without the window, and the flag stays at 1,
            // so the reward is kept for a later entry.
            Assert.True(_f.Host.RunUntil(() => Done, 3f));
            Assert.Equal(1, ReturnRewardManager.GetInstance().GetCanGetPrize());
            return;
        }
        Assert.True(_f.Host.RunUntil(() => _f.IsOpen(nameof(ReturnRewardWindow)), 3f));
        var window = ReturnRewardWindow.GetInstance()!;
        _f.Host.RunFrames(30);
        // The backdrop's alpha is a float reached over the opening frames, so it is compared with
        // a small tolerance around 0.8.
        Assert.InRange(window.mBlack!.Color.A, 0.79f, 0.81f);
        Assert.True(window.mBlack.GameObject.ActiveInHierarchy);
        // Three timed boosters come first and the lives last, in the order of the window's
        // elements.
        Assert.Equal(["15m", "15m", "15m", "30m"], window.mElementList.Select(e => e.mTextPrizeNum!.Value));
        Assert.False(window.mButtonAds!.ActiveSelf);
        // With the video button hidden, the claim button has to sit at the middle anchor.
        Assert.Equal(window.mMid!.LocalPosition, window.mButtonGet!.Transform.LocalPosition);
        // The back key must leave this window open, since the chain waits for its claim.
        _f.Host.PressBack();
        Assert.True(_f.IsOpen(nameof(ReturnRewardWindow)));

        // The video callback doubles the shown amounts, and OnClaim then grants at that rate: 15
        // minutes become 30, or 1800 seconds.
        window.OnAdRewarded();
        Assert.Equal(["30m", "30m", "30m", "60m"], window.mElementList.Select(e => e.mTextPrizeNum!.Value));
        window.OnClaim();
        Assert.True(_f.Host.RunUntil(() => Done, 3f));
        Assert.False(_f.IsOpen(nameof(ReturnRewardWindow)));
        Assert.Equal(30 * 60, ReturnRewardManager.GetInstance().GetTimedBoosterSecondsLeft(RewardKind.prop_RandomPosBall));
        Assert.Equal(0, ReturnRewardManager.GetInstance().GetCanGetPrize());
    }
}
