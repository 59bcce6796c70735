/*
 * Finishes a level with a chosen score and follows the victory window from opening to leaving. Win
 * writes the result into Status and opens the window; the tests then wait for stars and score,
 * read the logged success event, or leave through OnNext or OnClose. A first win and a replay are
 * told apart by what they do to the map, and a second showing of the same window must start clean.
 */
using Cubefall.Board;
using Cubefall.InGame.Endings;

namespace Cubefall.Tests.InGame.Endings;

public class VictoryWindowTests : EndingsFixture
{
    private VictoryWindow Win(int levelIndex, int score)
    {
        UseLevel(levelIndex);
        Status.score = score;
        // The stars are measured against this value: with 1000 here, a score of 400 gives one
        // star, 800 two and 1000 three.
        Status.starBarScore = 1000;
        Status.levelEnded = Status.levelWon = true;
        return Open<VictoryWindow>();
    }

    [Theory]
    [InlineData(400, 1)]
    [InlineData(800, 2)]
    [InlineData(1000, 3)]
    public void The_stars_earned_by_the_score_appear_one_by_one_and_the_win_is_reported_once(int score, int stars)
    {
        var w = Win(40, score);
        Assert.Equal(0, w.StarsShown);
        Wait(0.6f);
        Assert.Equal(1, w.StarsShown);
        Wait(1.2f);
        Assert.Equal(stars, w.StarsShown);
        Assert.Equal(stars, w.mStarList.Count(s => s.ActiveSelf));
        Assert.Equal(score.ToString(), w.mTextScoreNum!.Value);
        // Single fails on a missing event as well as on a repeated one. Level indexes start at 0,
        // so index 40 is reported as level 41.
        var success = Assert.Single(World.Events(LevelEndReport.Success));
        Assert.Equal(stars.ToString(), success.Data["star_count"]?.ToString());
        Assert.Equal("41", success.Data["level_id"]?.ToString());
    }

    [Fact]
    public void The_header_carries_the_level_labels_and_the_score_pops_in_with_the_window()
    {
        var w = Win(40, 900);
        var header = w.Transform.Find("mUI/Header")!;
        var title = header.Find("TextTitle")!.GameObject.GetComponent<Cubefall.Engine.Text>()!;
        Assert.Equal("Level 41", title.Value);
        // The true argument includes inactive objects; without it the hidden festival labels would
        // be missing from the list.
        var labels = header.GameObject.GetComponentsInChildren<LevelLabel>(true);
        Assert.Equal(new[] { typeof(LevelLabel), typeof(LevelLabelChristmas), typeof(LevelLabelHalloween), typeof(LevelLabelNewYear), typeof(LevelLabelMaritimeFestival) },
            labels.Select(l => l.GetType()).ToArray());
        Assert.All(labels, l => Assert.Same(title, l.mTextGuanKa));
        // No festival skin is on: every caption is set and hidden.
        var christmas = labels.OfType<LevelLabelChristmas>().Single();
        christmas.RefreshTexts();
        Assert.Equal("Christmas", christmas.mText!.Value);
        Assert.All(labels.OfType<FestivalLevelLabel>(), l => Assert.False(l.GameObject.ActiveInHierarchy));

        var score = w.Transform.Find("mUI/ScoreGroup")!;
        var pop = score.GameObject.GetComponent<Cubefall.Core.Widgets.PopInWidget>()!;
        Assert.Same(w.mTextScoreNum, Assert.Single(pop.mTextNum_List));
        // Switching the window off and on replays the pop: the scale starts at 0.2 and is back at
        // 1 after a quarter of a second.
        w.GameObject.SetActive(false);
        w.GameObject.SetActive(true);
        Assert.Equal(0.2f, score.LocalScale.X);
        Wait(0.25f);
        Assert.Equal(1f, score.LocalScale.X);
    }

    [Fact]
    public void Next_after_a_win_beyond_the_fifth_level_leaves_the_board_for_the_map_once()
    {
        var w = Win(40, 900);
        Assert.True(w.Result!.FirstWin);
        w.OnNext();
        // The second call must not move the player on again, so the current level ends at 41 and
        // not 42.
        w.OnNext();
        Host.RunFrames(2);
        Assert.True(Status.returnFromWin);
        // The level info still names the level just won: going on marks the return to the map and
        // does not load the next board.
        Assert.Equal(40, GamePlay.mLevelInfo!.index);
        Assert.True(Status.levelEnded);
        Assert.False(IsShown(nameof(VictoryWindow)));
        Assert.Equal(41, Progress.CurrentLevel);
    }

    [Fact]
    public void A_replay_of_an_old_level_leaves_the_map_where_it_was()
    {
        // Both ends of the map move start at 40, so a replay of level 12 that touched either would
        // show up.
        Status.mapFromLevel = Status.mapToLevel = 40;
        var w = Win(12, 1000);
        Assert.False(w.Result!.FirstWin);
        w.OnClose();
        Assert.False(Status.returnFromWin);
        Assert.Equal((40, 40), (Status.mapFromLevel, Status.mapToLevel));
    }

    [Fact]
    public void A_later_showing_starts_afresh()
    {
        var w = Win(40, 1000);
        Wait(2f);
        w.OnClose();
        Host.RunFrames(2);
        Assert.Equal(0, w.mStarList.Count(s => s.ActiveSelf));
        Assert.Equal("", w.mTextScoreNum!.Value);
        var again = Win(41, 400);
        // The same instance is shown again, so stars left from the first win would add to the new
        // one. One star for 400 shows that they were cleared, and two success events show one
        // report per showing.
        Assert.Same(w, again);
        Wait(2f);
        Assert.Equal(1, again.StarsShown);
        Assert.Equal(2, World.Events(LevelEndReport.Success).Count);
    }
}
