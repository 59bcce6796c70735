/*
 * Follows the win streak from PushLevelStreakManager through the preview's crown widget to the
 * boosters handed to GamePlay. Scene sets the number of wins and the number last shown separately,
 * because the widget animates from one to the other. The remaining tests press Play in the preview
 * or in the detail window and read GamePlay's start boosters, which are static and are filled at
 * that moment.
 */
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Events.LevelModes;
using Cubefall.Level;
using Cubefall.Map;
using Cubefall.Player;

namespace Cubefall.Tests.Map;

/// <summary>The win streak in the level preview: the crowns in the goals' place, their rise, the detail window and the bombs at Play.</summary>
public class LevelPreviewStreakTests
{
    private static LevelPreviewWindow Open(MapTestScene s, int level)
    {
        LevelPreviewWindow.Open(ProgressManager.GetInstance().GetLevel(level)!);
        s.Host.RunFrames(2);
        return LevelPreviewWindow.GetInstance()!;
    }

    /// <summary>
    /// The first so many levels are won with three stars, which makes index current the player's
    /// level. The shown count is set after the wins so that it is exactly the given number when the
    /// preview opens.
    /// </summary>
    private static MapTestScene Scene(int current, int wins, int shown)
    {
        var s = new MapTestScene(Enumerable.Repeat(3, current).ToArray());
        var streak = PushLevelStreakManager.GetInstance();
        for (int i = 0; i < wins; i++) streak.AddWin();
        streak.SetShownCount(shown);
        return s;
    }

    /// <summary>
    /// The index of the active crown picture, which equals the stage from 0 to 3; -1 if none is
    /// active.
    /// </summary>
    private static int ShownPicture(PushLevelWidget w) => w.mPicList.FindIndex(p => p.ActiveSelf);

    /// <summary>
    /// The stage is the streak capped at 3. Seven wins with two shown open at 2/3 with a fill of
    /// 0.672 and rise to 3/3 with a fill of 1. With equal counts the widget stays where it is.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 0.339f, 2, 0.672f)]
    [InlineData(7, 2, 2, 0.672f, 3, 1f)]
    [InlineData(0, 0, 0, 0f, 0, 0f)]
    [InlineData(3, 3, 3, 1f, 3, 1f)]
    public void The_crowns_open_at_the_last_shown_and_rise_to_the_streak(int wins, int shown, int first, float firstFill, int last, float lastFill)
    {
        using var s = Scene(25, wins, shown);
        var w = Open(s, 25);
        var widget = w.mPushLevelWidget!;
        Assert.True(widget.GameObject.ActiveSelf);
        Assert.False(w.mTargetGroup!.ActiveSelf);
        Assert.Equal((first, $"{first}/3"), (ShownPicture(widget), widget.mTextProgress!.Value));
        Assert.Equal(firstFill, widget.mProgressFG!.FillAmount, 3);

        s.Host.RunFrames(60);
        Assert.Equal((last, $"{last}/3"), (ShownPicture(widget), widget.mTextProgress.Value));
        Assert.Equal(lastFill, widget.mProgressFG.FillAmount, 3);
        // The stored count is the whole streak and not the capped stage: after seven wins it is 7,
        // though the text reads 3/3.
        Assert.Equal(wins, PushLevelStreakManager.GetInstance().GetShownCount());
    }

    [Fact]
    public void Below_level_20_the_goals_show_and_Play_adds_no_bombs()
    {
        using var s = Scene(19, 0, 0);
        var w = Open(s, 19);
        Assert.False(w.mPushLevelWidget!.GameObject.ActiveSelf);
        Assert.True(w.mTargetGroup!.ActiveSelf);
        w.OnPlayClicked();
        Assert.DoesNotContain(GamePlay.mGameStatus.startBoosters, c => c.fromStreak);
    }

    [Fact]
    public void An_older_level_shows_the_crowns_but_gets_no_bombs_and_the_current_one_gets_three()
    {
        // The player stands at index 25, so 24 is already won. The same streak of five must bring
        // nothing there.
        using var s = Scene(25, 5, 5);
        var w = Open(s, 24);
        Assert.True(w.mPushLevelWidget!.GameObject.ActiveSelf);
        w.OnPlayClicked();
        Assert.Empty(GamePlay.mGameStatus.startBoosters);

        s.Host.RunFrames(30);
        w = Open(s, 25);
        w.OnPlayClicked();
        // Five wins still give three bombs, since the reward is capped like the crowns. They are
        // marked as free and as coming from the streak.
        Assert.Equal(Enumerable.Repeat(new PropChoice(RewardKind.prop_RandomPosBomb, true, true), 3), GamePlay.mGameStatus.startBoosters);
    }

    [Theory]
    [InlineData(LevelDifficulty.normal, 0)]
    [InlineData(LevelDifficulty.hard, 1)]
    [InlineData(LevelDifficulty.veryHard, 2)]
    public void The_detail_window_hides_the_preview_shows_the_level_look_and_Close_brings_the_preview_back(LevelDifficulty difficulty, int look)
    {
        using var s = Scene(25, 2, 2);
        var w = Open(s, 25);
        // Set on the open preview's record before the detail window is asked for, as that window
        // takes its look from it.
        w.Record.difficulty = difficulty;
        w.mPushLevelWidget!.OnDetailClicked();
        s.Host.RunFrames(2);
        Assert.False(w.GameObject.ActiveSelf);
        var detail = PanelHelper.GetInstance()!.FindWindow(nameof(PushLevelDetailWindow))!.GetComponent<PushLevelDetailWindow>()!;
        Assert.True(detail.GameObject.ActiveInHierarchy);
        // The order matches the look column of the theory: normal 0, hard 1, very hard 2.
        var looks = new[] { detail.mNormal_Obj_List, detail.mHard_Obj_List, detail.mVeryHard_Obj_List };
        Assert.Equal(look, Array.FindIndex(looks, l => l.All(g => g.ActiveSelf)));
        // FindIndex stops at the first match, so this adds that no second look is fully active at
        // the same time.
        Assert.Single(looks, l => l.All(g => g.ActiveSelf));
        // Two wins light stage 2.
        Assert.Equal(2, detail.mStageList.FindIndex(g => g.ActiveSelf));

        detail.OnClose();
        s.Host.RunFrames(2);
        // The preview was hidden and not destroyed, so Close shows the same instance again.
        Assert.True(w.GameObject.ActiveSelf);
        Assert.False(detail.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Play_in_the_detail_window_starts_the_level_with_its_bombs()
    {
        using var s = Scene(25, 1, 1);
        var w = Open(s, 25);
        w.mPushLevelWidget!.OnDetailClicked();
        s.Host.RunFrames(2);
        PanelHelper.GetInstance()!.FindWindow(nameof(PushLevelDetailWindow))!.GetComponent<PushLevelDetailWindow>()!.OnPlay();
        Assert.Equal(25, GamePlay.mLevelInfo!.index);
        // A streak of one gives one bomb, and Play here passes it on just as Play in the preview
        // does.
        Assert.Single(GamePlay.mGameStatus.startBoosters, c => c.fromStreak && c.isFree);
        Assert.True(Cubefall.Core.Scenes.LevelManager.GetInstance()!.IsSwitching);
    }
}
