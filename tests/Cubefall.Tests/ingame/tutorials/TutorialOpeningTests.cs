/*
 * Covers the moment a level start decides on a tutorial, and the behaviour of GuideWindow_Simple
 * once it is open. TutorialFixture sets the player's current level, Play or Picture starts a
 * level, and the fixture's Open tells which tutorial came up, if any. An open guide dims the board
 * and locks its cells and the pause button; Next gives all of that back at once, while the window
 * itself closes a moment later. Some tests replay the short phase in which start boosters land,
 * when a move or even a win can come before the tutorial.
 */
using Cubefall.Board;
using Cubefall.Core.Windows;
using Cubefall.Core;
using Cubefall.Core.Platform;
using Cubefall.Engine;
using Cubefall.InGame.Tutorials;
using Cubefall.Level;

namespace Cubefall.Tests.InGame.Tutorials;

/// <summary>Which tutorial a level start opens, and the guide-file window's one step.</summary>
public class TutorialOpeningTests
{
    /// <summary>
    /// A normal level opens its tutorial only if it is the player's current one: 9 played at 9
    /// shows the hammer, 1 played at 9 shows nothing. Being current is not enough, as 22 has no
    /// tutorial. The time-limited kind does not compare the two, so 1 played at 5 still opens a
    /// guide.
    /// </summary>
    [Theory]
    [InlineData(LevelKind.normal, 1, 1, "GuideWindow_Simple")]
    [InlineData(LevelKind.normal, 5, 1, null)]
    [InlineData(LevelKind.normal, 9, 9, "GuideWindow_Hammer")]
    [InlineData(LevelKind.normal, 9, 1, null)]
    [InlineData(LevelKind.normal, 11, 11, "GuideWindow_CrossRocket")]
    [InlineData(LevelKind.normal, 15, 15, "GuideWindow_FerrisWheel")]
    [InlineData(LevelKind.normal, 22, 22, null)]
    [InlineData(LevelKind.time_limited_level, 5, 1, "GuideWindow_Simple")]
    public void A_level_start_opens_the_tutorial_of_its_kind_and_of_the_players_current_level(LevelKind kind, int current, int played, string? window)
    {
        using var t = new TutorialFixture(current);
        t.Play(played, kind);
        Assert.Equal(window, t.Open?.GameObject.Name);
        if (window == null) Assert.Equal(t.G.cellObjects.Count(v => v != null), t.TappableCount());
        if (kind == LevelKind.time_limited_level)
            Assert.Equal(GuideStep.TimeLimitedTipY, t.Open!.mTip_1!.Transform.LocalPosition.Y);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(9, true)]
    public void A_move_made_while_the_start_boosters_land_plays_out_before_the_tutorial_and_a_level_it_won_shows_none(int level, bool won)
    {
        // The board takes taps while the start boosters land, so a quick player's move can still run when they end.
        using var t = new TutorialFixture(level);
        t.Play(level);
        Assert.NotNull(t.Open);
        // Hiding the window that Play opened and unlocking the cells recreates the state in which
        // the boosters are still landing.
        t.Open!.GameObject.SetActive(false);
        t.G.SetAllCellsTappable(true);
        var move = new Cubefall.Board.Harness.AutoPlayer(t.G).PickTap()!.Value;
        Assert.True(t.F.H.Tap(move.x, move.y), "the move was not taken");
        // With the goals filled while the move is still running, the level counts as won when it
        // settles.
        if (won) foreach (var goal in t.G.mTargetList) goal.removedCount = goal.targetCount;

        // The move has not settled yet, so this call may only put the tutorial off, as the next
        // line checks.
        t.G.StartTutorialAfterBoosters();
        Assert.Null(t.Open);
        var s = t.G.Status;
        // True while any part of the move is still playing: a busy counter above zero, the
        // animation lock, or a board that has not settled.
        bool Running() => s.busyCount > 0 || s.comboBusyCount > 0 || s.animationLock || !t.G.IsBoardSettled();
        var openedWhileRunning = false;
        Assert.True(t.F.H.Host.RunUntil(() =>
        {
            // The check sits inside the polled condition because it must see the state at the
            // moment the window appears; afterwards the board would be at rest either way. A won
            // level opens nothing, so there the loop ends through IsAtRest.
            if (t.Open != null) openedWhileRunning |= Running();
            return t.Open != null || t.F.H.IsAtRest();
        }, 10f));
        t.F.Seconds(0.2f);
        Assert.False(openedWhileRunning);
        Assert.Equal(won ? null : nameof(GuideWindow_Simple), t.Open?.GameObject.Name);
        Assert.Equal(GamePlay.StartStage.playing, t.G.Stage);
    }

