/*
 * Checks what the home tab shows for the star prize and the level chest, and that its level entry
 * opens the preview. Each test sets the level, the player data and any pending win before it
 * enters the map, because the tab takes its first look from them. A pending win makes the tab
 * start from the older value, and the stars then bring the counter up one call at a time.
 */
using Cubefall.App;
using Cubefall.Home;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Home;

public class HomeTabTests : IDisposable
{
    private readonly HomeFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static PlayerData Data => PlayerDataManager.GetInstance().GetData();

    /// <summary>
    /// The fills follow 0.09 + 0.041 × stars: 19 stars give 0.869 and 20 give 0.91. Neither text
    /// nor fill stops at the target, so 22 stars read 22/20 and 0.992.
    /// </summary>
    [Theory]
    [InlineData(19, "19/20", 0.869f, false)]
    [InlineData(20, "20/20", 0.91f, true)]
    [InlineData(22, "22/20", 0.992f, true)]
    [InlineData(0, "0/20", 0.09f, false)]
    public void The_star_prize_counts_toward_the_chest(int stars, string text, float fill, bool full)
    {
        _f.ReachLevel(6);
        Data.CollectStarNum = stars;
        _f.EnterMap();
        var home = _f.Home;
        Assert.Equal(text, home.mTextStarPrize!.Value);
        Assert.Equal(fill, home.mImageStarPercent!.FillAmount, 3);
        Assert.Equal(full, home.mStarIsFull!.ActiveSelf);
        Assert.Equal(full, home.mStarPrize_Active!.GameObject.ActiveSelf);
        Assert.Equal(!full, home.mStarPrize_Normal!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Stars_of_a_won_level_start_from_the_count_before_the_win_and_fly_in_one_by_one()
    {
        _f.ReachLevel(6);
        // The stored 21 already includes the three stars of the win, so the tab starts at 21 − 3 =
        // 18.
        Data.CollectStarNum = 21;
        BoardLink.Status.starsGained = 3;
        // Must be set before the map is entered; it keeps the map's start waiting, so the test can
        // add the stars itself.
        LongMapLoaded.mWaitTime = 5;
        _f.EnterMap();
        var home = _f.Home;
        Assert.Equal("18/20", home.mTextStarPrize!.Value);
        home.AddStarPrizeStar();
        Assert.False(home.mStarIsFull!.ActiveSelf);
        home.AddStarPrizeStar();
        Assert.Equal("20/20", home.mTextStarPrize.Value);
        Assert.Equal(0.91f, home.mImageStarPercent!.FillAmount, 3);
        Assert.True(home.mStarIsFull.ActiveSelf);
        home.AddStarPrizeStar();
        Assert.Equal("21/20", home.mTextStarPrize.Value);
        Assert.Equal(0.951f, home.mImageStarPercent.FillAmount, 3);
        // The chest look follows at the next refresh, not with the stars.
        Assert.True(home.mStarPrize_Normal!.GameObject.ActiveSelf);
        // Each added star leaves one object under the prize, and these remove themselves while the
        // frames run.
        Assert.Equal(3, home.mStarPrize_Star!.ChildCount);
        _f.Host.RunFrames(130);
        Assert.Equal(0, home.mStarPrize_Star.ChildCount);
    }

    /// <summary>
    /// Levels 4 and 5 are the two sides of the limit; the button's parent is what gets hidden.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_star_prize_shows_from_level_5(int level, bool shown)
    {
        _f.ReachLevel(level);
        _f.EnterMap();
        Assert.Equal(shown, _f.Home.mButtonStarPrize!.Transform.Parent!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The count is 10 plus the levels since the milestone before the next one, out of 20. After
    /// claim 9 the next is 19, so level 12 gives 10 + (12 − 9) = 13. With nothing claimed the next
    /// is 9 and the one before it −1, so level 3 gives 10 + 4 = 14.
    /// </summary>
    [Theory]
    [InlineData(9, 12, "13/20", 0.65f, false)]
    [InlineData(9, 19, "20/20", 1f, true)]
    [InlineData(9, 25, "20/20", 1f, true)] // a passed chest waits for its map start: full, not past it
    [InlineData(0, 3, "14/20", 0.7f, false)]
    public void The_level_chest_counts_to_the_next_milestone(int claimed, int level, string text, float fill, bool open)
    {
        _f.ReachLevel(level);
        // Has to follow ReachLevel, which writes this mark itself: for level 25 it would leave 19.
        Data.GoldLevelMark = claimed;
        _f.EnterMap();
        var home = _f.Home;
        Assert.Equal(text, home.mTextLevelChest!.Value);
        Assert.Equal(Math.Clamp(fill, 0, 1), home.mProgressLevelChest!.FillAmount, 3);
        Assert.Equal(open, home.mLevelChest_Active!.ActiveSelf);
        Assert.Equal(!open, home.mLevelChest_Normal!.ActiveSelf);
    }

    [Fact]
    public void The_level_chest_stays_at_the_old_level_while_the_marker_walk_is_pending()
    {
        _f.ReachLevel(13);
        Data.GoldLevelMark = 9;
        BoardLink.Status.mapFromLevel = 12;
        BoardLink.Status.mapToLevel = 13;
        LongMapLoaded.mWaitTime = 5;
        _f.EnterMap();
        // 13/20 belongs to level 12, where the walk begins; level 13 would read 14/20.
        Assert.Equal("13/20", _f.Home.mTextLevelChest!.Value);
    }

    /// <summary>
    /// The result is the smallest number ending in 9 that lies strictly above the claimed one: 18
    /// gives 19, but 19 gives 29.
    /// </summary>
    [Theory]
    [InlineData(-1, 9)]
    [InlineData(0, 9)]
    [InlineData(8, 9)]
    [InlineData(9, 19)]
    [InlineData(18, 19)]
    [InlineData(19, 29)]
    [InlineData(40, 49)]
    public void Chest_milestones_are_every_tenth_level(int claimed, int next) =>
        Assert.Equal(next, MainGroup_Home.NextChestMilestone(claimed));

    [Fact]
    public void The_current_level_entry_opens_its_preview()
    {
        _f.ReachLevel(7);
        _f.EnterMap(40);
        // Makes sure the map did not open the preview by itself, so the check below proves that
        // the entry did.
        Assert.False(_f.IsOpen("LevelPreviewWindow"));
        _f.Home.OpenCurrentLevelEntry();
        Assert.True(_f.IsOpen("LevelPreviewWindow"));
    }
}
