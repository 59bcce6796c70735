/*
 * Covers the rules behind the reward multiplier on the level preview: its number, badge, prize
 * text, detail texts, panel height and when it shows. The methods under test are static and get
 * all they need as arguments, so no world, host or saved data is set up.
 */
using Cubefall.Events;
using Cubefall.Level;
using Cubefall.Map;

namespace Cubefall.Tests.Map;

public class PreviewRewardMultiplierTests
{
    /// <summary>
    /// The running window doubles the base of 1, 3 or 5: hard goes from 3 to 6, veryHard from 5 to
    /// 10. Results of 6 and 10 share the rate_More badge. The prize follows the difficulty alone
    /// and stays the same when doubled.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.normal, false, 1, MultiplierBadge.none, "")]
    [InlineData(LevelDifficulty.hard, false, 3, MultiplierBadge.rate_3, "+10")]
    [InlineData(LevelDifficulty.veryHard, false, 5, MultiplierBadge.rate_5, "+15")]
    [InlineData(LevelDifficulty.normal, true, 2, MultiplierBadge.rate_2, "")]
    [InlineData(LevelDifficulty.hard, true, 6, MultiplierBadge.rate_More, "+10")]
    [InlineData(LevelDifficulty.veryHard, true, 10, MultiplierBadge.rate_More, "+15")]
    public void Difficulty_and_the_double_prize_window_pick_the_multiplier_badge_and_prize(LevelDifficulty d, bool running, int times, MultiplierBadge badge, string prize)
    {
        Assert.Equal(times, PreviewRewardMultiplier.Multiplier(d, running));
        Assert.Equal(badge, PreviewRewardMultiplier.Badge(d, running));
        Assert.Equal(prize, PreviewRewardMultiplier.PrizeText(d));
    }

    [Fact]
    public void Texts_carry_the_multiplier_and_the_panel_grows_only_for_all_five_events()
    {
        Assert.Equal("Rewards", PreviewRewardMultiplier.RewardText("Rewards", 1));
        Assert.Equal("Rewards ×6", PreviewRewardMultiplier.RewardText("Rewards", 6));
        // Both places holding 55 in the text take the multiplier, not just the first.
        Assert.Equal("Win ×3 now, ×3 more", PreviewRewardMultiplier.DetailText("Win ×55 now, ×55 more", 3));
        Assert.Equal("DoubleStatus_Limited_Time", PreviewRewardMultiplier.DetailKey(true));
        // Four events still fit the height of 210; the fifth raises it to 280.
        Assert.Equal(210, PreviewRewardMultiplier.DetailPanelSize(new CollectEventFlags(true, true, true, true, false)).Y);
        Assert.Equal(280, PreviewRewardMultiplier.DetailPanelSize(new CollectEventFlags(true, true, true, true, true)).Y);
    }

    [Fact]
    public void The_widget_shows_only_on_a_normal_current_level_while_an_event_runs()
    {
        // One running event is enough to show the widget. Each refusal below changes a single
        // condition: the level index, the level kind, or the events.
        var current = new LevelInfo { index = 40 };
        var flags = new CollectEventFlags(false, false, true, false, false);
        Assert.True(PreviewRewardMultiplier.Shows(current, 40, flags));
        Assert.False(PreviewRewardMultiplier.Shows(new LevelInfo { index = 39 }, 40, flags));
        Assert.False(PreviewRewardMultiplier.Shows(new LevelInfo { index = 40, levelKind = LevelKind.gold_level }, 40, flags));
        Assert.False(PreviewRewardMultiplier.Shows(current, 40, CollectEventFlags.None));
    }
}