    /// <summary>
    /// The booster tutorial leaves a player without the booster one (its use is free). A win while the start boosters
    /// land skips the tutorial, and the win gives what it would have; a play whose tutorial showed gets nothing more
    /// at its win, even after the player spent the booster.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 2)]
    [InlineData(0, false, 0)]
    public void A_booster_tutorial_a_win_during_the_start_boosters_skips_leaves_the_player_its_booster(int owned, bool winFirst, int left)
    {
        // The intro is needed because this test depends on the stages before play, which the other
        // fixtures here leave out.
        using var t = new TutorialFixture(9, withIntro: true);
        t.F.Data.SetHammerCount(owned);
        t.Play(9);
        if (winFirst)
        {
            // The goals banner slides out; the start boosters take the board's taps while they land.
            Assert.True(t.F.H.Host.RunUntil(() => t.G.Stage == GamePlay.StartStage.startBoosters, 5f));
        }
        else
        {
            Assert.True(t.F.H.Host.RunUntil(() => t.Open != null, 5f));
            t.F.Seconds(0.1f);
            // The player began with 0 hammers, so the 1 seen here is the tutorial's gift.
            Assert.Equal((nameof(GuideWindow_Hammer), 1), (t.Open!.GameObject.Name, t.F.Data.GetHammerCount()));
            t.Open.GameObject.SetActive(false);
            t.G.SetAllCellsTappable(true);
            // Stands for spending the gift: a win that handed out another would end at 1 and not
            // at the expected 0.
            t.F.Data.SetHammerCount(0);
        }
        var move = new Cubefall.Board.Harness.AutoPlayer(t.G).PickTap()!.Value;
        Assert.True(t.F.H.Tap(move.x, move.y), "the move was not taken");
        foreach (var goal in t.G.mTargetList) goal.removedCount = goal.targetCount;

        // Waiting for the playing stage as well as the win takes the test past the point where the
        // tutorial would have opened, so its absence below means something.
        Assert.True(t.F.H.Host.RunUntil(() => t.G.Status.levelWon && t.G.Stage == GamePlay.StartStage.playing, 10f));
        Assert.Null(t.Open);
        // Skipping the tutorial turns 0 into 1 and leaves 2 alone, the same rule the tutorial
        // itself follows.
        Assert.Equal(left, t.F.Data.GetHammerCount());
    }

    [Fact]
    public void A_gold_level_shows_its_guide_once_ever()
    {
        using var t = new TutorialFixture(1);
        t.Play(1, LevelKind.gold_level);
        Assert.Equal("GuideWindow_Simple", t.Open?.GameObject.Name);
        GuideWindow_Simple.GetInstance()!.OnNextClicked();
        t.F.Seconds(0.2f);
        // The second start uses the same fixture, and so the same player data, which is where the
        // first showing has to be remembered.
        t.Play(1, LevelKind.gold_level);
        Assert.Null(t.Open);
    }

    [Fact]
    public void A_level_without_its_guide_file_plays_without_a_tutorial()
    {
        using var t = new TutorialFixture(40);
        // Level 40 is also the player's current level, so the missing guide is the only thing that
        // keeps a tutorial away.
        t.Picture("RRB\nBBY", 40);
        Assert.Null(t.Open);
        Assert.True(t.F.H.Tap(48, 84));
    }

