/*
 * Checks how LevelWonBookkeeping turns a win into stars, best score, progress, chest stars and the
 * rating tip. RecordWin books the win before the bonus plays, and Run books it again with the
 * final score, adding only what is new and returning the figures to show. Both write to the level
 * record, the shared Status, the player data and the progress, so the tests compare all of these.
 * UseLevel must come after the current level is set, because a win counts as the first only on a
 * level without stars.
 */
using Cubefall.Core;
using Cubefall.InGame.Endings;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Endings;

public class LevelWonBookkeepingTests : EndingsFixture
{
    /// <summary>
    /// A win never earns less than one star, even with a ratio of zero, and a ratio far above one
    /// still earns three.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.71f, 2)]
    [InlineData(0.99f, 3)]
    [InlineData(4f, 3)]
    public void A_win_earns_one_to_three_stars_by_the_score(float ratio, int stars) =>
        Assert.Equal(stars, LevelWonBookkeeping.StarsFor(ratio));

    [Fact]
    public void A_first_win_records_stars_score_and_the_current_level_once()
    {
        // The fixture has put stars on the levels before 40 and none on 40 itself, so this is a
        // first win on the current level.
        var info = UseLevel(40);
        Status.score = 1234;
        var first = LevelWonBookkeeping.Run(info, Status, 0.8f);

        Assert.True(first.FirstWin);
        Assert.Equal((2, 0, 2), (first.Stars, first.StarsBefore, first.NewStars));
        Assert.Equal((40, 41), (first.LevelBefore, first.LevelAfter));
        Assert.Equal(2, info.stars);
        Assert.Equal(1234, info.bestScore);
        Assert.Equal(41, Progress.CurrentLevel);
        Assert.Equal((40, 41), (Status.mapFromLevel, Status.mapToLevel));
        Assert.Equal(2, Data.CollectStarNum);
        Assert.Equal(2, Status.starsGained);

        // The same win booked again (the window shown twice) shows what was recorded and adds nothing.
        var again = LevelWonBookkeeping.Run(info, Status, 0.8f);
        // The equality covers FirstWin and the zero StarsBefore too, although the record holds two
        // stars by now. Working the result out afresh from the record would give different values.
        Assert.Equal(first, again);
        Assert.Equal(41, Progress.CurrentLevel);
        Assert.Equal(2, Data.CollectStarNum);

        // The stored progress survives a restart.
        World.Restart();
        // Loading again after the restart makes the values come from the store and not from
        // memory.
        Progress.Load();
        Assert.Equal((2, 1234, 41), (Progress.GetLevel(40)!.stars, Progress.GetLevel(40)!.bestScore, Progress.CurrentLevel));
    }

    [Fact]
    public void The_score_of_the_bonus_tops_up_the_win_recorded_before_it_and_nothing_is_reported_twice()
    {
        var info = UseLevel(40);
        // With the star bar at 1000, a score of 300 is a ratio of 0.3 and earns one star. The
        // later 1000 fills the bar and earns three.
        Status.starBarScore = 1000;
        Status.score = 300;
        LevelWonBookkeeping.RecordWin(info, Status);
        Assert.Equal((1, 300, 41), (info.stars, info.bestScore, Progress.CurrentLevel));
        Assert.Equal(1, Data.CollectStarNum);

        Status.score = 1000;
        var r = LevelWonBookkeeping.Run(info, Status, LevelWonBookkeeping.StarRatio(Status));
        // The result counts from before the win, so the window shows three new stars and the step
        // from 40 to 41, not just the two that the bonus added.
        Assert.Equal((3, 0, 3), (r.Stars, r.StarsBefore, r.NewStars));
        Assert.Equal((40, 41), (r.LevelBefore, r.LevelAfter));
        Assert.Equal((3, 1000), (info.stars, info.bestScore));
        // The chest already held one star from RecordWin, so only two more go in. Adding all three
        // again would give four.
        Assert.Equal((3, 3), (Data.CollectStarNum, Status.starsGained));
        Assert.Equal((40, 41), (Status.mapFromLevel, Status.mapToLevel));
        // The level events went out with RecordWin, and Run must not repeat them, or the win would
        // be counted twice.
        Assert.Single(Services.PlatformLog.Lines, l => l.Contains("SetLevel"));
        Assert.Single(World.UserSets("current_dungeon"), e => e.Data["current_dungeon"]?.ToString() == "41");
        // The raised record goes up once more; a replay with nothing new sends nothing.
        Assert.Equal(2, World.Fragments.Count(f => f.Contains("Level_StarCount")));
        LevelWonBookkeeping.Run(info, Status, LevelWonBookkeeping.StarRatio(Status));
        Assert.Equal(2, World.Fragments.Count(f => f.Contains("Level_StarCount")));
        Assert.Equal(3, Data.CollectStarNum);
    }

