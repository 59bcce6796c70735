/*
 * Plays the opening of a level with its windows left in: the goals banner runs for 2.8 s, hands
 * over to the start booster window, and that window places the boosters and lets play begin. Tests
 * load a level, put choices into Status.startBoosters where needed, let the banner run out and
 * then check stages, charges and landed specials at set times. The waits are chosen just before
 * and just after a known moment, so changing a delay in either window means revisiting the sums
 * here.
 */
using Cubefall.Board;
using Cubefall.Core;
using Cubefall.InGame;
using Cubefall.Level;

namespace Cubefall.Tests.InGame;

public class LevelIntroTests : IDisposable
{
    private readonly InGameFixture _f = new(withIntro: true);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A checkerboard of 6 by 6 with no two equal neighbours, leaving 36 plain cubes for boosters
    /// to land on.
    /// </summary>
    private const string Full = "RBRBRB\nBRBRBR\nRBRBRB\nBRBRBR\nRBRBRB\nBRBRBR";

    [Theory]
    [InlineData("cube,red,20\n", 1, 0)]
    [InlineData("cube,red,20\ncube,blue,12\ncube,green,4\n", 3, 2)]
    public void Intro_shows_one_item_per_goal_with_its_required_count_and_separators_between(string targets, int items, int lines)
    {
        _f.Load(Full, targets: targets);
        var intro = _f.Panels.FindWindow(nameof(MissionTargetWindow))!.GetComponent<MissionTargetWindow>()!;
        // With 5 already shown the goal has 15 left, yet the intro must still read 20, because it
        // states what is required and not what remains.
        _f.H.Game.mTargetList[0].shownCount = 5;
        _f.Seconds(0.6f);
        Assert.Equal(items, intro.mTargetElementList.Count(e => e.GameObject.ActiveSelf));
        Assert.Equal(lines, intro.mV_Line_List.Count(l => l.ActiveSelf));
        Assert.Equal("20", intro.mTargetElementList[0].mTextNum!.Value);
    }

    /// <summary>
    /// Both windows are prepared at load time, so the handover only has to show the second one. The
    /// intro already holds its goals while it waits at x 1200 or beyond, and the booster window
    /// exists but is inactive.
    /// </summary>
    [Fact]
    public void The_intro_is_filled_off_screen_and_the_start_boosters_are_built_hidden_with_the_level_the_intros_close_shows_that_window()
    {
        _f.Load(Full, targets: "cube,red,20\ncube,blue,12\n");
        var intro = _f.Panels.FindWindow(nameof(MissionTargetWindow))!.GetComponent<MissionTargetWindow>()!;
        Assert.True(intro.mUI!.LocalPosition.X >= 1200);
        Assert.Equal(2, intro.mTargetElementList.Count(e => e.GameObject.ActiveSelf));
        Assert.Equal("12", intro.mTargetElementList[1].mTextNum!.Value);

        var boosters = _f.Panels.FindWindow(nameof(StartPropWindow))!;
        Assert.False(boosters.ActiveSelf);
        _f.Seconds(2.7f);
        // Asleep until the intro hands over: nothing of it has run.
        Assert.Null(StartPropWindow.GetInstance());
        Assert.False(boosters.ActiveSelf);
        _f.Seconds(0.2f);
        // The instance must be the object found earlier, which proves that it was woken and not
        // built a second time.
        Assert.Same(boosters, StartPropWindow.GetInstance()!.GameObject);
        Assert.True(boosters.ActiveSelf);
    }

    [Fact]
    public void Intro_hands_over_once_at_2_8_seconds_then_the_start_boosters_finish_and_play_begins()
    {
        _f.Load(Full);
        var introGo = _f.Panels.FindWindow(nameof(MissionTargetWindow))!;
        var intro = introGo.GetComponent<MissionTargetWindow>()!;
        Assert.Equal(GamePlay.StartStage.targetsIntro, _f.H.Game.Stage);
        // Escape must not close the banner early, as the stage moves on only through its own
        // handover.
        intro.OnEscape();
        Assert.True(introGo.ActiveSelf);
        _f.Seconds(2.7f);
        Assert.Equal(GamePlay.StartStage.targetsIntro, _f.H.Game.Stage);
        _f.Seconds(0.2f);
        Assert.False(introGo.ActiveSelf);
        Assert.Equal(GamePlay.StartStage.startBoosters, _f.H.Game.Stage);
        // No boosters: the start window only waits 0.7 s.
        _f.Seconds(0.8f);
        Assert.Equal(GamePlay.StartStage.playing, _f.H.Game.Stage);
        // Three more seconds give a repeated handover or finish the chance to show itself by
        // changing the stage.
        _f.Seconds(3f);
        Assert.Equal(GamePlay.StartStage.playing, _f.H.Game.Stage);
    }