    [Fact]
    public void The_guide_dims_everything_lights_its_cells_takes_no_taps_and_Next_lights_it_all_again()
    {
        using var t = new TutorialFixture(1);
        t.Play(1);
        var guide = GuideWindow_Simple.GetInstance()!;
        var lit = guide.mStepData!.cells[0];
        Assert.Equal(Color.White, t.ElementTint(lit.x, lit.y));
        // Two columns left and two rows up is a cell outside the lit ones, used as the sample of a
        // dimmed cell here and after Next.
        Assert.Equal(GameTools.DimColor, t.ElementTint(lit.x - 2, lit.y + 2));
        Assert.Equal(0, t.TappableCount());
        // Being lit does not make a cell tappable: this guide moves on by Next alone.
        Assert.False(t.F.H.Tap(lit.x, lit.y));
        Assert.False(t.F.Hud!.PauseTappable);
        Assert.Equal(GameTools.DimColor.R, t.F.Hud.mButtonConfig!.GetComponent<Image>()!.Color.R);
        // The back key must not close the guide, as the player would then have skipped it without
        // Next.
        t.F.H.Host.PressBack();
        t.F.Seconds(0.5f);
        Assert.Equal(new[] { nameof(GuideWindow_Simple) }, ShownWindows(t));

        guide.OnNextClicked();
        // The second click falls in the time between the board coming back and the window closing,
        // and must change nothing.
        guide.OnNextClicked();
        Assert.Equal(Color.White, t.ElementTint(lit.x - 2, lit.y + 2));
        Assert.Equal(t.G.cellObjects.Count(v => v != null), t.TappableCount());
        Assert.True(t.F.Hud.PauseTappable);
        Assert.True(guide.GameObject.ActiveSelf);
        t.F.Seconds(0.12f);
        Assert.False(guide.GameObject.ActiveSelf);
        Assert.True(t.F.H.Tap(lit.x, lit.y));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)] // the bubble is lower than the board: under it, the hand has no room
    [InlineData(3, false)]
    [InlineData(5, false)]
    [InlineData(8, false)]
    [InlineData(30, true)]
    public void The_guide_bubble_keeps_off_the_board_the_lit_cells_show_whole_and_the_hand_points_at_Next(int level, bool banner)
    {
        using var t = new TutorialFixture(level);
        NativeBridge.State.BannerAllowed = banner;
        // Set to a known 100 before Play, so the lower limits checked below can use the same
        // number.
        NativeBridge.BannerHeightOffset = 100;
        // The board seen through a camera as in the window, so the bubble and the cells share one screen.
        var camera = new GameObject("GameCamera").AddComponent<Camera>();
        // The camera has to be in place before Play, because the guide chooses its position from
        // where the board appears on the screen.
        t.G.mGameCamera = camera;
        t.Play(level);
        var guide = GuideWindow_Simple.GetInstance()!;

        // One buffer serves three rectangles in turn, so the heights are read out before the next
        // call overwrites it. Entry 0 gives the low edge and entry 1 the high one.
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        ((RectTransform)guide.mTip_1!.Transform).GetWorldCorners(c);
        float tipLow = c[0].Y, tipHigh = c[1].Y;
        ((RectTransform)guide.mNext!.Transform).GetWorldCorners(c);
        // The Next button may hang below the bubble, so the lower of the two edges counts as the
        // bottom.
        tipLow = MathF.Min(tipLow, c[0].Y);
        var b = t.G.mBorder;
        float boardLow = camera.WorldToUi(new System.Numerics.Vector3(0, b.minY * 0.76f, 0)).Y;
        // A row y reaches from y to y + 1 times 0.76 in world height, hence the + 1 for the top
        // edge. Rows 83 to 85 would span 63.08 to 65.36.
        float boardHigh = camera.WorldToUi(new System.Numerics.Vector3(0, (b.maxY + 1) * 0.76f, 0)).Y;
        // The bubble passes when it lies wholly above the board or wholly below it; touching edges
        // are allowed.
        Assert.True(tipLow >= boardHigh || tipHigh <= boardLow, $"bubble {tipLow}..{tipHigh} over the board {boardLow}..{boardHigh}");
        Assert.True(tipLow >= ReferenceScreen.UiRect.YMin + (banner ? 100 : 0));
        Assert.True(tipHigh <= ReferenceScreen.UiRect.YMax);

        // A guide may name cells that this board does not have, so the first one that exists is
        // taken.
        var lit = guide.mStepData!.cells.First(p => t.G.CellAt(p.x, p.y) != null);
        var cell = t.G.cellObjects[t.G.CellAt(lit.x, lit.y)!.cellObjectIndex] as HeadlessCellView;
        Assert.Equal(Color.White, cell!.TintColor);

        var hand = guide.GameObject.GetComponentsInChildren<GuideHand>(true).Single();
        Assert.True(hand.GameObject.ActiveInHierarchy);
        var next = ((RectTransform)guide.mNext.Transform).WorldCenter;
        Assert.InRange(System.Numerics.Vector2.Distance(((RectTransform)hand.Transform).WorldCenter, next), 0, 80);
        // The whole hand stays on the screen, at the low end of its slide too.
        ((RectTransform)hand.mHand!.Find("Image")!).GetWorldCorners(c);
        // Adds the way from the hand's present height down to its lower mark. With the hand at 0
        // and marks at 0 and -40 the edge drops by 40; if both marks are higher, the outer Min
        // keeps the present edge.
        float handLow = c[0].Y + MathF.Min(0, MathF.Min(hand.mStartPos!.LocalPosition.Y, hand.mEndPos!.LocalPosition.Y) - hand.mHand.LocalPosition.Y);
        Assert.True(handLow >= ReferenceScreen.UiRect.YMin + (banner ? 100 : 0), $"the hand reaches down to {handLow}, off the screen");
        guide.OnNextClicked();
        Assert.False(hand.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_step_without_cells_dims_it_all_and_one_off_the_board_lights_the_others()
    {
        using var t = new TutorialFixture(30);
        t.Picture("RRB\nBBY", 30);
        var guide = t.Show<GuideWindow_Simple>(nameof(GuideWindow_Simple));
        guide.ShowStep(new GuideStep());
        Assert.All(t.G.elementObjects.OfType<HeadlessElementView>(), v => Assert.Equal(GameTools.DimColor, v.TintColor));
        // The board covers x 48 to 50 and y 83 to 84, so (10, 10) must be passed over without an
        // error and without stopping the second cell from being lit.
        guide.ShowStep(new GuideStep { cells = { new GridPos(10, 10), new GridPos(48, 84) } });
        Assert.Equal(Color.White, t.ElementTint(48, 84));
        Assert.Equal(GameTools.DimColor, t.ElementTint(49, 84));
    }

    [Fact]
    public void A_missing_tutorial_template_leaves_the_board_lit_and_tappable()
    {
        using var t = new TutorialFixture(9);
        // Level 9 would open the hammer tutorial, so the start must cope with a null template and
        // not leave the board dimmed for a window that never comes.
        t.F.Refs.GuideWindow_Hammer = null;
        t.Play(9);
        Assert.Null(t.Open);
        Assert.Equal(t.G.cellObjects.Count(v => v != null), t.TappableCount());
        Assert.True(t.F.Hud!.PauseTappable);
    }

    /// <summary>
    /// Open names are filtered to windows that are really active, so one that is closed but still
    /// listed does not count. The two names left out are windows that are shown in a level anyway.
    /// </summary>
    private static string[] ShownWindows(TutorialFixture t) =>
        t.F.Panels.OpenWindowNames.Where(n => t.F.Panels.FindWindow(n) is { ActiveInHierarchy: true } && n != "GameWindow" && n != "ItemCollectWindow").ToArray();
}