    [Fact]
    public void A_replay_of_an_old_level_raises_its_stars_but_changes_no_first_win_value()
    {
        var info = UseLevel(10);
        // Both map values start equal, so any step booked by the replay would show.
        Status.mapFromLevel = Status.mapToLevel = 40;
        Status.score = 50;
        var r = LevelWonBookkeeping.Run(info, Status, 1f);

        Assert.False(r.FirstWin);
        // Level 10 already has two stars from the fixture, so three stars now bring just one new
        // one.
        Assert.Equal(1, r.NewStars);
        Assert.Equal(3, info.stars);
        Assert.Equal(40, Progress.CurrentLevel);
        Assert.Equal((40, 40), (Status.mapFromLevel, Status.mapToLevel));
        // A lower score than the best leaves the best.
        info.bestScore = 900;
        LevelWonBookkeeping.Run(info, Status, 1f);
        Assert.Equal(900, info.bestScore);
    }

    /// <summary>
    /// The limit is checked before adding and does not cut the sum: a chest at 19 takes both stars
    /// and ends at 21.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]   // below the fifth level the chest takes nothing
    [InlineData(20, 0, 2)]
    [InlineData(20, 19, 2)]
    [InlineData(20, 20, 0)] // a full chest takes nothing
    public void The_star_chest_takes_new_stars_from_the_fifth_level_until_it_holds_twenty(int level, int inChest, int added)
    {
        // The level played is also the current one, so each row is a first win with two new stars.
        // Only the level and the chest's content can stop them.
        SetCurrentLevel(level);
        Data.CollectStarNum = inChest;
        LevelWonBookkeeping.Run(UseLevel(level), Status, 0.8f);
        Assert.Equal(inChest + added, Data.CollectStarNum);
        Assert.Equal(added, Status.starsGained);
    }

    [Theory]
    [InlineData(0.8f, 40, false, 41)] // two stars: the tip moves one level on
    [InlineData(1f, 40, true, 51)]    // three stars: the tip shows, and comes again ten levels later
    [InlineData(1f, 45, false, 45)]   // not reached yet
    public void The_rating_tip_waits_for_a_three_star_first_win(float ratio, int tipLevel, bool shows, int nextTip)
    {
        Data.RateTipLevel = tipLevel;
        // The same call decides whether the tip shows and moves RateTipLevel on, so both are
        // checked. A tip level not yet reached stays as it is, even after a three-star win.
        var r = LevelWonBookkeeping.Run(UseLevel(40), Status, ratio);
        Assert.Equal(shows, r.ShowRating);
        Assert.Equal(nextTip, Data.RateTipLevel);
    }

    [Fact]
    public void A_holiday_copy_level_keeps_the_main_line_progress_alone()
    {
        // The copy shares index 40 with the main line's current level. Booking by index alone
        // would put its stars on the wrong record and move the player on.
        var info = new LevelInfo { index = 40, levelKind = LevelKind.mother_day_level };
        var r = LevelWonBookkeeping.Run(info, Status, 1f);
        Assert.Equal(3, r.Stars);
        Assert.Equal(0, Progress.GetLevel(40)!.stars);
        Assert.Equal(40, Progress.CurrentLevel);
    }

    /// <summary>
    /// The weight depends on difficulty alone: 1, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.normal, 1)]
    [InlineData(LevelDifficulty.hard, 3)]
    [InlineData(LevelDifficulty.veryHard, 5)]
    public void First_wins_count_more_on_harder_levels(LevelDifficulty d, int v) => Assert.Equal(v, LevelWonBookkeeping.BaseValue(d));
}