    [Fact]
    public void Taps_during_the_goals_banner_do_nothing_the_first_tap_after_it_plays()
    {
        // The upper three rows become blocks of equal colour, so the tapped cell has a group and a
        // refusal can only come from the stage. The same tap is accepted at the end.
        _f.Load(Full.Replace("RBRBRB\nBRBRBR\nRBRBRB", "RRRBBB\nRRRBBB\nRRRBBB"));
        var before = _f.H.Dump();
        // From the first frame until the banner has slid out (2.8 s), whether the banner is over the cell or not.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(GamePlay.StartStage.targetsIntro, _f.H.Game.Stage);
            Assert.False(_f.H.Tap(0, 5));
            _f.Seconds(0.5f);
        }
        Assert.Equal(0, _f.Status.movesUsed);
        Assert.Equal(before, _f.H.Dump());

        Assert.True(_f.H.Host.RunUntil(() => _f.H.Game.Input.IsOpen, 3f));
        Assert.NotEqual(GamePlay.StartStage.targetsIntro, _f.H.Game.Stage);
        Assert.True(_f.H.Tap(0, 5));
    }

    /// <summary>
    /// Lets the banner play out instead of cutting it: 2.9 s is just past the handover at 2.8 s.
    /// Before that the window has not woken and GetInstance would give null.
    /// </summary>
    private StartPropWindow SkipIntro()
    {
        _f.Seconds(2.9f);
        return StartPropWindow.GetInstance()!;
    }

    /// <summary>
    /// Two rockets and one bomb land, but one rocket was chosen with true as its second argument
    /// and is not charged, so the rocket stock goes from 2 to 1 and the bomb stock from 1 to 0. The
    /// hammer choice leaves the list like the others.
    /// </summary>
    [Fact]
    public void Chosen_boosters_land_on_cubes_that_do_not_touch_and_are_charged_once()
    {
        _f.Data.SetRandomRocketCountPlain(2);
        _f.Data.SetRandomBombCountPlain(1);
        _f.Load(Full);
        _f.Status.startBoosters.AddRange(new[]
        {
            new PropChoice(RewardKind.prop_RandomPosRocket, false), new PropChoice(RewardKind.prop_RandomPosBomb, false),
            new PropChoice(RewardKind.prop_RandomPosRocket, true), new PropChoice(RewardKind.prop_hammer, false),
        });
        var w = SkipIntro();
        // 0.8 s covers the window's opening wait of 0.7 s, and 0.5 s is allowed for each of the
        // three boosters that get placed.
        _f.Seconds(0.8f + 0.5f * 3);
        Assert.Empty(_f.Status.startBoosters);
        Assert.Equal(1, _f.Data.GetRandomRocketCount());
        Assert.Equal(0, _f.Data.GetRandomBombCount());
        var specials = _f.H.Game.elements.Where(e => e != null && GamePlay.IsSpecialType(e.itemType)).ToList();
        Assert.Equal(2, specials.Count(e => e!.itemType == EItemType.rocket));
        Assert.Single(specials, e => e!.itemType == EItemType.bomb);
        var taken = w.TakenCells;
        for (int i = 0; i < taken.Count; i++)
            for (int j = i + 1; j < taken.Count; j++)
                Assert.True(Math.Abs(taken[i].x - taken[j].x) + Math.Abs(taken[i].y - taken[j].y) >= 2);
        Assert.Equal(GamePlay.StartStage.playing, _f.H.Game.Stage);
    }

    /// <summary>
    /// The board has a single cube, so one of three bombs finds a place and the stock drops from 3
    /// to 2. The two without a place must not hold up the start of play.
    /// </summary>
    [Fact]
    public void Only_the_boosters_that_find_a_cube_are_charged()
    {
        _f.Data.SetRandomBombCountPlain(3);
        _f.Load("R*\n**");
        _f.Status.startBoosters.AddRange(Enumerable.Range(0, 3).Select(_ => new PropChoice(RewardKind.prop_RandomPosBomb, false)));
        SkipIntro();
        _f.Seconds(2f);
        Assert.Equal(2, _f.Data.GetRandomBombCount());
        Assert.Equal(GamePlay.StartStage.playing, _f.H.Game.Stage);
    }

    /// <summary>
    /// The limit changes on arrival and not when the window starts: still 20 at 2.0 s after the
    /// intro, 23 by 2.5 s. The flag is cleared as well, so the bonus is not left waiting to be
    /// given again.
    /// </summary>
    [Fact]
    public void Video_moves_rise_only_when_the_plus_three_arrives()
    {
        _f.Load(Full, moves: 20);
        _f.Status.videoMovesBonus = true;
        SkipIntro();
        _f.Seconds(0.8f + 1.2f);
        Assert.Equal(20, _f.Status.moveLimit);
        _f.Seconds(0.5f);
        Assert.Equal(23, _f.Status.moveLimit);
        Assert.False(_f.Status.videoMovesBonus);
    }

    /// <summary>
    /// The last bomb leaves at 0.6 s and flies 0.5 s, landing 1.1 s after the first one left.
    /// Finishing is a separate, later step, so there is a moment with three landed and the callback
    /// not yet called.
    /// </summary>
    [Fact]
    public void Win_streak_bombs_fly_one_by_one_and_the_window_finishes_once_after_the_last_lands()
    {
        _f.Load(Full);
        int finished = 0;
        _f.Status.startBoosters.AddRange(Enumerable.Range(0, 3).Select(_ => new PropChoice(RewardKind.prop_RandomPosBomb, true, true)));
        var w = SkipIntro();
        w.SetOnFinished(() => finished++);
        // 0.7 s, box in, 1.5 s, then flights at 0, 0.3 and 0.6 s taking 0.3, 0.4 and 0.5 s.
        _f.Seconds(0.7f + 1.5f + 0.35f);
        Assert.Equal(3, w.Planned);
        Assert.Equal(0, finished);
        _f.Seconds(1.0f);
        Assert.Equal(3, w.Landed);
        Assert.Equal(0, finished);
        _f.Seconds(0.9f);
        Assert.Equal(1, finished);
        Assert.Equal(3, _f.H.Game.elements.Count(e => e is { itemType: EItemType.bomb }));
        _f.Seconds(2f);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// R and B stand on a diagonal, two steps apart, so both may take a bomb under the rule against
    /// touching cubes. The box is still chosen by the three bombs that were asked for, while
    /// Planned counts the two that have a target.
    /// </summary>
    [Fact]
    public void Three_streak_bombs_on_two_cubes_land_two_and_the_third_stays_hidden()
    {
        _f.Load("R-\n-B");
        _f.Status.startBoosters.AddRange(Enumerable.Range(0, 3).Select(_ => new PropChoice(RewardKind.prop_RandomPosBomb, true, true)));
        var w = SkipIntro();
        _f.Seconds(0.7f + 0.6f);
        // The box is the three-item one, with its three items in their places.
        Assert.Equal(3, w.mBoxList_Back.FindIndex(b => b.ActiveSelf));
        Assert.Equal(new[] { 0f, 40f, -40f }, w.mPushLvBoxItems.Select(i => i.Transform.LocalPosition.X));
        _f.Seconds(1.5f + 2f);
        Assert.Equal(2, w.Planned);
        Assert.Equal(2, _f.H.Game.elements.Count(e => e is { itemType: EItemType.bomb }));
        Assert.False(w.mPushLvBoxItems[2].GameObject.ActiveSelf);
        Assert.Equal(GamePlay.StartStage.playing, _f.H.Game.Stage);
    }

    [Fact]
    public void A_restart_drops_the_last_plays_start_boosters()
    {
        _f.Load(Full);
        _f.Status.startBoosters.Add(new PropChoice(RewardKind.prop_RandomPosBomb, true, true));
        var w = SkipIntro();
        int finished = 0;
        w.SetOnFinished(() => finished++);
        // One second in, the box is still on show and no bomb has left, so the reload interrupts
        // the sequence before it can change the board.
        _f.Seconds(1.0f);
        _f.Load(Full);
        // Long enough for the new banner, its booster window and whatever the old window might
        // still have had scheduled.
        _f.Seconds(6f);
        Assert.Equal(0, finished);
        Assert.Equal(0, _f.H.Game.elements.Count(e => e is { itemType: EItemType.bomb }));
    }
}
